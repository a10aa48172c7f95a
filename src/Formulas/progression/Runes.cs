/*
 * Tabulates how each rune grows with its level and what it acts on, and finds a rune's row from
 * its code. The code holds the class in its hundreds and the slot in the rest; Class and Index
 * split it, and Definition turns the two into a position in the table. RuneLevels splits codes the
 * same way to find a player's level, then asks the row for the value at that level. It also
 * filters the rows by Raises, Favours and Power to total ability bonuses, skill chances and party
 * power. The lookup depends on the order of the table, so the enum, the table and Slots must
 * change together.
 */
using static Fivefold.Formulas.PowerKind;
using static Fivefold.Formulas.RuneUnit;

namespace Fivefold.Formulas;

/// <summary>How a rune's value reads: a plain number, a fraction shown as percent, or a span of time.</summary>
public enum RuneUnit { Flat, Share, Time }

/// <summary>
/// One rune: its growth, the ability or skill chance it raises, and the half of party power its levels weigh on.
/// </summary>
public record RuneDefinition(
    Rune Code, RuneUnit Unit, double Step, double Start = 0, Ability? Raises = null, Skill? Favours = null,
    PowerKind? Power = null)
{
    /// <summary>
    /// Grows in a straight line from Start, which stays even at level 0: EndOfGreed is worth 0.5
    /// without a level and 0.5 + 0.005 × 100 = 1 at level 100.
    /// </summary>
    public double ValueAt(int level) => Start + Step * level;

    /// <summary>
    /// Turns a fraction into whole thousandths, dropping what is left over: a step of 0.01 at level
    /// 25 gives 0.25, so 250. RuneLevels takes this path for Share runes only; a Flat value is cut
    /// to a whole number there without the factor.
    /// </summary>
    public int PerMilleAt(int level) => (int)(ValueAt(level) * 1000);
}

/// <summary>The thirteen runes of each class.</summary>
public static class Runes
{
    /// <summary>
    /// The length of each class's block in the table, and of the list of zero levels that
    /// RuneLevels gives a class without settings. Definition multiplies by it, so every block must
    /// have exactly this many rows.
    /// </summary>
    public const int Slots = 13;

    /// <summary>
    /// Rows stand in the order of their codes, 101 to 113, then 201 to 213 and so on, without gaps,
    /// because Definition goes by position and never compares codes. A row moved, left out or added
    /// in the middle would hand other runes the wrong growth. Awl and MightyCompanion name no
    /// ability, skill or power half, since RuneLevels uses them only to multiply Thorns and
    /// BraveCompanion.
    /// </summary>
    public static readonly IReadOnlyList<RuneDefinition> All =
    [
        new(Rune.BornVitality, Flat, 4, Raises: Ability.Life),
        new(Rune.DeadlyStrikes, Share, 0.01, Raises: Ability.CriticalDamage),
        new(Rune.Berserker, Share, 0.002, Raises: Ability.CriticalChance),
        new(Rune.Tempered, Share, 0.002, Favours: Skill.IronSkin, Power: Support),
        new(Rune.Veteran, Share, 0.003, Power: Support),
        new(Rune.Ruthless, Share, 0.002, Favours: Skill.Merciless, Power: Offence),
        new(Rune.Cyclone, Share, 0.002, Favours: Skill.Whirlwind, Power: Offence),
        new(Rune.Elephant, Flat, 2, Raises: Ability.Defence),
        new(Rune.Mammoth, Share, 0.003, Raises: Ability.DefencePercent),
        new(Rune.Might, Flat, 3, Raises: Ability.Attack),
        new(Rune.Miser, Share, 0.01, Power: Support),
        new(Rune.Thorns, Flat, 1.5, Raises: Ability.Thorns),
        new(Rune.Awl, Share, 0.01),

        new(Rune.Bond, Share, 0.01, Power: Support),
        new(Rune.Grizzly, Flat, 4, Raises: Ability.Life),
        new(Rune.Lion, Share, 0.005, Raises: Ability.AttackPercent),
        new(Rune.Barrage, Share, 0.002, Favours: Skill.Volley, Power: Offence),
        new(Rune.ForcedMarch, Share, 0.01, Power: Support),
        new(Rune.Possum, Share, 0.002, Favours: Skill.PlayDead, Power: Support),
        new(Rune.Marksman, Share, 0.002, Favours: Skill.Snipe, Power: Offence),
        new(Rune.KeenEye, Share, 0.002, Raises: Ability.CriticalChance),
        new(Rune.SteadyAim, Flat, 3, Raises: Ability.Attack),
        new(Rune.WeakSpot, Share, 0.003, Raises: Ability.Penetration),
        new(Rune.Miner, Share, 0.01, Power: Support),
        new(Rune.BraveCompanion, Flat, 1.5, Raises: Ability.Attack),
        new(Rune.MightyCompanion, Share, 0.01),

        new(Rune.Passion, Share, 0.005, Raises: Ability.AttackPercent),
        new(Rune.Onslaught, Share, 0.01, Raises: Ability.CriticalDamage),
        new(Rune.Superstition, Share, 0.002, Raises: Ability.CriticalChance),
        new(Rune.ShortFuse, Share, 0.002, Favours: Skill.LivingBomb, Power: Offence),
        new(Rune.Holiday, Share, 0.003, Power: Support),
        new(Rune.Conductor, Share, 0.002, Favours: Skill.ElectricShock, Power: Offence),
        new(Rune.Winter, Share, 0.002, Favours: Skill.Blizzard, Power: Support),
        new(Rune.Survival, Flat, 4, Raises: Ability.Life),
        new(Rune.Dread, Share, 0.003, Raises: Ability.Penetration),
        new(Rune.WarGod, Flat, 3, Raises: Ability.Attack),
        new(Rune.LadyLuck, Share, 0.005, Power: Support),
        new(Rune.Demon, Share, 0.005, Power: Offence),
        new(Rune.LawOfSurvival, Share, 0.01, Raises: Ability.LifePercent, Power: Offence),

        new(Rune.Cloak, Flat, 1, Raises: Ability.Defence),
        new(Rune.HeavyBlow, Share, 0.01, Raises: Ability.CriticalDamage),
        new(Rune.Deceit, Share, 0.002, Raises: Ability.CriticalChance),
        new(Rune.Valour, Share, 0.002, Favours: Skill.ValiantAttack, Power: Offence),
        new(Rune.MasterSmith, Share, 0.003, Power: Support),
        new(Rune.Ambush, Share, 0.002, Favours: Skill.CheapShot, Power: Support),
        new(Rune.Shade, Share, 0.002, Favours: Skill.Shadowstep, Power: Offence),
        new(Rune.Survivor, Flat, 4, Raises: Ability.Life),
        new(Rune.MasterOfAttack, Share, 0.003, Raises: Ability.Penetration),
        new(Rune.MasterOfEvasion, Share, 0.002, Raises: Ability.Avoid),
        new(Rune.Traveller, Time, 1, Power: Support),
        new(Rune.Greed, Share, 0.002, Power: Offence),
        new(Rune.EndOfGreed, Share, 0.005, Start: 0.5, Power: Offence),

        new(Rune.Fittest, Flat, 4, Raises: Ability.Life),
        new(Rune.Pincer, Share, 0.005, Raises: Ability.AttackPercent),
        new(Rune.DarkPriest, Share, 0.003, Raises: Ability.Penetration),
        new(Rune.Mending, Share, 0.002, Favours: Skill.Heal, Power: Support),
        new(Rune.Blacksmith, Share, 0.003, Power: Support),
        new(Rune.Torment, Share, 0.002, Favours: Skill.Agony, Power: Offence),
        new(Rune.Leech, Share, 0.002, Favours: Skill.VampiricTouch, Power: Support),
        new(Rune.PainSuppression, Share, 0.003, Raises: Ability.DefencePercent),
        new(Rune.Fade, Share, 0.002, Raises: Ability.Avoid),
        new(Rune.Authority, Flat, 3, Raises: Ability.Attack),
        new(Rune.Collector, Share, 0.003, Power: Support),
        new(Rune.Illusion, Share, 0.002, Power: Offence),
        new(Rune.Delirium, Share, 0.005, Power: Offence),
    ];

    /// <summary>
    /// Whole-number division drops the slot, so 311 gives class 3. The cast does not check that
    /// such a class exists.
    /// </summary>
    public static HeroClass Class(this Rune rune) => (HeroClass)((int)rune / 100);

    /// <summary>The rune's place among those of its class, from 0.</summary>
    public static int Index(this Rune rune) => (int)rune % 100 - 1;

    /// <summary>
    /// LadyLuck, 311, is class 3 and index 10, so (3 - 1) × 13 + 10 = 36, the eleventh row of the
    /// third block. The code must be one the enum declares: 114 would land on row 13, which is
    /// Bond's, without an error.
    /// </summary>
    public static RuneDefinition Definition(this Rune rune) => All[((int)rune.Class() - 1) * Slots + rune.Index()];

    /// <summary>
    /// Compares the class of each code, so it does not rely on blocks, and yields the rows in slot
    /// order. A class without runes gives an empty sequence.
    /// </summary>
    public static IEnumerable<RuneDefinition> Of(HeroClass heroClass) => All.Where(rune => rune.Code.Class() == heroClass);
}
