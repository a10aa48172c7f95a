using Fivefold.Formulas;

namespace Fivefold.Tests;

/// <summary>
/// Round numbers for heroes and skills, so that expected values can be worked out by hand whatever the real tuning is.
/// </summary>
internal static class Samples
{
    /// <summary>
    /// Every hero: attack 100 (+10), defence 50 (+5), life 1000 (+100), critical 5 %, avoid 3 %.
    /// Every skill: chance 20 %, value 10 % (+5). Seventh skills are at level 3.
    /// </summary>
    public static readonly HeroRules Rules = new(
        HeroTypes.All.ToDictionary(type => type, _ => new HeroBase(100, 10, 50, 5, 1000, 100, 5, 3)),
        _ => new(200, 10, 5),
        PassiveFactors.Parse(["0.5_0.25_2", "0.5_0.25_0.125", "0.5_0.75_1", "0.5", "0.25"]),
        [3, 3, 3, 3, 3]);

    /// <summary>Heroes of these types at level 1, numbered from 1.</summary>
    public static Loadout Party(params int[] types) =>
        new(Rules, 1, [.. types.Select((type, index) => new CharInfoData { charSeq = index + 1, charType = type })]);

    /// <summary>Gives the first hero these skill levels.</summary>
    public static Loadout WithSkills(this Loadout party, params int[] levels) =>
        party with { Skills = [Roster.SkillRecord(1, levels)] };

    /// <summary>Gives the first hero an item.</summary>
    public static Loadout WithItem(this Loadout party, string options, string skills = "", int plus = 0)
    {
        var item = new ItemInfoList { charSeq = "1", itemOption = options, itemSkill = skills, itemEnhance = plus.ToText() };
        return party with { Items = [.. party.Items, item] };
    }

    public static Loadout WithRelics(this Loadout party, string option, int role = 0, int set = 0, int count = 1)
    {
        var relic = new UmulListInfo { itemSlot = 1, itemOption = option, itemRole = role, itemSet = set.ToText() };
        return party with { Relics = [.. party.Relics, .. Enumerable.Repeat(relic, count)] };
    }

    public static Loadout WithRunes(this Loadout party, params (Rune Rune, int Level)[] levels)
    {
        var byClass = RuneLevels.Parse([]);
        foreach (var (rune, level) in levels) byClass[(int)rune.Class()][rune.Index()] = level.ToText();
        return party with { Runes = new(byClass) };
    }

    /// <summary>Learns packed abilities and passive skills, such as "25_40|108_1".</summary>
    public static Loadout WithPassives(this Loadout party, string options)
    {
        var nodes = Option.ParseAll(options)
            .Select(option => new PassiveNode(option.IsSkill ? NodeKind.NewSkill : NodeKind.Abilities, option.ToString()));
        return party with { Passives = PassiveSums.Of(nodes, party.Rules.Skills) };
    }
}
