/*
 * Follows the game from its first boot to the main scene: stored defaults, server choice, version
 * and maintenance gates, the log-in's requests, the comic and the first hero. Most tests make a
 * GameSession, put an account into its preferences with Profile.Install or leave it without one,
 * call Start and read the screens, the requests sent and the device's log. Calling Start again on
 * the same session stands for a new run of the game on the same device, with its stored values
 * kept. Trouble and settings have to be in place before the Start that should meet them.
 */
using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Tests;

public class StartUpTests
{
    [Fact]
    public void A_first_run_killed_after_the_comic_goes_on_at_the_hero_choice_with_the_same_account()
    {
        using var game = new GameSession().Start();
        Assert.True(game.IsShown("Cartoon"));
        // A new device has neither an account id nor a push token, so both go out blank and the
        // server hands out the id read below.
        Assert.Equal(["""{"uuid":"","pushid":""}"""], game.Sent(Api.LoginPlayer));
        // Matches the 54 defaults that WriteFirstRunDefaults is tested for: the log-in changes
        // stored values but adds no key.
        Assert.Equal(54, game.Preferences.Values.Count);
        var userId = game.gm.prefs[Pref.UserId];

        // Starts again before a hero was made. The comic must be skipped, and the hero choice must
        // offer no way to close it, since the account has no hero yet.
        game.Start();
        Assert.False(game.IsShown("Cartoon") || game.IsShown("SelectCharPop/BtnClose"));
        game.Tap("SelectCharPop/CharList/Btn_4");
        game.Tap("SelectCharPop/BtnMake");
        // One step short of full: the last step of the count is still open when the new hero has
        // been made.
        Assert.Equal("17/18", game.TextOf("LoadingBar/Text"));
        var player = game.EnterMain().gm.userInfo.userSeq;

        // After a restart, the same player and id show that the account was kept, and the fourth
        // button's hero is the only one in the stage team.
        var gm = game.Restart().gm;
        Assert.Equal((player, userId), (gm.userInfo.userSeq, gm.prefs[Pref.UserId]));
        Assert.Equal((int)HeroClass.Rogue, Assert.Single(gm.partyHeroList[Team.Stages]).charType);
        Assert.False(game.IsSpinning);
        Assert.DoesNotContain(game.Device.Logged, line => line.Contains(userId) || line.Contains(gm.sToken));
    }

    [Fact]
    public void A_booted_game_holds_its_starting_state_before_the_first_step()
    {
        using var game = new GameSession();
        // Boot stops short of the start sequence, so these are the values that the manager holds
        // by itself, before a reply or a step could change them.
        game.Boot();
        var gm = game.gm;

        (string, object)[] expected =
        [
            ("page, tab, sub-tab", (Page.None, 1, 1)), ("speed, base time", (1f, 1f)), ("tower, tab", (-1, 1)),
            ("menu unfolded", true), ("bonus box, alert", ("", "")), ("alarm timers", (601f, 601f, 601f, 601f)),
            ("server mode", ServerMode.Live), ("top enhancement", 20), ("tower code", ""), ("dice, crafting done", (0, 0)),
            ("rest may show, heroes changed, ad showing", (true, false, false)), ("tips", 0), ("buff dates", "||||"),
            ("loading steps", (0, 18)), ("chat line", "none"),
            ("dig per miner, goblin", (2f, 1f)), ("digs per miner, goblin", (2, 1)), ("floor time, passed", (45f, 0f)),
            ("dig interval, digs", (1f, 0f)),
        ];
        (string, object)[] actual =
        [
            ("page, tab, sub-tab", (gm.iMenu, gm.iSubMenu, gm.iSubMenu2)), ("speed, base time", (gm.fGameSpeed, GameManager.fGameSpeedBaseTime)),
            ("tower, tab", (gm.iSelTower, gm.iSelTowerTab)), ("menu unfolded", gm.bMenuShow),
            ("bonus box, alert", (gm.sBonusBoxCode, gm.sAlertType)),
            ("alarm timers", (gm.raidTimer, gm.maraTimer, gm.tornaTimer, gm.clanWarTimer)), ("server mode", gm.iTestMode),
            ("top enhancement", GameManager.iMaxUpgrade), ("tower code", gm.sSecureCodeTower),
            ("dice, crafting done", (gm.IDiceCountFull, gm.iMakeItemDoneCount)),
            ("rest may show, heroes changed, ad showing", (gm.bRestShowTime, gm.bMyInfoChange, gm.bAdViewMode)),
            ("tips", gm.tipList.Count), ("buff dates", string.Join('|', gm.listBuffDates)),
            ("loading steps", (gm.iLoadingCountNow, GameManager.iLoadingMaxCount)), ("chat line", gm.chatData?.msg ?? "none"),
            ("dig per miner, goblin", (GameManager.DIG_AMOUNT, GameManager.DIG_AMOUNT_GO)),
            ("digs per miner, goblin", (gm.iDigAmount, gm.iDigAmountGoblin)), ("floor time, passed", (gm.fFloorTime, gm.fPassTime)),
            ("dig interval, digs", (gm.fDigSpeed, gm.iDigNum)),
        ];
        // The pairs are compared in order, so an entry added to one array needs its partner at the
        // same place in the other. The labels name the value that differs when the test fails.
        // Five blank buff dates joined by a bar give the four bars expected.
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void A_first_run_writes_every_stored_value_once_in_a_fixed_order()
    {
        var store = new MemoryPreferences();
        var prefs = new Prefs(store);
        // A fixed time makes the one stamp that isn't blank, sTimeShopWart, predictable.
        prefs.WriteFirstRunDefaults(new DateTime(2026, 3, 4, 5, 6, 7));

        string[] stamps =
        [
            "sTimeMineMovie1", "sTimeMineMovie2", "sTimeMineMovie3", "sTimeMineMovie4", "sTimeMineItem1", "sTimeMineItem2",
            "sTimeMineGoblin1", "sTimeMineGoblin2", "sTimeMineGoblin3", "sTimeBuff_1904", "sTimeBuff_1905", "sTimeBuff_1908",
            "sTimeBuff_1906", "sTimeBuff_1909", "sTimeBuff_3013",
        ];
        (string, object)[] expected =
        [
            ("uuid", ""), ("pushid", ""), ("iFirstMakeChar", 0), ("iBgm", 1), ("iEffect", 1), ("language", 1),
            ("iFirstLangSet", 0), ("iCatoonPop1", 0), ("iCatoonPop2", 0), ("iGameNum", 0), ("iReviewPop", 0),
            ("iHelpPop", 0), ("iIntroPop", 0), ("iItemShowOption", 0),
            .. stamps.Select(key => (key, (object)"")),
            ("sTimeShopWart", "2026-03-04 05:06:07"), ("sTimeAd_Shop", ""), ("sTimeAd_Battle", ""), ("sTimeAd_Prison", ""),
            ("sTimeAd_PrisonBox", ""), ("iCrossWordNum", -1), ("sCrossSaveData", ""), ("iBattleSpeed", 1), ("iFirstTutoDone", 0),
            .. Enumerable.Range(0, 12).Select(section => ($"iTutoDone_{section}", (object)0)),
            ("iChatAmout", 0), ("iHaveBeen_1180", 0), ("iHaveBeen_1190", 0), ("iHaveBeen_1200", 0),
        ];
        // Compares order as well as content, so moving a default within WriteFirstRunDefaults also
        // fails here.
        Assert.Equal(expected, store.Values.Select(entry => (entry.Key, entry.Value)));

        // A later start leaves the store alone, even a value deleted since.
        store.DeleteKey("iBgm");
        store.SetInt("language", 2);
        prefs.WriteFirstRunDefaults(DateTime.Now);
        // Of the 54 values one was deleted, leaving 53, and the language is still 2. Had the
        // second call written defaults, there would be 54 again and the language would be back at
        // 1.
        Assert.Equal((53, 2), (store.Values.Count, store.Values["language"]));
    }

    [Fact]
    public void The_server_rehearses_the_log_in_that_the_game_asks_for()
    {
        using var game = new GameSession();
        Profile.Install(game.Preferences, game.Host.Server.CreateProfile(30));
        game.Start();
        // The status file and the version check come before the log-in and are no part of the
        // rehearsal, so they are skipped.
        var asked = game.Http.Sent.Select(request => request.Url.Split('/')[^1]).SkipWhile(action => action != Api.LoginPlayer);

        // The rehearsal gets the running server's own options and seed, so that both sequences
        // come from the same setting.
        var rehearsed = Rehearsal.Run(game.Host.Server.Options, game.Host.Server.Edit(realm => realm.Seed));

        // Besides the new player's first hero, which a returning player has.
        Assert.Equal(asked, rehearsed.Select(step => step.Action).Where(action => action != Api.SetCharacter));
    }

    [Fact]
    public void The_log_in_asks_for_everything_in_order_and_each_request_inherits_from_the_one_before()
    {
        using var game = new GameSession(language: "es");
        var userId = game.Host.Server.CreateProfile(30);
        Profile.Install(game.Preferences, userId);
        string[] sessionMarks = [.. Enumerable.Range(0, 12).Select(section => $"iTutoDone_{section}"), "iChatAmout"];
        // Sets 13 marks to a value that no default has, so the zeros after the start prove that
        // the log-in resets them.
        Array.ForEach(sessionMarks, key => game.Preferences.SetInt(key, 4));
        var gm = game.Start().gm;
        Assert.All(sessionMarks, key => Assert.Equal(0, game.Preferences.GetInt(key)));

        // The order is a contract: the list of bodies below is matched to these 19 names by
        // position, so a step added or moved changes both lists.
        Assert.Equal(
        [
            "serverstatus.json", "GetVersionGoogle", "LoginPlayer", "GetUserInfo", "SetServerUpdate", "GetMineData",
            "SetMineData", "GetStoreItem", "GetCharacterItem", "GetCharacterSkill", "GetGlobalDefine", "SetServerUpdate",
            "GetCommonList", "GetCommonList", "SetRuneAction", "SetRelicItemAction", "GetBoardList",
            "SetInfiniteTowerActionController", "SetPSTAction",
        ], game.Http.Sent.Select(request => request.Url.Split('/')[^1]));
        Assert.Equal(
        [
            null, "{}", $$"""{"uuid":"{{userId}}","pushid":""}""", "{}",
            """{"actionType":9001,"value1":0,"value2":0,"value3":0,"value4":0,"value5":"es","value6":""}""", "{}",
            """{"actionType":10,"opt1":0,"opt2":0,"opt3":0,"opt4":0,"opt5":0,"opt6":0,"bonusCode":"0_0"}""",
            """{"type":1}""", """{"charSeq":0,"itemSeq":0}""", """{"charSeq":0}""",
            """{"actionType":2,"pageNum":1,"pageSize":1000000}""",
            """{"actionType":2014,"value1":0,"value2":0,"value3":0,"value4":0,"value5":"es","value6":""}""",
            """{"actionType":901,"pageNum":1,"pageSize":100,"value1":"0"}""",
            """{"actionType":911,"pageNum":1,"pageSize":100,"value1":"0"}""",
            """{"actionType":1,"charType":0,"runeCode":0}""", """{"actionType":1,"itemSeq":0}""",
            """{"boardType":2,"pageNum":1,"pageSize":3}""", """{"actionType":17,"value":"","secureCode":""}""",
            """{"actionType":11,"targetUserSeq":0,"row":0,"column":0}""",
        ], game.Http.Sent.Select(request => request.Body));
        // The range covers the second and third requests, the version check and the log-in itself.
        // They go without a token because it comes only with the log-in's reply.
        Assert.All(game.Http.Sent[1..3], request => Assert.Equal("", request.Authorization));
        Assert.Equal(("30", 11, 5), (gm.userInfo.userLevel, gm.towerList1.Count, gm.dicUmulSet.Count));
        // Each row of a raid board is five characters, each 0 or 1.
        Assert.All(gm.dicRaidMap.Values.SelectMany(board => board), row => Assert.Matches("^[01]{5}$", row));

        // The device's log names the seventeen steps; the log panel holds only what is written for it, a line at a time.
        Assert.Equal(
        [
            "1 not Server Test", "2 App Download", "3 LoginPlayer", "4 GetUserInfo", "5 GetMineData", "6 SetMineData",
            "7 GetStoreItem", "8 GetCharacterItem", "9 GetCharacterSkill", "10 GetGlobalDefine", "11 loading EXP Request",
            "12 Get Common List 901", "13 Get Common List 911", "14 SetRuneAction", "15 UmulGetData", "16 RankPop",
            "17 SetInfiniteTowerActionController",
        ], game.Device.Logged.Where(line => char.IsAsciiDigit(line[0])));
        string[] masterData =
            ["GetGlobalDefine wReqText = ", "10 GetGlobalDefine", "GetGlobalDefine serverTime = ", "DateTime.Now = "];
        // Sorts the four line beginnings by where they first appear in the log; the list staying
        // as it was means that they were logged in this order.
        Assert.Equal(masterData, masterData.OrderBy(start => game.Device.Logged.FindIndex(line => line.StartsWith(start))));
        gm.PopLog();
        Assert.Equal("", game.TextOf("Log/Lines/Viewport/txtLog"));
        // Each entry is put after a line break, which is why the panel's text begins with one.
        gm.SetLogText("View Ad");
        gm.SetLogText("Ad is Not Loaded");
        Assert.Equal("\nView Ad\nAd is Not Loaded", game.TextOf("Log/Lines/Viewport/txtLog"));
    }

    [Fact]
    public void The_full_loading_bar_stands_for_a_second_after_the_last_answer_of_the_log_in()
    {
        using var game = new GameSession();
        Profile.Install(game.Preferences, game.Host.Server.CreateProfile(30));
        game.Start();
        // Makes sure that the last answer is in, because the second is counted from there.
        Assert.Equal("SetPSTAction", game.Http.Sent[^1].Url.Split('/')[^1]);

        // Five sixths of a second is still too early. The quarter added next makes 13/12 of a
        // second, just past the mark, so the bar's stay is pinned between the two.
        game.Step(World.StepsPerSecond * 5 / 6);
        Assert.Equal(Scene.Loading, game.World.SceneName);
        game.Step(World.StepsPerSecond / 4);
        Assert.Equal(Scene.MainGame, game.World.SceneName);
    }

    [Theory]
    [InlineData(90)]
    [InlineData(-90)]
    public void The_log_in_measures_how_far_the_servers_clock_runs_ahead_of_the_devices(int serverAhead)
    {
        using var game = new GameSession();
        Profile.Install(game.Preferences, game.Host.Server.CreateProfile(10));
        // Only the reply that carries the server's time is altered; null lets the other requests
        // through as they are.
        game.Http.Intercept = request => request.Url.EndsWith(Api.GetGlobalDefine) ? Shifted(TestHttp.Forward(request)) : null;

        // The server writes whole seconds, and the gap is cut to whole seconds too.
        Assert.InRange(game.Start().gm.iNowTimeGapSec, serverAhead - 1, serverAhead);

        HttpReply Shifted(HttpReply reply)
        {
            var data = System.Text.Json.Nodes.JsonNode.Parse(reply.Body)!;
            // Reads the time from the real reply, moves it and writes it back in the same format,
            // so the game parses it as usual.
            data["serverTime"] = Dates.Write(Dates.Read((string?)data["serverTime"])!.Value.AddSeconds(serverAhead));
            return reply with { Body = data.ToJsonString() };
        }
    }

    [Fact]
    public void The_log_in_tells_the_server_the_language_the_texts_are_read_in_even_after_a_refresh()
    {
        using var game = new GameSession(language: "ko");
        Profile.Install(game.Preferences, game.Host.Server.CreateProfile(10));
        var gm = game.Start().gm;
        Assert.Equal(["ko", "ko"], Languages());

        // The language step and the offline gains after it both carry the code.
        gm.LanguageIndexRefresh(Language.Spanish);
        // Clears the first log-in's requests, so that Languages sees only those of the refresh.
        game.Http.Sent.Clear();
        // Logs in again with the same manager, where a new one would choose its language afresh.
        gm.StartGame();
        game.Settle();
        Assert.Equal(["es", "es"], Languages());
        // The stored device language stays Korean, so the code sent must come from the language in
        // use and not from this field.
        Assert.Equal("ko", gm.systemLan);

        // Takes value5 out of each update body, in the order sent; the log-in sends two such
        // updates.
        List<string> Languages() =>
            [.. game.Sent(Api.SetServerUpdate).Select(body => (string)System.Text.Json.Nodes.JsonNode.Parse(body)!["value5"]!)];
    }

    [Fact]
    public void Maintenance_shows_its_hours_and_quits_without_logging_in()
    {
        using var server = new TestServer(options => options with { Maintenance = "until 14:00" });
        using var game = new GameSession(server).Start();

        Assert.Equal("until 14:00", game.TextOf("PopServer/Bg/Subject"));
        game.Tap("PopServer/Bg/BtnClose");

        Assert.True(game.Device.HasQuit);
        // Only the status file was asked for: the log-in stops at the first gate.
        Assert.Single(game.Http.Sent);
    }

    [Fact]
    public void Another_version_offers_the_store_and_a_double_press_of_continue_logs_in_once_without_a_click()
    {
        using var server = new TestServer(options => options with { Version = "9.9.9" });
        using var game = new GameSession(server);
        // Without a store address in the settings there is nothing to open, so the store button
        // stays hidden.
        Assert.False(game.Start().IsShown("PopDownLoad/Bg/BtnClose"));

        game.Settings = game.Settings with { StoreUrl = "https://example.org/store" };
        game.Start();
        // Emptied here, so the check for silence further down covers the store button as well as
        // both presses of continue.
        game.Audio.Effects.Clear();
        game.Tap("PopDownLoad/Bg/BtnClose");
        Assert.Equal(["https://example.org/store"], game.Device.OpenedLinks);
        // The popup is still up after the store was opened, and names the version that the server
        // expects.
        Assert.EndsWith("9.9.9", game.TextOf("PopDownLoad/Bg/Subject"));

        // With the log-in's reply held back, the second press comes while the first is still being
        // answered, when a second request could slip out.
        game.Hold(Api.LoginPlayer);
        game.Tap("PopDownLoad/Bg/BtnContinue");
        game.Tap("PopDownLoad/Bg/BtnContinue");
        Assert.Empty(game.Audio.Effects);
        game.Release();

        Assert.Single(game.Sent(Api.LoginPlayer));
        Assert.False(game.IsShown("PopDownLoad"));
        Assert.True(game.IsShown("Cartoon"));
    }

    [Fact]
    public void The_first_hero_choice_opens_on_the_warrior_and_pressing_the_chosen_class_again_does_nothing()
    {
        using var game = new GameSession().Start();
        game.Tap("Cartoon/BtnClose");
        var (choice, classes) = (game.Find("SelectCharPop"), game.gm.texts.List<FirstHeroClassText>());
        string Shown() => game.TextOf("SelectCharPop/BgExp/TextClass");
        game.Audio.Effects.Clear();

        // The first button's class is already chosen when the screen opens, so pressing it must
        // make no sound.
        game.Tap("SelectCharPop/CharList/Btn_1");
        Assert.Empty(game.Audio.Effects);
        game.Tap("SelectCharPop/CharList/Btn_3");
        // Buttons count from 1 and the texts from 0, so the third button shows classes[2]. One
        // effect in all means that only the real change was heard.
        Assert.Equal((classes[2], 1), (Shown(), game.Audio.Effects.Count));

        // Opening the screen anew must go back to the first class, in the text and in the mark on
        // its button.
        choice.Hide();
        choice.Show();
        Assert.Equal(classes[0], Shown());
        Assert.True(game.IsShown("SelectCharPop/CharList/Btn_1/OnImg2"));
        Assert.False(game.IsShown("SelectCharPop/CharList/Btn_3/OnImg2"));
    }

    [Fact]
    public void The_comic_comes_out_of_the_dark_a_tenth_at_a_time_every_tenth_of_a_second()
    {
        using var game = new GameSession().Start();
        var (comic, dark) = (game.Find("Cartoon"), game.Find("Cartoon/DarkAni"));
        // Hiding and showing begins the fade afresh, so the first alpha is read before any of it
        // has passed by.
        comic.Hide();
        comic.Show();

        var alphas = new List<float> { dark.Alpha };
        foreach (var _ in Enumerable.Range(0, 3))
        {
            // Three tenths of a second take off three tenths of the darkness: 0.9, 0.6, 0.3 and
            // then 0. The comparison leaves a small margin for the rounding of float sums.
            game.Run(0.3);
            alphas.Add(dark.Alpha);
        }

        Assert.Equal([0.9f, 0.6f, 0.3f, 0], alphas, (a, b) => Math.Abs(a - b) < 1e-4);
    }

    [Theory]
    [InlineData("ko", Language.Korean, Language.Korean)]
    [InlineData("en", Language.English, Language.English)]
    [InlineData("es", Language.Spanish, Language.English)]
    [InlineData("ja", Language.Korean, Language.Korean)]
    public void The_device_language_chooses_the_games_and_the_comic_is_told_in_Korean_or_else_in_English(
        string device, int language, int comic)
    {
        using var game = new GameSession(language: device).Start();
        var told = game.Find("Cartoon").Descendants.OfType<Text>().Where(text => text.Value != "").Select(text => text.Value);

        Assert.Equal(language, game.gm.iLangIdx);
        // The expected comic is read straight from the packaged texts and must match in order.
        // Spanish is the row where the two languages part: the game runs in Spanish and the comic
        // in English. A device set to Japanese gets Korean for both.
        Assert.Equal(new Texts(Content.Packaged, comic).List<ComicText>(), told);
    }

    [Fact]
    public void With_a_test_server_set_the_log_in_waits_for_the_choice_and_each_server_keeps_its_own_account()
    {
        using var testServer = new TestServer();
        using var game = new GameSession();
        var liveId = game.Host.Server.CreateProfile(5);
        Profile.Install(game.Preferences, liveId);
        game.Settings = game.Settings with { TestApiUrl = testServer.BaseUrl };
        // With two servers to choose from, not even the status file is asked for until the player
        // has chosen.
        Assert.Empty(game.Start().Http.Sent);

        game.Tap("SelectServer/BtnTest");

        Assert.True(game.IsShown("Cartoon"));
        // The two servers are told apart by port, so this shows that all requests went to the
        // chosen one.
        Assert.All(game.Http.Sent, request => Assert.Equal(new Uri(testServer.BaseUrl).Port, new Uri(request.Url).Port));
        Assert.DoesNotContain(liveId, game.Sent(Api.LoginPlayer).Single());

        // Resets the account while the test server is in use. The live account must outlive it,
        // which its level 5 shows after the next start.
        game.gm.ClickResetData();
        game.Start().Tap("SelectServer/BtnReal");
        Assert.Equal("5", game.gm.userInfo.userLevel);
    }

    [Fact]
    public void A_device_whose_account_is_gone_is_told_so_and_may_start_anew()
    {
        using var game = new GameSession();
        // An id that the server has not given out stands for an account deleted on its side.
        Profile.Install(game.Preferences, "forgotten");

        game.Start().Tap("PopAlert/Bg/BtnClose");
        game.Tap("PopResetData/BtnOk");

        // Only a start without a stored account leads to the comic, so seeing it proves that the
        // old id is gone.
        Assert.True(game.Start().IsShown("Cartoon"));
    }

    [Fact]
    public void Whoever_plays_on_with_an_old_version_is_not_stopped_again_at_every_save()
    {
        using var server = new TestServer(options => options with { Version = "9.9.9" });
        using var game = new GameSession(server);
        Profile.Install(game.Preferences, server.Server.CreateProfile(30));
        game.Start().Tap("PopDownLoad/Bg/BtnContinue");
        var experience = game.EnterMain().gm.userInfo.userExp;

        // The experience changes when a fight's gains are taken over; by then the old version must
        // not have brought the popup back.
        game.RunUntil(() => game.gm.userInfo.userExp != experience);

        Assert.False(game.IsShown("PopDownLoad"));
    }

    [Fact]
    public void Starting_over_logs_in_with_a_new_manager_and_the_push_token_that_has_arrived()
    {
        using var game = GameSession.NewPlayer();
        var before = game.gm;
        // The token comes after the first log-in, so only the next log-in can carry it.
        game.World.Platform.Push.Deliver("abc");

        // Leads through the restore scene, which drops the manager and loads anew; the two log
        // lines checked at the end record that order.
        before.MoveScene(Scene.Restore);
        game.WaitForScene(Scene.Loading);

        Assert.NotSame(before, game.EnterMain().gm);
        Assert.Equal(before.userInfo.userSeq, game.gm.userInfo.userSeq);
        // The first log-in was the new player's own, so index 1 is the one after starting over.
        Assert.Contains("\"pushid\":\"abc\"", game.Sent(Api.LoginPlayer)[1]);
        Assert.Equal([" Destroy.gm();", " LoadScene.Loading();"],
            game.Device.Logged.Where(line => line.StartsWith(' ')).Take(2));
    }

    [Theory]
    [InlineData(PushStatus.Available, "Push messaging initialised")]
    [InlineData(PushStatus.Unavailable, "Push messaging could not be initialised: Unavailable")]
    public void The_start_notes_whether_the_push_service_can_work_and_keeps_a_token_either_way(PushStatus status, string noted)
    {
        using var game = new GameSession();
        game.World.Platform.Push.Status = status;
        game.Start();
        // Delivered in both rows: the status decides only what is logged, not whether a token is
        // stored.
        game.World.Platform.Push.Deliver("abc");

        Assert.Equal([noted], game.Device.Logged.Where(line => line.StartsWith("Push messaging", StringComparison.Ordinal)));
        Assert.Equal("abc", game.Preferences.GetString(Pref.PushToken.Key));
    }

    [Theory]
    [InlineData(true, "2 App Download")]
    [InlineData(false, "2 App Down 2")]
    public void The_other_version_checks_also_lead_to_the_log_in(bool otherStore, string counted)
    {
        using var game = new GameSession();
        // Keeps the usual version check waiting, so that only the check started below can lead on
        // to the log-in.
        game.Hold(Api.GetVersionGoogle);
        var gm = game.Start().gm;
        // For the other store the version request is made to fail, and the comic must come all the
        // same. Zero drops leave the second way undisturbed.
        game.Drop(Api.GetVersion, times: otherStore ? 12 : 0);

        if (otherStore) gm.callApi.CheckSeveriOSVersion();
        else gm.Send(new(Api.GetVersion));

        game.RunUntil(() => game.IsShown("Cartoon"));
        Assert.Contains(counted, game.Device.Logged);
    }

    [Theory]
    [InlineData(Api.StatusFile, 502, "<html>Bad gateway</html>", null)]
    [InlineData(Api.GetVersionGoogle, 200, "", null)]
    [InlineData(Api.LoginPlayer, 500, """{"title":"Internal error"}""", null)]
    [InlineData(Api.LoginPlayer, 200, """{"result":0,"token":"t","secureCode":""}""", ErrorCode.TryAgain)]
    [InlineData(Api.LoginPlayer, 200, """{"result":0,"token":"t","secureCode":"garbled"}""", ErrorCode.TryAgain)]
    public void A_broken_reply_is_reported_instead_of_hanging_the_log_in(string action, int status, string body, ErrorCode? fatal)
    {
        using var game = new GameSession();
        game.Answer(action, new HttpReply(status, body));

        game.Start();

        Assert.Equal(fatal, game.FatalError);
        // The rows split in two: a reply that can't be used gives the general alert kept under -1,
        // while a log-in reply with a blank or garbled secure code gives the fatal popup and no
        // alert.
        Assert.Equal(fatal is null ? game.gm.dicPopupErrorMsg[-1] : null, game.Alert);
        Assert.False(game.IsSpinning || game.gm.prefs[Pref.IntroComicSeen]);
    }

    [Theory]
    [InlineData(Api.StatusFile, 7, null)]
    [InlineData(Api.StatusFile, 8, ErrorCode.ConnectionLost)]
    [InlineData(Api.GetVersionGoogle, 7, null)]
    [InlineData(Api.GetVersionGoogle, 8, ErrorCode.ConnectionLost)]
    public void Each_gate_is_asked_eight_times_in_all_before_the_connection_counts_as_lost(
        string gate, int lost, ErrorCode? fatal)
    {
        using var game = new GameSession();
        game.Drop(gate, times: lost);

        game.Start().RunUntil(() => game.FatalError is not null || game.IsShown("Cartoon"));

        var asked = game.Http.Sent.Count(request => request.Url.EndsWith(gate));
        // The eighth try decides: after 7 losses it succeeds and the comic follows, and after 8
        // the game gives up. Both come to eight requests, as the smaller of lost + 1 and 8.
        Assert.Equal((Math.Min(lost + 1, 8), fatal), (asked, game.FatalError));
    }

    [Fact]
    public void A_log_in_that_was_refused_halfway_can_be_tried_again()
    {
        using var game = GameSession.AtLevel(10);
        // Breaks the log-in in the middle, after the player's data has come but before the rest.
        game.Refuse(Api.GetMineData, ErrorCode.Failed);
        game.Start().Tap("PopAlert/Bg/BtnClose");

        // The refusal is used up by now, so the retry can run through to the main scene.
        game.Tap("BtnRetry");

        Assert.False(game.IsShown("BtnRetry"));
        game.EnterMain();
    }

    [Theory]
    [InlineData("ja", "ko", null)]
    [InlineData("es", "es", "Hola")]
    public void The_first_start_takes_the_language_of_the_device_or_else_Korean(string device, string chosen, string? greeting)
    {
        using var game = new GameSession(language: device).Start();
        string[] greetings = greeting is null ? [] : [greeting];
        // Only these three greetings are looked for. Spanish logs its own, while a device language
        // that the game doesn't have logs none.
        Assert.Equal(greetings, game.Device.Logged.Where(line => line is "안녕하세요" or "Hello" or "Hola"));
        // Changing the device afterwards must make no difference: the second start reads the
        // language chosen at the first.
        game.Device.SystemLanguage = "en";

        Assert.Equal(chosen, game.Start().gm.systemLan);
    }
}
