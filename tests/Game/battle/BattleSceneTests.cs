/*
 * Plays whole fights through a level-30 game session and checks what the battle scene shows, what
 * it sends to the server and where the player ends up. The usual path is to choose a mode through
 * fields of gm, open the fight with FightRival, let one or both sides fall with EndCombat, and
 * then read the sent bodies, the result popup or the scene's name. Answer, Refuse and Hold decide
 * how the server's reply turns out, so they must run before the step that sends the request. The
 * ranking-tower flag matters too: the same page opens a devil-tower floor without it and a
 * ranking-tower fight with it.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public sealed class BattleSceneTests : IDisposable
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so these short names are constants and
    /// can stand in the InlineData rows.
    /// </summary>
    private const string Combat = Api.SetGameCombatResult, Tournament = Api.SetTournamentActionController;

    /// <summary>
    /// The least that counts as success here: result 0 and no other field. Tests whose reply must
    /// carry data write their own.
    /// </summary>
    private static readonly HttpReply Accepted = new(200, """{"result":0}""");

    /// <summary>
    /// xUnit builds a new instance of the class for each test row, so every row gets its own
    /// session and changes to gm cannot reach another test.
    /// </summary>
    private readonly GameSession game = GameSession.AtLevel(30);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tower_team_from_the_server_takes_the_field_and_a_bosss_stun_has_an_icon()
    {
        // The reply must be waiting before Send below asks for it, because the enemy team is built
        // from this answer.
        game.Answer(Api.GetCommonData, new(200, """{"result":0,"data":"100/5/1/1_20/"}"""));
        game.gm.iSelTower = 0;
        game.gm.Send(new(Api.GetCommonData), Sender.TowerTeam);
        game.WaitForScene(Scene.Battle);
        var fight = game.World.Get<Combat1Game>();
        Assert.StartsWith("monster", Assert.Single(fight.war2).charInfo.charName, StringComparison.Ordinal);

        // The buff is put on directly, so the check does not depend on a boss choosing this skill
        // and hitting with it.
        fight.war1[0].AddBuff(new(Skill.Stomp, 0));
        var row = (CombatDataUI)fight.war1[0].heroUI!;
        // Only nodes that are shown are searched, and Single also fails if a second icon appears
        // for the one buff.
        var icon = Assert.Single(Driver.Shown(row.Node), node => node.Name == "SkillIcon");
        Assert.Equal("heroSkillIcon#cheapShot", ((Image)icon).Sprite!.Name);
    }

    /// <summary>
    /// The win and loss texts are fragments searched for inside the body, which is why some begin
    /// at a bare number. The tournament's win ends without its closing quote, because a raw string
    /// on one line cannot end in a quote.
    /// </summary>
    [Theory]
    [InlineData(Page.Stage, 1, Combat, """203,"targetUserSeq":10001,"winLose":1,"slavetype":0""", "\"winLose\":2")]
    [InlineData(Page.Battle, 1, Combat, """201,"targetUserSeq":10001,"winLose":1,"slavetype":0""", "\"winLose\":2")]
    [InlineData(Page.Battle, 2, Combat, """202,"targetUserSeq":10001,"winLose":1,"slavetype":3""", "\"winLose\":2")]
    [InlineData(Page.Battle, 3, Api.SetTournamentActionController, """7,"tournamentSeq":44,"value":"1""", "\"value\":\"2\"")]
    [InlineData(Page.Clan, 3, Api.SetClanWarTournamentAction, """12,"tournamentSeq":5,"value":"6""", "\"actionType\":13")]
    [InlineData(Page.Dungeons, 1, Api.SetServerUpdate, """9101,"value1":2,"value2":10001""", """9101,"value1":3""")]
    public void Each_mode_reports_a_win_and_a_walk_out(Page page, int tab, string action, string win, string loss)
    {
        (game.gm.currentClanTourSeq, game.gm.currentClanTourEnemySeq) = ("5", "6");
        // Both fights run in one session and Sent keeps all bodies, so the win and the loss are
        // told apart by their text and not by their place in the list.
        Start();
        game.EndCombat(Side.Other);
        // Single makes this a check against double reports as well: a second body with the same
        // win would fail.
        Assert.Single(game.Sent(action), body => body.Contains(win, StringComparison.Ordinal));
        // Leaving a result over the prison tab asks for this list, so its reply is made ready
        // before the result is left.
        game.Answer(Api.GetSlaveList, Accepted);
        game.LeaveResult();

        Start();
        game.Tap("bgCenter1/BtnPause");
        game.Tap("PopPause/Bg/BtnExit");
        game.EnterMain();
        Assert.Single(game.Sent(action), body => body.Contains(loss, StringComparison.Ordinal));
        Assert.False(game.gm.isRankingTowerFaze);

        void Start()
        {
            // The flag is set again for each fight, since it is expected to be false once the
            // player is back on the main screen.
            game.gm.isRankingTowerFaze = page == Page.Dungeons;
            // Every row gets the same notice, and the report shows which parts its mode uses: the
            // tournament sends 44, the clan war sends 5 from gm instead, and slavetype 3 appears
            // only in the 202 report.
            game.FightRival(page, tab, new() { actionType = MatchReport.SecondWindow, tournamentSeq = 44, slavetype = 3 });
            game.Answer(action, Accepted);
        }
    }

    /// <summary>
    /// The tab alone decides the outcome: each tab is tried with and without the ranking-tower flag
    /// and expects the same.
    /// </summary>
    [Theory]
    [InlineData(false, PageTab.Prison, true)]
    [InlineData(true, PageTab.Prison, true)]
    [InlineData(false, PageTab.Ladder, false)]
    [InlineData(true, PageTab.Ladder, false)]
    public void Leaving_a_result_over_the_prison_tab_asks_for_the_prison_list(bool inRankingTower, int tab, bool asks)
    {
        // Both kinds of report get a reply, so a row passes its report whichever of the two the
        // flag selects.
        foreach (var action in new[] { Combat, Api.SetServerUpdate }) game.Answer(action, Accepted);
        game.gm.isRankingTowerFaze = inRankingTower;
        game.FightRival(Page.Battle, tab);
        game.EndCombat(Side.Other);
        // Lists asked for earlier are counted first and skipped below, which leaves only the
        // request that BtnOk causes.
        var lists = game.Sent(Api.GetSlaveList).Count;
        // Holding the reply keeps the battle scene in place long enough to be observed; with an
        // instant answer both cases would already show the main screen.
        game.Hold(Api.GetSlaveList);
        game.Tap("PopGameResult/BtnOk");

        // The battle waits for the list; without it, the main screen comes at once.
        Assert.Equal(asks ? (Scene.Battle, """{"listType":2}""") : (Scene.MainGame, ""),
            (game.World.SceneName, string.Join(' ', game.Sent(Api.GetSlaveList).Skip(lists))));
        game.Release();
        game.EnterMain();
    }

    [Fact]
    public void A_ranking_tower_fight_over_the_devil_towers_pits_the_arena_team_against_a_party_that_faces_it()
    {
        var devilTeam = game.gm.partyHeroList[Team.DevilTower];
        // The devil-tower team is cut to one hero in place, so that it cannot be mistaken for the
        // arena team.
        devilTeam.RemoveRange(1, devilTeam.Count - 1);
        game.gm.isRankingTowerFaze = true;
        game.FightRival(Page.Dungeons);

        var fight = game.Combat();
        Assert.Equal(game.gm.partyHeroList[Team.Arena].Select(hero => hero.charSeq), fight.war1.Select(unit => unit.charInfo.charSeq));
        // Guards the comparison above: if the arena team had one hero too, the two teams could be
        // the same and the test would prove little.
        Assert.NotEqual(1, fight.war1.Count);
        // A negative horizontal scale mirrors the figure, which turns the enemies towards the
        // player's team.
        Assert.All(fight.war2, unit => Assert.True(unit.Node.Find<Figure>("Hero").Scale.X < 0));
        Assert.Equal("Ranking Tower", game.TextOf("bgCenter1/MenuTxt"));
    }

    // A devil-tower floor is reported as won or lost whoever fell, a draw and a walk-out as lost, each with its own answer.
    [Theory]
    [InlineData(false, new[] { Side.Other }, "101", "won")]
    [InlineData(false, new[] { Side.Own }, "10101", "lost")]
    [InlineData(false, new[] { Side.Own, Side.Other }, "10101", "lost")]
    [InlineData(true, new Side[0], "10101", "main")]
    public void A_devil_tower_floor_is_reported_by_its_result_and_answered_by_its_popup(
        bool walksOut, Side[] fallen, string gameCode, string after)
    {
        (game.gm.iSelTower, game.gm.iSelFloor) = (1, 1);
        game.Answer(Api.SetGameResult,
            new(200, """{"result":0,"reward":"","makeItemInfo":{"itemType":"0"},"relicItem":{"itemSeq":0}}"""));
        // The ranking-tower flag stays unset here, so this page opens the devil-tower floor chosen
        // by iSelTower and iSelFloor.
        game.FightRival(Page.Dungeons);
        if (walksOut)
        {
            game.Tap("bgCenter1/BtnPause");
            game.Tap("PopPause/Bg/BtnExit");
            game.EnterMain();
        }
        else
        {
            // Naming both sides makes them fall in the same fight, which is the draw of the third
            // row.
            game.EndCombat(fallen);
        }

        var won = $"<color=#FFF300>{game.gm.Text(MainBattleText.Won)}</color>";
        // The scene is checked first because a walk-out leads to the main screen, where there is
        // no result popup to read.
        var verdict = game.World.SceneName == Scene.MainGame ? "main"
            : game.World.Find<Text>("PopGameResult/EndAni/txtWinLose").Value == won ? "won" : "lost";
        // The selections count from zero and the report from one, so 1 and 1 go out as position 2
        // and level 2. The time scale must be 1 even after a walk-out, which began from the pause
        // popup.
        Assert.Equal(($$"""{"gameCode":"{{gameCode}}","position":"2","level":"2"}""", after, 1f),
            (Assert.Single(game.Sent(Api.SetGameResult)), verdict, game.World.TimeScale));
    }

    /// <summary>
    /// Two values one point apart pin the boundary: with 99 points the draw is marked 2, a loss,
    /// and with 100 it is marked 1, a win.
    /// </summary>
    [Theory]
    [InlineData("99", "2")]
    [InlineData("100", "1")]
    public void A_draw_goes_by_ladder_points_and_marks_the_ladder_row(string ownPoints, string verdict)
    {
        (game.gm.combatList, game.gm.iCombatIdx_1) = ([new(), new()], 1);
        game.FightRival(Page.Battle, PageTab.Ladder);
        // The points are set after the fight has opened, so the verdict must come from their value
        // at the end of the fight.
        game.gm.userInfo.combatLadderPoint = ownPoints;
        game.Answer(Api.SetGameCombatResult, Accepted);
        game.EndCombat(Side.Own, Side.Other);
        // Index 1 was the selected row of two, so marking the first row by mistake would fail.
        Assert.Equal(verdict, game.gm.combatList[1].winlose);
    }

    // Only the devil tower's own floors lose every draw: a ranking-tower fight opened over them goes by ladder points.
    [Theory]
    [InlineData("99", "3")]
    [InlineData("100", "2")]
    public void A_ranking_tower_draw_over_the_devil_towers_goes_by_ladder_points(string ownPoints, string outcome)
    {
        game.gm.isRankingTowerFaze = true;
        game.FightRival(Page.Dungeons);
        game.gm.userInfo.combatLadderPoint = ownPoints;
        game.Answer(Api.SetServerUpdate, Accepted);
        game.EndCombat(Side.Own, Side.Other);
        // A value1 of 2 is a win and 3 a loss, so 100 points win the draw and 99 lose it. The
        // comma after the number stops 2 from matching a longer number, and the last body is the
        // one sent by this ending.
        Assert.Contains($"\"actionType\":9101,\"value1\":{outcome},", game.Sent(Api.SetServerUpdate)[^1], StringComparison.Ordinal);
    }

    // A won ranking-tower fight shows its medal, as a won challenge and a won prison fight show theirs.
    [Theory]
    [InlineData(Page.Stage, 1, true, MainBattleText.Won, null, Resource.HonorMedal)]
    [InlineData(Page.Stage, 1, false, MainBattleText.Lost, MainBattleText.NoReward, null)]
    [InlineData(Page.Battle, PageTab.Ladder, true, MainBattleText.Won, MainBattleText.ClaimOnLadder, null)]
    [InlineData(Page.Battle, PageTab.Ladder, false, MainBattleText.Lost, MainBattleText.NoReward, null)]
    [InlineData(Page.Battle, PageTab.Prison, true, MainBattleText.Won, null, Resource.ConquerorMedal)]
    [InlineData(Page.Battle, PageTab.Prison, false, MainBattleText.Lost, MainBattleText.NoReward, null)]
    [InlineData(Page.Battle, PageTab.Tournament, true, MainBattleText.Won, null, null)]
    [InlineData(Page.Dungeons, 1, true, MainBattleText.Won, null, Resource.GladiatorMedal)]
    [InlineData(Page.Dungeons, 1, false, MainBattleText.Lost, MainBattleText.NoReward, null)]
    public void The_result_shows_the_verdict_the_line_and_the_prize_of_its_mode(
        Page page, int tab, bool isWon, MainBattleText verdict, MainBattleText? line, Resource? prize)
    {
        // The rows cover three kinds of report, and each fight sends the one of its mode, so all
        // three have a reply ready.
        foreach (var action in new[] { Combat, Api.SetTournamentActionController, Api.SetServerUpdate }) game.Answer(action, Accepted);
        game.gm.isRankingTowerFaze = page == Page.Dungeons;
        game.FightRival(page, tab, new() { actionType = MatchReport.SecondWindow, tournamentSeq = 44 });
        game.EndCombat(isWon ? Side.Other : Side.Own);

        var gm = game.gm;
        var colour = isWon ? "#FFF300" : "#FF4000";
        Assert.Equal($"<color={colour}>{gm.Text(verdict)}</color>", game.World.Find<Text>("PopGameResult/EndAni/txtWinLose").Value);
        // A hidden line reads as null, so one comparison covers both the words and whether the
        // line is shown at all; the prize below works the same way.
        Assert.Equal(line is { } words ? gm.Text(words) : null,
            game.IsShown("PopGameResult/txtLoseReward") ? game.TextOf("PopGameResult/txtLoseReward") : null);
        Assert.Equal(prize is { } medal ? gm.NameOf(medal) : null,
            game.IsShown("PopGameResult/Items/Item1") ? game.TextOf("PopGameResult/Items/Item1/TextName") : null);
    }

    [Fact]
    public void A_won_challenge_pays_the_medal_that_it_shows()
    {
        // The rival is the first inhabitant of the player's own level, 30.
        var peer = game.Host.Server.Edit(realm => Enumerable.Range(10001, 10000).First(id => realm.Population[id].Level == 30));
        var medals = game.gm.GetResourceNum(Resource.HonorMedal);
        game.gm.OpenProfile(peer, Sender.TowerMap);
        game.Settle();
        game.Tap("UserInfoPop/Info/BtnBattle");
        // No reply is scripted in this test, so the medal counted below comes from the session's
        // own server and not from a made-up answer.
        game.EndCombat(Side.Other);

        Assert.Equal(game.gm.NameOf(Resource.HonorMedal), game.TextOf("PopGameResult/Items/Item1/TextName"));
        Assert.Equal(medals + 1, game.gm.GetResourceNum(Resource.HonorMedal));
    }

    [Fact]
    public void Going_to_the_background_and_back_pauses_a_fight_but_opens_nothing_on_the_main_screen()
    {
        game.BeAway(TimeSpan.FromSeconds(10));
        // Without a fight, coming back must leave time running and open no popup.
        Assert.Equal((false, 1f), (game.IsShown("PopPause"), game.World.TimeScale));

        game.FightRival(Page.Stage);
        game.BeAway(TimeSpan.FromSeconds(10));
        Assert.Equal((true, 0f), (game.IsShown("PopPause"), game.World.TimeScale));
        // The back key closes the pause popup and must also set time going again.
        game.Press(Key.Back);
        Assert.Equal((false, 1f), (game.IsShown("PopPause"), game.World.TimeScale));
    }

    [Fact]
    public void After_its_report_a_fight_stops_and_cannot_be_paused_or_reported_again()
    {
        game.FightRival(Page.Stage);
        // The reply is held back for the rest of the test, which keeps the fight in the state
        // between its report and the answer.
        game.Hold(Api.SetGameCombatResult);
        // Quitting reports the fight as lost. Everything after this line tries to make the fight
        // go on, pause or report once more.
        game.World.Quit();
        // Six seconds would give a running fight time for turns, so the turn count of 0 below
        // shows that it has stopped.
        game.Run(6);
        game.BeAway(TimeSpan.FromSeconds(1));
        game.World.Quit();

        Assert.False(game.IsShown("PopPause"));
        Assert.Equal(0, game.Combat().iTotalTurn);
        Assert.Contains("\"winLose\":2", Assert.Single(game.Sent(Api.SetGameCombatResult)));
    }

    // Every mode's report: the ladder, the ranking tower, a tournament and the clan war.
    [Theory]
    [InlineData(Page.Battle, 1, Combat, ErrorCode.NotOpen)]
    [InlineData(Page.Dungeons, 1, Api.SetServerUpdate, ErrorCode.NotOpen)]
    [InlineData(Page.Battle, PageTab.Tournament, Api.SetTournamentActionController, ErrorCode.NotOpen)]
    [InlineData(Page.Battle, PageTab.Tournament, Api.SetTournamentActionController, ErrorCode.MatchOver)]
    [InlineData(Page.Clan, 3, Api.SetClanWarTournamentAction, ErrorCode.NotOpen)]
    [InlineData(Page.Clan, 3, Api.SetClanWarTournamentAction, ErrorCode.MatchOver)]
    public void A_refused_result_says_why_and_leads_back(Page page, int tab, string action, ErrorCode refusal)
    {
        (game.gm.currentClanTourSeq, game.gm.currentClanTourEnemySeq) = ("5", "6");
        game.gm.isRankingTowerFaze = page == Page.Dungeons;
        game.FightRival(page, tab, new() { actionType = MatchReport.FirstWindow, tournamentSeq = 44 });
        game.Refuse(action, refusal);
        game.EndCombat(Side.Other);
        if (refusal == ErrorCode.MatchOver)
        {
            // A match that is over has its own popup in a fight, so the common alert must stay
            // away.
            Assert.Null(game.Alert);
            game.Tap("PopEndTornaError/BtnOk");
        }

        game.EnterMain();
        // Any other refusal is told in the common alert with the text kept under its error code,
        // and that alert is still up on the main screen.
        Assert.Equal(refusal == ErrorCode.MatchOver ? null : game.gm.dicPopupErrorMsg[(int)refusal], game.Alert);
    }

    // The battle's own popup for a match that is over is not there outside a fight: a refused join or claim says why in words.
    [Theory]
    [InlineData(Tournament, (int)TournamentAction.Join, Sender.Match)]
    [InlineData(Tournament, (int)TournamentAction.Claim, Sender.Match)]
    [InlineData(Api.SetClanWarTournamentAction, (int)ClanWarAction.Join, Sender.ClanWars)]
    public void A_match_over_refusal_outside_a_fight_says_why(string action, int actionType, string sender)
    {
        game.Refuse(action, ErrorCode.MatchOver);
        game.gm.Send(new(action) { actionType = actionType }, sender);
        game.Settle();

        Assert.Equal((game.gm.dicPopupErrorMsg[(int)ErrorCode.MatchOver], false), (game.Alert, game.IsShown("PopEndTornaError")));
    }

    // A tournament reports in its two windows; the clan war also by its won and lost kinds, and registers a fight silently.
    [Theory]
    [InlineData(Tournament, (int)MatchReport.SecondWindow, Sender.Match, "result")]
    [InlineData(Tournament, (int)MatchReport.ClanWarWon, Sender.Match, "fight")]
    [InlineData(Tournament, (int)MatchReport.FirstWindow, Sender.Pause, "main")]
    [InlineData(Api.SetClanWarTournamentAction, (int)MatchReport.ClanWarLost, Sender.Match, "result")]
    [InlineData(Api.SetClanWarTournamentAction, (int)ClanWarAction.StartFight, Sender.Match, "fight")]
    [InlineData(Api.SetClanWarTournamentAction, (int)MatchReport.ClanWarWon, Sender.Pause, "main")]
    public void A_match_reply_ends_the_fight_only_for_a_report(string action, int actionType, string sender, string after)
    {
        game.FightRival(Page.Battle, PageTab.Tournament);
        game.Answer(action, Accepted);
        // Time is stopped as it would be behind the pause popup, so the rows that end on the main
        // screen can prove that it is set going again.
        game.World.TimeScale = 0;
        // The request is sent by hand, so what follows depends only on its action, its type and
        // its sender, not on how the fight ended.
        game.gm.Send(new(action) { actionType = actionType }, sender);
        game.Settle();

        // The main screen is ruled out first, and a battle scene without the result popup counts
        // as a fight still going on.
        var scene = game.World.SceneName == Scene.MainGame ? "main" : game.IsShown("PopGameResult") ? "result" : "fight";
        Assert.Equal(after, scene);
        if (after == "main") Assert.Equal(1, game.World.TimeScale);
    }

    [Fact]
    public void A_clan_war_fight_announced_too_late_ends_on_the_match_over_popup()
    {
        game.FightRival(Page.Clan, 3);
        game.Refuse(Api.SetClanWarTournamentAction, ErrorCode.MatchOver);
        game.gm.Send(new(Api.SetClanWarTournamentAction) { actionType = ClanWarAction.StartFight }, Sender.ClanWarFight);
        game.Settle();

        // During a fight the refusal opens the battle's popup and no alert, the reverse of the
        // same refusal outside one.
        Assert.True(game.IsShown("PopEndTornaError"));
        Assert.Null(game.Alert);
    }
}
