namespace Fivefold.Formulas;

/// <summary>The five callings. A hero's type number ends in its class: 3, 13 and 23 are all mages.</summary>
public enum HeroClass
{
    /// <summary>On a relic or set bonus: it serves every class. On a unit: it has no class.</summary>
    Any = 0,
    Warrior = 1,
    Hunter = 2,
    Mage = 3,
    Rogue = 4,
    Priest = 5,
}

/// <summary>What a hero's type number says about it.</summary>
public static class HeroTypes
{
    public const int PartySize = 5;

    public static readonly IReadOnlyList<HeroClass> Classes =
        [HeroClass.Warrior, HeroClass.Hunter, HeroClass.Mage, HeroClass.Rogue, HeroClass.Priest];

    public static readonly IReadOnlyList<int> All = [1, 2, 3, 4, 5, 11, 12, 13, 14, 15, 21, 22, 23, 24, 25];

    public static HeroClass ClassOf(int charType) => (HeroClass)(charType % 10);

    /// <summary>Heroes of the third rank are born with a seventh skill.</summary>
    public static bool HasSeventhSkill(int charType) => charType is >= 20 and <= 29;

    public static bool IsMelee(this HeroClass heroClass) => heroClass is HeroClass.Warrior or HeroClass.Rogue;

    public static bool IsCaster(this HeroClass heroClass) => heroClass is HeroClass.Mage or HeroClass.Priest;
}
