namespace Fivefold.Game;

/// <summary>A popup that shows attachments as pictures and in words.</summary>
public abstract class AttachmentsPopup : GameComponent
{
    private Pool<Node> Slots => field ??= new(Find("ExpBg2"), "Prefabs/social/Attachment");

    public void ClickBtnClose() => Dismiss();

    /// <returns>The same in words: "Gold 500, Gems 30", each amount written by <paramref name="written"/>.</returns>
    protected string ShowAttachments(IReadOnlyList<Reward> rewards, Func<int, string> written)
    {
        Find("ExpBg2").SetActive(rewards.Count > 0);
        Slots.Show(rewards, (slot, reward) =>
        {
            slot.Find<Image>("Icon").Src = Pictures.Of(reward.Resource);
            slot.Find<Text>("Exp").Value = reward.Amount.Grouped();
        });
        return string.Join(", ", rewards.Select(reward => $"{gm.NameOf(reward.Resource)} {written(reward.Amount)}"));
    }
}

/// <summary>One mail: first its attachments can be taken, then it can be deleted.</summary>
public sealed class PopMail : AttachmentsPopup
{
    private MailListInfo Mail => gm.mailList.listInfo[gm.iSelMailIdx];

    public void ClickBtnGet() => Send(Requests.SetMail(BoardAction.Take, Mail.seq), Sender.TakeMail);

    public void ClickBtnDel() => Send(Requests.SetMail(BoardAction.Delete, Mail.seq), Sender.DeleteMail);

    public void SetBoardChangeEnd()
    {
        if (Find("BtnDel").IsActive) Hide();
        else ShowButtons();
    }

    protected override void OnCreate()
    {
        OnTap("BtnGet", ClickBtnGet);
        OnTap("BtnDel", ClickBtnDel);
    }

    protected override void OnShow()
    {
        // The slots take the first nine entries; an empty one among them leaves its slot empty.
        var slots = Reward.Parse(string.Join('|', Mail.rewardItem.Split('|').Take(Attachments.Limit)));
        var attached = ShowAttachments(slots, amount => amount.Grouped());
        Find<Text>("Subject").Literal = Mail.title;
        Find<Text>("ExpBg1/Exp").Literal = $"{Mail.content}\n{attached}";
        ShowButtons();
    }

    private void ShowButtons()
    {
        Find("BtnGet").SetActive(Attachments.AreWaiting(Mail));
        Find("BtnDel").SetActive(!Attachments.AreWaiting(Mail));
    }
}

/// <summary>Everything that taking all mail has brought.</summary>
public sealed class PopMailAll : AttachmentsPopup
{
    private const int Slots = 24;

    public List<Reward> taken = [];

    // The slots group the sums; the line beneath writes them plainly.
    protected override void OnShow() => SetText("ExpBg1/Exp", ShowAttachments([.. taken.Take(Slots)], amount => amount.ToText()));
}

/// <summary>One notice.</summary>
public sealed class PopNews : GameComponent
{
    public void ClickBtnClose() => Dismiss();

    protected override void OnShow()
    {
        var notice = gm.newsList.listInfo[gm.iSelMailIdx];
        Find<Text>("Subject").Literal = notice.title;
        SetText("Date", Dates.Read(notice.regDate)?.ToText("yyyy-MM-dd") ?? "");
        SetText("ScrollView/Viewport/Content/Exp", notice.content);
        Find<ScrollView>("ScrollView").ScrollToTop();
    }
}
