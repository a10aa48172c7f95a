namespace Fivefold.Game;

/// <summary>Keeps the lists of mail and notices in step with what the player does to them.</summary>
public sealed class MailReplies : Replies
{
    private List<MailListInfo> Mails => gm.mailList.listInfo;

    protected override void Register()
    {
        OnList(BoardType.Mail).Do(reply => Change(() => gm.mailList = reply));
        OnList(BoardType.Notices).Do(reply => Change(() => gm.newsList = reply));
        OnAction(Sender.TakeMail).Do(_ => ChangeOpenMail(() => Attachments.Take(Mails[gm.iSelMailIdx])));
        OnAction(Sender.DeleteMail).Do(_ => ChangeOpenMail(() => Mails.RemoveAt(gm.iSelMailIdx)));
        OnAction(Sender.DeleteTakenMail).Do(_ => Change(() => Mails.RemoveAll(Attachments.AreTaken)));
        OnAction(Sender.TakeAllMail).Do(TakeAll);
    }

    private Branch<MailList> OnList(BoardType board) =>
        On<MailList>(Api.GetBoardList).When(request => request.boardType == board);

    private Branch<SetBoardAct> OnAction(string sender) => On<SetBoardAct>(Api.SetBoardAction).From(sender);

    private void Change(Action change)
    {
        change();
        Screen<MailPop>()?.ResetList();
    }

    private void ChangeOpenMail(Action change)
    {
        Change(change);
        Screen<PopMail>()?.SetBoardChangeEnd();
    }

    // The server also takes mail that has come since the list was fetched, and none that was taken meanwhile elsewhere,
    // so the summary is of what it says it paid: nothing, when its reply names nothing.
    private void TakeAll(SetBoardAct reply)
    {
        var (waiting, paid) = (Mails.FindAll(Attachments.AreWaiting), Reward.Parse(reply.rewardItem));
        var isListStale = !paid.SequenceEqual(waiting.SelectMany(mail => Reward.Parse(mail.rewardItem)));
        var sums = paid.GroupBy(reward => reward.Resource)
            .Select(same => new Reward(same.Key, int.CreateSaturating(same.Sum(reward => (long)reward.Amount))));
        Change(() => waiting.ForEach(Attachments.Take));
        Open<PopMailAll>(summary => summary.taken = [.. sums]);
        if (isListStale) Screen<MailPop>()?.AskForPage();
    }
}

public sealed partial class GameManager
{
    public MailList mailList = new(), newsList = new();

    /// <summary>The row of mail or of the notices that was opened last.</summary>
    public int iSelMailIdx;
}

public static partial class Requests
{
    public static ApiCallData SetMail(BoardAction action, string seq = "0") =>
        new(Api.SetBoardAction) { actionType = action, boardType = BoardType.Mail, seq = seq, title = "0" };
}

public static partial class Sender
{
    public const string Mail = "Mail", DeleteMail = "Mail_2", TakeMail = "Mail_4";
    public const string TakeAllMail = "Mail_5", DeleteTakenMail = "Mail_6";
}
