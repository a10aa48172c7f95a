/*
 * Drives requests from the game to the server under trouble: a stopped server, busy replies, lost
 * connections, damaged replies, refusals, hidden senders and long absences. Most tests open the
 * save popup, whose button asks for a transfer code, then count what was sent and look at the
 * spinner, the alert or the fatal popup. Refuse, Drop, Hold and Intercept set up the trouble and
 * must come before the request they are to affect. One theory leaves the network out and asks
 * UpdateRoutes directly which route takes an update.
 */
using System.Text.Json.Nodes;
using Fivefold.Game;

namespace Fivefold.Tests;

/// <summary>Sending, waiting, resending and reporting, tried with the request for a transfer code.</summary>
public sealed class RoadTests : IDisposable
{
    /// <summary>
    /// The action that the button calls, so Refuse, Drop and Sent can all be aimed at the traffic
    /// of a single tap.
    /// </summary>
    private const string Action = Api.SetAccountAction, AskButton = "PopOptionSave/Info/BtnSave";

    /// <summary>
    /// The same request as the button sends, for tests that send it without the popup's button.
    /// </summary>
    private static readonly ApiCallData CodeRequest = Requests.SetAccountAction(AccountAction.IssueCode, "0");

    private readonly GameSession game = GameSession.AtLevel(10);

    public RoadTests() => game.gm.Open<PopOptionSave>();

    /// <summary>
    /// The popup's text stays blank until a reply has been applied, so this tells whether the code
    /// arrived and was shown.
    /// </summary>
    private bool HasCode => game.TextOf("PopOptionSave/Info/CodeTxt") != "";

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_request_waits_for_a_server_that_comes_back_and_is_resent_as_it_was_even_while_time_stands_still()
    {
        // With game time at a standstill, waiting and resending can go on only if they are
        // measured in real time.
        game.World.TimeScale = 0;
        game.Host.Stop();
        game.Tap(AskButton);
        // Puts another request into the shared record while the first one waits. The resends must
        // still carry the first body, which the three equal entries below prove.
        game.gm.Prepare(Requests.SetAccountAction(AccountAction.RedeemCode, "other"));
        game.Run(4);
        Assert.True(game.IsSpinning);

        game.Host.Restart();
        game.Run(3);

        Assert.Equal(Enumerable.Repeat("""{"actionType":1,"tempPassword":"0"}""", 3), game.Sent(Action));
        Assert.True(HasCode);
        Assert.False(game.IsSpinning);
    }

    // Whatever a screen left in the shared record, these come from the game manager and the device.
    [Theory]
    [InlineData(Api.SetMineData, "\"bonusCode\":\"3_5\"")]
    [InlineData(Api.SetInfiniteTowerActionController, "\"secureCode\":\"tower\"")]
    [InlineData(Api.LoginPlayer, "\"pushid\":\"push\"")]
    public void The_road_stamps_what_the_game_keeps_over_what_the_record_holds(string action, string stamped)
    {
        var gm = game.gm;
        (gm.iBonusType, gm.iBonusNum, gm.sSecureCodeTower) = (3, 5, "tower");
        // The bonus code is put together from type and number, so 3 and 5 must go out as 3_5 in
        // place of the record's 9_9; the push token is read from the device's preferences.
        game.Preferences.SetString(Pref.PushToken.Key, "push");
        // Holding the reply keeps it from changing the manager's token or tower code before they
        // are compared with what was sent.
        game.Hold(action);

        gm.Send(new(action) { actionType = 1, bonusCode = "9_9", secureCode = "old", pushid = "old" });

        var sent = game.Http.Sent[^1];
        Assert.Contains(stamped, sent.Body);
        // Without this check, an empty token would make the next comparison pass for the wrong
        // reason. The log-in goes out without a token even though the manager holds one.
        Assert.NotEmpty(gm.sToken);
        Assert.Equal(action == Api.LoginPlayer ? "" : gm.sToken, sent.Authorization);
    }

    // Only a resend for a busy server is logged; one after a lost connection is not.
    [Theory]
    [InlineData(0, 8, ErrorCode.ConnectionLost, "")]
    [InlineData(7, 7, ErrorCode.TryAgain, "1 2 3 4 5 6")]
    [InlineData(3, 8, ErrorCode.ConnectionLost, "1 2 3")]
    public void The_road_gives_up_with_the_fatal_popup(int busyReplies, int sends, ErrorCode shown, string resendsLogged)
    {
        game.World.TimeScale = 0;
        // The busy replies are used up first and the drops follow. With 3 busy replies, sends 1 to
        // 3 are refused and 4 to 8 are lost: eight sends, of which only the three resends after a
        // busy reply are logged. With 7, the seventh busy reply ends it after six logged resends.
        game.Refuse(Action, ErrorCode.TryAgain, busyReplies);
        game.Drop(Action, times: 99);

        game.Tap(AskButton);
        game.Run(30);

        Assert.Equal(sends, game.Sent(Action).Count);
        Assert.Equal(
            resendsLogged,
            string.Join(' ', game.Device.Logged.Where(line => line.StartsWith("ReConnectServer = ", StringComparison.Ordinal))
                .Select(line => line["ReConnectServer = ".Length..])));
        Assert.EndsWith($"[Error Code:{shown:D}]", game.TextOf("PopError/Bg/Subject"));
        game.Tap("PopError/Bg/BtnClose");
        Assert.True(game.Device.HasQuit);
    }

    [Fact]
    public void Hiding_the_sender_drops_its_reply_and_its_share_of_the_spinner()
    {
        // Holding all replies keeps requests open, so that hiding the popup happens while its
        // request is still on the way.
        game.Http.Hold = _ => true;
        game.Tap(AskButton);
        game.World.Get<PopOptionSave>().Hide();
        Assert.False(game.IsSpinning);

        game.gm.Open<PopOptionSave>();
        game.Tap(AskButton);
        // A second request from a sender that isn't hidden keeps its own share of the spinner, so
        // hiding the popup must not stop the spinning now.
        game.gm.Send(Requests.GetUserInfo(), "nobody");
        game.World.Get<PopOptionSave>().Hide();
        Assert.True(game.IsSpinning);

        // The popup is opened again so that a late reply would have somewhere to show its code;
        // the code must stay blank even so.
        game.gm.Open<PopOptionSave>();
        game.Release();
        Assert.False(HasCode || game.IsSpinning);
    }

    [Fact]
    public void A_reply_that_comes_without_its_resource_block_leaves_the_players_numbers_as_they_were()
    {
        (string Reply, Action<JsonObject> Edit, bool IsApplied)[] replies =
        [
            ("as the server sent it", _ => { }, true),
            ("without the block", reply => reply.Remove("userResource"), false),
            ("with a null block", reply => reply["userResource"] = null, false),
            ("with an empty block", reply => reply["userResource"] = new JsonObject(), false),
        ];
        foreach (var (name, edit, isApplied) in replies)
        {
            // The real server answers and only its reply is edited, so the rows differ in the
            // resource block alone. Requests to other actions give null and take their usual way.
            game.Http.Intercept = request => request.Url.EndsWith(Action, StringComparison.Ordinal)
                ? Edited(TestHttp.Forward(request), edit)
                : null;
            (game.gm.userInfo.goldPoint, game.gm.userInfo.userLevel) = ("1", "1");
            game.gm.Send(CodeRequest);
            game.Settle();
            // Gold and level were set to 1 just before, on a player of level 10, so a value other
            // than 1 means that the block was applied. The code must be there in all four rows,
            // since it lies outside the block.
            Assert.Equal((name, isApplied, isApplied, true),
                (name, game.gm.userInfo.goldPoint != "1", game.gm.userInfo.userLevel != "1", HasCode));
        }

        static HttpReply Edited(HttpReply reply, Action<JsonObject> edit)
        {
            var body = JsonNode.Parse(reply.Body)!.AsObject();
            edit(body);
            return reply with { Body = body.ToJsonString() };
        }
    }

    [Fact]
    public void A_confirmation_sends_what_it_asked_about_and_a_cancelled_one_leaves_no_mark()
    {
        // Planted as if a roulette alert were open; closing the confirmation must clear it, or a
        // later alert could be taken for the roulette's.
        game.gm.sAlertType = GameManager.RouletteSpinAlert;
        game.gm.Confirm("Really?", "Yes", CodeRequest);
        game.Tap("PopConfirmNormal/BtnClose");
        Assert.Equal("", game.gm.sAlertType);
        Assert.Empty(game.Sent(Action));

        game.gm.Confirm("Really?", "Yes", CodeRequest);
        // Overwrites the shared record while the question is open. The code can arrive only if OK
        // sends the request given to Confirm.
        game.gm.Prepare(Requests.SetServerUpdate(ServerUpdate.PreviewOfflineGains));
        game.Tap("PopConfirmNormal/BtnOk");
        Assert.True(HasCode);
    }

    [Fact]
    public void A_refusal_keeps_the_state_and_the_first_message()
    {
        var user = game.gm.userInfo;
        game.Refuse(Api.GetUserInfo, ErrorCode.NotEnoughGold);

        game.gm.Send(Requests.GetUserInfo(), "nobody");
        game.Settle();
        // A second error while the first alert is up must not replace its text, so the gold
        // message is still read below.
        game.gm.PopupError(ErrorCode.NotEnoughMeat);

        Assert.Same(user, game.gm.userInfo);
        Assert.Equal("Not enough gold.", game.Alert);
    }

    [Fact]
    public void One_error_closes_without_quitting()
    {
        // Two errors are raised, but a single press must close the popup and leave the game
        // running, unlike the fatal popup after a lost connection.
        game.gm.PopupError(ErrorCode.BackToFirstPage);
        game.gm.PopupError(ErrorCode.SaveRejected);

        game.Tap("PopError/Bg/BtnClose");

        Assert.False(game.Device.HasQuit || game.IsShown("PopError"));
    }

    [Fact]
    public void Only_a_long_absence_asks_for_offline_gains_and_a_refusal_sets_time_going_again()
    {
        // The refusal waits for the first update request. The absence of 299 seconds sends none,
        // so it is still there for the one of 300.
        game.Refuse(Api.SetServerUpdate, ErrorCode.Failed);
        game.BeAway(TimeSpan.FromSeconds(299));
        Assert.Null(game.Alert);

        game.Hold(Api.SetServerUpdate);
        // Held back, the request shows the game's time stopped; once released, the refusal must
        // both raise an alert and set the scale back to 1.
        game.BeAway(TimeSpan.FromSeconds(300));
        Assert.Equal(0, game.World.TimeScale);
        game.Release();

        Assert.NotNull(game.Alert);
        Assert.Equal(1, game.World.TimeScale);
    }

    [Theory]
    [InlineData(false, 299, 0)]
    [InlineData(false, 300, 1)]
    [InlineData(true, 3600, 0)]
    public void Only_an_absence_of_five_whole_minutes_without_an_ad_asks_for_the_offline_gains(
        bool adPlaying, int seconds, int asked)
    {
        // The log-in sends updates of its own, so only the difference counts.
        var before = game.Sent(Api.SetServerUpdate).Count;
        game.gm.bAdViewMode = adPlaying;

        // The extra 999 milliseconds show that seconds are cut, not rounded: 299.999 counts as 299
        // and asks for nothing.
        game.BeAway(TimeSpan.FromSeconds(seconds) + TimeSpan.FromMilliseconds(999));

        Assert.Equal(asked, game.Sent(Api.SetServerUpdate).Count - before);
    }

    [Theory]
    [InlineData(true, 0, 7, ErrorCode.ConnectionLost)]
    [InlineData(true, 9, 10, ErrorCode.ConnectionLost)]
    [InlineData(false, 0, 1, null)]
    public void A_screen_with_its_own_rules_resends_by_them_without_a_spinner(
        bool inBackground, int busyReplies, int sends, ErrorCode? shown)
    {
        var lost = false;
        game.Refuse(Action, ErrorCode.TryAgain, busyReplies);
        game.Drop(Action, times: 99);

        var rules = inBackground ? SendRules.Background : SendRules.Once;
        // In the background, lost connections alone end it after 7 sends. Nine busy replies are
        // sat through, and the tenth send, the first to be lost, ends it at once. Sent once, the
        // request fails after a single loss and shows no error.
        game.gm.StartRoutine(game.gm.callApi.CallPrivately<Reply>(CodeRequest, rules, _ => Assert.Fail(), () => lost = true));
        Assert.False(game.IsSpinning);
        game.RunUntil(() => lost);

        Assert.Equal((sends, shown), (game.Sent(Action).Count, game.FatalError));
    }

    // Each row is one place of the order; its sender or action type would also fit a later route.
    [Theory]
    [InlineData(9101, "LanguageSetting", 0, UpdateRoute.Language)]
    [InlineData(9101, "Shop", 0, UpdateRoute.RankingTowerFight)]
    [InlineData(9009, "HelperPlus", 0, UpdateRoute.ReferralEntered)]
    [InlineData(9010, "6_1", 0, UpdateRoute.ReferralReward)]
    [InlineData(9007, "Shop", 1000, UpdateRoute.TutorialRelic)]
    [InlineData(9007, "6_1", 5, UpdateRoute.TutorialReward)]
    [InlineData(2014, "HelperPlus", 0, UpdateRoute.HelperPlus)]
    [InlineData(2013, "6_1", 0, UpdateRoute.Ladder)]
    [InlineData(2014, "7_1", 0, UpdateRoute.Prison)]
    [InlineData(2101, "7_2", 0, UpdateRoute.PrisonList)]
    [InlineData(2014, "Loading", 0, UpdateRoute.Loading)]
    [InlineData(2014, "Shop", 1903, UpdateRoute.Shop)]
    [InlineData(2013, "TowerPos", 0, UpdateRoute.TowerPos)]
    [InlineData(2014, "Quest_Ad", 0, UpdateRoute.QuestAd)]
    [InlineData(2014, "UmulBox", 1000, UpdateRoute.RelicBox)]
    [InlineData(2101, "Cross_Meat", 0, UpdateRoute.CrosswordMeat)]
    [InlineData(2014, "Endless", 0, UpdateRoute.Endless)]
    [InlineData(2013, "TopMenu", 0, UpdateRoute.TopMenu)]
    [InlineData(2014, "ChatTypeSwitch", 0, UpdateRoute.ChatTypeSwitch)]
    [InlineData(2101, "UserBlockReport", 0, UpdateRoute.UserBlockReport)]
    [InlineData(2014, "Puase", 0, UpdateRoute.OfflineGains)]
    [InlineData(2101, "Clan_List", 0, UpdateRoute.OfflineGainsClaimed)]
    [InlineData(2013, "MainCon", 0, UpdateRoute.OfflineGainsClaimed)]
    [InlineData(9003, "Clan_List", 0, UpdateRoute.Other)]
    public void The_first_route_that_fits_takes_a_server_update(int action, string sender, int value1, UpdateRoute route) =>
        Assert.Equal(route, UpdateRoutes.Of(new() { actionType = action, senderName = sender, value1 = value1 }));

    [Fact]
    public void The_devices_log_notes_some_replies_whole_and_the_endless_towers_refusals_by_code_but_never_an_id()
    {
        game.Answer(Api.SetSNSAction, new(200, Wire.Write(new SetSnsAlarm { enableDate = "2026-12-29 10:00:00" })));
        game.gm.Send(new(Api.SetSNSAction) { actionType = Promotion.Enter });
        game.Settle();
        game.Refuse(Api.SetInfiniteTowerActionController, ErrorCode.StaleSecureCode);
        game.gm.Send(Requests.EndlessTower(EndlessAction.Enter));
        game.Settle();
        Assert.Equal(ErrorCode.StaleSecureCode, game.FatalError);
        // A second refusal with another code, so that the log must hold both tower codes in the
        // order they came.
        game.Refuse(Api.SetInfiniteTowerActionController, ErrorCode.NotEnoughGems);
        game.gm.Send(Requests.EndlessTower(EndlessAction.Raise1));
        game.Settle();

        var notes = game.Device.Logged.Where(line => line.Contains(" = ", StringComparison.Ordinal)).ToList();
        Assert.Contains(notes, line => line.StartsWith("GetGlobalDefine wReqText = {", StringComparison.Ordinal));
        Assert.Contains(notes, line =>
            line.StartsWith("SetSNSAction  wReqText = {", StringComparison.Ordinal) && line.Contains("2026-12-29 10:00:00"));
        Assert.Equal(
            ["Tower Error  re.result = -30102", "Tower Error  re.result = -10601"],
            notes.Where(line => line.StartsWith("Tower", StringComparison.Ordinal)));
        // Searches the whole log, not just the filtered notes, for the user's id and the session
        // token.
        Assert.DoesNotContain(game.Device.Logged, line =>
            line.Contains(game.gm.prefs[Pref.UserId], StringComparison.Ordinal)
            || line.Contains(game.gm.sToken, StringComparison.Ordinal));
    }

    [Fact]
    public void A_purchase_whose_reply_is_lost_is_resent_and_paid_for_once()
    {
        using var rich = GameSession.AtLevel(40);
        var medals = rich.gm.userInfo.gladiatorMedal.ToInt();
        var losses = 2;
        rich.Http.Intercept = request =>
        {
            // Forwarded before the loss is decided, so the server has already handled a purchase
            // whose reply then goes missing.
            var reply = TestHttp.Forward(request);
            var isPurchase = request.Url.EndsWith(Api.SetPSTAction, StringComparison.Ordinal);
            // The counter goes down only for purchases, because the check before it stops the
            // evaluation otherwise. It reads 2, then 1, and at 0 the third reply comes through.
            return isPurchase && losses-- > 0 ? HttpReply.ConnectionError : reply;
        };

        rich.gm.Open<PopPassive>();
        rich.Tap("PopPassive/Bg/BtnGetPopint");
        rich.RunUntil(() => !rich.IsSpinning);

        // The server saw the purchase three times, yet 8 medals may be gone only once, both in the
        // running game and after a restart has loaded the player again.
        Assert.Equal(medals - 8, rich.gm.userInfo.gladiatorMedal.ToInt());
        Assert.Equal(medals - 8, rich.Restart().gm.userInfo.gladiatorMedal.ToInt());
    }
}
