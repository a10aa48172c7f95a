namespace Fivefold.Formulas;

/// <summary>Rune codes: class × 100 + slot. <see cref="Runes"/> says what the ones without a note raise.</summary>
public enum Rune
{
    BornVitality = 101,
    DeadlyStrikes = 102,
    Berserker = 103,
    Tempered = 104,

    /// <summary>More experience, except for time away.</summary>
    Veteran = 105,
    Ruthless = 106,
    Cyclone = 107,
    Elephant = 108,
    Mammoth = 109,
    Might = 110,

    /// <summary>More gold from bonus boxes and the bonus pet.</summary>
    Miser = 111,
    Thorns = 112,

    /// <summary>Multiplies <see cref="Thorns"/>.</summary>
    Awl = 113,

    /// <summary>More life for the hunter's companion.</summary>
    Bond = 201,
    Grizzly = 202,
    Lion = 203,
    Barrage = 204,

    /// <summary>Speeds up the idle battle.</summary>
    ForcedMarch = 205,
    Possum = 206,
    Marksman = 207,
    KeenEye = 208,
    SteadyAim = 209,
    WeakSpot = 210,

    /// <summary>More ore from the mine.</summary>
    Miner = 211,
    BraveCompanion = 212,

    /// <summary>Multiplies <see cref="BraveCompanion"/>.</summary>
    MightyCompanion = 213,

    Passion = 301,
    Onslaught = 302,
    Superstition = 303,
    ShortFuse = 304,

    /// <summary>More experience for time away.</summary>
    Holiday = 305,
    Conductor = 306,
    Winter = 307,
    Survival = 308,
    Dread = 309,
    WarGod = 310,

    /// <summary>Better odds when upgrading an item.</summary>
    LadyLuck = 311,

    /// <summary>The mage starts at half life and hits harder.</summary>
    Demon = 312,
    LawOfSurvival = 313,

    Cloak = 401,
    HeavyBlow = 402,
    Deceit = 403,
    Valour = 404,

    /// <summary>Cheaper item upgrades.</summary>
    MasterSmith = 405,
    Ambush = 406,
    Shade = 407,
    Survivor = 408,
    MasterOfAttack = 409,
    MasterOfEvasion = 410,

    /// <summary>Raises the limit of time away that is rewarded.</summary>
    Traveller = 411,

    /// <summary>Attack grows with every action, up to <see cref="EndOfGreed"/>.</summary>
    Greed = 412,
    EndOfGreed = 413,

    Fittest = 501,
    Pincer = 502,
    DarkPriest = 503,
    Mending = 504,

    /// <summary>Faster crafting.</summary>
    Blacksmith = 505,
    Torment = 506,
    Leech = 507,
    PainSuppression = 508,
    Fade = 509,
    Authority = 510,

    /// <summary>More rune pieces.</summary>
    Collector = 511,

    /// <summary>Returns a share of the damage taken.</summary>
    Illusion = 512,

    /// <summary>Multiplies <see cref="Illusion"/>.</summary>
    Delirium = 513,
}
