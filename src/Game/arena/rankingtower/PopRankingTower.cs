/*
 * Shows one page of the ranking tower, reloads it on a timer and starts challenges from its rooms.
 * Opening asks for the player's own page, and the arrows ask for a page by its first rank.
 * RefreshTowerList draws a page, remembers its first rank and restarts the timer, so the arrows
 * and the reload go by what was last drawn, not by what was last asked for. Each room decides from
 * the ticket and its lock which button it offers, and passes a challenge back to the page.
 */
using System.Globalization;

namespace Fivefold.Game;

/// <summary>The ranking tower, a hundred rooms at a time. A ticket an hour lets the player challenge any of them.</summary>
public sealed class PopRankingTower : GameComponent, IBackKey
{
    /// <summary>
    /// Ranks start at 1, which leaves 0 free to ask for the page that holds the player.
    /// </summary>
    private const int PageSize = RankingTowerRules.PageSize, OwnPage = 0;
    private const float ReloadSeconds = 15;

    /// <summary>From the top page down; the last is for all the rest.</summary>
    public List<Node> skies = [];

    private ScrollView roomsScrollRect = null!;
    private Pool<RankingRoomPrefab> rooms = null!;
    private int currStartRank = 1;
    /// <summary>
    /// Holds for one drawn page only, so the timed reloads do not pull the view back to the
    /// player's room.
    /// </summary>
    private bool seeksOwnRoom;

    public void OnClick_OpenRankTower()
    {
        Play(Sound.Btn);
        Open<PopRankingTower>();
    }

    public void OnClick_CloseRankTower()
    {
        gm.isRankingTowerFaze = false;
        Dismiss();
    }

    public void OnBackKey() => OnClick_CloseRankTower();

    public void OnClick_Minus() => RequestRankList_Rank(currStartRank - PageSize);

    public void OnClick_Plus() => RequestRankList_Rank(currStartRank + PageSize);

    /// <summary>The player's own page, with their room brought into view: on opening, and by the "My Ranking" button.</summary>
    public void RequestRankList_My()
    {
        seeksOwnRoom = true;
        Send(Requests.GetRankingTower(OwnPage), Sender.RankingTower);
    }

    public void RequestRankList_Rank(int startRank)
    {
        // The arrows rely on this check: on the first page, minus asks for 1 - 100 = -99, which is
        // dropped before the view scrolls or a request goes out.
        if (startRank is < 1 or > RankingTowerRules.Ranks) return;

        roomsScrollRect.ScrollToTop();
        Send(Requests.GetRankingTower(startRank), Sender.RankingTower);
    }

    // The page's own road shows no spinner, and leaves alone the record that a challenge may be using. A refusal is told and
    // keeps the page; a page that the player has turned away from meanwhile is not drawn.
    public void RequestRankList_Repeat() =>
        Post<CommonListData>(Requests.GetRankingTower(currStartRank), SendRules.Aside, page =>
        {
            if (page.Error != ErrorCode.None) gm.PopupError(page.Error);
            else if (page.commonList is not [var top, ..] || TowerRoom.Parse(top).Rank == currStartRank) RefreshTowerList(page);
        });

    public void Request_Battle(int clickedUserSeq) => Send(Requests.GetUserInfoTarget(clickedUserSeq), Sender.RankingBattle);

    public void SwitchLang()
    {
        SetText("Title/txtTitle", gm.Text(RankingTowerText.Title));
        foreach (var fact in new[] { RankingTowerText.MyRank, RankingTowerText.Tickets, RankingTowerText.NextTicket })
            SetText($"Facts/{fact}/Label", gm.Text(fact));
        SetText("Pages/BtnMyRank/Text", gm.Text(RankingTowerText.MyRankButton));
        foreach (var room in rooms.Rows) room.SwitchLangPrefab();
    }

    public void RefreshTowerList(CommonListData page)
    {
        // Stops the running reload before a new one is set below, so that pages drawn in quick
        // succession do not leave several timers behind.
        CancelAll();
        // Only a full page is drawn. This also guards the reads of the first and last tenant
        // below.
        if (page.commonList.Count != PageSize) return;

        // A last fight that cannot be read counts as 1970, long before the current ticket period.
        var (tenants, lastFight) = (page.commonList.ConvertAll(TowerRoom.Parse), Dates.Read(page.data) ?? DateTime.UnixEpoch);
        var hasTicket = RankingTowerRules.HasTicket(lastFight, gm.ServerNow);
        // Moves the server's time to the device's clock. With an hour's period and a gap of 20
        // seconds, a fight at 10:00:00 gives 10:59:40, shown as 10:59.
        var nextTicket = (lastFight + RankingTowerRules.TicketPeriod).AddSeconds(-gm.iNowTimeGapSec);
        SetText("Facts/MyRank/TxtMyRank", gm.Fill(RankingTowerText.Rank, page.value1.ToText()));
        SetText("Facts/Tickets/TxtTicket", hasTicket ? "1" : "0");
        SetText("Facts/NextTicket/TxtNextTime", nextTicket.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture));

        currStartRank = tenants[0].Rank;
        SetText("Pages/TxtArea", $"{currStartRank.ToText()}~{tenants[^1].Rank.ToText()}");
        // Whole division counts the pages above this one: rank 1 gives 0, rank 101 gives 1 and
        // rank 201 gives 2.
        DrawHeight(currStartRank / PageSize);
        rooms.Show(tenants, (room, tenant) => room.Show(tenant, isOwn: tenant.Rank == page.value1, hasTicket));
        // The rooms must be filled first, since the view centers on the row just drawn. If the
        // player's rank is not on this page the index is -1 and the view stays where it is.
        if (seeksOwnRoom && tenants.FindIndex(tenant => tenant.Rank == page.value1) is >= 0 and var own)
            roomsScrollRect.CenterOn(rooms[own].Node);
        seeksOwnRoom = false;
        Find("StartBlock").Hide();
        Every(ReloadSeconds, RequestRankList_Repeat, first: ReloadSeconds);
    }

    protected override void OnCreate()
    {
        roomsScrollRect = Find<ScrollView>("ScrollView");
        roomsScrollRect.Scrolled += MoveClouds;
        rooms = new(roomsScrollRect.Content, "Prefabs/arena/RankingRoom");
        // Only closing clicks; turning the page and the challenge are silent.
        OnSilentTap("Title/BtnClose", OnClick_CloseRankTower);
        OnSilentTap("Pages/BtnMinus", OnClick_Minus);
        OnSilentTap("Pages/BtnPlus", OnClick_Plus);
        OnSilentTap("Pages/BtnMyRank", RequestRankList_My);
    }

    protected override void OnShow()
    {
        SwitchLang();
        RequestRankList_My();
    }

    protected override void OnHide() => CancelAll();

    private void DrawHeight(int pagesAbove)
    {
        roomsScrollRect.Content.Find("Roof").SetActive(pagesAbove == 0);
        // Lights a single sky. With four skies, pages 0 to 2 have their own, and page 3 and those
        // below it share the last.
        foreach (var (index, sky) in skies.Index()) sky.SetActive(index == Math.Min(pagesAbove, skies.Count - 1));
    }

    private void MoveClouds()
    {
        var clouds = Find("Clouds");
        // Slides the clouds by the share of the content scrolled past. With a page 1000 high,
        // clouds 1400 high and an offset of 2000 in 4000, the top is -400 * 2000 / 4000 = -200.
        // The lower bound of 1 avoids dividing by zero while the content has no height.
        clouds.Top = (Node.Size.Y - clouds.Size.Y) * roomsScrollRect.Offset.Y / Math.Max(1, roomsScrollRect.Content.Size.Y);
    }
}

/// <summary>One room of the ranking tower.</summary>
public sealed class RankingRoomPrefab : GameComponent
{
    private int userSeq;
    /// <summary>
    /// Kept from the last draw so that a change of language can rewrite the reason without the
    /// tenant.
    /// </summary>
    private RankingTowerText whyBarred = RankingTowerText.Locked;

    public void Show(TowerRoom tenant, bool isOwn, bool hasTicket)
    {
        userSeq = tenant.UserSeq;
        SetText("TxtRank", gm.Fill(RankingTowerText.Rank, tenant.Rank.ToText()));
        Node.ShowPlayer("Hero", userSeq, tenant.Portrait, tenant.Level, tenant.Nickname);
        Find("Own").SetActive(isOwn);

        // A missing ticket bars every room, the player's own included. With a ticket, the player's
        // own room shows neither button, even when locked.
        var isBarred = !hasTicket || (tenant.IsLocked && !isOwn);
        Find("BtnBattle").SetActive(!isBarred && !isOwn);
        Find("BtnBlock").SetActive(isBarred);
        // The missing ticket is named first, even for a locked room.
        whyBarred = hasTicket ? RankingTowerText.Locked : RankingTowerText.NoTicket;
        SwitchLangPrefab();
    }

    public void SwitchLangPrefab()
    {
        SetText("BtnBattle/Text", gm.Text(RankingTowerText.Battle));
        SetText("BtnBlock/TxtBattle", gm.Text(RankingTowerText.Battle));
        SetText("BtnBlock/TxtReason", gm.Text(whyBarred));
    }

    public void OnClick_Battle() => Node.GetAbove<PopRankingTower>().Request_Battle(userSeq);

    protected override void OnCreate() => OnSilentTap("BtnBattle", OnClick_Battle);
}
