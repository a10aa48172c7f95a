namespace Fivefold.Formulas;

/// <summary>Everything that one player brings to a fight: a party, and all that makes it stronger.</summary>
public record Loadout(HeroRules Rules, int Level, IReadOnlyList<CharInfoData> Party)
{
    public IReadOnlyList<ItemInfoList> Items { get; init; } = [];

    public IReadOnlyList<HeroSkillInfo> Skills { get; init; } = [];

    public IReadOnlyList<UmulListInfo> Relics { get; init; } = [];

    public RuneLevels Runes { get; init; } = RuneLevels.None;

    public PassiveSums Passives { get; init; } = new();

    /// <summary>The players who named this one as their referrer.</summary>
    public int Referrals { get; init; }

    /// <summary>One team of a player's public snapshot.</summary>
    public static Loadout Of(UserInfoTarget player, Team team, HeroRules rules, IReadOnlyDictionary<string, PassiveNode> board) =>
        new(rules, player.userLevel.ToInt(), [.. player.characterInfoList.Where(hero => hero.IsIn(team))])
        {
            Items = player.itemInfoList,
            Skills = player.skillInfoList,
            Relics = player.relicItemList,
            Runes = new(RuneLevels.Parse(player.runeInfo)),
            Passives = PassiveSums.Of(PassiveBoard.Learned(player.pstInfo).Select(name => board[name]), rules.Skills),
        };

    public List<ItemInfoList> WornBy(CharInfoData hero) => Items.WornBy(hero.charSeq.ToText());

    /// <summary>The points spent on the hero's six skills.</summary>
    public int[] SkillLevels(CharInfoData hero) => Skills.Of(hero.charSeq.ToText()).SlotLevels();

    public bool Knows(Skill passive) => Passives.NewSkills.ContainsKey(passive);

    /// <summary>The value of a passive skill in per mille, or 0 when it is not learned.</summary>
    public int PassivePower(Skill passive) =>
        Passives.NewSkills.TryGetValue(passive, out var level) ? Rules.Skills(passive).PassivePower(level) : 0;
}
