namespace Fivefold.Game;

// The lair at the top of the scene: the boss, the first five raiders to reach it, and the status lines.
public sealed partial class RaidGame
{
    private static readonly Popup3Text[] Leaders = [Popup3Text.FirstPlace, Popup3Text.SecondPlace, Popup3Text.ThirdPlace];

    public CharMonRaid monBoss => field ??= Find<CharMonRaid>("Chars/CharMonRaid");

    /// <summary>The player's own actor, once the player has reached the boss.</summary>
    public CharHeroRaid? MyActor => warHero.Find(actor => actor.IsShown && actor.Raider.userSeq == Me.userSeq);

    /// <summary>The player's place, from 1.</summary>
    public int iMyRank => Room.raidInfo.FindIndex(member => member.userSeq == Me.userSeq) + 1;

    private List<CharHeroRaid> warHero => field ??=
        [.. Enumerable.Range(1, HeroTypes.PartySize).Select(slot => Find<CharHeroRaid>($"Chars/CharHeroRaid{slot.ToText()}"))];

    private void SetUpStage()
    {
        Find<Image>("BgTop").Src = $"Img/Raids/Lair_{Room.bossCode.ToText()}";
        monBoss.ReadyGame($"Prefabs/Boss/Boss_{Room.bossCode.ToText()}");
    }

    private void ShowStatus(RaidAction answered)
    {
        SetMonLifeGage();
        SetBossAttUserNum();
        SetRankInfo();
        SetTopHero(answered);
    }

    private void SetMonLifeGage()
    {
        var share = (float)((double)Room.bossLifeCurrent / Room.bossLifeMax);
        Find<Bar>("TopUi/MonGage/Gage").Amount = share;
        SetText("TopUi/MonGage/MonLifeNum",
            $"{Room.bossLifeCurrent.Grouped()} / {Room.bossLifeMax.Grouped()} ({((int)(share * 100)).ToText()}%)");
    }

    private void SetBossAttUserNum() =>
        SetText("TopUi/AttNum", $"{gm.Text(Popup3Text.Raiders)}: {Room.bossRoomUserCount.ToText()}");

    private void SetRankInfo()
    {
        var leaders = Leaders.Select((place, index) => $"{gm.Text(place)}: {Score(Room.raidInfo.ElementAtOrDefault(index))}");
        ShowRanks(leaders.Append($"{gm.Text(Popup3Text.MyRank)}: {iMyRank.ToText()}"));

        static string? Score(RaidUserInfo? raider) =>
            raider is { accumulateDamage: not 0 } ? $"{raider.nickName} - {raider.accumulateDamage.Grouped()}" : raider?.nickName;
    }

    private void SetTopHero(RaidAction answered)
    {
        var roster = Room.raidInfo.Where(member => member.Cell().Row >= Course.Length).Take(warHero.Count).ToList();
        // In the lair the player always has an actor: the last one of the roster's, or the first when it has none.
        if (bBossEnter && !roster.Exists(member => member.userSeq == Me.userSeq)) roster = [.. roster.SkipLast(1), Me];

        foreach (var (actor, raider) in warHero.Zip(roster))
        {
            if (actor.IsShown && actor.Raider.userSeq == raider.userSeq) actor.Update(raider, answered == RaidAction.Attack);
            else actor.ReadyGame(raider, monBoss);
        }
    }
}
