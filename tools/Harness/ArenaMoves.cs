using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>Ways around the battle page and the ranking tower.</summary>
public static class ArenaMoves
{
    public const string OwnMatch = "TornaList2/ScrollView/Viewport/Content/ListMy";

    public static string LadderRow(int number) => $"SubBattle/ListView/ScrollView/Viewport/Content/Row{number}/Bg";

    public static string Poster(int number) => $"SubSlave/ListView/ScrollView/Viewport/Content/List{number}";

    public static string TournamentRow(int number) => $"TornaList1/Viewport/Content/Row{number}";

    public static int UserSeq(this GameSession game) => game.gm.userInfo.userSeq.ToInt();

    /// <summary>Opens a tab of the battle page anew, so that it asks the server again.</summary>
    public static void GoToArena(this GameSession game, int tab)
    {
        game.gm.mainCon.bottomMenu.ChangeMenu(Page.Stage);
        game.gm.mainCon.OpenTab(Page.Battle, tab);
        game.Settle();
    }

    /// <summary>Taps a button that starts a fight, ends the fight and returns to the main screen.</summary>
    public static void FightBy(this GameSession game, string button, bool wins = true)
    {
        game.Tap(button);
        game.EndCombat(wins ? Side.Other : Side.Own);
        game.LeaveResult();
    }

    /// <summary>The challenge button of the room above the player's in the ranking tower; at a page's top, below.</summary>
    public static string NeighbourInTower(this GameSession game, int roomsUp = 1)
    {
        var rooms = game.Find("PopRankingTower/ScrollView/Viewport/Content");
        var own = Enumerable.Range(1, RankingTowerRules.PageSize).First(number => rooms.Find($"Row{number}/Own").IsActive);
        return $"PopRankingTower/ScrollView/Viewport/Content/Row{(own > roomsUp ? own - roomsUp : own + roomsUp)}/BtnBattle";
    }

    /// <summary>Moves the clock to the next opening of the tournaments.</summary>
    /// <returns>When they start.</returns>
    public static DateTime OpenNextTournaments(this VirtualClock clock)
    {
        var edition = TournamentHours.EditionAt(clock.Now) + 1;
        clock.Now = TournamentHours.Opening(edition);
        return TournamentHours.Start(edition);
    }

    /// <summary>Opens the first tournament's bracket at a round's start, and moves on to the player's window.</summary>
    public static void AwaitOwnMatch(this GameSession game, DateTime roundStart)
    {
        game.Host.Clock.Now = roundStart;
        game.GoToArena(PageTab.Tournament);
        game.Tap(TournamentRow(1));
        if (game.IsShown($"{OwnMatch}/BtnBattle")) return;

        game.Host.Clock.Advance(TimeSpan.FromSeconds(TournamentHours.SecondWindowOpens));
        game.RunUntil(() => game.IsShown($"{OwnMatch}/BtnBattle"), atMostSeconds: 5);
    }

    /// <summary>Has a rival hold the player for an hour.</summary>
    public static void BeCaptured(this GameSession game) => game.Host.Server.Edit(realm =>
    {
        Capture.Begin(realm.Population[game.UserSeq()], realm.Population.RivalAt(3000), realm.Now, hours: 1);
        return 0;
    });
}
