/*
 * Plays the mailbox and the notices through a new player's session, from the badge in the top menu
 * to the popups and the requests they send. The tests lean on the mail a new player already has,
 * add others on the server with Edit while the client knows nothing of them, or replace the board
 * list with a prepared reply. Because the client shows the list it last fetched, the order of
 * sending mail, opening the window and tapping decides what each test proves. Amounts are read
 * from the client's state after the server has answered.
 */
using System.Globalization;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Tests;

public sealed class MailboxTests : IDisposable
{
    private const string Mails = "MailPop/Info/Panel1";

    /// <summary>
    /// The name given to SendMail fills the gap in the body, so "later" reads "For later" and a
    /// test can recognise its own mail.
    /// </summary>
    private static readonly Letter Parcel = new(Localized.Same("Parcel"), Localized.Same("For {0}"));

    private readonly GameSession game = GameSession.NewPlayer();

    private int Gems => game.gm.GetResourceNum(Resource.Gems);

    public void Dispose() => game.Dispose();

    [Fact]
    public void One_mail_is_taken_once_and_can_then_be_deleted()
    {
        // The later amounts rest on this one waiting mail, which holds 100 gems among other
        // things.
        Assert.Equal("1", game.TextOf("TopMenu/BtnMail/EndNum/Text"));
        var before = Gems;
        game.Tap("TopMenu/BtnMail");
        game.Tap($"{Mails}/ListView/Viewport/Content/Row1");
        game.Tap("PopMail/BtnGet");
        Assert.Equal((before + 100, 0), (Gems, game.gm.userInfo.newMailCount));
        Assert.False(game.IsShown("PopMail/BtnGet"));
        Assert.True(game.IsShown($"{Mails}/BtnGetAll/OffImg"));

        // The button is gone by now, so the second claim is sent directly. It has to be refused
        // with the gems unchanged, which shows that the rule does not hang on the button.
        game.gm.Send(Requests.SetMail(BoardAction.Take, game.gm.mailList.listInfo[0].seq), Sender.TakeMail);
        game.Settle();
        Assert.Equal((before + 100, "You have already claimed that reward."), (Gems, game.Alert));
        // Closes the alert, which would otherwise lie over the mail's delete button.
        game.Press(Key.Back);

        game.Tap("PopMail/BtnDel");
        Assert.Contains("No mail received", game.ShownTexts);
    }

    [Fact]
    public void Taking_all_sums_the_attachments_and_deleting_all_spares_what_still_waits()
    {
        // Together with the first mail's 100 gems and 2,000 gold this makes 120 and 2050.
        game.Edit(player => player.SendMail(Parcel, [new(Resource.Gems, 20), new(Resource.Gold, 50)], "you"));
        var before = Gems;
        game.Tap("TopMenu/BtnMail");
        game.Tap($"{Mails}/BtnGetAll");
        // The slots group the sums, the line beneath does not.
        Assert.Equal("Gems 120, Gold 2050, Rare box 2", game.TextOf("PopMailAll/ExpBg1/Exp"));
        Assert.Contains("2,050", game.ShownTexts);
        game.Tap("PopMailAll/BtnClose");
        // A second tap finds nothing left to take, so the gems must not rise again.
        game.Tap($"{Mails}/BtnGetAll");
        Assert.Equal(before + 120, Gems);

        // Unclaimed when everything is deleted, so this mail has to be the one that survives.
        game.Edit(player => player.SendMail(Parcel, [new(Resource.Meat, 1)], "later"));
        game.Tap($"{Mails}/BtnDelAll");
        // Closing and opening the window brings a newly fetched list, so the check sees what the
        // server kept.
        game.Tap("MailPop/Info/BtnClose");
        game.Tap("TopMenu/BtnMail");
        Assert.Equal("For later", Assert.Single(game.gm.mailList.listInfo).content);
    }

    [Fact]
    public void Taking_all_also_shows_the_mail_that_came_after_the_list()
    {
        game.Tap("TopMenu/BtnMail");
        // Sent after the list was fetched, so the client does not know of it when it asks for
        // everything.
        game.Edit(player => player.SendMail(Parcel, [new(Resource.Meat, 7)], "latecomers"));
        game.Tap($"{Mails}/BtnGetAll");

        // The late mail leads the sums, ahead of the older one, and both are marked as taken in
        // the client's list.
        Assert.StartsWith("Meat 7, Gems ", game.TextOf("PopMailAll/ExpBg1/Exp"));
        Assert.Equal([Attachments.Taken, Attachments.Taken], game.gm.mailList.listInfo.Select(mail => mail.rewardItemYN));
    }

    [Fact]
    public void Taking_all_shows_nothing_for_mail_that_was_taken_meanwhile_elsewhere()
    {
        game.Tap("TopMenu/BtnMail");
        // A second client with the same token acts as the same player on another device, and the
        // game is not told that the mail was taken.
        var elsewhere = new ApiClient(game.Host) { Token = game.gm.sToken };
        elsewhere.Send<SetBoardAct>(Api.SetBoardAction, new { actionType = BoardAction.TakeAll, boardType = BoardType.Mail, seq = 0, title = "0" });
        var held = elsewhere.Info.gemPoint.ToInt();
        game.Tap($"{Mails}/BtnGetAll");

        // The open window still offers the mail, but nothing is left to hand out: the summary
        // stays empty and the gems match the total the other client was given.
        Assert.Equal(("", held), (game.TextOf("PopMailAll/ExpBg1/Exp"), Gems));
        // One request comes from opening the window and the second from taking all, which brings
        // the stale list up to date.
        Assert.Equal(2, game.Sent(Api.GetBoardList).Count(body => body.Contains("\"boardType\":1", StringComparison.Ordinal)));
        Assert.All(game.gm.mailList.listInfo, mail => Assert.True(Attachments.AreTaken(mail)));
    }

    [Fact]
    public void Mails_and_notices_are_written_in_the_ink_of_their_state()
    {
        game.Tap("TopMenu/BtnMail");
        var mail = game.gm.mailList.listInfo[0];
        var row = $"{Mails}/ListView/Viewport/Content/Row1";
        string Ink(string ink, string text) => $"<color={ink}>{text}</color>";
        // Reads the markup with its colour tags, which TextOf leaves out.
        string Shown(string path) => game.World.Find<Text>(path).Value;
        Assert.Equal((Ink("#B9901C", mail.title), Ink("#B9901C", Dates.Write(Dates.Read(mail.regDate)))),
            (Shown($"{row}/Subject"), Shown($"{row}/Date")));

        game.Tap(row);
        Assert.StartsWith($"{mail.content}\nGems 100, Gold 2,000, ", game.TextOf("PopMail/ExpBg1/Exp"));
        game.Tap("PopMail/BtnGet");
        // The row behind the popup turns grey at once, without the list being opened again.
        Assert.Equal(Ink("#999999", mail.title), Shown($"{row}/Subject"));
        game.Press(Key.Back);

        game.Tap("MailPop/Info/SubTap2");
        var notice = game.gm.newsList.listInfo[0];
        const string Notice = "MailPop/Info/Panel2/NewsList/Row1";
        Assert.Equal((Ink("#B9901C", notice.title), Ink("#B9901C", Dates.Write(Dates.Read(notice.regDate))), "1 / 1"),
            (Shown($"{Notice}/Subject"), Shown($"{Notice}/Date"), game.TextOf("MailPop/Info/Panel2/TxtPage")));
        game.Tap(Notice);
        // The list shows the full date of a notice, the popup just its day.
        Assert.Equal(Dates.Read(notice.regDate)!.Value.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), game.TextOf("PopNews/Date"));
    }

    [Fact]
    public void Reading_the_newest_notice_clears_its_mark_and_pages_hold_seven()
    {
        game.Tap("TopMenu/BtnMail");
        game.Tap("MailPop/Info/SubTap2");
        Assert.True(game.IsShown("MailPop/Info/SubTap2/EndNum"));
        game.Tap("MailPop/Info/Panel2/NewsList/Row1");
        Assert.Equal("Welcome to Fivefold!", game.TextOf("PopNews/Subject"));
        game.Tap("PopNews/BtnClose");
        Assert.False(game.IsShown("MailPop/Info/SubTap2/EndNum"));

        // Leaving the tab and returning makes it ask for the notices again, this time receiving
        // the prepared count of eight.
        game.Tap("MailPop/Info/SubTap1");
        game.Answer(Api.GetBoardList, new HttpReply(200, Wire.Write(new MailList { rowCount = 8 })));
        game.Tap("MailPop/Info/SubTap2");
        game.Tap("MailPop/Info/Panel2/BtnRight");
        // Eight notices fill two pages, so this second tap has nowhere to go. The page and the
        // last request both stay at 2.
        game.Tap("MailPop/Info/Panel2/BtnRight");
        Assert.Equal("2 / 2", game.TextOf("MailPop/Info/Panel2/TxtPage"));
        Assert.Equal("""{"boardType":2,"pageNum":2,"pageSize":7}""", game.Sent(Api.GetBoardList)[^1]);
    }

    /// <summary>
    /// Pages are rounded up, so 8 notices need 2 and 15 need 3, yet an empty list still counts as
    /// one page. On the first page the left arrow is never lit.
    /// </summary>
    [Theory]
    [InlineData(0, "1 / 1", false)]
    [InlineData(7, "1 / 1", false)]
    [InlineData(8, "1 / 2", true)]
    [InlineData(15, "1 / 3", true)]
    public void The_notices_count_their_pages_of_seven(int notices, string page, bool hasNext)
    {
        game.Tap("TopMenu/BtnMail");
        game.Answer(Api.GetBoardList, new HttpReply(200, Wire.Write(new MailList { rowCount = notices })));
        game.Tap("MailPop/Info/SubTap2");

        Assert.Equal((page, false, hasNext), (game.TextOf("MailPop/Info/Panel2/TxtPage"),
            game.IsShown("MailPop/Info/Panel2/BtnLeft/OnImg"), game.IsShown("MailPop/Info/Panel2/BtnRight/OnImg")));
    }

    /// <summary>
    /// Entries are split at the bars into kind and amount, with 1 for gold and 5 for gems. An empty
    /// entry uses up one of the nine places without showing: in the third case the ninth place
    /// falls on 5_8, so eight are listed and 1_9 is left out.
    /// </summary>
    [Theory]
    [InlineData("1_100|5_20", "Gold 100, Gems 20")]
    [InlineData("1_1|5_2|1_3|5_4|1_5|5_6|1_7|5_8|1_9|5_10|1_11|5_12", "Gold 1, Gems 2, Gold 3, Gems 4, Gold 5, Gems 6, Gold 7, Gems 8, Gold 9")]
    [InlineData("1_1||5_2|1_3|5_4|1_5|5_6|1_7|5_8|1_9|5_10", "Gold 1, Gems 2, Gold 3, Gems 4, Gold 5, Gems 6, Gold 7, Gems 8")]
    [InlineData("1_1234567", "Gold 1,234,567")]
    public void A_mail_shows_the_first_nine_entries_of_its_attachments(string attachments, string words)
    {
        var mail = new MailListInfo { seq = "7", title = "Parcel", content = "Inside:", rewardItem = attachments, rewardItemYN = "1" };
        game.Answer(Api.GetBoardList, new HttpReply(200, Wire.Write(new MailList { rowCount = 1, listInfo = [mail] })));
        game.Tap("TopMenu/BtnMail");
        game.Tap($"{Mails}/ListView/Viewport/Content/Row1");

        Assert.Equal($"Inside:\n{words}", game.TextOf("PopMail/ExpBg1/Exp"));
    }

    // The attachment flag alone says whether a mail waits; the read flag beside it does not.
    [Theory]
    [InlineData("1", "", true)]
    [InlineData("1", "2", true)]
    [InlineData("2", "1", false)]
    [InlineData("", "1", false)]
    public void A_mail_waits_by_its_attachment_flag_alone(string rewardItemYN, string veiwYN, bool waits)
    {
        // The cases set the two flags against each other, so a check that looked at the read flag
        // would fail.
        var mail = new MailListInfo { seq = "7", title = "Parcel", rewardItem = "1_5", rewardItemYN = rewardItemYN, veiwYN = veiwYN };
        game.Answer(Api.GetBoardList, new HttpReply(200, Wire.Write(new MailList { rowCount = 1, listInfo = [mail] })));
        game.Tap("TopMenu/BtnMail");
        game.Tap($"{Mails}/ListView/Viewport/Content/Row1");

        // This is the sole mail in the list, so the button for taking all is greyed out exactly
        // when it does not wait.
        Assert.Equal((waits, !waits, !waits), (game.IsShown("PopMail/BtnGet"), game.IsShown("PopMail/BtnDel"),
            game.IsShown($"{Mails}/BtnGetAll/OffImg")));
    }

    [Fact]
    public void Opening_the_first_notice_again_leaves_the_mark_as_it_is()
    {
        // The current number is stored as seen before it is overwritten. The first notice then
        // counts as read, while the differing newest number keeps the mark lit, and opening that
        // notice must change neither.
        game.gm.prefs[Pref.LastNoticeSeen] = game.gm.newsListLastSeq;
        game.gm.newsListLastSeq = "elsewhere";
        game.Tap("TopMenu/BtnMail");
        game.Tap("MailPop/Info/SubTap2");
        game.Tap("MailPop/Info/Panel2/NewsList/Row1");

        Assert.Equal(("elsewhere", true), (game.gm.newsListLastSeq, game.IsShown("MailPop/Info/SubTap2/EndNum")));
    }
}
