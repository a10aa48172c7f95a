/*
 * Builds one hero's battle statistics from the loadout in a fixed run of steps, each adding to the
 * same ability totals, skill table and extras. Of creates a throwaway builder, applies relics,
 * worn items and passives, then finishes the skills and turns the totals into the result. The
 * order matters: passives measure what they add against what relics and items left behind, and
 * finishing a skill can still raise the attack percentage that Statistics reads.
 */
namespace Fivefold.Formulas;

/// <summary>Works out the statistics that a hero fights with.</summary>
public sealed class BattleHero
{
    private const int BandSize = 4;
    private const int ColossusDefence = 100;
    /// <summary>
    /// In tenths of a percent, so a reduction stops at 90%.
    /// </summary>
    private const int MaxReduction = 900;

    private readonly Loadout loadout;
    private readonly HeroClass heroClass;
    private readonly AbilityTotals totals;
    /// <summary>
    /// Filled once from the hero's class; the steps here change entries but add none, so a bonus to
    /// a skill outside the table has no effect.
    /// </summary>
    private readonly Dictionary<Skill, UnitSkill> skills;
    /// <summary>
    /// Amounts handed to UnitStats beside the statistics, not folded into the totals; repeated
    /// abilities add up.
    /// </summary>
    private readonly Dictionary<Ability, int> extras = [];

    private BattleHero(Loadout loadout, CharInfoData hero)
    {
        this.loadout = loadout;
        heroClass = hero.Class();
        totals = new(loadout, hero.charType);
        skills = UnitStats.ClassSkills(loadout.Rules, hero.charType, loadout.SkillLevels(hero));
    }

    /// <summary>
    /// In the endless tower, <paramref name="towerBonus"/> raises the level's base values by these percentages.
    /// </summary>
    public static UnitStats Of(Loadout loadout, CharInfoData hero, Vitals? towerBonus = null)
    {
        var builder = new BattleHero(loadout, hero);
        builder.AddRelics();
        foreach (var item in loadout.WornBy(hero)) builder.AddItem(item);
        builder.AddPassives();
        builder.FinishSkills();
        return new(builder.Statistics(towerBonus), builder.skills, builder.extras);
    }

    private void AddRelics()
    {
        foreach (var bonus in Relics.OwnBonuses(loadout.Relics)) AddRelicBonus(bonus);

        // Unlike a relic's own thorns, those of a set for all classes do reach the battle.
        foreach (var bonus in Relics.SetBonuses(loadout.Relics))
        {
            var isSharedThorns = bonus is { Option.Ability: Ability.Thorns, Role: HeroClass.Any };
            // Taking the hero's own class as role makes the bonus count as bound, which
            // AddRelicBonus demands before it records an extra.
            AddRelicBonus(isSharedThorns ? bonus with { Role = heroClass } : bonus);
        }
    }

    private void AddRelicBonus(RelicBonus bonus)
    {
        var option = bonus.Option;
        var isBound = bonus.Role == heroClass;
        // The order of the branches decides: skill options skip the role check, since RaiseSkill
        // ignores skills the hero lacks. Abilities before ExtraAttack in the enum go to the totals
        // for any role that serves the class, while ExtraAttack and those after it need a relic
        // bound to exactly this class.
        if (option.IsSkill)
            RaiseSkill(option);
        else if (!bonus.Serves(heroClass))
            return;
        else if (option.Ability.RaisesSkills())
            foreach (var skill in skills.Values) skill.Level += option.Whole;
        else if (option.Ability < Ability.ExtraAttack || (option.Ability == Ability.ExtraAttack && isBound))
            totals.Add(option.Ability, option.Whole);
        else if (isBound)
            AddExtra(option.Ability, option.Ability.Amount(option.Whole));
    }

    private void AddItem(ItemInfoList item)
    {
        totals.AddItem(item);
        foreach (var option in Option.ParseAll(item.itemSkill)) RaiseSkill(option);
    }

    private void AddPassives()
    {
        // The battle reads a rune's penetration by itself and ignores an item's, so only what the nodes add is passed on.
        var before = totals[Ability.Penetration];
        totals.AddPassives();
        // With 30 before and 45 after, 15 is passed on. Party skills come later, so nothing they
        // add enters this difference.
        AddExtra(Ability.Penetration, totals[Ability.Penetration] - before);
        totals.AddPartySkills(BandSize);
    }

    private void FinishSkills()
    {
        foreach (var (code, skill) in skills)
        {
            // Chances count in tenths of a percent: a passive's 2.5 adds 25.
            skill.Chance += loadout.Runes.ChanceBonus(code) + (int)(loadout.Passives.SkillChances.GetValueOrDefault(code) * 10);
            skill.Level += (int)loadout.Passives.SkillLevels.GetValueOrDefault(code);
        }

        UnitStats.Empower(loadout.Rules, skills);
        // Power is read only after Empower has run. The indexer relies on a class with PackLeader
        // also having Companion.
        if (skills.TryGetValue(Skill.PackLeader, out var leader) && skills[Skill.Companion].Learned != 0)
            totals[Ability.AttackPercent] += leader.Power;
    }

    private HeroAbil Statistics(Vitals? towerBonus)
    {
        var factors = loadout.Rules.Factors;
        var levelBase = totals.LevelBase;
        if (towerBonus is { } percent)
        {
            levelBase = new(Raise(levelBase.Attack, percent.Attack), Raise(levelBase.Defence, percent.Defence),
                Raise(levelBase.Life, percent.Life));
        }

        return totals.Over(levelBase, ColossusDefence) with
        {
            iAvoidMax = (int)(totals.AvoidCap * 10),
            iDefPhy = totals.FromAttribute(Ability.Agility, factors.Agility.Second),
            iDefMagic = totals.FromAttribute(Ability.Intellect, factors.Intellect.Second),
            iReduceCriPer = Reduction(Ability.Toughness, factors.Toughness, Ability.Strength, factors.Strength.Third),
            iReduceAvoidPer = Reduction(Ability.Accuracy, factors.Accuracy, Ability.Intellect, factors.Intellect.Third),
        };

        // Multiplies in single precision and drops the fraction: 50 raised by 5 percent gives 52.
        static long Raise(long value, long percent) => (long)((float)(percent + 100) * value / 100);
    }

    /// <summary>An attribute feeds a reduction only once a node of that reduction is learned.</summary>
    private int Reduction(Ability kind, float percentPerPoint, Ability attribute, float pointsPerAttribute)
    {
        var learned = loadout.Passives.Abilities;
        if (!learned.TryGetValue(kind, out var own)) return 0;

        // Both parts are truncated before they are summed. With 20 own points, 30 of the attribute
        // at 0.5 each and 0.5 percent per point, 35 points give 175, or 17.5%.
        var points = (int)own + (int)(pointsPerAttribute * learned.GetValueOrDefault(attribute));
        return Math.Min(MaxReduction, (int)(percentPerPoint * points * 10));
    }

    private void RaiseSkill(Option option)
    {
        if (skills.TryGetValue(option.Skill, out var skill)) skill.Level += option.Whole;
    }

    private void AddExtra(Ability ability, int amount) => extras[ability] = extras.GetValueOrDefault(ability) + amount;
}
