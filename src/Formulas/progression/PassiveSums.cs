/*
 * Sums learned passive nodes into four dictionaries, one each for abilities, skill levels, skill
 * chances and new skills. Of first passes each node to Learn, which picks the dictionary by the
 * node's kind, and only then raises the attributes by the learned "Great" skills. PartyPower and
 * Training read the resulting skill levels.
 */
namespace Fivefold.Formulas;

/// <summary>What a player's learned passive nodes add up to.</summary>
public sealed class PassiveSums
{
    public const int SmallNodePoints = 10;
    public const int LargeNodePoints = 30;

    private static readonly (Skill Skill, Ability Attribute)[] AttributeSkills =
    [
        (Skill.GreatStrength, Ability.Strength),
        (Skill.GreatAgility, Ability.Agility),
        (Skill.GreatIntellect, Ability.Intellect),
    ];

    public Dictionary<Ability, float> Abilities { get; } = [];

    public Dictionary<Skill, float> SkillLevels { get; } = [];

    /// <summary>In percent.</summary>
    public Dictionary<Skill, float> SkillChances { get; } = [];

    /// <summary>The passive skills that were learned, with their levels.</summary>
    public Dictionary<Skill, float> NewSkills { get; } = [];

    public static PassiveSums Of(IEnumerable<PassiveNode> learned, Func<Skill, SkillNumbers> skills)
    {
        var sums = new PassiveSums();
        foreach (var node in learned) sums.Learn(node);

        // Runs after all nodes are summed, so the percentage covers the full attribute whatever
        // the order of the nodes. With 70 strength and a skill value of 5, 3.5 is truncated to 3
        // and the sum becomes 73.
        foreach (var (skill, attribute) in AttributeSkills)
        {
            if (sums.NewSkills.TryGetValue(skill, out var level) && sums.Abilities.TryGetValue(attribute, out var points))
                sums.Abilities[attribute] += (int)(points * skills(skill).ValueAt(level) / 100);
        }

        return sums;
    }

    private void Learn(PassiveNode node)
    {
        // A Landmark matches no case and so adds nothing.
        switch (node.Kind)
        {
            case >= NodeKind.SmallStrength and <= NodeKind.SmallIntellect:
                // The distance from the first kind picks the attribute, which relies on Ability
                // listing Strength, Agility and Intellect in a row.
                Add(Abilities, Ability.Strength + (node.Kind - NodeKind.SmallStrength), SmallNodePoints);
                break;
            case >= NodeKind.LargeStrength and <= NodeKind.LargeIntellect:
                Add(Abilities, Ability.Strength + (node.Kind - NodeKind.LargeStrength), LargeNodePoints);
                break;
            case NodeKind.Abilities or NodeKind.GreatAbilities:
                foreach (var option in Option.ParseAll(node.Value)) Add(Abilities, option.Ability, option.Value);
                break;
            case NodeKind.SkillLevel:
                AddSkill(SkillLevels, node);
                break;
            case NodeKind.SkillChance:
                AddSkill(SkillChances, node);
                break;
            case NodeKind.NewSkill:
                AddSkill(NewSkills, node);
                break;
        }
    }

    private static void AddSkill(Dictionary<Skill, float> sums, PassiveNode node)
    {
        // Parse throws on an unreadable value, unlike the ParseAll used for abilities.
        var option = Option.Parse(node.Value);
        Add(sums, option.Skill, option.Value);
    }

    /// <summary>
    /// A missing key counts as 0, so nodes for the same key add up, and a key exists only once a
    /// node has contributed to it.
    /// </summary>
    private static void Add<TKey>(Dictionary<TKey, float> sums, TKey key, float value) where TKey : notnull =>
        sums[key] = sums.GetValueOrDefault(key) + value;
}
