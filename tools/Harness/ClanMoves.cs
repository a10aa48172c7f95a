using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Ways around the clan page and through a clan war.</summary>
public static class ClanMoves
{
    public const int MyClan = 1, ClanList = 2, ClanWar = 3, Results = 4;

    public static readonly TimeSpan Round = TimeSpan.FromMinutes(10);

    /// <summary>The first war that can be entered on the virtual clock's day.</summary>
    public static readonly DateTime WarStart = new(2027, 3, 2, 15, 0, 0);

    /// <summary>The rows that the list of a panel shows.</summary>
    public static List<Node> ClanRows(this GameSession game, string panel) =>
    [
        .. game.Find($"{panel}/ListView/ScrollView/Viewport/Content").Children
            .Where(row => row.IsActive && row.Name.StartsWith("Row", StringComparison.Ordinal)),
    ];

    /// <summary>Opens a tab of the clan page anew, so that it asks the server again.</summary>
    public static void GoToClan(this GameSession game, int tab = MyClan)
    {
        game.gm.mainCon.bottomMenu.ChangeMenu(Page.Stage);
        game.Tap("BottomMenu/BtnMenu_8");
        game.Tap($"MainClan/Taps/Tap{tab}");
    }

    public static void FillClanForm(this GameSession game, string name, string level = "1")
    {
        game.GoToClan();
        game.Tap("ClanMake/BtnMakeClan");
        game.Type("ClanMakeInfo/ClanName/InputField", name);
        game.Type("ClanMakeInfo/ClanExp/InputField", "All heroes welcome <3");
        game.Type("ClanMakeInfo/ClanLevel/InputField", level);
    }

    public static void FoundClan(this GameSession game, string name)
    {
        game.FillClanForm(name);
        game.Tap("ClanMakeInfo/BtnMakeSlot");
    }

    public static void OpenClanCard(this GameSession game, string name)
    {
        game.GoToClan(ClanList);
        game.Tap(game.ClanRows("Sub_82").Single(row => row.Find<Text>("TxtName").Literal == name));
    }

    /// <summary>Taps a button, and then the confirmation that it brings up.</summary>
    public static void TapAndConfirm(this GameSession game, Node button)
    {
        game.Tap(button);
        game.Tap("PopConfirmNormal/BtnOk");
    }

    /// <summary>The first button of that name that a list shows.</summary>
    public static Node FirstShown(this GameSession game, string panel, string button) =>
        game.ClanRows(panel).Select(row => row.Find(button)).First(found => found.IsActiveInTree);

    /// <summary>Goes from the list of wars to the match of the player's clan.</summary>
    public static void OpenClanMatch(this GameSession game, int round)
    {
        game.GoToClan(ClanWar);
        game.Tap(game.FirstShown("ClanTornaList1", "BtnRound"));
        game.Tap(game.ClanRows("ClanTornaList2")[round - 1].Find("BtnJoin"));
        game.Tap(game.FirstShown("ClanTornaList3", "Info/Enter").Parent!);
    }

    /// <summary>Wins a fight of the open match behind the game's back.</summary>
    public static void WinClanFight(this GameSession game)
    {
        var client = new ApiClient(game.Host) { Token = game.gm.sToken };
        var tournamentSeq = game.gm.currentClanTourSeq;
        var value = client.Send<TournamentList>(Api.GetClanWarTournamentList, new { tournamentSeq }).userListInfo
            .First(target => target.otherNickname == "").userSeq;
        foreach (var actionType in new[] { (int)ClanWarAction.StartFight, (int)MatchReport.ClanWarWon })
            client.Send<Reply>(Api.SetClanWarTournamentAction, new { actionType, tournamentSeq, value });
    }

    /// <summary>Wins the war for a clan of one: both fights of every round from this one on, and its defence.</summary>
    public static void WinClanWar(this GameSession game, int fromRound)
    {
        const int Rounds = 3;
        for (var round = fromRound; round <= Rounds; round++)
        {
            HoldOut();
            game.Host.Clock.Now = WarStart + (round - 1) * Round;
            game.OpenClanMatch(round);
            game.WinClanFight();
            game.WinClanFight();
        }
        HoldOut();
        game.Host.Clock.Now = WarStart + Rounds * Round;
        game.GoToClan(ClanWar);

        void HoldOut() => game.Edit(player =>
            player.Db.Execute($"UPDATE clan_war_targets SET outcome = {Outcome.Won} WHERE contender_id = {player}"));
    }
}
