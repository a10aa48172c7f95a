/*
 * Shows mail or notices, one tab at a time, from the lists that gm holds. Picking a tab or turning
 * a page sends a request; MailReplies stores the answer in gm.mailList or gm.newsList and calls
 * ResetList, which draws the selected tab. Taking or deleting mail makes the same round trip, so
 * the kept list changes only after a reply. A tapped row leaves its index in gm.iSelMailIdx, which
 * PopMail and PopNews read, so it must be set before they open.
 */
namespace Fivefold.Game;

/// <summary>The mailbox: the player's mail on one tab, the game's notices on the other.</summary>
public sealed class MailPop : GameComponent
{
    private const int MailRows = 100, NoticesPerPage = 7;

    private BoardType iSelTap;
    private int iNowPage, iTotalPage;
    private Pool<MailRow> mails = null!, notices = null!;

    private bool HasUnseenNotice => gm.newsListLastSeq != gm.prefs[Pref.LastNoticeSeen];

    public void ClickBtnTap(BoardType tab)
    {
        if (tab == iSelTap) return;

        Play(Sound.Btn);
        Select(tab);
    }

    public void ResetList()
    {
        // Draws by the tab selected now, not by the list that changed: a late reply for the other
        // tab is kept, but redraws this one.
        if (iSelTap == BoardType.Mail) DrawMail();
        else DrawNotices();
    }

    public void AskForPage() => Send(
        Requests.GetBoardList(iSelTap, iSelTap == BoardType.Mail ? MailRows : NoticesPerPage).Fill(new() { pageNum = iNowPage }),
        Sender.Mail);

    public void SetPageMoveBtn()
    {
        SetText("Info/Panel2/TxtPage", $"{iNowPage.ToText()} / {iTotalPage.ToText()}");
        Find("Info/Panel2/BtnLeft/OnImg").SetActive(HasPage(iNowPage - 1));
        Find("Info/Panel2/BtnRight/OnImg").SetActive(HasPage(iNowPage + 1));
    }

    public void ClickList(int idx)
    {
        Play(Sound.Btn);
        gm.iSelMailIdx = idx;
        Open<PopMail>();
    }

    public void ClickListNews(int idx)
    {
        Play(Sound.Btn);
        // Only the first row of page 1 is the newest notice, so opening an older one leaves the
        // mark standing. Writing the same seq to both the preference and gm.newsListLastSeq makes
        // HasUnseenNotice false.
        if (idx == 0 && iNowPage == 1 && gm.newsList.listInfo[idx].seq != gm.prefs[Pref.LastNoticeSeen])
        {
            gm.prefs[Pref.LastNoticeSeen] = gm.newsListLastSeq = gm.newsList.listInfo[idx].seq;
            Mark(BoardType.Notices).Hide();
            gm.mainScreen.Bar.SetNewMailNum();
        }

        gm.iSelMailIdx = idx;
        Open<PopNews>();
    }

    public void ClickPageMoveL() => TurnPage(-1);

    public void ClickPageMoveR() => TurnPage(+1);

    public void ClickBtnGetAll()
    {
        // The grey image doubles as the button's state: DrawMail shows it when no mail has
        // attachments waiting, and a tap then sends nothing.
        if (Find("Info/Panel1/BtnGetAll/OffImg").IsActive) return;

        Play(Sound.Btn);
        Mark(BoardType.Mail).Hide();
        Send(Requests.SetMail(BoardAction.TakeAll), Sender.TakeAllMail);
    }

    public void ClickBtnDelAll()
    {
        if (Find("Info/Panel1/BtnDelAll/OffImg").IsActive) return;

        Play(Sound.Btn);
        Send(Requests.SetMail(BoardAction.DeleteTaken), Sender.DeleteTakenMail);
    }

    public void ClickBtnClose() => Dismiss();

    protected override void OnCreate()
    {
        mails = new(Find("Info/Panel1/ListView/Viewport/Content"), "Prefabs/social/MailList");
        notices = new(Find("Info/Panel2/NewsList"), "Prefabs/social/MailList");
    }

    protected override void OnShow()
    {
        Mark(BoardType.Notices).SetActive(HasUnseenNotice);
        Mark(BoardType.Mail).Hide();
        Select(BoardType.Mail);
    }

    /// <summary>
    /// The tab's number completes the node's name, so the values of BoardType and the names in the
    /// window must agree.
    /// </summary>
    private Node Mark(BoardType tab) => Find($"Info/SubTap{tab:D}/EndNum");

    /// <summary>
    /// The page count falls back to 1 until the notices arrive, so HasPage refuses to turn pages
    /// before then.
    /// </summary>
    private void Select(BoardType tab)
    {
        (iSelTap, iNowPage, iTotalPage) = (tab, 1, 1);
        foreach (var board in (BoardType[])[BoardType.Mail, BoardType.Notices])
        {
            Find($"Info/Panel{board:D}").SetActive(board == tab);
            Find($"Info/SubTap{board:D}/OnImg").SetActive(board == tab);
        }

        AskForPage();
    }

    private void TurnPage(int step)
    {
        if (!HasPage(iNowPage + step)) return;

        Play(Sound.Btn);
        iNowPage += step;
        AskForPage();
    }

    private bool HasPage(int page) => page >= 1 && page <= iTotalPage;

    private void DrawMail()
    {
        var list = gm.mailList.listInfo;
        mails.Show(list, (row, mail, idx) => row.ShowMail(mail, () => ClickList(idx)));
        Mark(BoardType.Mail).SetActive(list.Exists(Attachments.AreWaiting));
        Find("Info/Panel1/BtnGetAll/OffImg").SetActive(!list.Exists(Attachments.AreWaiting));
        // Also true of an empty list, so the delete button is off both when there is no mail and
        // when all of it still waits to be taken.
        Find("Info/Panel1/BtnDelAll/OffImg").SetActive(list.TrueForAll(Attachments.AreWaiting));
        Find("Info/Panel1/Empty").SetActive(list.Count == 0);
    }

    private void DrawNotices()
    {
        // Rounds up to whole pages: 15 notices give (15 + 6) / 7 = 3, and none give 0, raised to
        // 1. Later pages keep the count taken on page 1.
        if (iNowPage == 1) iTotalPage = Math.Max(1, (gm.newsList.rowCount + NoticesPerPage - 1) / NoticesPerPage);
        notices.Show(gm.newsList.listInfo.Take(NoticesPerPage),
            (row, notice, idx) => row.ShowNotice(notice, () => ClickListNews(idx)));
        Find("Info/Panel2/Empty").SetActive(gm.newsList.listInfo.Count == 0);
        SetPageMoveBtn();
    }
}
