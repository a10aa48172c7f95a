namespace Fivefold.Formulas;

/// <summary>
/// Skill codes. A class skill is class × 100 + slot: slots 1 to 6 are learned with points, 7 is born into heroes of the
/// third rank, 8 and 9 come from the passive tree.
/// </summary>
public enum Skill
{
    IronSkin = 101,
    BattleCry = 102,
    PowerStrike = 103,
    RecklessBlow = 104,
    Merciless = 105,
    Whirlwind = 106,
    SecondWind = 107,
    Colossus = 108,
    ShieldWall = 109,

    Companion = 201,
    PlayDead = 202,
    Guardian = 203,
    PiercingShot = 204,
    Volley = 205,
    Snipe = 206,
    PackLeader = 207,
    Breather = 208,
    Vengeance = 209,

    LivingBomb = 301,
    ElectricShock = 302,
    Fireball = 303,
    Scorch = 304,
    Meteor = 305,
    Blizzard = 306,
    BloodMagic = 307,
    TwinFlame = 308,
    ArcaneWard = 309,

    Riposte = 401,
    Desperation = 402,
    ValiantAttack = 403,
    CheapShot = 404,
    SmokeVeil = 405,
    Shadowstep = 406,
    Bloodlust = 407,
    Brinkmanship = 408,
    DeathPact = 409,

    VampiricTouch = 501,
    Resurrection = 502,
    Heal = 503,
    HolyShield = 504,
    Agony = 505,
    Prayer = 506,
    SoulBurst = 507,
    Sacrifice = 508,
    DeepAgony = 509,

    Stomp = 20101,
    Cataclysm = 20201,
    Execution = 20301,

    Fellowship = 30101,
    Elusive = 30102,
    ThievesGuild = 30103,
    Phalanx = 30104,
    GreatStrength = 30105,
    GreatAgility = 30106,
    GreatIntellect = 30107,
    Choir = 30108,
    Scholar = 30109,
    Prospector = 30110,
    Scavenger = 30111,
    SoundSleeper = 30112,
}

/// <summary>How skill codes are put together.</summary>
public static class Skills
{
    /// <summary>The slots that skill points go into.</summary>
    public const int Slots = 6;

    public const int SeventhSlot = 7;

    /// <summary>The skill slots that a new hero has open.</summary>
    public const int OpenAtStart = 2;

    public static Skill Of(HeroClass heroClass, int slot) => (Skill)((int)heroClass * 100 + slot);

    /// <summary>The six skills that a class learns with points, in slot order.</summary>
    public static IEnumerable<Skill> Of(HeroClass heroClass) => Enumerable.Range(1, Slots).Select(slot => Of(heroClass, slot));

    public static HeroClass Class(this Skill skill) => (HeroClass)((int)skill / 100);

    public static int Slot(this Skill skill) => (int)skill % 100;

    /// <summary>The code as tables, effects and sounds spell it.</summary>
    public static string Code(this Skill skill) => ((int)skill).ToText();
}
