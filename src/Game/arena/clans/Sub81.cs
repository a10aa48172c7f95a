/*
 * Runs the first tab of the clan page, which shows one of four views: the founding offer, the
 * founding form, the clan's card or its settings. Showing the panel sends a request, and
 * ClanReplies brings the answer to ResetList, which keeps it and draws from it. Row buttons ask
 * first and then send a clan action; its reply leads back here and the clan is fetched anew.
 * Nothing is changed locally in between.
 */
namespace Fivefold.Game;

/// <summary>The player's own clan with its members and applicants, or the offer to found one.</summary>
public sealed class Sub81 : ClanComponent
{
    private const int MembersTab = 0, RequestsTab = 1;

    private Node goClanMakeBtn = null!, goClanMake = null!, goClanInof = null!, goClanSet = null!;
    private ClanListView listView = null!;
    /// <summary>
    /// The last reply, kept so that a turn of the sub-tab can redraw without asking the server.
    /// </summary>
    private ClanInfo info = new();
    private int iSubTap;

    /// <summary>As last drawn; null without a clan.</summary>
    public ClanCard? Own { get; private set; }

    /// <summary>
    /// Made at first use and then kept, as the list view is not there yet when the panel is
    /// constructed.
    /// </summary>
    private Pool<ClanUserRow> Rows => field ??= listView.Rows<ClanUserRow>("ClanUserList");

    public void GetListInfo()
    {
        // A reply to some change may arrive after the player has left the tab; then nothing is
        // fetched, and the next OnShow does it.
        if (IsShown) Send(Requests.GetOwnClan(), Sender.MyClan);
    }

    public void ResetList(ClanInfo dt)
    {
        (info, Own) = (dt, ClanCard.Parse(dt.myClanInfo));
        // This also closes the founding form or the settings if a reply comes in while they are
        // open.
        ShowOnly(Own is null ? goClanMakeBtn : goClanInof);
        if (Own is null)
        {
            // Below the founding level the offer is still shown, but covered. There is no card or
            // row to draw after it.
            Find("ClanMake/DisableMakeClan").SetActive(gm.userInfo.userLevel.ToInt() < ClanRules.FoundingLevel);
            return;
        }

        DrawCard(Own);
        DrawRows(Own);
    }

    /// <summary>Returns from the settings to the card.</summary>
    /// <param name="bType">Something has changed, so the clan is fetched again.</param>
    public void SetChangeInfo(bool bType)
    {
        // Without this check a late reply would switch the card on inside a hidden panel.
        if (!IsShown) return;

        ShowOnly(goClanInof);
        // The reload turns to the members, so accepting an applicant leaves the requests tab.
        if (bType) ReloadMembers();
    }

    /// <summary>
    /// Keeps the sub-tab as it is, unlike SetChangeInfo.
    /// </summary>
    public void ClanExitComplete() => GetListInfo();

    public void SetMakeBtn(bool bVisible) => goClanMakeBtn.SetActive(bVisible);

    public void ClickBtnSubTab(int iSelTap)
    {
        if (iSelTap == iSubTap) return;

        Play(Sound.Btn);
        MarkSubTab(iSelTap);
        // Draws the kept reply again; ResetList picks members or applicants by the sub-tab marked
        // just before.
        ResetList(info);
    }

    public void ClickBtnMakeClan() => ShowOnly(goClanMake);

    public void ClickBtnSetClan() => ShowOnly(goClanSet);

    /// <summary>
    /// The edit button sits on the card, which is drawn only when there is a clan, so Own is set
    /// here.
    /// </summary>
    public void ClickBtnTalkEdit() =>
        Open<PopClanTalkEdit>(editor => (editor.sClanIdx, editor.sTalk) = (Own!.Clan.Id, Own.Notice));

    /// <summary>
    /// Leaving sends the player's own number, where the row buttons send that of the member or
    /// applicant.
    /// </summary>
    public void ClickBtnOutClan() =>
        Ask(gm.Text(ClanInfoText.LeaveQuestion), ClanInfoText.Leave, ClanAction.Leave, gm.userInfo.userSeq);

    /// <summary>
    /// The row counts from 0, and is the place that ClanUserRow finds for itself among its
    /// neighbours.
    /// </summary>
    public void ClickBtnClanBoot(int iSel) => AskAbout(iSel, ClanAction.Kick, ClanInfoText.KickQuestion, ClanInfoText.Kick);

    public void ClickBtnClanJoinOk(int iSel) =>
        AskAbout(iSel, ClanAction.Accept, ClanInfoText.AcceptQuestion, ClanInfoText.Accept);

    public void ClickBtnClanJoinNo(int iSel) =>
        AskAbout(iSel, ClanAction.Reject, ClanInfoText.RejectQuestion, ClanInfoText.Reject);

    public void ClickBtnHero(int iSel) => gm.OpenProfile(Rows[iSel].Who.UserSeq);

    protected override void OnCreate()
    {
        OnTap("ClanMake/BtnMakeClan", ClickBtnMakeClan);
        OnTap("ClanInfo/BtnSetClan", ClickBtnSetClan);
        OnTap("ClanInfo/BtnOutClan", ClickBtnOutClan);
        OnTap("ClanInfo/ClanTalk/BtnEditTalk", ClickBtnTalkEdit);
    }

    protected override void OnShow() => ReloadMembers();

    /// <summary>
    /// No view equals null, so all four are hidden.
    /// </summary>
    protected override void OnHide() => ShowOnly(null);

    /// <summary>
    /// The nickname is made literal because the question is read as markup.
    /// </summary>
    private void AskAbout(int row, ClanAction action, ClanInfoText question, ClanInfoText button) =>
        Ask(Markup.Literal(Rows[row].Who.Nickname) + gm.Text(question), button, action, Rows[row].Who.UserSeq);

    /// <summary>
    /// The request is built along with the question, so it still means the same person if the list
    /// is redrawn before the answer.
    /// </summary>
    private void Ask(string question, ClanInfoText button, ClanAction action, Field userSeq) =>
        Confirm(question, gm.Text(button), Requests.SetClanAction(action, userSeq, Own!.Clan.Id), Sender.ClanAction);

    private void ShowOnly(Node? shown)
    {
        foreach (var view in new[] { goClanMakeBtn, goClanMake, goClanInof, goClanSet }) view.SetActive(view == shown);
    }

    private void ReloadMembers()
    {
        // Marked before the request, since ResetList draws by this tab when the reply comes.
        MarkSubTab(MembersTab);
        GetListInfo();
    }

    private void MarkSubTab(int tab)
    {
        iSubTap = tab;
        Find("ClanInfo/SubTab/SubTap0/OnImg").SetActive(tab == MembersTab);
        Find("ClanInfo/SubTab/SubTap1/OnImg").SetActive(tab == RequestsTab);
    }

    private void DrawCard(ClanCard own)
    {
        // A leader gets the settings, where leaving is a separate action, and everybody else gets
        // the plain leave button.
        var (leads, members) = (own.MyRank == ClanRank.Leader, info.myMemberList.Count);
        Find("ClanInfo/BtnOutClan").SetActive(!leads);
        Find("ClanInfo/BtnSetClan").SetActive(leads);
        Find("ClanInfo/ClanTalk/BtnEditTalk").SetActive(leads);
        var points = ClanFigures.OfCard(info.myClanInfo).Points;
        Find<ClanHeading>("ClanInfo/Heading").Show(own.Clan, points, $"{members}/{ClanRules.MostMembers}");
        SetLiteral("ClanInfo/ClanTalk/Name", own.Notice);
        // Both counts are drawn whichever tab is open, so a leader sees waiting requests from the
        // members tab.
        SetText("ClanInfo/SubTab/SubTap0/txt", $"{gm.Text(ClanInfoText.MembersTab)}\n({members})");
        SetText("ClanInfo/SubTab/SubTap1/txt", $"{gm.Text(ClanInfoText.RequestsTab)}\n({info.myMemberRequestList.Count})");
    }

    private void DrawRows(ClanCard own)
    {
        var areApplicants = iSubTap == RequestsTab;
        var people = (areApplicants ? info.myMemberRequestList : info.myMemberList).Select(ClanMemberRow.Parse);
        // The rank decides which buttons a row shows; only a leader can kick, accept or reject.
        Rows.Show(people, (row, who) => row.Show(who, areApplicants, viewer: own.MyRank));
        // Comes after the filling, because the count of rows decides whether the note for an empty
        // list appears.
        listView.Rewind(isEmpty: Rows.Count == 0);
    }
}
