/*
 * Drives the ranking board, the profile popup, the player's own tab, the avatar picker and the
 * referral popup by taps, and compares what they show and send. Data comes either from players
 * read or edited through Host.Server.Edit, or from a made-up reply handed to game.Answer before
 * the tap or call that asks for it. Opening something through gm is followed by game.Settle before
 * the screen is read. The viewed player's record arrives in gm.userInfoT, which some tests copy,
 * change and serve as the next reply.
 */
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Tests;

public sealed class ProfileTests : IDisposable
{
    private const string Board = "RankPop/RankPop", Profile = "UserInfoPop/Info";

    /// <summary>
    /// xUnit makes a new instance for every test case, so no case sees another's session. The level
    /// matters to the expected texts, such as Lv.19 on the own tab.
    /// </summary>
    private readonly GameSession game = GameSession.AtLevel(19);

    private GameManager gm => game.gm;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_ranking_lists_its_leaders_and_a_person_climbs_among_the_rivals()
    {
        // Only the prison wins are raised, so the same player is 10,000+ on the ladder and first
        // on the prison tab.
        game.Edit(player => player.AsContender().Add(Feat.PrisonWins, 1_000_000));
        game.Tap("TopMenu/BtnRank");
        Assert.Equal(("My rank 10,000+", 100), (game.TextOf($"{Board}/MyRank2"), Rows()));

        game.Tap($"{Board}/Taps/Tap2");
        Assert.Equal(("My rank 1", 300), (game.TextOf($"{Board}/MyRank2"), Rows()));
        // The prison rows write their counts as they stand; only the ladder groups them.
        Assert.Equal("1000000 Won / 0 Lost", game.TextOf($"{Board}/ListView/Viewport/Content/Row1/Detail"));
        Assert.Equal($"Lv.{gm.userInfo.userLevel}  {gm.userInfo.nickname}", game.TextOf($"{Board}/ListView/Viewport/Content/Row1/Name"));
        // This is the player's own profile, reached from the podium: the sender is still the
        // board, and Actions stays hidden.
        game.Tap("Podium/CharHeroRank1/Hero");
        Assert.Equal("Pop_Rank", gm.callApi.apiCallData.senderName);
        Assert.Contains("Prison rank: 1", game.ShownTexts);
        Assert.False(game.IsShown($"{Profile}/Actions"));
        game.Tap($"{Profile}/BtnClose");

        // Row 7 of a list must open a profile that gives rank 7 in that tab's line. The ladder
        // comes last, so the portrait step below works on its rows.
        foreach (var (tab, line) in new[] { (3, "Devil Tower rank: 7"), (4, "Tournament rank: 7"), (1, "Ladder rank: 7") })
        {
            game.Tap($"{Board}/Taps/Tap{tab}");
            game.Tap($"{Board}/ListView/Viewport/Content/Row7");
            Assert.Contains(line, game.ShownTexts);
            Assert.False(game.IsShown($"{Profile}/BtnBattle"));
            game.Tap($"{Profile}/BtnClose");
        }

        // A row's portrait asks as the row does.
        game.Tap($"{Board}/ListView/Viewport/Content/Row2/BgHero");
        // The sender name may be left over from the rows tapped before, so it is the shown profile
        // that proves the portrait answered.
        Assert.Equal((true, "Pop_Rank"), (game.IsShown(Profile), gm.callApi.apiCallData.senderName));

        int Rows() => game.Find($"{Board}/ListView/Viewport/Content").Children.Count(row => row.IsActive);
    }

    /// <summary>
    /// The scores are the pieces after the level: three for the ladder, two for the prison and the
    /// tournament, one for the tower. Leading zeros in 030 and 01234 must survive, so those texts
    /// are written as they came, while 1234 becomes 1,234 where the tab groups it.
    /// </summary>
    [Theory]
    [InlineData(1, "1234|5678|9012", "1,234", "5,678 Won / 9,012 Lost")]
    [InlineData(2, "1234|56789", "", "1234 Won / 56789 Lost")]
    [InlineData(3, "1234", "1,234F", "")]
    [InlineData(4, "01234|56789", "", "01234 Won / 56789 Lost")]
    public void A_ranking_row_writes_the_numbers_of_its_kind(int tab, string scores, string score, string detail)
    {
        // Row 4 becomes 4000|4||Bo|030| and the scores. Its first piece differs from its place in
        // the list, so the test can tell which one is shown as the rank.
        var rows = Enumerable.Range(1, 4).Select(rank => new GlobalDefineData { data = $"{rank * 1000}|{rank}||Bo|030|{scores}" });
        var reply = new HttpReply(200, Wire.Write(new CommonListData { value1 = 1, data = $"9|1||Me|19|{scores}", commonList = [.. rows] }));
        // The button itself asks for the ladder, so for tab 1 the answer must be waiting before
        // that tap. For the others the board opens first, and the answer is set afterwards so that
        // the tab's request gets it.
        if (tab > 1) game.Tap("TopMenu/BtnRank");
        game.Answer(Api.GetCommonList, reply);
        game.Tap(tab > 1 ? $"{Board}/Taps/Tap{tab}" : "TopMenu/BtnRank");

        const string Row = $"{Board}/ListView/Viewport/Content/Row4";
        Assert.Equal(("4,000 ", "Lv.030  Bo", score, detail),
            (game.TextOf($"{Row}/Rank"), game.TextOf($"{Row}/Name"), game.TextOf($"{Row}/Score"), game.TextOf($"{Row}/Detail")));
    }

    /// <summary>
    /// An empty own line makes the board fall back on the player's own figures set below: 1,234
    /// points on tab 1, 77 and 88 on tab 2, 12F on tab 3, nothing on tab 4. A line that is present
    /// but short or not numeric is not replaced by them and counts as 0.
    /// </summary>
    [Theory]
    [InlineData(1, "", "1,234", "5,678 Won / 9,012 Lost")]
    [InlineData(2, "", "", "77 Won / 88 Lost")]
    [InlineData(3, "", "12F", "")]
    [InlineData(4, "", "", "")]
    [InlineData(1, "9|1", "0", "0 Won / 0 Lost")]
    [InlineData(2, "x|y|z|Me|q|many|few", "", "0 Won / 0 Lost")]
    public void A_ranking_without_a_readable_own_line_still_draws(int tab, string ownLine, string score, string detail)
    {
        var user = gm.userInfo;
        (user.combatLadderPoint, user.combatTotalWin, user.combatTotalLose) = ("1234", "5678", "9012");
        (user.slaveTotalWin, user.slaveTotalLose, user.towerTryLevel) = ("77", "88", "12");
        // One whole row, one cut after two pieces and one with letters for numbers; all three must
        // be drawn. The rank shown comes from value1, not from the own line.
        string[] rows = ["1|2||Bo|30|5|6|7", "2|3", "a|b|c|Al|d|e"];
        var reply = new CommonListData { value1 = 3, data = ownLine, commonList = [.. rows.Select(row => new GlobalDefineData { data = row })] };
        if (tab > 1) game.Tap("TopMenu/BtnRank");
        game.Answer(Api.GetCommonList, new HttpReply(200, Wire.Write(reply)));
        game.Tap(tab > 1 ? $"{Board}/Taps/Tap{tab}" : "TopMenu/BtnRank");

        Assert.Equal(("My rank 3", score, detail, 3),
            (game.TextOf($"{Board}/MyRank2"), game.TextOf($"{Board}/MyPoint"), game.TextOf($"{Board}/MyWinLose"),
                game.Find($"{Board}/ListView/Viewport/Content").Children.Count(row => row.IsActive)));
    }

    [Fact]
    public void A_rivals_profile_shows_its_team_and_takes_one_helper_point_and_a_report()
    {
        // The pattern always matches and only names the rival inside the expression. The points
        // are read before the taps, as the base for exactly one more.
        var (id, power, points) = game.Host.Server.Edit(realm =>
            realm.Population.RivalAt(900) is var rival ? (rival.Id, rival.Power(), rival[Feat.HelperPoints]) : default);
        gm.OpenProfile(id);
        game.Settle();
        game.Tap($"{Profile}/SubTap/Tap2");
        Assert.Equal(power.Grouped(), game.TextOf($"{Profile}/AbilTxt"));
        game.Tap($"{Profile}/HeroList/Btn_5");
        game.Tap($"{Profile}/SetItem/WearItem/List_1");
        Assert.Equal(gm.partyHeroListT[4].charSeq.ToText(), game.World.Find<ItemCell>("PopupItemInfo/Item").Item?.charSeq);
        game.Press(Key.Back);

        // The second tap is refused with an alert and adds nothing. Back closes the alert before
        // the next tap.
        game.Tap($"{Profile}/Actions/BtnHelper");
        game.Tap($"{Profile}/Actions/BtnHelper");
        Assert.Equal($"Helper points: {points + 1}", game.TextOf($"{Profile}/HelperTxt"));
        Assert.Equal("You have already done that.", game.Alert);
        game.Press(Key.Back);

        game.Tap($"{Profile}/Actions/BtnReport");
        game.Type("PopBlockReport/Reason", "Too \"good\"");
        game.Tap("PopBlockReport/BtnOk");
        Assert.False(game.IsShown("PopBlockReport"));
        Assert.Equal((id, "Too \"good\""),
            game.Host.Server.Edit(realm => realm.Db.One<(int, string)>($"SELECT contender_id, reason FROM reports")));
    }

    [Fact]
    public void A_report_sends_its_reason_and_a_block_leaves_the_last_text_of_the_record_alone()
    {
        var id = game.Host.Server.Edit(realm => realm.Population.RivalAt(900).Id);
        gm.OpenProfile(id);
        game.Settle();
        // Leaves a text in the request record, which later requests inherit where they set no
        // value5. The block therefore sends it along, while the report writes its own reason over
        // it. The block must come first, or it would carry the report's text.
        gm.Prepare(new() { value5 = "earlier" });

        game.Tap($"{Profile}/Actions/BtnBlock");
        game.Tap("PopBlockReport/BtnOk");
        game.Tap($"{Profile}/Actions/BtnReport");
        game.Type("PopBlockReport/Reason", "rude");
        game.Tap("PopBlockReport/BtnOk");

        Assert.Equal(
            [
                $$"""{"actionType":9005,"value1":{{id}},"value2":0,"value3":0,"value4":0,"value5":"earlier","value6":""}""",
                $$"""{"actionType":9004,"value1":{{id}},"value2":0,"value3":0,"value4":0,"value5":"rude","value6":""}""",
            ],
            game.Sent(Api.SetServerUpdate).TakeLast(2));
    }

    /// <summary>
    /// The steps build on each other: a question opened by one is answered by the next, and a
    /// second tap on a team or hero already chosen makes no click.
    /// </summary>
    [Fact]
    public void A_profile_clicks_for_its_choices_and_answers_but_not_for_a_helper_point_or_the_block_and_report_questions()
    {
        var id = game.Host.Server.Edit(realm => realm.Population.RivalAt(900).Id);
        gm.OpenProfile(id);
        game.Settle();

        (string Tap, int Clicks)[] cases =
        [
            ($"{Profile}/Actions/BtnHelper", 0),
            ($"{Profile}/Actions/BtnBlock", 0),
            ("PopBlockReport/BtnClose", 1),
            ($"{Profile}/Actions/BtnReport", 0),
            ("PopBlockReport/BtnOk", 1),
            ($"{Profile}/SubTap/Tap2", 1),
            ($"{Profile}/SubTap/Tap2", 0),
            ($"{Profile}/HeroList/Btn_2", 1),
            ($"{Profile}/HeroList/Btn_2", 0),
            ($"{Profile}/BtnClose", 1),
        ];
        // Select is lazy, so the taps run in the order of the cases while Assert.Equal walks the
        // sequence. Clearing the effects first limits the count to one tap, and returning the path
        // lets a mismatch name its step.
        Assert.Equal(cases, cases.Select(step =>
        {
            game.Audio.Effects.Clear();
            game.Tap(step.Tap);
            return (step.Tap, game.Audio.Effects.Count(effect => effect.EndsWith("/Btn", StringComparison.Ordinal)));
        }));
    }

    [Fact]
    public void A_helper_point_given_rewrites_the_count_but_leaves_the_clover_until_the_profile_is_drawn_again()
    {
        var id = game.Host.Server.Edit(realm =>
        {
            var rival = realm.Population.RivalAt(901);
            // Add takes a difference, so this lands on 29 whatever the rival had. One point more
            // makes 30: the clover is missing when the profile is drawn at 29 and present at 30.
            rival.Add(Feat.HelperPoints, 29 - rival[Feat.HelperPoints]);
            return rival.Id;
        });
        gm.OpenProfile(id);
        game.Settle();
        game.Tap($"{Profile}/Actions/BtnHelper");
        Assert.Equal(("Helper points: 30", false), (game.TextOf($"{Profile}/HelperTxt"), game.IsShown($"{Profile}/Clover")));

        // Another team draws the whole profile again, from the reply that the helper point brought.
        game.Tap($"{Profile}/SubTap/Tap2");
        Assert.True(game.IsShown($"{Profile}/Clover"));

        game.Tap($"{Profile}/SubTap/Tap1");
        gm.OpenProfile(id);
        game.Settle();
        Assert.True(game.IsShown($"{Profile}/Clover"));
    }

    [Fact]
    public void A_profile_writes_its_figures_in_the_form_of_each_line()
    {
        var id = game.Host.Server.Edit(realm => realm.Population.RivalAt(900).Id);
        gm.OpenProfile(id);
        game.Settle();
        // Starting from the reply already received keeps the fields not under test filled. The
        // second OpenProfile below is the call that takes the changed one.
        var viewed = Wire.Copy(gm.userInfoT);
        (viewed.combatLadderPoint, viewed.combatTotalWin, viewed.combatTotalLose) = ("12345", "1234", "5678");
        (viewed.etcInfo, viewed.ranking) = (new ProfileFacts(300, 2, "<b>Ducks</b>", 3, 1500).ToString(), "1234|5|6|7");
        game.Answer(Api.GetUserInfoTarget, new HttpReply(200, Wire.Write(viewed)));
        gm.OpenProfile(id);
        game.Settle();

        (string Label, string Shown)[] expected =
        [
            ("TitleTxt", $"Lv.{viewed.userLevel}"),
            ("HelperTxt", "Helper points:<color=#FFE16B> 1,500</color>"),
            ("LadderTxt", "Ladder points:<color=#FFE16B> 12,345</color>"),
            ("WonLoseTxt", "Record: 1,234 won, 5,678 lost"),
            ("ClanInfo/ClanTxt", $"<color=#FFE16B>{Markup.Literal("<b>Ducks</b>")}</color>"),
        ];
        // Reads the raw value with its colour tags, which TextOf leaves out. The clan name has
        // tags of its own, so it is expected as Markup.Literal writes it.
        Assert.Equal(expected, expected.Select(line => (line.Label, game.World.Find<Text>($"{Profile}/{line.Label}").Value)));
        Assert.Contains("Ladder rank: 1,234", game.ShownTexts);
        Assert.Contains("Record: 1,234 won, 5,678 lost", game.ShownTexts);
    }

    /// <summary>
    /// Beating a rival of level 25 pays 25 * 900 + 500 = 23,000 experience, the figure on the
    /// button, and one medal. If the own side falls nothing is paid, but the 270 meat is spent all
    /// the same.
    /// </summary>
    [Theory]
    [InlineData(Side.Other, 25 * 900 + 500, 1)]
    [InlineData(Side.Own, 0, 0)]
    public void A_challenge_from_the_map_costs_meat_and_a_win_pays_what_it_showed(Side fallen, int experience, int medals)
    {
        MeetOnTheMap(level: 70);
        Assert.False(game.IsShown($"{Profile}/BtnBattle"));
        MeetOnTheMap(level: 25);
        Assert.Equal(("23,000", "270"),
            (game.TextOf($"{Profile}/BtnBattle/Exp/Num"), game.TextOf($"{Profile}/BtnBattle/Meat/Num")));

        var before = Holdings();
        game.Tap($"{Profile}/BtnBattle");
        game.EndCombat(fallen);
        Assert.Equal((before.Experience + experience, before.Meat - 270, before.Medals + medals), Holdings());
        game.LeaveResult();

        void MeetOnTheMap(int level)
        {
            var rival = game.Host.Server.Edit(realm => realm.Population.RivalsOfLevel(level, level, 1)[0].Id);
            gm.OpenProfile(rival, Sender.TowerMap);
            game.Settle();
        }

        (int Experience, int Meat, int Medals) Holdings() =>
            (gm.userInfo.userExp.ToInt(), gm.GetResourceNum(Resource.Meat), gm.GetResourceNum(Resource.HonorMedal));
    }

    [Fact]
    public void A_challenge_is_offered_only_while_the_last_request_came_from_the_map()
    {
        var rival = game.Host.Server.Edit(realm => realm.Population.RivalsOfLevel(25, 25, 1)[0].Id);
        gm.OpenProfile(rival, Sender.TowerMap);
        game.Settle();
        // The helper point is a newer request, but its answer rewrites only the count, so the
        // button stays. Choosing a team draws the whole profile again, and by then the last
        // request is not the map's.
        game.Tap($"{Profile}/Actions/BtnHelper");
        Assert.True(game.IsShown($"{Profile}/BtnBattle"));

        game.Tap($"{Profile}/SubTap/Tap2");
        Assert.False(game.IsShown($"{Profile}/BtnBattle"));
    }

    // A short record of facts, with only its two counters, is read as far as it goes; a fourth crafting count is not listed.
    [Fact]
    public void The_own_tab_lists_its_record_in_order_and_sums_each_class_runes()
    {
        OpenOwnTab();
        var own = Wire.Copy(gm.userInfoT);
        (own.combatLadderPoint, own.combatTotalWin, own.combatTotalLose) = ("12345", "1234", "5678");
        (own.ranking, own.towerTotalClear, own.mineCurLevel, own.etcInfo, own.itemMade) =
            ("1234|5|6|7", "2345", "12", "0|120|3", "4|5|6|7");
        // 30 + 40 gives the Warrior's 70, and 1 + 1 the Mage's 2. The second 1 is the last piece,
        // so the sum must run to the end of the text.
        own.runeInfo =
        [
            new() { charJob = 1, runeValue = "30|40|0|0|0|0|0|0|0|0|0|0|0" },
            new() { charJob = 3, runeValue = "1|0|0|0|0|0|0|0|0|0|0|0|1" },
        ];
        game.Answer(Api.GetUserInfoTarget, new HttpReply(200, Wire.Write(own)));
        // Leaving the tab and coming back makes it ask again, and that request takes the answer.
        game.Tap("TobMenu/Btn_1");
        game.Tap("TobMenu/Btn_4");

        string[] record =
        [
            "Ladder rank: 1,234", "Record: 1,234 won, 5,678 lost", "Devil Tower rank: 5", "Devil floors cleared: 2,345",
            "Prison rank: 6", "Overall rank: 1,234", "Tournament rank: 7", "Mine depth: 12", "Stage reached: 120",
            "Friends referred: 3", "Epic items crafted: 4", "Legendary items crafted: 5", "Mythic items crafted: 6",
            "Warrior rune levels: 70", "Hunter rune levels: 0", "Mage rune levels: 2", "Rogue rune levels: 0",
            "Priest rune levels: 0",
        ];
        Assert.Equal(record, Driver.Shown(game.Find("Panel_4/Info/Record")).Where(node => node.Name == "Txt")
            .Select(text => text.Get<Text>().Value));
        Assert.Equal("Ladder points: <color=#FFE16B>12,345</color>", game.World.Find<Text>("Panel_4/Info/Txt4").Value);
    }

    // A record shorter than the tab reads, or with empty pieces, lists what it lacks as 0; a class with an empty rune
    // text sums to 0, one with a gap sums what is there.
    [Fact]
    public void A_short_record_lists_what_it_lacks_as_0()
    {
        OpenOwnTab();
        var own = Wire.Copy(gm.userInfoT);
        (own.combatTotalWin, own.combatTotalLose, own.towerTotalClear, own.mineCurLevel) = ("1", "2", "3", "4");
        (own.ranking, own.etcInfo, own.itemMade) = ("1234|5", "0||3", "");
        // Gaps do not shift what follows them: 0||3 above still gives 3 friends referred, and 1||2
        // here sums to 3.
        own.runeInfo = [new() { charJob = 2, runeValue = "" }, new() { charJob = 3, runeValue = "1||2" }];
        game.Answer(Api.GetUserInfoTarget, new HttpReply(200, Wire.Write(own)));
        game.Tap("TobMenu/Btn_1");
        game.Tap("TobMenu/Btn_4");

        string[] record =
        [
            "Ladder rank: 1,234", "Record: 1 won, 2 lost", "Devil Tower rank: 5", "Devil floors cleared: 3", "Prison rank: 0",
            "Overall rank: 1,234", "Tournament rank: 0", "Mine depth: 4", "Stage reached: 0", "Friends referred: 3",
            "Epic items crafted: 0", "Legendary items crafted: 0", "Mythic items crafted: 0", "Warrior rune levels: 0",
            "Hunter rune levels: 0", "Mage rune levels: 3", "Rogue rune levels: 0", "Priest rune levels: 0",
        ];
        Assert.Equal(record, Driver.Shown(game.Find("Panel_4/Info/Record")).Where(node => node.Name == "Txt")
            .Select(text => text.Get<Text>().Value));
    }

    [Fact]
    public void The_own_tab_changes_the_avatar_to_one_that_the_level_has_opened()
    {
        OpenOwnTab();
        Assert.Equal($"Lv.19 {gm.userInfo.nickname}", game.TextOf("Panel_4/InfoLevel/Name/NameTxt"));
        game.Tap("Panel_4/InfoLevel/BtnChangeChar");
        game.Tap("PopRepreCharSet/ListView/Viewport/Content/Row14/BtnGet");
        Assert.Equal("Your level is too low for this avatar.", game.Alert);
        game.Press(Key.Back);

        game.Tap("PopRepreCharSet/ListView/Viewport/Content/Row13/BtnGet");
        Assert.Equal("In use", game.TextOf("PopRepreCharSet/ListView/Viewport/Content/Row13/BtnGet/Text"));
        // The restarted session must get the choice from the server, which shows that it was
        // stored and not only drawn.
        Assert.Equal("10103", game.Restart().gm.userInfo.representChar);
    }

    [Fact]
    public void An_avatar_that_no_row_shows_leaves_the_first_row_taken_for_the_one_in_use()
    {
        OpenOwnTab();
        // No row matches this value, so row 1 counts as in use and tapping it sends no request,
        // while row 2 can be chosen as usual.
        gm.userInfo.representChar = "0";
        game.Tap("Panel_4/InfoLevel/BtnChangeChar");
        game.Tap("PopRepreCharSet/ListView/Viewport/Content/Row1/BtnGet");
        Assert.Empty(game.Sent(Api.SetCharacter));

        game.Tap("PopRepreCharSet/ListView/Viewport/Content/Row2/BtnGet");
        Assert.Equal(("2", "In use"), (gm.userInfo.representChar, game.TextOf("PopRepreCharSet/ListView/Viewport/Content/Row2/BtnGet/Text")));
    }

    [Fact]
    public void A_named_referrer_claims_gems_by_mail_for_every_ten_levels_of_the_friend()
    {
        using var referrer = GameSession.AtLevel(1, server: game.Host);
        OpenOwnTab();
        game.Tap("Panel_4/InfoLevel/BtnRecommand");
        // Typed in capitals, so the lookup has to disregard case.
        game.Type("PopRecommand/InputPanel/InputField", referrer.gm.userInfo.nickname.ToUpperInvariant());
        game.Tap("PopRecommand/InputPanel/BtnOk");
        Assert.Equal("Your referral is complete", game.Alert);

        const string Claim = "PopRecommand/ListView/Viewport/Content/Row1/BtnGet";
        referrer.Tap("TopMenu/BtnReco");
        referrer.Settle();
        referrer.Tap(Claim);
        Assert.Equal("The reward has been sent to your mailbox.", referrer.Alert);
        // A friend at level 19 has earned the reward for level 10, worth 100. After the claim the
        // row moves on to level 20, worth 200, which is not due yet and is covered by OffImg.
        Assert.Equal("200", referrer.TextOf($"{Claim}/Amount"));
        Assert.True(referrer.IsShown($"{Claim}/OffImg"));

        referrer.gm.Open<MailPop>();
        referrer.Settle();
        Assert.Equal("5_100", referrer.gm.mailList.listInfo[0].rewardItem);
    }

    /// <summary>
    /// The next reward lies ten levels above the last one paid and is worth ten times its level: 60
    /// gives 70 and 700, 59 gives 69 and 690. It is blocked while the friend's level is below it.
    /// Ed's row lacks both numbers, so it counts from 0: level 10, 100, blocked.
    /// </summary>
    [Fact]
    public void A_referred_friend_row_shows_the_next_reward_and_whether_it_is_due()
    {
        (string Name, int Level, int Rewarded)[] friends = [("Bo", 75, 60), ("Al", 69, 60), ("Cy", 75, 59)];
        var rows = friends.Select((friend, index) =>
            new ReferredFriend(100 + index, friend.Name, 0, friend.Level, "2027-03-02 15:04:00", friend.Rewarded).ToRow(index + 1));
        // A row too short to read shows what it has, and no reward yet.
        rows = rows.Append(new() { data = "4|103|Di|0|075|2027-03-02 15:04:00|60" }).Append(new() { data = "5|104|Ed" });
        // The attack bonus follows this count, 7 giving 14%, and not the five rows of the reply.
        gm.recommandMemberCount = 7;
        game.Answer(Api.GetCommonList, new HttpReply(200, Wire.Write(new CommonListData { rowCount = 5, commonList = [.. rows] })));
        gm.Open<PopRecommand>();
        game.Settle();

        string Row(int row, string path) => game.World.Find<Text>($"PopRecommand/ListView/Viewport/Content/Row{row}/{path}").Value;
        bool Blocked(int row) => game.IsShown($"PopRecommand/ListView/Viewport/Content/Row{row}/BtnGet/OffImg");
        Assert.Equal(
        [
            ("Bo <color=#00FF05>Lv. 75</color>", "2027-03-02 15:04:00", "Lv. 70 reward", "700", false),
            ("Al <color=#00FF05>Lv. 69</color>", "2027-03-02 15:04:00", "Lv. 70 reward", "700", true),
            ("Cy <color=#00FF05>Lv. 75</color>", "2027-03-02 15:04:00", "Lv. 69 reward", "690", false),
            ("Di <color=#00FF05>Lv. 075</color>", "2027-03-02 15:04:00", "Lv. 70 reward", "700", false),
            ("Ed <color=#00FF05>Lv. </color>", "", "Lv. 10 reward", "100", true),
        ], Enumerable.Range(1, 5).Select(row =>
            (Row(row, "Name"), Row(row, "LastTime"), Row(row, "BtnGet/Reward"), Row(row, "BtnGet/Amount"), Blocked(row))));
        Assert.Equal("14%", game.TextOf("PopRecommand/AttackBuff"));
    }

    /// <summary>
    /// Waits for the reply after opening the tab, since callers read gm.userInfoT or the tab's
    /// nodes straight away.
    /// </summary>
    private void OpenOwnTab()
    {
        gm.mainCon.OpenTab(Page.Heroes, PageTab.Profile);
        game.Settle();
    }
}
