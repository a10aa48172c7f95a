namespace Fivefold.Formulas;

/// <summary>The shape of equipment: its slots and grades, and the limits that hold for every item.</summary>
public static class Gear
{
    public const int Slots = 6, Grades = 6, MaxEnhancement = 20;
    public const int WeaponSlot = 1;

    /// <summary>From this grade on an item carries skills and can be dismantled; below it, items can be sold in bulk.</summary>
    public const int EpicGrade = 4;

    /// <summary>The bag's 72 cells, less the four that hold unopened boxes.</summary>
    public const int BagCapacity = 68;

    /// <summary>An item's type code is its slot times this.</summary>
    public const int TypesPerSlot = 100;

    /// <summary>Every number rolls between the grade's own and this many times as much.</summary>
    public const float BestRoll = 1.5f;

    /// <summary>The options that can follow the main one, in the order of the master data's columns.</summary>
    public static IReadOnlyList<Ability> FurtherOptions { get; } =
    [
        Ability.AttackPercent, Ability.DefencePercent, Ability.LifePercent, Ability.CriticalChance,
        Ability.CriticalDamage, Ability.Experience, Ability.ItemFind, Ability.Avoid,
    ];

    /// <summary>Weapons give attack; helmets, armour and boots defence; jewellery life.</summary>
    public static Ability MainOption(int slot) =>
        slot switch { WeaponSlot => Ability.Attack, <= 4 => Ability.Defence, _ => Ability.Life };

    /// <summary>Where a grade's three main values hold that of this slot.</summary>
    public static int MainColumn(int slot) => MainOption(slot) switch { Ability.Attack => 0, Ability.Defence => 1, _ => 2 };

    public static int SkillCount(int grade) => Math.Max(0, grade - EpicGrade + 1);

    public static int Slot(this ItemInfoList item) => item.itemType.ToInt() / TypesPerSlot;

    public static int Grade(this ItemInfoList item) => item.itemGrade.ToInt();

    public static HeroClass Role(this ItemInfoList item) => (HeroClass)item.itemRole.ToIntOr((int)HeroClass.Any);

    public static bool Suits(this HeroClass role, HeroClass wearer) => role == HeroClass.Any || role == wearer;
}
