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

    public static bool IsIn(this CharInfoData hero, Team team) => hero.charAttackType.ElementAtOrDefault((int)team - 1) == '1';

    public static HeroClass Class(this CharInfoData hero) => HeroTypes.ClassOf(hero.charType);

    public static List<ItemInfoList> WornBy(this IEnumerable<ItemInfoList> items, string charSeq) =>
        [.. items.Where(item => item.charSeq == charSeq)];

    public static HeroSkillInfo? Of(this IEnumerable<HeroSkillInfo> skills, string charSeq) =>
        skills.FirstOrDefault(record => record.charSeq == charSeq);

    /// <summary>The points in the six slots; a hero without a record has none.</summary>
    public static int[] SlotLevels(this HeroSkillInfo? s) => s is null
        ? new int[Skills.Slots]
        : [s.skill_1.ToInt(), s.skill_2.ToInt(), s.skill_3.ToInt(), s.skill_4.ToInt(), s.skill_5.ToInt(), s.skill_6.ToInt()];

    public static HeroSkillInfo SkillRecord(int charSeq, int[] levels, int openSlots = Skills.Slots) => new()
    {
        charSeq = charSeq.ToText(),
        skill_1 = levels[0].ToText(),
        skill_2 = levels[1].ToText(),
        skill_3 = levels[2].ToText(),
        skill_4 = levels[3].ToText(),
        skill_5 = levels[4].ToText(),
        skill_6 = levels[5].ToText(),
        skillOpenCount = openSlots.ToText(),
    };
}
