namespace Fivefold.Formulas;

/// <summary>A player's four teams, by the fights they are sent to.</summary>
public enum Team
{
    Stages = 1,
    Arena = 2,
    EndlessTower = 3,
    DevilTower = 4,
}

/// <summary>Look-ups over a player's heroes and what belongs to them.</summary>
public static class Roster
{
    /// <summary>The team flags of a hero who is in no team.</summary>
    public const string NoTeams = "0000";

    /// <summary>The team's key in the party lists.</summary>
    public static string Key(this Team team) => ((int)team).ToText();

    public static bool IsIn(this CharInfoData hero, Team team) => hero.charAttackType.ElementAtOrDefault((int)team - 1) == '1';

    public static HeroClass Class(this CharInfoData hero) => HeroTypes.ClassOf(hero.charType);

    public static List<ItemInfoList> WornBy(this IEnumerable<ItemInfoList> items, string charSeq) =>
        [.. items.Where(item => item.charSeq == charSeq)];

    public static HeroSkillInfo? Of(this IEnumerable<HeroSkillInfo> skills, string charSeq) =>
        skills.FirstOrDefault(record => record.charSeq == charSeq);

    /// <summary>The points in the six slots; a hero without a record has none.</summary>
    public static int[] SlotLevels(this HeroSkillInfo? skills) => skills is null
        ? new int[Skills.Slots]
        : [.. new[] { skills.skill_1, skills.skill_2, skills.skill_3, skills.skill_4, skills.skill_5, skills.skill_6 }.Select(Numbers.ToInt)];
}
