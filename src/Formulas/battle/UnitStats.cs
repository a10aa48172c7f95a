namespace Fivefold.Formulas;

/// <summary>A skill as one unit wields it. Chance and power are per mille; <c>Learned</c> is the level without bonuses.</summary>
public sealed class UnitSkill(int learned, int chance)
{
    public int Learned { get; } = learned;

    public int Level { get; set; } = learned;

    public int Chance { get; set; } = chance;

    public int Power { get; set; }
}

/// <summary>What a unit enters a fight with.</summary>
/// <param name="Abil">Its statistics before the per-mille bonuses.</param>
/// <param name="Skills">Its skills, in the order in which they are tried.</param>
/// <param name="Extras">The penetration and thorns that come from relics and passive nodes.</param>
public record UnitStats(HeroAbil Abil, Dictionary<Skill, UnitSkill> Skills, Dictionary<Ability, int> Extras)
{
    /// <summary>The six skills of a class at the given levels, and the seventh for the types born with it.</summary>
    internal static Dictionary<Skill, UnitSkill> ClassSkills(HeroRules rules, int charType, int[] levels)
    {
        var heroClass = HeroTypes.ClassOf(charType);
        if (HeroTypes.HasSeventhSkill(charType)) levels = [.. levels, rules.SeventhSkillLevels[(int)heroClass - 1]];

        return levels.Select((level, index) => (level, skill: Formulas.Skills.Of(heroClass, index + 1)))
            .ToDictionary(slot => slot.skill, slot => new UnitSkill(slot.level, rules.Skills(slot.skill).Chance));
    }

    /// <summary>Works out each class skill's power once its level is final.</summary>
    internal static void Empower(HeroRules rules, Dictionary<Skill, UnitSkill> skills)
    {
        foreach (var (code, skill) in skills)
        {
            if (skill.Level != 0 || code.Slot() == Formulas.Skills.SeventhSlot)
                skill.Power = rules.Skills(code).Power(skill.Level);
        }
    }
}
