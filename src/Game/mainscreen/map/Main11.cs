/*
 * Draws one page of the map at a time and keeps it in step with the idle battle. A page change
 * goes through TurnTo, which sets iFloor, redraws the page from it, scrolls, and then asks for the
 * other players, whose pins come later with the reply. ReSetMapBg alone moves ownPage, and each
 * showing starts there. While the map is shown, a change of resources redraws the milestones and a
 * step of the battle runs FollowPlayer. The merchant's hours come from the clock, and a minute
 * timer then counts them down until he leaves or the map is hidden.
 */
namespace Fivefold.Game;

/// <summary>The floor map: 400 stages to a page, with its milestones, the other players and the wandering merchant.</summary>
public sealed class Main11 : GameComponent
{
    private const string Content = "ScrollView/Viewport/Content";
    private const int Milestones = FloorMap.StagesPerPage / FloorMap.StagesPerMilestone;
    private const int MerchantEveryHours = 6, MerchantStaysHours = 2, RowsPerPage = 100;
    private const float MinuteSeconds = 60;

    private readonly MapRoad road = new();

    /// <summary>The page shown and the one that the player is on, from 0.</summary>
    private int iFloor, ownPage;

    /// <summary>The merchant is here, for so many minutes more.</summary>
    private bool bShowWart;

    private int iRemainMin;

    private Node Map => Find($"{Content}/Map");

    private Node Merchant => Map.Find("ShopWart");

    private Pool<MapMarker> Users => field ??= new(Map.Find("Users"), "Prefabs/TowerUser");

    private int PageStart => iFloor * FloorMap.StagesPerPage;

    private int LastClaimed => gm.userInfo.mainRewardStage.ToInt();

    public static string GetRewardIcon(int iStageNum) => Pictures.Of(FloorMap.MilestoneReward(iStageNum).Resource);

    public void ClickMovePage(string sDir)
    {
        Play(Sound.Btn);
        // There is no range check here: DrawLand keeps the range by hiding BtnL on page 0 and BtnR
        // beyond the player's own page.
        TurnTo(iFloor + (sDir == "R" ? 1 : -1));
    }

    /// <param name="milestone">Counted along the page, from 1.</param>
    public void ClickMalpan(int milestone)
    {
        Play(Sound.Btn);
        // A milestone that is still out of reach opens too, and the popup then says what stands in
        // the way.
        if (StageOf(milestone) > LastClaimed) Open<TowerMapRewardPop>().IniInfo(StageOf(milestone));
    }

    public void ClickShopWart()
    {
        Play(Sound.Btn);
        gm.Open("PopShopWart");
    }

    public void ClickUser(int userSeq) => gm.OpenProfile(userSeq, Sender.TowerMap);

    /// <summary>
    /// ownPage has to be set before TurnTo runs, because TurnTo compares the page with it and
    /// AskForUsers sends the difference.
    /// </summary>
    public void ReSetMapBg() => TurnTo(ownPage = FloorMap.PageOf(gm.Stage));

    public void RewardGetComplete() => DrawMilestones();

    /// <summary>
    /// OfType drops the rows that parse to null. The player's own row is left out because the "Me"
    /// pin already stands for it.
    /// </summary>
    public void UserPosInfoReset(List<GlobalDefineData> rows)
    {
        Users.Show(
            rows.Select(row => MapTraveller.Parse(row.data)).OfType<MapTraveller>()
                .Where(who => FloorMap.IsDrawnOn(iFloor, who.Stage) && who.Nickname != gm.userInfo.nickname),
            (marker, who) => marker.Draw(who, PageStart));
        ThinOutNames();
    }

    protected override void OnCreate()
    {
        Map.Find("Road").Add(road);
        // Places count from the page's start, so the signs are set once and serve every page. The
        // start sign stands at (0, -1140 - 42), which is (0, -1182).
        Map.Find("Start").Position = MapRoad.SignPlaceOf(0);
        for (var milestone = 1; milestone <= Milestones; milestone++)
            SignOf(milestone).Position = MapRoad.SignPlaceOf(milestone * FloorMap.StagesPerMilestone);

        WhileShown(gm.ResourcesChanged, DrawMilestones);
        WhileShown(gm.IdleBattleMoved, FollowPlayer);
    }

    protected override void OnShow() => ReSetMapBg();

    protected override void OnHide()
    {
        gm.ScreenNamed("PopShopWart")?.Hide();
        Cancel(CheckWartRemainTime);
        bShowWart = false;
    }

    private int StageOf(int milestone) => PageStart + milestone * FloorMap.StagesPerMilestone;

    private Node SignOf(int milestone) => Map.Find($"Milestone{milestone.ToText()}");

    private void TurnTo(int page)
    {
        iFloor = page;
        DrawLand();
        DrawMilestones();
        DrawPlayer();
        DrawMerchant(restart: iFloor == ownPage);
        // This comes after DrawPlayer, which has just moved the pin that the view centres on.
        if (iFloor == ownPage) Find<ScrollView>("ScrollView").CenterOn(Map.Find("Me"));
        else Find<ScrollView>("ScrollView").ScrollToBottom();

        // The last page's pins go at once, or they would stand on the new page until the reply
        // came.
        Users.Clear();
        AskForUsers(page);
    }

    // The page can turn by itself while a dialog waits with a request in the shared record, so this keeps off the shared road.
    // It still sends what the shared record would: the fields that it does not set, such as "value1", are the record's.
    private void AskForUsers(int page)
    {
        var request = Requests.GetCommonList(FloorMap.ListAction, RowsPerPage);
        // The page is sent relative to the player's own: 0 for that page, -1 for the one before
        // it, 1 for the one after.
        request.pageNum = page - ownPage;
        Post<CommonListData>(gm.callApi.apiCallData.Copy().Fill(request), SendRules.Aside, reply =>
        {
            if (reply.Error != ErrorCode.None) gm.PopupError(reply.Error);
            else if (page == iFloor) UserPosInfoReset(reply.commonList);
        });
    }

    /// <summary>The view keeps up with the player's pin, unless they have scrolled away from it.</summary>
    private void FollowPlayer()
    {
        if (FloorMap.PageOf(gm.Stage) != ownPage)
        {
            ReSetMapBg();
            return;
        }

        var (view, me) = (Find<ScrollView>("ScrollView"), Map.Find("Me"));
        // This is read before DrawPlayer moves the pin. A pin partly in view counts as followed,
        // and the view centres again once the pin is no longer wholly inside.
        var wasInView = me.IsActive && view.Bounds.IntersectsWith(me.Bounds);
        DrawPlayer();
        DrawMerchant(restart: false);
        if (wasInView && !view.Bounds.Contains(me.Bounds)) view.CenterOn(me);
    }

    private void DrawLand()
    {
        var lands = gm.texts.List<LandText>();
        // The lands repeat as the pages go on: with 5 lands, page 7 takes index 2 and the picture
        // raidBg_3.
        var land = iFloor % lands.Count;
        foreach (var ground in Find(Content).Children.OfType<Image>()) ground.Src = $"Img/BgBattle/raidBg_{land + 1}";
        SetText("Stage/Land", lands[land]);
        SetText("Stage/Text", $"{PageStart.ToText()} - {StageOf(Milestones).ToText()}");
        Map.Find<Text>("Start").Value = iFloor == 0 ? "START" : (PageStart + 1).Grouped();
        Find("BtnL").SetActive(iFloor > 0);
        // The player can look one page ahead: with ownPage at 2, page 3 is the last that the
        // button reaches.
        Find("BtnR").SetActive(iFloor <= ownPage);
    }

    private void DrawMilestones()
    {
        for (var milestone = 1; milestone <= Milestones; milestone++)
        {
            var (sign, stage) = (SignOf(milestone), StageOf(milestone));
            var isWaiting = stage > LastClaimed && stage <= gm.userInfo.userMainTowerLevel.ToInt();
            sign.Find<Text>("Stage").Value = stage.Grouped();
            sign.Find<Image>("Box").Src = GetRewardIcon(stage);
            sign.Find("Box").SetActive(stage > LastClaimed);
            sign.Find("Taken").SetActive(stage <= LastClaimed);
            // Each milestone reached but unclaimed gets the gold border, but only the next in
            // order is marked due, as the popup lets no other be claimed.
            sign.Find("Due").SetActive(isWaiting && stage == LastClaimed + FloorMap.StagesPerMilestone);
            sign.Border = World.Content.Theme.Color(isWaiting ? "gold" : "line");
        }
    }

    private void DrawPlayer()
    {
        var (user, me) = (gm.userInfo, Map.Find<MapMarker>("Me"));
        // This may fall outside the page. At stage 950, page 1 gets 550 and all its stones are
        // gold, page 2 gets 150, and page 3 gets -250 and has none.
        road.Walked = gm.Stage - PageStart;
        me.Node.SetActive(iFloor == ownPage);
        var mine = new MapTraveller(gm.Stage, 0, user.representChar.ToInt(), user.nickname, user.userLevel.ToInt())
        {
            WrittenLevel = user.userLevel,
        };
        me.Draw(mine, PageStart, isOwn: true);
        ThinOutNames();
    }

    /// <summary>
    /// The player's own pin goes first, since the earlier pin keeps its name in a crowd.
    /// </summary>
    private void ThinOutNames() =>
        MapMarker.ThinOutNames(Map.Find("Users").Children.Select(pin => pin.Get<MapMarker>()).Prepend(Map.Find<MapMarker>("Me")));

    /// <param name="restart">Whether to look at the clock and count the minutes anew, as every visit to the page does.</param>
    private void DrawMerchant(bool restart)
    {
        // At stage 150 of the page the nearest bend is 140, where the road is at X -142, so he
        // stands across from it at about X 206.
        Merchant.Position = MapRoad.ClearingNear(gm.Stage - PageStart);
        // A battle step does not restart a running countdown. While he is away no timer runs, so
        // each call looks at the clock and can bring him in.
        if (restart || !bShowWart) OpenShopWart();
        Merchant.SetActive(bShowWart && iFloor == ownPage);
    }

    /// <summary>The merchant stays two hours from his arrival; his minutes count down from the moment they are shown.</summary>
    private void OpenShopWart()
    {
        // Without this, a second visit to the page would leave two timers taking minutes off the
        // same count.
        Cancel(CheckWartRemainTime);
        var now = gm.Now;
        bShowWart = now.Hour % MerchantEveryHours < MerchantStaysHours;
        if (!bShowWart)
        {
            SendMerchantAway();
            return;
        }

        // At 13:25 the hour is 1 past a multiple of 6, so he arrived at 12:00, 85 minutes ago, and
        // 35 of his 120 minutes remain.
        var arrival = now.Date.AddHours(now.Hour - now.Hour % MerchantEveryHours);
        iRemainMin = MerchantStaysHours * 60 - (int)(now - arrival).TotalMinutes;
        WriteStay();
        Every(MinuteSeconds, CheckWartRemainTime, MinuteSeconds);
    }

    private void CheckWartRemainTime()
    {
        if (!bShowWart) return;

        iRemainMin--;
        WriteStay();
        if (iRemainMin > 0) return;

        Cancel(CheckWartRemainTime);
        bShowWart = false;
        SendMerchantAway();
    }

    private void SendMerchantAway()
    {
        // Checked before he is hidden, so the shop closes with him only if he was showing on the
        // map.
        if (Merchant.IsActive) gm.ScreenNamed("PopShopWart")?.Hide();
        Merchant.Hide();
    }

    private void WriteStay() => Merchant.Find<Text>("Time/Text").Value =
        $"{(iRemainMin / 60).ToText()}{gm.Text(ButtonWordsText.HoursUnit)} {(iRemainMin % 60).ToText()}"
        + $"{gm.Text(ButtonWordsText.MinutesUnit)} {gm.Text(ButtonWordsText.Remaining)}";
}
