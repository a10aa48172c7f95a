/*
 * Shows the clan page's popups: a clan's card with its join button, the badge picker, and the
 * editor for a notice or a speech. Whoever opens one sets its public fields first, because OnShow
 * draws from them. The card and the editor send clan actions and leave the outcome to ClanReplies,
 * while the picker sends nothing and reports to its host form.
 */
namespace Fivefold.Game;

/// <summary>Any clan's card, with the button that applies to it.</summary>
public sealed class PopClanInfo : ClanComponent
{
    public ClanInfo info = new();

    private ClanListView listView = null!;
    /// <summary>
    /// The clan on display, taken from the card in ResetList; an application is sent to this
    /// number.
    /// </summary>
    private int sClanIdx;

    private Pool<ClanUserRow> Rows => field ??= listView.Rows<ClanUserRow>("ClanUserList");

    /// <summary>
    /// Called once an application has gone through, so that the open card offers no second one.
    /// </summary>
    public void OffJoinBtn() => Find("Bg/BtnJoin").Hide();

    public void ClickJoinClan() =>
        Send(Requests.SetClanAction(ClanAction.Apply, gm.userInfo.userSeq, sClanIdx), Sender.ClanAction);

    public void ClickClose() => Dismiss();

    public void ResetList()
    {
        var (card, members) = (ClanCard.Parse(info.myClanInfo)!, info.myMemberList.Count);
        sClanIdx = card.Clan.Id;
        var figures = ClanFigures.OfCard(info.myClanInfo);
        Find<ClanHeading>("Bg/Heading").Show(card.Clan, figures.Points, $"{members} /{ClanRules.MostMembers}");
        SetText("Bg/TxtClanLvlLimt", figures.JoinLevel);
        SetLiteral("Bg/ClanTalk/Name", card.Description);
        Rows.Show(info.myMemberList.Select(ClanMemberRow.Parse), (row, member) => row.Show(member));
        listView.Rewind();

        var (join, isTooLow) = (Find<Button>("Bg/BtnJoin"), gm.userInfo.userLevel.ToInt() < card.Clan.JoinLevel);
        // The button disappears for a player who has a clan or has just applied, and for a full
        // clan. A level that is too low only masks it: with a join level of 10, level 9 sees it
        // locked and level 10 can press it.
        join.SetActive(!gm.isMyClanExistfromClanList && members < ClanRules.MostMembers);
        join.Pressable = !isTooLow;
        Find("Bg/lvlLimtMaskObj").SetActive(isTooLow);
    }

    protected override void OnCreate()
    {
        OnSilentTap("Bg/BtnClose", ClickClose);
        OnTap("Bg/BtnJoin", ClickJoinClan);
    }

    protected override void OnShow() => ResetList();
}

/// <summary>The badge picker. Closing it, by any way, hands the choice to the form that opened it.</summary>
public sealed class PopClanSelBadge : GameComponent, IBackKey
{
    public ClanForm host = null!;
    public int iSelBadge;

    private Pool<Button> cells = null!;

    /// <summary>
    /// Cells count from 0 and badges from 1, so the first cell picks badge 1.
    /// </summary>
    public void ClickListBtn(int idx) => Select(idx + 1);

    public void ClickClose()
    {
        host.ChangeBadge(iSelBadge);
        Dismiss();
    }

    public void OnBackKey() => ClickClose();

    protected override void OnCreate()
    {
        // The cells are made once; later openings only move the mark.
        cells = new(Find<ScrollView>("Bg/ScrollView").Content, "Prefabs/Clan/ClanBadge");
        cells.Show(Enumerable.Range(1, ClanRules.Badges), (cell, badge) =>
        {
            cell.Find<Image>("Icon").Src = Pictures.ClanBadge(badge - 1);
            OnTap(cell, () => ClickListBtn(badge - 1));
        });
    }

    protected override void OnShow() => Select(iSelBadge);

    private void Select(int badge)
    {
        iSelBadge = badge;
        // Marks the one cell whose index is a step below the badge: badge 3 marks index 2, and
        // badge 0 would mark none.
        foreach (var (index, cell) in cells.Rows.Index()) cell.Find("ClassLine").SetActive(index + 1 == badge);
    }
}

/// <summary>A popup in which the leader writes one line. It stays open until the server has taken it.</summary>
public abstract class ClanTalkEditor(ClanAction action) : GameComponent
{
    /// <summary>The clan's number for a notice, the war's for a speech.</summary>
    public int sClanIdx;

    public string sTalk = "";

    private InputField inputExp => Find<InputField>("Bg/ClanTalk/InputField");

    public void ClickChangeTalk()
    {
        // An empty line is ignored without a sound or an alert, so a notice cannot be cleared from
        // here.
        if (inputExp.Value == "") return;

        Play(Sound.Btn);
        Send(Requests.SetClanAction(action, gm.userInfo.userSeq, sClanIdx, inputExp.Value), Sender.ClanAction);
    }

    public void ClickClose() => Dismiss();

    protected override void OnCreate()
    {
        inputExp.Limit = ClanRules.LongestText;
        OnSilentTap("Bg/BtnClose", ClickClose);
        OnSilentTap("Bg/BtnOk", ClickChangeTalk);
    }

    /// <summary>
    /// Starts from the given text at every opening, so a draft that was not sent is lost.
    /// </summary>
    protected override void OnShow() => inputExp.Value = sTalk;
}

/// <summary>Edits the clan's notice.</summary>
public sealed class PopClanTalkEdit() : ClanTalkEditor(ClanAction.ChangeNotice);

/// <summary>Takes the speech of a war's winner.</summary>
public sealed class PopClanWarWinMent() : ClanTalkEditor(ClanAction.GiveSpeech);
