/*
 * Looks after the team itself: who is in it, and which skills get points. TeamHabit recruits into
 * the reserve and then moves a reserve hero into every team, either to a free place or in exchange
 * for a lower-ranked hero of the same class. The exchanged hero's gear comes off first, and a
 * GearHabit run right after the swap hands it on. SkillHabit works through the party hero by hero,
 * unlocking before it spends points.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Recruits a hero of a new class for every place in the team, and later trades up to the higher ranks.</summary>
public sealed class TeamHabit : Habit
{
    private const int TypesPerRank = 10, GemsToTradeUp = 500;

    /// <summary>
    /// In order of recruitment. As long as the party has no more than these five places, an
    /// incomplete roster always lacks one of them.
    /// </summary>
    private static readonly HeroClass[] Favourites =
        [HeroClass.Warrior, HeroClass.Mage, HeroClass.Priest, HeroClass.Hunter, HeroClass.Rogue];

    public override double RestMinutes => 1;

    public override bool IsDue => WantedType is not null || Newcomer is not null;

    private List<CharInfoData> Owned => gm.userInfo.characterInfoList;

    /// <summary>One hero waits for the next free place, so that it is filled at once.</summary>
    private int? WantedType =>
        Owned.Count < HeroTypes.PartySize
            ? Owned.Count == Me.Party.Count && Me[Resource.Gems] >= Training.RecruitGems(1)
                ? (int)Favourites.First(wanted => Owned.TrueForAll(hero => hero.Class() != wanted))
                : null
            : Me.Party.Count == HeroTypes.PartySize && Me.SpareGems >= GemsToTradeUp && Newcomer is null
                ? Me.Party.Find(hero => hero.charType < TypesPerRank)?.charType + TypesPerRank
                : null;

    /// <summary>
    /// With a classmate in the party only a higher type qualifies; without one, the level must have
    /// opened another place.
    /// </summary>
    private CharInfoData? Newcomer => gm.unpartyHeroList[Team.Stages].Find(hero =>
        Peer(hero) is { } peer ? peer.charType < hero.charType : Me.Party.Count < Training.TeamSlots(Me.Level));

    public override void Do()
    {
        Me.GoTo(Page.Heroes);
        if (WantedType is { } type) Recruit(type);
        // Read after recruiting, so that the new hero can join on the same visit.
        if (Newcomer is not { } hero) return;

        // Looked up before the swap, since afterwards he is no longer in the party. He must also
        // be undressed before it, because his gear is reached through his party place.
        var replaced = Peer(hero);
        if (replaced is not null) Undress(replaced);
        Me.Tap($"TobMenu/Btn_{PageTab.Teams}");
        foreach (var team in Enum.GetValues<Team>().Reverse())
        {
            Me.Tap($"Panel_3/Team/SubTap/Tap{team:D}");
            if (replaced is not null)
                Me.Tap($"Panel_3/Team/HeroList/Btn_{gm.partyHeroList[team].IndexOf(replaced) + 1}", "Panel_3/ButtonPartyDel");
            // The reserve index is taken after the removal, which may have changed the list.
            Me.Tap(ReserveCell(gm.unpartyHeroList[team].IndexOf(hero)), "Panel_3/ButtonPartyAdd");
        }
        new GearHabit { Me = Me }.Do();
    }

    private static string ReserveCell(int index) => $"Panel_3/ListView/Viewport/Content/Row{index + 1}";

    private CharInfoData? Peer(CharInfoData hero) => Me.Party.Find(member => member.Class() == hero.Class());

    /// <summary>
    /// The index just past the last reserve hero gives the cell after him: with three in reserve,
    /// Row4.
    /// </summary>
    private void Recruit(int type) => Me.Tap(
        $"TobMenu/Btn_{PageTab.Teams}", ReserveCell(gm.unpartyHeroList[Team.Stages].Count),
        $"MakeCharPop/Bg/ListView/Btn_{Training.Recruits.ToList().IndexOf(type) + 1}", "MakeCharPop/Bg/BtnMake");

    private void Undress(CharInfoData hero)
    {
        // OfType drops the nulls of empty slots.
        foreach (var item in gm.GearOf(hero).OfType<ItemInfoList>())
        {
            Me.OpenWornItem(hero, item);
            Me.Tap("PopupItemUp/Btns/Btn4");
        }
    }
}

/// <summary>Spreads each hero's points over the open skills, and unlocks another now and then.</summary>
public sealed class SkillHabit : Habit
{
    private const int PointsPerUnlock = 6;

    public override double RestMinutes => 3;

    public override bool IsDue => Me.Party.Exists(hero => SlotToRaise(hero) is not null || WantsUnlock(hero));

    private int Points => gm.userInfo.skillCount.ToInt();

    public override void Do()
    {
        Me.GoTo(Page.Heroes);
        Me.Tap($"TobMenu/Btn_{PageTab.Skills}");
        foreach (var (place, hero) in Me.Party.Index())
        {
            Me.Tap($"Panel_2/Team/HeroList/Btn_{place + 1}");
            // One unlock per hero and visit at most. It comes before the points, so that the new
            // slot gets its share.
            if (WantsUnlock(hero)) Me.TapAndConfirm($"Panel_2/SkillList/List{OpenSkills(hero) + 1}");
            while (SlotToRaise(hero) is { } slot) Me.Tap($"Panel_2/SkillList/List{slot + 1}", "Panel_2/SkillInfo/LevelUpBtn");
        }
    }

    private int OpenSkills(CharInfoData hero) => gm.SkillsOf(hero).skillOpenCount.ToInt();

    /// <summary>
    /// With three skills open, more than 18 points are needed for the fourth.
    /// </summary>
    private bool WantsUnlock(CharInfoData hero) =>
        OpenSkills(hero) < Skills.Slots && Points > OpenSkills(hero) * PointsPerUnlock && Me.SpareGems >= Training.UnlockGems;

    /// <summary>
    /// Picks the lowest open slot, the first on a tie, which keeps the levels even. If that one is
    /// at the maximum, so are the others. Each hero's sum is held against the full count of points,
    /// so heroes don't share them out. At least one skill must be open, or MinBy throws.
    /// </summary>
    private int? SlotToRaise(CharInfoData hero)
    {
        var levels = gm.SkillsOf(hero).SlotLevels();
        var (slot, level) = levels.Take(OpenSkills(hero)).Index().MinBy(skill => skill.Item);
        return levels.Sum() < Points && level < Training.MaxSkillPoints ? slot : null;
    }
}
