/*
 * Drives the clan pages of the game as a player would, and checks what they show and what they
 * send. A test opens a GameSession at a chosen level, moves to a page, then taps, types or lets
 * time run, and reads nodes by path, by row or by panel type. Where the server would not give the
 * wanted case, the test queues a canned reply or hands pipe-separated rows straight to a panel's
 * reset method. War tests begin with AtWar, which founds a clan, enters it and only then sets the
 * clock to the war's start. Sessions are not shared between tests, so clocks, flags and sent
 * requests begin afresh.
 */
using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Protocol;

namespace Fivefold.Tests;

public class ClanPageTests
{
    /// <summary>
    /// Path of the player's own clan card. It serves both as a prefix for paths below it and as the
    /// root in which ClanRows and FirstShown search.
    /// </summary>
    private const string Card = "Sub_81/ClanInfo";

    /// <summary>
    /// Walks a clanless player through the list, into a rival's clan and out again. The order
    /// matters: the card and flag checks in the middle need the membership that Apply brings about.
    /// </summary>
    [Fact]
    public void The_list_sorts_and_searches_and_a_rival_clan_takes_the_player_in()
    {
        using var game = GameSession.AtLevel(20);
        game.GoToClan(ClanMoves.ClanList);
        Assert.Equal("DragonCrown", Names(game, "Sub_82")[0]);
        game.Tap("Sub_82/Sort/Tap2");
        Assert.Equal("AlbaDorada", Names(game, "Sub_82")[0]);
        game.Type("Sub_82/Search", "swords");
        // The typed text is checked only after this sort tap, so search and sort must work
        // together. "swords" has to find "WoodenSwords" whatever the case of its letters.
        game.Tap("Sub_82/Sort/Tap3");
        Assert.Equal(["WoodenSwords", "TeaAndSwords"], Names(game, "Sub_82"));
        game.Tap("Sub_82/BtnClear");
        // Clearing the search must bring back the full list of 40, not just empty the input field.
        Assert.Equal(40, Names(game, "Sub_82").Count);

        game.OpenClanCard("DragonCrown");
        Assert.False(game.Find("PopClanInfo/Bg/BtnJoin").Get<Button>().Pressable);
        game.Tap("PopClanInfo/Bg/BtnClose");
        Apply(game, "Ducklings");
        game.GoToClan();
        Assert.Equal("Ducklings", game.TextOf($"{Card}/Heading/TxtName"));
        // A plain member gets neither the settings button nor a button on the member rows to put
        // others out.
        Assert.False(game.IsShown($"{Card}/BtnSetClan"));
        Assert.DoesNotContain(game.ClanRows(Card), row => row.Find("BtnOutClan").IsActive);
        // Membership has to survive a restart, so the flag must come from the server again and not
        // only from memory.
        Assert.True(game.Restart().gm.isMyClanExistfromClanList);

        game.GoToClan();
        // This is the card's own leave button, directly below the card; the rows checked above
        // have a button of the same name.
        game.TapAndConfirm(game.Find($"{Card}/BtnOutClan"));
        Assert.True(game.IsShown("ClanMake/BtnMakeClan"));
        // Leaving must reset both the name and the flag, since other pages decide by the flag
        // whether the player has a clan.
        Assert.Equal(("", false), (game.gm.userInfo.clanName, game.gm.isMyClanExistfromClanList));
    }

    /// <summary>
    /// Leading zeros show whether a field was parsed and written anew: "05", "0500" and "010" must
    /// reach the labels unchanged, while a number would come out as 5, 500 and 10.
    /// </summary>
    [Fact]
    public void A_clans_count_points_and_join_level_read_as_the_server_writes_them_in_the_list_and_on_its_card()
    {
        using var game = GameSession.AtLevel(20);
        // Counting from zero, field 2 is the member count, field 4 the points and field 9 the join
        // level. The limit of 30 in "05 / 30" is not in the row; the page adds it.
        var list = new ClanInfo { commonList = [new() { data = "7|Oddities|05|3|0500|||Boss||010" }] };
        game.GoToClan(ClanMoves.ClanList);
        // Queued after the page has opened, so that the requests following the sort tap receive it
        // rather than the opening one.
        game.Answer(Api.GetClan, new HttpReply(200, Wire.Write(list)), times: 2);
        game.Tap("Sub_82/Sort/Tap2");
        var row = game.ClanRows("Sub_82").Single();
        Assert.Equal(
            ["05 / 30", "0500", "010"],
            new[] { "tTimeLast", "tClanPointText", "tClanLvlLimtText" }.Select(label => row.Find<Text>(label).Literal));

        // The card's row has another layout than the list's: field 9 is now the notice and the
        // join level has moved to field 14. In the member row, fields 2 and 3 are wins and losses,
        // and field 6 is the level.
        var card = new ClanInfo
        {
            myClanInfo = "7|Oddities|05|3|0500|||Boss||Welcome||||1|007",
            myMemberList = [new() { data = "11||03|04||55|075|Boss|1|2026-12-01" }],
        };
        game.Answer(Api.GetClan, new HttpReply(200, Wire.Write(card)));
        game.Tap(row);
        Assert.Equal(
            ("0500", "007", "Boss Lv.075", "Wars: 03W / 04L"),
            (game.TextOf("PopClanInfo/Bg/Heading/TxtClanPoint"), game.TextOf("PopClanInfo/Bg/TxtClanLvlLimt"),
                Member("TxtName"), Member("tRecord")));

        // Single also demands that the card draws exactly one member row for the one that was
        // sent.
        string Member(string label) => game.ClanRows("PopClanInfo/Bg").Single().Find<Text>(label).Literal;
    }

    /// <summary>
    /// Follows a founder from creation to leaving in one session, because the later steps need the
    /// clan, its requests and its members from the earlier ones.
    /// </summary>
    [Fact]
    public void A_founder_sets_the_notice_and_decides_who_stays()
    {
        using var game = GameSession.AtLevel(20);
        var gems = game.gm.GetResourceNum(Resource.Gems);
        game.FillClanForm("Bramblers", level: "007");
        game.Tap("ClanMakeInfo/BtnMakeSlot");
        // What the player types is sent as a number, so "007" becomes 7. This is the opposite of
        // the display rule, where the server's zeros are kept.
        Assert.Contains("\"limitLevel\":7,", game.Sent(Api.SetClanAction)[0]);
        Assert.Equal(gems - 100, game.gm.GetResourceNum(Resource.Gems));

        game.Tap($"{Card}/ClanTalk/BtnEditTalk");
        game.Type("PopClanTalkEdit/Bg/ClanTalk/InputField", "<size=90>Hello");
        game.Tap("PopClanTalkEdit/Bg/BtnOk");
        // The notice is read back as literal text: the size tag must stay visible characters and
        // not change how the strip is drawn.
        Assert.Equal("<size=90>Hello", game.TextOf($"{Card}/ClanTalk/Name"));

        Decide(game, "BtnJoinOk");
        Decide(game, "BtnJoinNo");
        // Accepting one request and refusing another leaves two members, the founder and the
        // newcomer, and one open request in the tab's label.
        Assert.Equal((2, "Requests\n(1)"), (game.ClanRows(Card).Count, game.TextOf($"{Card}/SubTab/SubTap1/txt")));
        // The first shown button belongs to the accepted member's row, so this puts that member
        // out and leaves the founder alone.
        game.TapAndConfirm(game.FirstShown(Card, "BtnOutClan"));
        Assert.Single(game.ClanRows(Card));

        // Counted before the form opens, so that confirming it without a change can be shown to
        // send nothing.
        var sent = game.Sent(Api.SetClanAction).Count;
        game.Tap($"{Card}/BtnSetClan");
        game.Tap("ClanInfoSet/BtnEdit");
        Assert.Equal(sent, game.Sent(Api.SetClanAction).Count);
        game.Tap("ClanInfoSet/ClanMark/BtnChangeBadge");
        game.Tap("PopClanSelBadge/Bg/ScrollView/Viewport/Content/Row60");
        // Back closes the badge window and must keep the choice; the edit button afterwards then
        // has a real change to send.
        game.Press(Key.Back);
        game.Tap("ClanInfoSet/BtnEdit");
        Assert.Equal(60, game.World.Get<Sub81>().Own!.Clan.Badge);

        game.Tap($"{Card}/BtnSetClan");
        game.TapAndConfirm(game.Find("ClanInfoSet/BtnOutClan"));
        Assert.True(game.IsShown("ClanMake/BtnMakeClan"));
    }

    /// <summary>
    /// Guards the layout against notices as long as the rules allow, in each supported language,
    /// since the language may change the font and the strip's surroundings.
    /// </summary>
    [Theory]
    [InlineData("ko"), InlineData("en"), InlineData("es")]
    public void The_longest_notice_fits_its_strip_in_every_language(string language)
    {
        using var game = GameSession.AtLevel(20, language);
        game.FoundClan("Bramblers");
        // Three shapes break lines differently: wide Hangul without spaces, wide Latin letters
        // without spaces, and words that can wrap at spaces. The last is 12 times 4 letters plus
        // 11 spaces, 59 characters.
        foreach (var notice in new[] { new string('가', ClanRules.LongestText), new string('W', ClanRules.LongestText), string.Join(' ', Enumerable.Repeat("Wolf", 12)) })
        {
            game.Tap($"{Card}/ClanTalk/BtnEditTalk");
            game.Type("PopClanTalkEdit/Bg/ClanTalk/InputField", notice);
            game.Tap("PopClanTalkEdit/Bg/BtnOk");
            Assert.False(((Text)game.Find($"{Card}/ClanTalk/Name")).Overflows, notice);
        }
    }

    /// <summary>
    /// Checks both sides of the limit: at 19 the blocking label covers the button, at 20 it does
    /// not. Texts are compared exactly, so the trailing space of the Spanish button belongs to the
    /// expectation.
    /// </summary>
    [Theory]
    [InlineData("ko", "클랜 생성", "클랜 생성은 레벨 20 부터 가능합니다.")]
    [InlineData("en", "Clan Creation", "Clan creation is possible from level 20.")]
    [InlineData("es", "Creación de clanes ", "La creación de clanes es posible a partir del nivel 20.")]
    public void A_player_without_a_clan_is_offered_to_found_one_from_level_20(string language, string button, string tooLow)
    {
        foreach (var level in new[] { 19, 20 })
        {
            using var game = GameSession.AtLevel(level, language);
            game.GoToClan();
            Assert.Equal(button, game.TextOf("ClanMake/BtnMakeClan/Text"));
            Assert.Equal(level < 20, game.IsShown("ClanMake/DisableMakeClan"));
            // The label is read at level 20 too, when it is hidden, so it must be filled whether
            // shown or not. Single fails if a second text appears below the node.
            Assert.Equal(tooLow, game.Find("ClanMake/DisableMakeClan").Descendants.Select(node => node.TryGet<Text>()).OfType<Text>().Single().Literal);
        }
    }

    /// <summary>
    /// Plays a war from the first fight to the results page. Each part uses what the one before
    /// left behind: spent tickets, the victory, then the speech.
    /// </summary>
    [Fact]
    public void A_new_clan_enters_a_war_wins_it_and_has_the_last_word()
    {
        using var game = AtWar();
        // Two tickets are given per match, so the label counts 2, then 1. A fight returns to the
        // war list, which is why the match is opened again on each turn.
        for (var fight = 0; fight < 2; fight++)
        {
            game.OpenClanMatch(round: 1);
            Assert.Equal($"Remain Ticket - {2 - fight}", game.TextOf("ClanTornaList4/Info/txtTickets"));
            game.FightBy(PathOf(game.FirstShown("ClanTornaList4", "BtnEnter")));
            game.Run(0.3);
            Assert.True(game.IsShown("ClanTornaList1"));
        }
        game.OpenClanMatch(round: 1);
        // With both tickets spent the button stays visible but says so, instead of disappearing.
        Assert.Equal("No Ticket", game.FirstShown("ClanTornaList4", "BtnEnter").Find<Text>("Text").Literal);

        // Round 1 has been fought by hand above, so the helper takes over from round 2.
        game.WinClanWar(fromRound: 2);
        Assert.False(game.gm.isMyClanExistClanWar);
        game.Tap(game.FirstShown("ClanTornaList1", "BtnOneTalk"));
        game.Type("PopClanWarWinMent/Bg/ClanTalk/InputField", "Huzzah");
        game.Tap("PopClanWarWinMent/Bg/BtnOk");
        // The winner speaks once: after the speech is sent, the button must be gone from the rows.
        Assert.DoesNotContain(game.ClanRows("ClanTornaList1"), row => row.Find("BtnOneTalk").IsActive);

        game.Tap(game.FirstShown("ClanTornaList1", "BtnRank"));
        var runnerUp = game.ClanRows("ClanTornaList5")[1];
        game.Tap(runnerUp);
        // Place and name share one label, so the second row is compared with "2 " followed by the
        // heading of the card that the tap opened. This proves that the tap leads to the clan in
        // that row.
        Assert.Equal(runnerUp.Find<Text>("Rank").Literal, $"2 {game.TextOf("PopClanInfo/Bg/Heading/TxtName")}");
        game.Tap("PopClanInfo/Bg/BtnClose");

        game.Tap("MainClan/Taps/Tap4");
        var result = game.ClanRows("Sub_84")[0];
        Assert.Equal("Huzzah", result.Find<Text>("JangMentBg/txtTitle").Literal);
        game.Tap(result.Find("Podium/CharHeroRank1"));
        Assert.Equal("Bramblers", game.TextOf("PopClanInfo/Bg/Heading/TxtName"));
        Assert.True(game.TextOf("PopClanInfo/Bg/Heading/TxtClanPoint").ToInt() > 0);
    }

    /// <summary>
    /// Times the speech's whole cycle: a short wait, a fast flight in, a rest, a slow crawl out, a
    /// pause, and then the flight again without the short wait.
    /// </summary>
    [Fact]
    public void The_winners_speech_flies_in_rests_crawls_out_and_waits_before_its_first_pass_only()
    {
        using var game = GameSession.AtLevel(20);
        game.GoToClan(ClanMoves.ClanWar);
        var line = game.World.Get<ClanTornaList5>().Node.Find<Text>("ClanJangMent/txtTitle");
        // The resting place has to be read before the ranking is shown, because the animation
        // moves the line from then on.
        var rest = line.Position.X;
        game.World.Get<ClanTornaList1>().ShowClanWarRank(
            new ClanWarList { data = "Cup", commonList = [new() { data = "1|Huzzah <b>|Bramblers|1|||Ann|1|5" }] });
        // The flight begins 10 units beyond the holder's width, measured from the resting place,
        // so the line comes in from outside.
        var start = rest + line.Holder!.Size.X + 10;
        var shown = game.World.Time;

        game.Step();
        Assert.Equal("", line.Literal);
        game.RunUntil(() => line.Literal != "", atMostSeconds: 0.2);
        // The text stays empty for about 0.1 seconds, with room for the steps of the simulated
        // world.
        Assert.InRange(game.World.Time - shown, 0.09, 0.13);
        // In the step that makes the text visible the line has already moved once, at 2000 units
        // per second, so one step's distance is taken off the start.
        Assert.Equal(start - 2000 * World.StepSeconds, line.Position.X, 0.01);
        Assert.Equal("Huzzah <b>", line.Literal);

        for (var pass = 0; pass < 2; pass++)
        {
            var began = game.World.Time;
            game.RunUntil(() => line.Position.X == rest, atMostSeconds: 1);
            // With a holder 590 units wide, for example, the way is 600 units and the flight takes
            // 600 / 2000 = 0.3 seconds.
            Assert.InRange(game.World.Time - began, (start - rest) / 2000 - 0.02, (start - rest) / 2000 + 0.02);
            // Runs just short of the three seconds of rest; the missing 0.1 seconds is added to
            // the expected crawl time below.
            game.Run(2.9);
            Assert.Equal(rest, line.Position.X);

            // The crawl ends when the text has passed its own width and 50 units more. At 50 units
            // per second, a text 200 wide needs 250 / 50 = 5 seconds.
            var exit = rest - line.PreferredWidth - 50;
            began = game.World.Time;
            game.RunUntil(() => line.Position.X <= exit, atMostSeconds: 60);
            Assert.InRange(game.World.Time - began, 0.1 + (rest - exit) / 50 - 0.05, 0.1 + (rest - exit) / 50 + 0.05);
            began = game.World.Time;
            game.RunUntil(() => line.Position.X > rest, atMostSeconds: 2.1);
            // The pause is two seconds and nothing more. If the first pass's 0.1 seconds were
            // repeated, the time would be 2.1 and fall outside this range.
            Assert.InRange(game.World.Time - began, 1.98, 2.02);
            Assert.Equal(start - 2000 * World.StepSeconds, line.Position.X, 0.01);
        }
    }

    /// <summary>
    /// The panel is reused between rankings, so both the text and any running animation of the
    /// earlier speech must end when one without a speech is opened.
    /// </summary>
    [Fact]
    public void A_ranking_without_a_speech_shows_its_strip_empty_even_after_one_with_a_speech()
    {
        using var game = GameSession.AtLevel(20);
        game.GoToClan(ClanMoves.ClanWar);
        var (list, ranking) = (game.World.Get<ClanTornaList1>(), game.World.Get<ClanTornaList5>());
        list.ShowClanWarRank(new ClanWarList { data = "Cup", commonList = [new() { data = "1|Huzzah|Bramblers|1|||Ann|1|5" }] });
        game.Run(1);
        ranking.ClcikExit();

        list.ShowClanWarRank(new ClanWarList { data = "Cup", commonList = [new() { data = "1||Bramblers|1|||Ann|1|5" }] });
        // Six seconds is well past the initial wait, so an animation left over from the first
        // ranking would have had time to write its text again.
        game.Run(6);
        Assert.True(game.IsShown("ClanTornaList5/ClanJangMent"));
        Assert.Equal("", ranking.Node.Find<Text>("ClanJangMent/txtTitle").Literal);
    }

    /// <summary>
    /// On a war's podium, the clan name is written on the first step only, although the second row
    /// also carries one, while both steps name the leader. A place without a row has its step
    /// hidden.
    /// </summary>
    [Fact]
    public void Only_the_winners_step_of_a_wars_ranking_names_its_clan_and_a_missing_step_is_hidden()
    {
        using var game = GameSession.AtLevel(20);
        game.GoToClan(ClanMoves.ClanWar);
        game.World.Get<ClanTornaList1>().ShowClanWarRank(new ClanWarList
        {
            data = "Cup",
            commonList = [new() { data = "1||Bramblers|1|||Ann|1|5" }, new() { data = "2||Thorns|2|||Bob|2|6" }],
        });
        game.Settle();

        // An empty label gives the path of the step itself; otherwise the label continues the path
        // below it.
        string Step(int place, string label) => $"ClanTornaList5/ListView/ScrollView/Viewport/Content/Podium/CharHeroRank{place}{label}";
        Assert.Equal([true, true, false], [.. Enumerable.Range(1, 3).Select(place => game.IsShown(Step(place, "")))]);
        Assert.Equal([("Bramblers", "Ann"), ("", "Bob")],
            Enumerable.Range(1, 2).Select(place => (game.TextOf(Step(place, "/NameBg/ClanName")), game.TextOf(Step(place, "/NameBg/Name")))));
    }

    /// <summary>
    /// The same row is drawn with a speech, without one and with one again, so the mark has to be
    /// switched in both directions and not only turned off.
    /// </summary>
    [Fact]
    public void A_finished_war_without_a_speech_keeps_its_speech_bubble_empty_and_without_its_mark()
    {
        using var game = GameSession.AtLevel(20);
        game.GoToClan(ClanMoves.Results);
        game.Settle();
        // Field 2 is the war's state, 6 the winner's name and 19 the speech. The remaining fields
        // stay empty, so the row has its full width with only what this case needs.
        var fields = Enumerable.Repeat("", 26).ToArray();
        (fields[0], fields[1], fields[2], fields[6], fields[16], fields[19]) = ("1", "Cup", "4", "Bramblers", "5", "Huzzah");
        var results = game.World.Get<Sub84>();
        results.ResetList(new ClanWarList { commonList = [new() { data = string.Join('|', fields) }] });
        fields[19] = "";
        results.ResetList(new ClanWarList { commonList = [new() { data = string.Join('|', fields) }] });

        var row = game.ClanRows("Sub_84")[0];
        Assert.True(row.Find("JangMentBg").IsActive);
        Assert.Equal(("", false), (row.Find<Text>("JangMentBg/txtTitle").Literal, row.Find("JangMentBg/Icon").IsActive));

        fields[19] = "Huzzah";
        results.ResetList(new ClanWarList { commonList = [new() { data = string.Join('|', fields) }] });
        Assert.True(row.Find("JangMentBg/Icon").IsActive);
    }

    /// <summary>
    /// Varies the query and the sender to show that the power report follows a war list's reply
    /// whoever asked for it.
    /// </summary>
    [Theory]
    [InlineData(1, "8_3_1")]
    [InlineData(1, "Elsewhere")]
    [InlineData(3, "Elsewhere")]
    [InlineData(4, "8_3_1")]
    [InlineData(9, "8_4")]
    public void Every_clan_war_list_is_followed_by_half_the_teams_power(int query, string sender)
    {
        using var game = GameSession.AtLevel(20);
        // Computed from the live team before the request, so the expectation follows the game's
        // own figures instead of a fixed number.
        var half = game.gm.GetAbsoluteAbil(Side.Own, Team.Arena).Total / 2;
        game.Answer(Api.GetClanWarList, new HttpReply(200, Wire.Write(new ClanWarList())));
        game.gm.Send(new ApiCallData(Api.GetClanWarList) { actionType = query }, sender);
        game.Settle();

        // The report comes after the list, so it is the last update sent. Half the power appears
        // twice, joined by an underscore, as AtWar also expects.
        var report = game.Sent(Api.SetServerUpdate)[^1];
        Assert.Equal((true, true), (report.Contains("9003"), report.Contains($"{half.ToText()}_{half.ToText()}")));
    }

    // Before a clan page opens, the player's own clan is asked for; its answer is noted, and the page's list follows.
    [Theory]
    [InlineData("8_0_1", Api.GetClan, "8_0_1", "")]
    [InlineData("8_0_1_82", Api.GetClan, "8_2", """{"pageNum":1,"pageSize":100,"actionType":1,"clanSeq":0,""")]
    [InlineData("8_0_1_84", Api.GetClanWarList, "8_4",
        """{"pageNum":1,"pageSize":20,"actionType":1,"status":4,"clanWarMainSeq":0,"clanWarMainRound":0}""")]
    public void A_clan_pages_opener_notes_the_clan_and_asks_for_the_pages_list(
        string sender, string next, string nextSender, string body)
    {
        // One turn answers with a clan, the other without, so the flag is tested in both
        // directions.
        foreach (var own in new[] { "7|Oddities|05|3|0500|||Boss||Welcome||||1|007", "" })
        {
            using var game = GameSession.AtLevel(20);
            // The flag is set to the opposite of the expected result, so the test passes only if
            // the answer really changes it.
            game.gm.isMyClanExistfromClanList = own == "";
            game.Answer(Api.GetClan, new HttpReply(200, Wire.Write(new ClanInfo { myClanInfo = own })), times: 2);
            // An answered war list sets off a power report, which would replace the call record
            // read below. Holding the reply keeps the list request as the latest call.
            game.Hold(Api.GetClanWarList);
            game.gm.Send(new ApiCallData(Api.GetClan) { actionType = ClanQuery.OwnAndList, pageSize = 20 }, sender);
            game.Settle();

            var record = game.gm.callApi.apiCallData;
            var (hasClan, asked) = (game.gm.isMyClanExistfromClanList, (record.apiType, record.senderName.Text));
            Assert.Equal((own != "", (next, nextSender)), (hasClan, asked));
            // Only the start of the body is compared, so fields after the given prefix are left
            // open.
            Assert.StartsWith(body, game.Sent(next)[^1], StringComparison.Ordinal);
            game.Release();
        }
    }

    /// <summary>
    /// The reply carries 77 more gems for every action, but only action 1 may write them into the
    /// player's resources; the others must leave the balance alone.
    /// </summary>
    [Theory]
    [InlineData(1, 77)]
    [InlineData(5, 0)]
    [InlineData(9, 0)]
    public void Only_a_founded_clan_takes_the_resources_of_its_reply(int action, int gained)
    {
        using var game = GameSession.AtLevel(20);
        var gems = game.gm.GetResourceNum(Resource.Gems);
        var reply = new SetClanAction { userResource = new() { userLevel = 20, gemPoint = (int)gems + 77 } };
        game.Answer(Api.SetClanAction, new HttpReply(200, Wire.Write(reply)));
        game.gm.Send(new ApiCallData(Api.SetClanAction) { actionType = action }, "Elsewhere");
        game.Settle();
        Assert.Equal(gems + gained, game.gm.GetResourceNum(Resource.Gems));
    }

    /// <summary>
    /// A prepared call stays in the shared call record without being sent. The timed reload and the
    /// back button use that record too, so neither may send the purchase by accident.
    /// </summary>
    [Fact]
    public void Reloading_and_going_back_never_repeat_a_purchase()
    {
        using var game = AtWar();
        game.Host.Clock.Now = ClanMoves.WarStart.AddSeconds(87);
        game.OpenClanMatch(round: 1);
        Assert.Equal("Battle: 6:32", game.TextOf("ClanTornaList4/Info/txtTime1"));
        var purchase = new ApiCallData(Api.SetServerUpdate) { value1 = 987654 };

        game.gm.Prepare(purchase, Sender.Shop);
        // The first request came from opening the match; the second is the reload that the match
        // makes by itself.
        game.RunUntil(() => game.Sent(Api.GetClanWarTournamentList).Count == 2, atMostSeconds: 5);
        game.Settle();
        game.gm.Prepare(purchase, Sender.Shop);
        game.Press(Key.Back);

        Assert.True(game.IsShown("ClanTornaList3"));
        // No matching body at all also passes. If the number does appear, it must be in a power
        // report, marked by 9003.
        Assert.All(game.Sent(Api.SetServerUpdate).Where(body => body.Contains("987654")), body => Assert.Contains("9003", body));
    }

    /// <summary>
    /// Jumps the host's clock by 8.5 minutes while the panel is open, as after a pause. The
    /// countdown must follow the clock, stop at 0:00 and withdraw the fight buttons.
    /// </summary>
    [Fact]
    public void The_match_keeps_to_the_clock_through_a_pause()
    {
        using var game = AtWar();
        game.OpenClanMatch(round: 1);

        game.Host.Clock.Now = ClanMoves.WarStart.AddMinutes(8.5);
        game.Run(4);

        Assert.Equal("Battle: 0:00", game.TextOf("ClanTornaList4/Info/txtTime1"));
        Assert.DoesNotContain(game.ClanRows("ClanTornaList4"), row => row.Find("BtnEnter").IsActive);
    }

    /// <summary>
    /// The alarm is checked from another page, since it has to reach a player who is not looking at
    /// the war.
    /// </summary>
    [Fact]
    public void The_alarm_calls_an_entered_clan_to_its_war()
    {
        using var game = AtWar();
        game.gm.mainCon.bottomMenu.ChangeMenu(Page.Stage);
        game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        game.World.Get<TopGame>().CheckNewRaidAndTorna();
        Assert.True(game.gm.bClanWarTime);

        game.gm.mainCon.OpenTab(Page.Clan, PageTab.ClanWar);
        game.Settle();
        Assert.True(game.ClanRows("ClanTornaList1")[0].Find("BtnRound").IsActiveInTree);
    }

    /// <summary>
    /// Both sessions use the leader's host, so what one does must reach the other through the
    /// server. The friend is declared second and is therefore disposed first.
    /// </summary>
    [Fact]
    public void Two_players_share_a_clan_and_its_chat()
    {
        using var leader = GameSession.AtLevel(20);
        using var friend = GameSession.AtLevel(20, server: leader.Host);
        leader.FoundClan("Bramblers");
        Apply(friend, "Bramblers");
        leader.GoToClan();
        leader.Tap($"{Card}/SubTab/SubTap1");
        // Other applicants may be waiting as well, so the row is chosen by the friend's nickname.
        var application = leader.ClanRows(Card)
            .Single(row => row.Find<Text>("TxtName").Literal.Contains(friend.gm.userInfo.nickname));
        leader.TapAndConfirm(application.Find("BtnJoinOk"));

        leader.Tap("ChatBg/BtnChat");
        leader.Tap("PopChat/BtnAll");
        leader.Type("PopChat/InputField", "Secret plan");
        leader.Tap("PopChat/BtnSend");
        friend.GoToClan();
        Assert.Equal(2, friend.ClanRows(Card).Count);
        friend.Tap("ChatBg/BtnChat");
        friend.Tap("PopChat/BtnAll");
        friend.RunUntil(() => friend.ShownTexts.Any(text => text.Contains("Secret plan")), atMostSeconds: 15);

        // Whoever is out of the clan speaks to the world, and the window must say so.
        leader.Tap("PopChat/BtnClose");
        // The first shown button is the one on the friend's row, as in the founder's test, so the
        // leader puts the friend out. The friend's window must notice this without any action
        // there.
        leader.TapAndConfirm(leader.FirstShown(Card, "BtnOutClan"));
        friend.RunUntil(() => friend.IsShown("PopChat/BtnAll"), atMostSeconds: 30);
    }

    /// <summary>
    /// Both places of the chosen pairing have empty names, so comparing names alone could take it
    /// for the match of a player without a clan name. The tap must neither leave the list nor send
    /// a request.
    /// </summary>
    [Fact]
    public void Without_a_clan_no_match_opens_not_even_one_between_empty_places()
    {
        using var game = GameSession.AtLevel(20);
        game.Host.Clock.Now = ClanMoves.WarStart;
        game.GoToClan(ClanMoves.ClanWar);
        game.Tap(game.FirstShown("ClanTornaList1", "BtnRound"));
        game.Tap(game.ClanRows("ClanTornaList2")[1].Find("BtnJoin"));
        var empty = game.ClanRows("ClanTornaList3")[0];
        Assert.Equal("", empty.Find<Text>("Info/Clan1/TxtName").Literal);

        game.Tap(empty.Find("Info"));

        Assert.True(game.IsShown("ClanTornaList3"));
        Assert.Empty(game.Sent(Api.GetClanWarTournamentList));
    }

    /// <summary>
    /// Rows are kept and filled again, so parts switched on for an earlier list must be switched
    /// off by the next.
    /// </summary>
    [Fact]
    public void Reused_rows_draw_only_the_newest_list()
    {
        using var game = AtWar();
        var wars = game.World.Get<ClanTornaList1>();
        var winner = new WarPlacing(1, 7, "Wyrmguard", 33, "RedBear", 0, "");
        WarListing War(WarState state, string mark) => new(
            1, "Clan War 1", state, mark, "", "0 / 8", false, [winner, .. Enumerable.Range(2, 2).Select(WarListing.NobodyAt)]);
        // The finished war with its winner comes first, so the waiting war has to replace the
        // winner's badge with the icon of its size.
        wars.ResetList(new() { commonList = [War(WarState.Finished, "").ToRow()] });
        wars.ResetList(new() { commonList = [War(WarState.Waiting, "8").ToRow()] });
        var row = game.ClanRows("ClanTornaList1")[0];
        Assert.Equal((true, false), (row.Find("BgIcon").IsActive, row.Find("Badge").IsActive));

        // The server never lists more than a clan can hold; the panel must not draw more either.
        game.OpenClanMatch(round: 1);
        // Fetches a real reply with the session's token, so that the panel gets valid round data
        // and only the enemies are invented.
        var client = new ApiClient(game.Host) { Token = game.gm.sToken };
        var reply = client.Send<TournamentList>(Api.GetClanWarTournamentList, new { tournamentSeq = game.gm.currentClanTourSeq });
        var foe = reply.userListInfo[0];
        reply.userListInfo = [.. Enumerable.Range(1, 31).Select(id => new TournamentUserInfo
        {
            userSeq = (9_000 + id).ToText(),
            nickName = $"Foe{id}",
            userLevel = foe.userLevel,
            charType = foe.charType,
            combatStatus = "0",
        })];
        game.World.Get<ClanTornaList4_2>().ResetListUser(reply);
        // 31 enemies were handed over, one more than the panel may draw.
        Assert.Equal(30, game.ClanRows("ClanTornaList4").Count);
    }

    /// <summary>
    /// The place is text here: "01" keeps its zero, although the colours treat such a place as a
    /// number.
    /// </summary>
    [Fact]
    public void A_war_ranking_writes_each_place_as_sent_before_the_clan_name()
    {
        using var game = AtWar();
        ShowWarRanking(game, "01||Wyrmguard|33|||RedBear|0|7", "2||Ashen|4|||Kim|0|8");
        Assert.Equal(["01 Wyrmguard", "2 Ashen"], game.ClanRows("ClanTornaList5").Select(row => row.Find<Text>("Rank").Literal));
    }

    /// <summary>
    /// The colour follows the written place and not the row's position: the second row is gold
    /// because it says 1, and the third is bronze. "02" counts as 2, while an empty place and 0
    /// stay plain.
    /// </summary>
    [Fact]
    public void A_war_rankings_places_wear_the_podiums_colours_that_they_write_and_ties_share_one()
    {
        using var game = AtWar();
        ShowWarRanking(game, [.. new[] { "1", "1", "3", "", "0", "02" }.Select((place, id) => $"{place}||Clan{id}|1|||Lead{id}|0|{id + 1}")]);

        var (gold, silver, bronze, plain) = (BorderOf(game, "rank1"), BorderOf(game, "rank2"), BorderOf(game, "rank3"), BorderOf(game, "row"));
        Assert.Equal([gold, gold, bronze, plain, plain, silver], game.ClanRows("ClanTornaList5").Select(row => row.Border));
    }

    /// <summary>
    /// The two podiums follow different rules. The ranking shows a step for a row even when its
    /// clan name is empty; the results hide a step whose place has no clan, even with a later one
    /// filled.
    /// </summary>
    [Fact]
    public void A_rankings_podium_stands_a_step_for_each_row_and_the_results_one_for_each_named_clan()
    {
        using var game = AtWar();
        ShowWarRanking(game, "1||Wyrmguard|33|||RedBear|0|7", "2|||4|||Kim|0|8");
        Assert.Equal([true, true, false], Steps(game.Find("ClanTornaList5/ListView/ScrollView/Viewport/Content/Podium")));

        var second = new WarPlacing(2, 8, "Ashen", 4, "Kim", 0);
        WarPlacing[] podium = [WarListing.NobodyAt(1), second, WarListing.NobodyAt(3)];
        var war = new WarListing(1, "Clan War 1", WarState.Finished, "8", "", "2 / 8", true, podium);
        game.GoToClan(ClanMoves.Results);
        game.World.Get<Sub84>().ResetList(new() { commonList = [war.ToRow()] });
        Assert.Equal([false, true, false], Steps(game.ClanRows("Sub_84")[0].Find("Podium")));

        static bool[] Steps(Node podium) =>
            [.. Enumerable.Range(1, 3).Select(place => podium.Find($"CharHeroRank{place}").IsActive)];
    }

    /// <summary>
    /// The row carries period, entrants, winner and speech in every case, so the state alone
    /// decides what is written. A finished war uses the entrants' label for the winner's speech,
    /// and a knocked-out one leaves both labels empty.
    /// </summary>
    [Theory]
    [InlineData(WarState.Waiting, "Time: 10:00 - 12:00", "Clans entered: 3 / 8")]
    [InlineData(WarState.Running, "Time: 10:00 - 12:00", "")]
    [InlineData(WarState.Finished, "Winner : Wyrmguard", "Onward!")]
    [InlineData(WarState.KnockedOut, "", "")]
    public void A_war_row_writes_its_period_entrants_and_winner_by_its_state(WarState state, string time, string joined)
    {
        using var game = AtWar();
        var winner = new WarPlacing(1, 7, "Wyrmguard", 33, "RedBear", 0, "Onward!");
        var war = new WarListing(
            1, "Clan War 1", state, "8", "10:00 - 12:00", "3 / 8", false, [winner, WarListing.NobodyAt(2), WarListing.NobodyAt(3)]);
        game.World.Get<ClanTornaList1>().ResetList(new() { commonList = [war.ToRow()] });
        var row = game.ClanRows("ClanTornaList1")[0];
        Assert.Equal((time, joined), (row.Find<Text>("txtTime").Literal, row.Find<Text>("txtJoinUser").Literal));
    }

    /// <summary>
    /// State 0 offers the fight, 1 and 2 give a reason instead, and an empty or unknown state shows
    /// neither.
    /// </summary>
    [Theory]
    [InlineData("0", true, false, "")]
    [InlineData("1", false, true, "In Battle")]
    [InlineData("2", false, true, "Battle Done")]
    [InlineData("", false, false, "")]
    [InlineData("7", false, false, "")]
    public void An_enemy_member_offers_a_fight_or_says_why_not_by_its_fight_state(
        string combatStatus, bool offersFight, bool saysWhyNot, string why)
    {
        using var game = AtWar();
        game.OpenClanMatch(round: 1);
        var client = new ApiClient(game.Host) { Token = game.gm.sToken };
        var reply = client.Send<TournamentList>(Api.GetClanWarTournamentList, new { tournamentSeq = game.gm.currentClanTourSeq });
        reply.userListInfo = [reply.userListInfo[0]];
        reply.userListInfo[0].combatStatus = combatStatus;

        game.World.Get<ClanTornaList4_2>().ResetListUser(reply);

        var row = game.ClanRows("ClanTornaList4")[0];
        Assert.Equal((offersFight, saysWhyNot), (row.Find("BtnEnter").IsActive, row.Find("Ing").IsActive));
        // The reason is compared only while its label is shown, as a hidden label's text does not
        // matter to the player.
        if (saysWhyNot) Assert.Equal(why, row.Find<Text>("Ing/Text").Value);
    }

    /// <summary>
    /// The entry field is compared as text: only "0" offers to join and only "1" means entered.
    /// "01" is neither, so it gets no button and the suffix for not entered.
    /// </summary>
    [Theory]
    [InlineData("0", true, ClanWarText.NotEntered)]
    [InlineData("1", false, ClanWarText.Entered)]
    [InlineData("", false, ClanWarText.NotEntered)]
    [InlineData("2", false, ClanWarText.NotEntered)]
    [InlineData("01", false, ClanWarText.NotEntered)]
    public void A_recruiting_war_offers_to_join_only_when_it_says_the_clan_is_out(string entry, bool offersJoin, ClanWarText suffix)
    {
        // AtWar leaves the entered flag set, so the cases expecting false prove that the list
        // clears it.
        using var game = AtWar();
        var fields = new WarListing(1, "Clan War 1", WarState.Waiting, "8", "10:00 - 12:00", "3 / 8", false,
            [WarListing.NobodyAt(1), WarListing.NobodyAt(2), WarListing.NobodyAt(3)]).ToRow().data.Split('|');
        // The listing holds its entry as a boolean and cannot express values such as "01", so
        // field 15 is replaced in the written row.
        fields[15] = entry;

        game.World.Get<ClanTornaList1>().ResetList(new() { commonList = [new() { data = string.Join('|', fields) }] });

        var row = game.ClanRows("ClanTornaList1")[0];
        Assert.Equal((offersJoin, "Clan War 1" + game.gm.Text(suffix), suffix == ClanWarText.Entered),
            (row.Find("BtnJoin").IsActive, row.Find<Text>("txtTitle").Value, game.gm.isMyClanExistClanWar));
    }

    /// <summary>
    /// The first number of the round time is the battle's minutes and the second the rest's. With
    /// 3_2 the battle ends at 180 seconds: a match joined at 100 reloads 86 seconds later, at 186,
    /// early in the rest.
    /// </summary>
    [Theory]
    [InlineData("3_2", 100, 86)] // the battle's points are behind: five seconds into the rest
    [InlineData("3_2", 190, 3)] // twelve seconds into the rest
    [InlineData("1_1", 55, 11)] // a battle of one minute has no point at 60: the rest's own come first
    [InlineData("1_1", 85, 37)] // nor one at 90: the next is three seconds after the round
    public void The_match_reloads_at_its_phases_own_points(string roundTime, int secondsIn, double reloadAfter)
    {
        using var game = AtWar();
        game.OpenClanMatch(round: 1);
        game.Settle();
        var client = new ApiClient(game.Host) { Token = game.gm.sToken };
        var reply = client.Send<TournamentList>(Api.GetClanWarTournamentList, new { tournamentSeq = game.gm.currentClanTourSeq });
        reply.roundTime = roundTime;
        reply.listInfo[0].currentRound = "1";
        reply.listInfo[0].totalRound = "3";
        // Moves the first round's start into the past, which puts the match the wanted number of
        // seconds into its round without touching the clock.
        reply.listInfo[0].startDate = Dates.Write(game.Host.Clock.Now.AddSeconds(-secondsIn));
        // Counted before the panel gets the reply, because its timer starts from there; the next
        // request beyond this count is the reload.
        var sent = game.Sent(Api.GetClanWarTournamentList).Count;
        var began = game.World.Time;

        game.World.Get<ClanTornaList4_2>().ResetListUser(reply);
        game.RunUntil(() => game.Sent(Api.GetClanWarTournamentList).Count > sent, atMostSeconds: 120);

        Assert.InRange(game.World.Time - began, reloadAfter - 0.05, reloadAfter + 0.05);
    }

    /// <summary>
    /// In these cases the line lights only for a named winner of a finished match, while the arrow
    /// lights for a named side of a finished match, won or lost. A nameless side can still show a
    /// loss, but never a win.
    /// </summary>
    [Theory]
    [InlineData("Wyrmguard", WarState.Finished, Outcome.Won, "<color=#00FF05>Win</color>", "4W", true, true)]
    [InlineData("Wyrmguard", WarState.Finished, Outcome.Lost, "<color=#FF3300>Lose</color>", "1W", false, true)]
    [InlineData("Wyrmguard", WarState.KnockedOut, Outcome.Lost, "<color=#FF3300>Lose</color>", "1W", false, false)]
    [InlineData("Wyrmguard", WarState.Running, Outcome.Won, "", "2W", false, false)]
    [InlineData("Wyrmguard", WarState.Waiting, Outcome.Open, "", "0W", false, false)]
    [InlineData("Wyrmguard", WarState.Running, Outcome.Open, "", "03W", false, false)]
    [InlineData("Wyrmguard", WarState.Any, Outcome.Won, "", "", false, false)]
    [InlineData("", WarState.Finished, Outcome.Lost, "<color=#FF3300>Lose</color>", "0W", false, false)]
    [InlineData("", WarState.Finished, Outcome.Won, "", "3W", false, false)]
    public void A_match_side_writes_its_verdict_score_and_line_by_its_state(
        string name, WarState state, Outcome outcome, string verdict, string score, bool isLineLit, bool isArrowLit)
    {
        using var game = AtWar();
        // The wins are the expected score without its final W, so "03W" sends "03". Where no score
        // is expected, 5 is sent, so there is a number to hide.
        var wins = score == "" ? "5" : score[..^1];
        game.GoToClan(ClanMoves.ClanWar);
        game.Tap(game.FirstShown("ClanTornaList1", "BtnRound"));
        game.Tap(game.ClanRows("ClanTornaList2")[0].Find("BtnJoin"));
        var first = new WarSide(41, WarState.Running, Outcome.Open, "Bramblers", 3, 0);
        // The first side is fixed; the side under test goes second and is drawn as Clan2.
        game.World.Get<ClanTornaList3>().ResetList(new() { commonList = [first.ToRow(), new WarSide(41, state, outcome, name, 0, wins).ToRow()] });
        var side = game.ClanRows("ClanTornaList3")[0].Find("Info/Clan2");

        var lit = new Color(0, 255, 250);
        Assert.Equal((verdict, score), (side.Find<Text>("TxtWin").Value, side.Find<Text>("TxtWinScore").Value));
        Assert.All(side.Find("Line").Children, stroke => Assert.Equal(isLineLit, stroke.Background == lit));
        Assert.Equal(isArrowLit, game.ClanRows("ClanTornaList3")[0].Find("Info/imgArrow").Background == lit);
    }

    /// <summary>
    /// Fields are state at 1, time at 2, round number at 3 and size at 4. An unknown state such as
    /// 9 reads as waiting, and a missing time leaves only the word before it.
    /// </summary>
    [Fact]
    public void A_round_row_writes_its_number_as_sent_its_state_its_time_and_the_clans_left_in_it()
    {
        using var game = AtWar();
        game.GoToClan(ClanMoves.ClanWar);
        game.Tap(game.FirstShown("ClanTornaList1", "BtnRound"));
        string Word(ClanRoundText text) => game.gm.Text(text);
        (string Row, string Title, string Time, string Clans)[] expected =
        [
            ("7|2|12:00|03|[VS8]", $"03 Round - {Word(ClanRoundText.Running)}", $"{Word(ClanRoundText.Time)}12:00", "8"),
            ("7|4|12:10|1|[VS4]VS2]", $"1 Round - {Word(ClanRoundText.Finished)}", $"{Word(ClanRoundText.Time)}12:10", "4"),
            ("7|1|12:20|2|VS16", $"2 Round - {Word(ClanRoundText.Waiting)}", $"{Word(ClanRoundText.Time)}12:20", "16"),
            ("7|9||4|[16]", $"4 Round - {Word(ClanRoundText.Waiting)}", Word(ClanRoundText.Time), ""),
        ];
        // The size is the number after the first VS, up to a bracket or the end: "[VS4]VS2]" gives
        // 4 and "VS16" gives 16, while "[16]" has no VS and gives nothing.
        game.World.Get<ClanTornaList2>().ResetList(new() { data = "War", commonList = [.. expected.Select(row => new ClanWarData { data = row.Row })] });

        // The input row is part of the compared tuple, so a failure shows which row was drawn
        // wrongly.
        Assert.Equal(expected, expected.Select((row, index) =>
        {
            var shown = game.ClanRows("ClanTornaList2")[index];
            return (row.Row, shown.Find<Text>("txtTitle").Value, shown.Find<Text>("txtTime").Value, shown.Find<Text>("BgIcon/txtType").Value);
        }));
    }

    /// <summary>
    /// Gives a session whose new clan has entered the first war, with the clock at the war's start.
    /// The caller owns the session and must dispose of it.
    /// </summary>
    private static GameSession AtWar()
    {
        var game = GameSession.AtLevel(20);
        game.FoundClan("Bramblers");
        game.GoToClan(ClanMoves.ClanWar);
        game.Tap(game.FirstShown("ClanTornaList1", "BtnJoin"));
        Assert.True(game.gm.isMyClanExistfromClanList && game.gm.isMyClanExistClanWar);
        var power = game.gm.GetAbsoluteAbil(Side.Own, Team.Arena).Total / 2;
        Assert.Contains($"\"{power}_{power}\"", game.Sent(Api.SetServerUpdate)[^1]);
        // Set last, because the clan has to join while the war is still recruiting.
        game.Host.Clock.Now = ClanMoves.WarStart;
        return game;
    }

    /// <summary>
    /// FightBy wants a path and not a node, so the path is rebuilt from the name of the row that
    /// holds the button.
    /// </summary>
    private static string PathOf(Node button) =>
        $"ClanTornaList4/ListView/ScrollView/Viewport/Content/{button.Parent!.Name}/BtnEnter";

    /// <summary>
    /// Names in the order in which the panel draws its rows, so that tests can check sorting by
    /// index.
    /// </summary>
    private static List<string> Names(GameSession game, string panel) =>
        game.ClanRows(panel).ConvertAll(row => row.Find<Text>("TxtName").Literal);

    /// <summary>
    /// Applies to a clan through its card. Whether the player then belongs to it depends on the
    /// clan: a rival takes the player in by itself, while a player's clan needs its leader to
    /// accept.
    /// </summary>
    private static void Apply(GameSession game, string clan)
    {
        game.OpenClanCard(clan);
        game.Tap("PopClanInfo/Bg/BtnJoin");
        Assert.Equal("Your application has been sent.", game.Alert);
        // Back closes only the alert. The card stays open, now without its join button, and is
        // closed separately.
        game.Press(Key.Back);
        Assert.False(game.IsShown("PopClanInfo/Bg/BtnJoin"));
        game.Tap("PopClanInfo/Bg/BtnClose");
    }

    /// <summary>
    /// Opens the requests tab first, since the buttons are shown on its rows, then decides on the
    /// first request there.
    /// </summary>
    private static void Decide(GameSession game, string button)
    {
        game.Tap($"{Card}/SubTab/SubTap1");
        game.TapAndConfirm(game.FirstShown(Card, button));
    }

    /// <summary>Opens the clan war's ranking on these rows, each as the list writes it.</summary>
    private static void ShowWarRanking(GameSession game, params string[] rows)
    {
        // Goes straight to the panel without the server. In a row, field 0 is the place, 1 the
        // speech, 2 the clan and 6 the leader.
        game.World.Get<ClanTornaList1>().ShowClanWarRank(new()
        {
            data = "Clan War 1",
            commonList = [.. rows.Select(row => new ClanWarData { data = row })],
        });
        // Lets the page finish drawing, so callers can read the rows at once.
        game.Settle();
    }

    /// <summary>The border that a style of the theme gives a row.</summary>
    private static Color BorderOf(GameSession game, string style)
    {
        var probe = game.World.Root.Add(new Node());
        probe.SetStyle(style);
        probe.Destroy();
        return probe.Border;
    }
}
