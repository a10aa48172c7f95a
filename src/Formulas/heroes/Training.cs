namespace Fivefold.Formulas;

/// <summary>What it takes to recruit heroes, field them and teach them skills.</summary>
public static class Training
{
    public const int MaxSkillPoints = 10, UnlockGems = 100, ResetPriceRow = 1405;

    private const int LevelsPerTeamSlot = 10;

    /// <summary>The hero types on offer. The third rank is only won.</summary>
    public static IReadOnlyList<int> Recruits { get; } = [1, 2, 3, 4, 5, 11, 12, 13, 14, 15];

    public static int RecruitGems(int charType) => charType < 10 ? 100 : 300;

    public static int TeamSlots(int level) => Math.Min(1 + level / LevelsPerTeamSlot, HeroTypes.PartySize);

    /// <param name="slot">From 1.</param>
    public static int OpeningLevel(int slot) => (slot - 1) * LevelsPerTeamSlot;

    /// <summary>A hero's team flags after joining or leaving one team.</summary>
    public static string WithTeam(string flags, Team team, bool isMember) =>
        flags.Remove((int)team - 1, 1).Insert((int)team - 1, isMember ? "1" : "0");

    /// <summary>The levels that worn items, relics and the passive tree add to one of a hero's skills.</summary>
    public static int BonusLevels(Loadout loadout, CharInfoData hero, Skill skill)
    {
        var fromItems = loadout.WornBy(hero).SelectMany(item => Option.ParseAll(item.itemSkill))
            .Where(option => option.Skill.Slot() == skill.Slot());
        var fromRelics = Relics.OwnBonuses(loadout.Relics).Concat(Relics.SetBonuses(loadout.Relics))
            .Where(bonus => bonus.Option.Skill == skill || (bonus.Option.Ability.RaisesSkills() && bonus.Serves(skill.Class())))
            .Select(bonus => bonus.Option);
        return fromItems.Concat(fromRelics).Sum(option => option.Whole)
            + (int)loadout.Passives.SkillLevels.GetValueOrDefault(skill);
    }
}
