/*
 * Plays the in-game chat through simulated sessions, tapping nodes by path, letting game time run
 * and then reading labels, sent request bodies and counters. The test runner builds a new instance
 * for each case, so a case starts with its own level 20 session and disposes of it at the end.
 * Some tests let the server produce the lines, while others put a prepared board list in the place
 * of its reply to control sender, kind, channel and date exactly. Prepared lines reach the screen
 * with a poll, so time has to run between the two. The later tests compare the coloured markup
 * itself, and the room that is kept for the clover.
 */
using Fivefold.Game;

namespace Fivefold.Tests;

public sealed class ChatTests : IDisposable
{
    private const string Input = "PopChat/InputField";

    private readonly GameSession game = GameSession.AtLevel(20);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Two_players_read_each_other_as_typed_and_open_each_others_profiles_and_links()
    {
        // The closing colour tag, the quotes and the backslash would break out of the line's own
        // markup or out of the request's JSON if either were put together without escaping. The
        // text has to come back exactly as typed.
        const string Forged = "안녕 </color><color=#FF6A51>\"System\"\\";
        // Joining the first session's host puts both players on one server, so each can read what
        // the other posts.
        using var friend = GameSession.AtLevel(20, "ko", game.Host);
        var (name, item, relic) = (friend.gm.userInfo.nickname, friend.gm.heroItemList.itemInfoList[0], friend.gm.umulList[0]);
        // The order of these posts fixes the indexes used below: the item link is row 0, the relic
        // link row 1 and the typed line row 2.
        Share(friend, ChatShare.Item, item.itemSeq);
        Share(friend, ChatShare.Relic, relic.itemSeq.ToText());
        friend.Tap("ChatBg/BtnChat");
        friend.Type(Input, Forged);
        friend.Press(Key.Enter);
        // An accepted line empties the field, whereas a refused one stays in it for correction.
        Assert.Equal("", friend.World.Find<InputField>(Input).Value);

        game.Tap("ChatBg/BtnChat");
        var rows = RowsFrom(game, name);
        // The comparison stops at the bracket because the time of day behind it depends on when
        // the test runs.
        Assert.StartsWith($"{name}: {Forged} [", Words(rows[2]));
        Assert.Equal(Words(rows[2]), game.TextOf("ChatBg/LastChat"));

        game.Tap(rows[0].Find("BtnItem"));
        Assert.Equal(item.itemOption, game.World.Find<ItemCell>("PopupItemInfo/Item").Item?.itemOption);
        game.Press(Key.Back);
        game.Tap(rows[1].Find("BtnItem"));
        Assert.Equal(relic.itemCode, game.World.Get<PopupUmulChat>().showItemInfo.itemCode);
        Assert.Equal("[Relic] Iron Lord's Cuirass", game.TextOf("PopupUmulChat/txtItemName"));
        game.Tap("PopupUmulChat/CloseBtn");

        // And back again, to the reader of Korean.
        var (ownName, ownItem) = (game.gm.userInfo.nickname, game.gm.heroItemList.itemInfoList[0]);
        Share(game, ChatShare.Item, ownItem.itemSeq);
        game.Type(Input, "<b>반가워요</b>");
        game.Press(Key.Enter);
        // An open window asks for new lines once within 5.5 seconds, so this is long enough for
        // the friend to receive both posts.
        friend.Run(5.5);
        var replies = RowsFrom(friend, ownName);
        // Counted from the end, the typed reply is last and the item link that was posted before
        // it is second to last.
        Assert.StartsWith($"{ownName}: <b>반가워요</b> [", Words(replies[^1]));
        friend.Tap(replies[^2].Find("BtnItem"));
        Assert.Equal(ownItem.itemOption, friend.World.Find<ItemCell>("PopupItemInfo/Item").Item?.itemOption);
        friend.Press(Key.Back);
        friend.Tap(replies[^1].Find("BtnName"));
        Assert.Equal(ownName, friend.TextOf("UserInfoPop/Info/NameTxt"));

        game.Tap(rows[2].Find("BtnName"));
        Assert.Equal(name, game.TextOf("UserInfoPop/Info/NameTxt"));
        game.Tap("UserInfoPop/Info/Actions/BtnBlock");
        game.Tap("PopBlockReport/BtnOk");
        // Six seconds span another poll, so the blocked player's lines must be gone from the
        // window and must not come back with the next list.
        game.Run(6);
        Assert.DoesNotContain(Rows(game), row => Words(row).Contains(name));

        static void Share(GameSession from, ChatShare kind, string seq)
        {
            // The name passed here is arbitrary: the relic's popup is expected to show its own
            // name, found through the number. The line is posted by the confirming tap that
            // follows.
            from.gm.SendChatItemInfo(kind, "anything", seq);
            from.Tap("PopChatItemOk/BtnSell");
        }

        static List<Node> RowsFrom(GameSession reader, string sender) =>
            [.. Rows(reader).Where(row => Words(row).StartsWith(sender, StringComparison.Ordinal))];
    }

    [Fact]
    public void A_sender_or_a_link_opens_without_a_click_and_a_sender_without_a_number_opens_nothing()
    {
        // Builds a line from player 8 unless told otherwise. Type 1 is typed text and type 2 a
        // link, whose title holds a name and an item number on either side of a bar.
        MailListInfo Line(string seq, string type, string title, string userSeq = "8") => new()
        {
            seq = seq,
            title = title,
            messageType = type,
            senderName = "Bo",
            userSeq = userSeq,
            chatType = "1",
            helperPoint = "0",
            regDate = Dates.Write(game.gm.ServerNow),
        };
        var lines = new MailList { listInfo = [Line("1", "1", "hi"), Line("2", "2", "Sword|41"), Line("3", "1", "?", userSeq: "")] };
        // The reply serves three requests, so a repeated poll still brings the same lines while
        // the rows are being tapped.
        game.Answer(Api.GetBoardList, new HttpReply(200, Wire.Write(lines)), times: 3);
        game.Tap("ChatBg/BtnChat");
        game.Run(0.5);
        var rows = Rows(game);
        // Emptied after the window has opened, so that the check for click sounds covers the taps
        // on the sender and the link alone.
        game.Audio.Effects.Clear();

        game.Tap(rows[0].Find("BtnName"));
        game.Press(Key.Back);
        game.Tap(rows[1].Find("BtnItem"));
        // The texts "8" and "Sword|41" have to arrive as the plain numbers 8 and 41. Looking at
        // the last request of each kind leaves earlier traffic out of the comparison.
        Assert.Equal(("""{"targetUserSeq":8}""", """{"actionType":1,"itemSeq":41}"""),
            (game.Sent(Api.GetUserInfoTarget)[^1], game.Sent(Api.GetUserItem)[^1]));
        Assert.DoesNotContain(game.Audio.Effects, effect => effect.EndsWith("/Btn", StringComparison.Ordinal));

        game.Press(Key.Back);
        // The first row has already caused such a request, so the count is compared before and
        // after instead of with zero.
        var asked = game.Sent(Api.GetUserInfoTarget).Count;
        game.Tap(rows[2].Find("BtnName"));
        Assert.Equal(asked, game.Sent(Api.GetUserInfoTarget).Count);
    }

    [Fact]
    public void Every_press_of_send_is_counted_but_an_empty_one_posts_nothing()
    {
        game.Tap("ChatBg/BtnChat");
        game.Tap("PopChat/BtnSend");
        game.Tap(Input);
        game.Press(Key.Enter);
        // One empty press of the button and one of Enter make the counter 2, with no request sent.
        Assert.Equal((2, 0), (game.gm.prefs[Pref.ChatLinesSent], game.Sent(Api.SetBoardAction).Count));

        game.Type(Input, "hi");
        game.Tap("PopChat/BtnSend");
        // The counter goes from 2 to 3, and there is exactly one post in the whole test, which
        // again shows that the empty presses sent nothing.
        Assert.Equal((3, """{"actionType":1,"boardType":3,"seq":0,"title":"hi"}"""),
            (game.gm.prefs[Pref.ChatLinesSent], Assert.Single(game.Sent(Api.SetBoardAction))));
    }

    [Fact]
    public void A_refused_post_or_switch_is_undone_and_the_window_goes_on_polling()
    {
        game.Tap("ChatBg/BtnChat");
        game.Type(Input, "mierda");
        game.Tap("PopChat/BtnSend");
        Assert.Equal("That contains a word that cannot be used.", game.Alert);
        // The refused words stay in the field, so the player can change them instead of typing
        // them again.
        Assert.Equal("mierda", game.World.Find<InputField>(Input).Value);
        game.Press(Key.Back);

        game.Tap("PopChat/BtnAll");
        Assert.Equal("Join a clan first.", game.Alert);
        // The button for the channel that was in use is still shown and the rows are still there,
        // so the failed switch has left the window as it was.
        Assert.True(game.IsShown("PopChat/BtnAll"));
        Assert.NotEmpty(Rows(game));
        // The request did go out, so the switch is undone after an attempt and not merely blocked
        // beforehand.
        Assert.Contains("""{"actionType":9002,"value1":2,"value2":0,"value3":0,"value4":0}""", game.Sent(Api.SetServerUpdate));
        // The alert about the clan is still open here, and the window has to poll at its usual
        // pace behind it.
        Assert.Equal(1, PollsWithin(5.5));
    }

    [Fact]
    public void The_strip_polls_through_a_lost_connection_but_not_past_an_ended_log_in()
    {
        // With the window closed, the polls counted below belong to the strip.
        Assert.False(game.IsShown("PopChat"));
        // This spinner stands for some other work in progress. A background poll that fails must
        // not take it down.
        game.gm.ShowSpinner(true);
        game.Drop(Api.GetBoardList);
        // The strip polls about every ten seconds, so 21 seconds hold two polls: the dropped one
        // and the one that proves it carried on.
        Assert.Equal(2, PollsWithin(21));
        Assert.True(game.IsSpinning);

        game.Refuse(Api.GetBoardList, ErrorCode.NotLoggedIn);
        // The same 21 seconds now hold just the refused poll, because the ended log-in stops the
        // next one. The player gets no alert about it.
        Assert.Equal(1, PollsWithin(21));
        Assert.Null(game.Alert);
    }

    [Fact]
    public void New_lines_scroll_the_window_only_for_a_reader_who_is_at_the_end()
    {
        // Thirty lines are more than the view can hold, without which there would be no scroll
        // position to tell apart.
        for (var line = 0; line < 30; line++) Announce();
        game.Tap("ChatBg/BtnChat");
        var view = game.World.Find<ScrollView>("PopChat/ScrollView");
        game.Type(Input, "u");
        Announce();
        game.Run(5.5);
        // Position 0 is the end of the list and 1 the top. The reader was at the end, so the view
        // follows the new line, give or take rounding.
        Assert.Equal(0, view.NormalizedPosition.Y, precision: 3);

        view.ScrollToTop();
        Announce();
        game.Run(5.5);
        // Exactly 1, since a reader who has scrolled up must not be moved at all.
        Assert.Equal(1, view.NormalizedPosition.Y);

        // Posts on the server, behind the client's back, so the line shows up no sooner than the
        // next poll.
        void Announce() => game.Edit(player => Server.Chat.Announce(player.Realm, Server.Localized.Same("Hear ye")));
    }

    [Fact]
    public void A_shrunken_window_is_big_again_when_it_is_reopened()
    {
        game.Tap("ChatBg/BtnChat");
        var (window, view) = (game.World.Get<PopChat>(), game.Find("PopChat/ScrollView"));
        var big = view.Size.Y;

        // The shrinking is animated, so the height is measured after half a second, when it has
        // settled at 330 less.
        window.StartSmallAni();
        game.Run(0.5);
        Assert.Equal(big - 330, view.Size.Y);

        window.ClickBtnClose();
        // The same window object is opened again, so the smaller height would remain if reopening
        // did not reset it.
        window.ReOpenPanel();
        game.Run(0.5);
        Assert.Equal(big, view.Size.Y);
    }

    /// <summary>
    /// The columns are sender number, name, message type, the line's channel, the reader's channel
    /// and the result. Types 2, 3 and 5 show the name without the title. A line turns green when
    /// either channel is 2, as with 1 and 2 or 2 and 1, but a reader with an empty channel sees the
    /// colours of channel 1.
    /// </summary>
    [Theory]
    [InlineData("0", "GM", "1", "1", "1", "<color=#FF6A51>GM</color> <color=#FFD32A>: hi</color> [14:04]")]
    [InlineData("2", "", "1", "1", "1", "<color=#FF6A51></color><color=#FFD32A>hi</color> [14:04]")]
    [InlineData("7", "Me", "1", "1", "1", "<color=#55BBFF>Me</color><color=#00cccc>: hi</color> [14:04]")]
    [InlineData("", "Bo", "1", "1", "1", "<color=#55BBFF>Bo</color><color=#DBDBDA>: hi</color> [14:04]")]
    [InlineData("-1", "Bo", "3", "1", "1", "<color=#55BBFF>Bo</color> [14:04]")]
    [InlineData("7", "Me", "1", "2", "2", "<color=#80FF00>Me</color><color=#80FF00>: hi</color> [14:04]")]
    [InlineData("8", "Bo", "1", "1", "1", "<color=#55BBFF>Bo</color><color=#DBDBDA>: hi</color> [14:04]")]
    [InlineData("8", "Bo", "1", "2", "1", "<color=#80FF00>Bo</color><color=#80FF00>: hi</color> [14:04]")]
    [InlineData("8", "Bo", "1", "1", "2", "<color=#80FF00>Bo</color><color=#80FF00>: hi</color> [14:04]")]
    [InlineData("8", "Bo", "1", "2", "", "<color=#55BBFF>Bo</color><color=#DBDBDA>: hi</color> [14:04]")]
    [InlineData("8", "Bo", "2", "1", "1", "<color=#55BBFF>Bo</color> [14:04]")]
    [InlineData("7", "Me", "3", "1", "1", "<color=#66CC33>Me</color> [14:04]")]
    [InlineData("1", "GM", "5", "1", "1", "<color=#FF6A51>GM</color> [14:04]")]
    public void A_chat_line_is_worded_and_coloured_by_its_sender_and_channel(
        string userSeq, string sender, string messageType, string lineChannel, string ownChannel, string written)
    {
        // A gap of 3600 seconds is taken off the line's date, so 15:04 is shown as 14:04. The
        // nickname makes the rows sent by "Me" the reader's own.
        var gm = game.gm;
        (gm.userInfo.nickname, gm.userInfo.chatType, gm.iNowTimeGapSec) = ("Me", ownChannel, 3600);
        var line = new MailListInfo
        {
            userSeq = userSeq,
            senderName = sender,
            messageType = messageType,
            chatType = lineChannel,
            title = "hi",
            regDate = Dates.Write(new DateTime(2027, 3, 2, 15, 4, 0)),
        };
        Assert.Equal(written, gm.ChatText(line));
    }

    /// <summary>
    /// The first column lists message types in the order of the reply. In "2 1 2" the typed line is
    /// the second and wins over the link before it; "2 3" has no typed line, so the first link is
    /// shown; an empty list leaves the strip alone.
    /// </summary>
    [Theory]
    [InlineData("1 2", "<color=#55BBFF>Bo</color><color=#DBDBDA>: line 1</color> [15:04]")]
    [InlineData("2 1 2", "<color=#55BBFF>Bo</color><color=#DBDBDA>: line 2</color> [15:04]")]
    [InlineData("2 3", "<color=#55BBFF>Bo</color> [15:04]    <color=#FF7000>Item</color>")]
    [InlineData("", "before")]
    public void The_strip_shows_the_newest_typed_line_or_else_the_first(string kinds, string shown)
    {
        var gm = game.gm;
        // Adding the session's own gap cancels its later subtraction, so the strip shows 15:04
        // whatever the gap is.
        var said = Dates.Write(new DateTime(2027, 3, 2, 15, 4, 0).AddSeconds(gm.iNowTimeGapSec));
        var lines = kinds.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((kind, index) => new MailListInfo
        {
            seq = (index + 1).ToText(),
            title = kind == "1" ? $"line {index + 1}" : $"Sword|{index + 1}",
            regDate = said,
            senderName = "Bo",
            messageType = kind,
            userSeq = "8",
            chatType = "1",
            helperPoint = "0",
        });
        // A known text beforehand tells a strip that was left alone from one that was written or
        // cleared.
        game.World.Find<Text>("ChatBg/LastChat").Value = "before";
        game.Answer(Api.GetBoardList, new HttpReply(200, Wire.Write(new MailList { listInfo = [.. lines] })));
        // Long enough for one poll of the strip.
        game.Run(10.5);

        // The word for a link comes from the game's text table and cannot stand in an attribute,
        // so the cases write "Item" in its place.
        Assert.Equal(shown.Replace("Item", gm.Text(PopupText.ChatItemLink)), game.World.Find<Text>("ChatBg/LastChat").Value);
    }

    [Theory]
    [InlineData("Bo", "1", "<color=#55BBFF>Bo</color><color=#DBDBDA>: hi</color> [15:04]")]
    [InlineData("Me", "2", "<color=#80FF00>Me</color><color=#80FF00>: hi</color> [15:04]")]
    [InlineData("Bo", "3", "before")]
    [InlineData("Me", "3", "before")]
    public void The_strip_keeps_its_line_when_the_newest_one_is_on_a_channel_it_cannot_colour(
        string sender, string lineChannel, string shown)
    {
        var gm = game.gm;
        gm.userInfo.nickname = "Me";
        var line = new MailListInfo
        {
            seq = "1",
            title = "hi",
            regDate = Dates.Write(new DateTime(2027, 3, 2, 15, 4, 0).AddSeconds(gm.iNowTimeGapSec)),
            senderName = sender,
            messageType = "1",
            userSeq = "8",
            chatType = lineChannel,
            helperPoint = "0",
        };
        game.World.Find<Text>("ChatBg/LastChat").Value = "before";
        game.Answer(Api.GetBoardList, new HttpReply(200, Wire.Write(new MailList { listInfo = [line] })));
        game.Run(10.5);

        // The cases depend on the reader being on channel 1, so that premise is checked too.
        Assert.Equal("1", gm.userInfo.chatType);
        Assert.Equal(shown, game.World.Find<Text>("ChatBg/LastChat").Value);

        // Off the world's channel another player's line is coloured whatever its channel.
        gm.userInfo.chatType = "2";
        // Both senders carry number 8, so the name alone makes a line the reader's own. On channel
        // 3 the line from "Me" has no wording, while the one from "Bo" has.
        Assert.Equal(sender != "Me" || lineChannel != "3", gm.IsWorded(line));
    }

    [Fact]
    public void The_strip_knows_a_link_of_the_game_by_its_senders_name()
    {
        var gm = game.gm;
        // Number 77 marks an ordinary player, which leaves the name as the one sign that the game
        // itself is speaking.
        var line = new MailListInfo
        {
            userSeq = "77",
            senderName = gm.Text(PopupText.ChatSenderNotice),
            messageType = "2",
            chatType = "1",
            regDate = Dates.Write(gm.ServerNow),
        };
        var strip = game.World.Get<UserChatPanel>();
        strip.Show(line);
        Assert.StartsWith("<color=#FF6A51>", game.World.Find<Text>("ChatBg/LastChat").Value);
        Assert.EndsWith($"]    <color=#FF7000>{gm.Text(PopupText.ChatItemLink)}</color>", game.World.Find<Text>("ChatBg/LastChat").Value);
        // The window's way of showing the same line ignores the name and colours it as another
        // player's.
        strip.Show(line, byWindow: true);
        Assert.StartsWith("<color=#55BBFF>", game.World.Find<Text>("ChatBg/LastChat").Value);
    }

    /// <summary>
    /// Below 30 points there is no clover, given as -1. The pairs sit on the edges of tiers: 59 is
    /// still 0 and 60 is 1, 359 is 8 and 360 is 9, and 5000 stays at 9.
    /// </summary>
    [Fact]
    public void Helper_points_earn_clovers() =>
        Assert.Equal([-1, 0, 0, 1, 2, 3, 8, 9, 9], new[] { 29, 30, 59, 60, 119, 120, 359, 360, 5000 }.Select(Clover.Tier));

    [Theory]
    [InlineData(29, "", -1)]
    [InlineData(30, "  ", 0)]
    [InlineData(360, "  ", 9)]
    public void A_line_in_the_window_keeps_two_blanks_for_its_senders_clover(int helperPoints, string room, int tier)
    {
        var lines = new MailList { listInfo = [Typed(helperPoints)] };
        game.Answer(Api.GetBoardList, new HttpReply(200, Wire.Write(lines)), times: 3);
        game.Tap("ChatBg/BtnChat");
        game.Run(0.5);

        var label = Rows(game)[0].Find<Text>("BtnName/txt");
        Assert.Equal(room + TypedWords, label.Value);
        AssertCloverStandsInItsRoom(label, tier);
    }

    [Theory]
    [InlineData(29, "", -1)]
    [InlineData(30, "   ", 0)]
    [InlineData(360, "   ", 9)]
    public void The_strip_keeps_three_blanks_for_the_clover_and_the_windows_line_two(int helperPoints, string room, int tier)
    {
        var (strip, label) = (game.World.Get<UserChatPanel>(), game.World.Find<Text>("ChatBg/LastChat"));
        // A clover is put up first, so the case with 29 points also proves that an earlier one is
        // taken away.
        strip.Show(Typed(360));
        strip.Show(Typed(helperPoints));
        Assert.Equal(room + TypedWords, label.Value);
        AssertCloverStandsInItsRoom(label, tier);

        strip.Show(Typed(helperPoints), byWindow: true);
        // Three blanks are cut to two, and the bound keeps the empty room of the case without a
        // clover from being sliced past its end.
        Assert.Equal(room[..Math.Min(2, room.Length)] + TypedWords, label.Value);
        AssertCloverStandsInItsRoom(label, tier);
    }

    /// <summary>
    /// The clover stands by the first line in the room of the blanks, neither on a letter nor a gap away from one.
    /// </summary>
    internal static void AssertCloverStandsInItsRoom(Text label, int tier)
    {
        var clover = label.Find<Image>("Clover");
        // Leading blanks come before any colour tag, so counting them and multiplying by the width
        // of one gives the left edge of the first visible letter.
        var firstLetter = label.WordBounds.Left + label.Value.TakeWhile(letter => letter == ' ').Count() * label.BlankWidth;
        Assert.Equal(tier >= 0, clover.IsActive);
        if (tier < 0)
        {
            // Without a clover the text has to start at the label's own edge, with no room left
            // over.
            Assert.Equal(label.Bounds.Left, firstLetter, 0.01);
            return;
        }

        Assert.Same(label.World.Content.Sprite($"Img/clovers#{tier}"), clover.Sprite);
        Assert.InRange(firstLetter - clover.Bounds.Right, 2, 9);
        // The middle of the clover is held to the height of the first line, about 1.3 times the
        // font size, so a label that wraps does not pull it down to a later line.
        Assert.InRange(clover.Bounds.MidY, label.WordBounds.Top, label.WordBounds.Top + label.FontSize * 1.3f);
    }

    /// <summary>
    /// What a line from Typed looks like without its blanks; the two have to be changed together.
    /// </summary>
    private const string TypedWords = "<color=#55BBFF>Bo</color><color=#DBDBDA>: hi</color> [15:04]";

    private MailListInfo Typed(int helperPoints) => new()
    {
        seq = "1",
        title = "hi",
        regDate = Dates.Write(new DateTime(2027, 3, 2, 15, 4, 0).AddSeconds(game.gm.iNowTimeGapSec)),
        senderName = "Bo",
        messageType = "1",
        userSeq = "8",
        chatType = "1",
        helperPoint = helperPoints.ToText(),
    };

    /// <summary>
    /// The literal text leaves out the game's colour tags but keeps tags a player typed, which is
    /// what the comparisons with typed lines need.
    /// </summary>
    private static string Words(Node row) => row.Find<Text>("BtnName/txt").Literal;

    /// <summary>
    /// Inactive children are skipped, because they are not lines the reader can see.
    /// </summary>
    private static List<Node> Rows(GameSession reader) =>
        [.. reader.Find("PopChat/ScrollView/Viewport/Content").Children.Where(row => row.IsActive)];

    /// <summary>
    /// Requests pile up over the whole test, so the polls of a span are the difference between two
    /// counts.
    /// </summary>
    private int PollsWithin(double seconds)
    {
        var before = game.Sent(Api.GetBoardList).Count;
        game.Run(seconds);
        return game.Sent(Api.GetBoardList).Count - before;
    }
}
