namespace Fivefold.Game;

/// <summary>The floor map: 400 stages to a page, with its milestones, the other players and the wandering merchant.</summary>
public sealed class Main11 : GameComponent
{
    private const string Content = "ScrollView/Viewport/Content";
    private const int Milestones = FloorMap.StagesPerPage / FloorMap.StagesPerMilestone;
    private const int MerchantEveryHours = 6, MerchantStaysHours = 2, RowsPerPage = 100;

    private readonly MapRoad road = new();

    /// <summary>The page shown and the one that the player is on, from 0.</summary>
    private int iFloor, ownPage;

    private Node Map => Find($"{Content}/Map");

    private Node Merchant => Map.Find("ShopWart");

    private Pool<MapMarker> Users => field ??= new(Map.Find("Users"), "Prefabs/TowerUser");

    private int PageStart => iFloor * FloorMap.StagesPerPage;

    private int LastClaimed => gm.userInfo.mainRewardStage.ToInt();

    public static string GetRewardIcon(int iStageNum) => Pictures.Of(FloorMap.MilestoneReward(iStageNum).Resource);

    public void ClickMovePage(string sDir)
    {
        Play(Sound.Btn);
        TurnTo(iFloor + (sDir == "R" ? 1 : -1));
    }

    /// <param name="milestone">Counted along the page, from 1.</param>
    public void ClickMalpan(int milestone)
    {
        Play(Sound.Btn);
        if (StageOf(milestone) > LastClaimed) Open<TowerMapRewardPop>().IniInfo(StageOf(milestone));
    }

    public void ClickShopWart()
    {
        Play(Sound.Btn);
        Open<PopShopWart>();
    }

    public void ClickUser(int userSeq) => gm.OpenProfile(userSeq, Sender.TowerMap);

    public void ReSetMapBg() => TurnTo(ownPage = FloorMap.PageOf(gm.Stage));

    public void RewardGetComplete() => DrawMilestones();

    public void UserPosInfoReset(List<GlobalDefineData> rows)
    {
        Users.Show(
            rows.Select(row => MapTraveller.Parse(row.data)).OfType<MapTraveller>()
                .Where(who => FloorMap.PageOf(who.Stage) == iFloor && who.Nickname != gm.userInfo.nickname),
            (marker, who) => marker.Draw(who, PageStart));
        ThinOutNames();
    }

    protected override void OnCreate()
    {
        Map.Find("Road").Add(road);
        Map.Find("Start").Position = MapRoad.SignPlaceOf(0);
        for (var milestone = 1; milestone <= Milestones; milestone++)
            SignOf(milestone).Position = MapRoad.SignPlaceOf(milestone * FloorMap.StagesPerMilestone);

        WhileShown(gm.ResourcesChanged, DrawMilestones);
        WhileShown(gm.IdleBattleMoved, FollowPlayer);
    }

    protected override void OnShow() => ReSetMapBg();

    protected override void OnHide() => Screen<PopShopWart>()?.Hide();

    private int StageOf(int milestone) => PageStart + milestone * FloorMap.StagesPerMilestone;

    private Node SignOf(int milestone) => Map.Find($"Milestone{milestone.ToText()}");

    private void TurnTo(int page)
    {
        iFloor = page;
        DrawLand();
        DrawMilestones();
        DrawPlayer();
        if (iFloor == ownPage) Find<ScrollView>("ScrollView").CenterOn(Map.Find("Me"));
        else Find<ScrollView>("ScrollView").ScrollToBottom();

        Users.Clear();
        AskForUsers(page);
    }

    // The page can turn by itself while a dialog waits with a request in the shared record, so this keeps off the shared road.
    private void AskForUsers(int page)
    {
        var request = Requests.GetCommonList(FloorMap.ListAction, RowsPerPage);
        request.pageNum = page - ownPage;
        Post<CommonListData>(request, SendRules.Background, reply =>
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
        var wasInView = me.IsActive && view.Bounds.IntersectsWith(me.Bounds);
        DrawPlayer();
        if (wasInView && !view.Bounds.Contains(me.Bounds)) view.CenterOn(me);
    }

    private void DrawLand()
    {
        var lands = gm.texts.List<LandText>();
        var land = iFloor % lands.Count;
        foreach (var ground in Find(Content).Children.OfType<Image>()) ground.Src = $"Img/BgBattle/raidBg_{land + 1}";
        SetText("Stage/Land", lands[land]);
        SetText("Stage/Text", $"{PageStart.ToText()} - {StageOf(Milestones).ToText()}");
        Map.Find<Text>("Start").Value = iFloor == 0 ? "START" : (PageStart + 1).Grouped();
        Find("BtnL").SetActive(iFloor > 0);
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
            sign.Find("Due").SetActive(isWaiting && stage == LastClaimed + FloorMap.StagesPerMilestone);
            sign.Border = World.Content.Theme.Color(isWaiting ? "gold" : "line");
        }
    }

    private void DrawPlayer()
    {
        var (user, me) = (gm.userInfo, Map.Find<MapMarker>("Me"));
        road.Walked = gm.Stage - PageStart;
        me.Node.SetActive(iFloor == ownPage);
        me.Draw(new(gm.Stage, 0, user.representChar.ToInt(), user.nickname, user.userLevel.ToInt()), PageStart, isOwn: true);
        ThinOutNames();
        DrawMerchant();
    }

    private void ThinOutNames() =>
        MapMarker.ThinOutNames(Map.Find("Users").Children.Select(pin => pin.Get<MapMarker>()).Prepend(Map.Find<MapMarker>("Me")));

    private void DrawMerchant()
    {
        var arrival = gm.Now.Date.AddHours(gm.Now.Hour - gm.Now.Hour % MerchantEveryHours);
        var secondsLeft = (int)Math.Ceiling((arrival.AddHours(MerchantStaysHours) - gm.Now).TotalSeconds);
        if (secondsLeft <= 0)
        {
            SendMerchantAway();
            return;
        }

        Merchant.Position = MapRoad.ClearingNear(gm.Stage - PageStart);
        Merchant.SetActive(iFloor == ownPage);
        Merchant.Find<Countdown>("Time/Text").Start(secondsLeft, SendMerchantAway, StayText);
    }

    private void SendMerchantAway()
    {
        if (Merchant.IsActive) Screen<PopShopWart>()?.Hide();
        Merchant.Hide();
    }

    private string StayText(int seconds)
    {
        var left = TimeSpan.FromMinutes(Math.Ceiling(seconds / 60.0));
        return $"{left.Hours}{gm.Text(ButtonWordsText.HoursUnit)} {left.Minutes}{gm.Text(ButtonWordsText.MinutesUnit)} "
            + gm.Text(ButtonWordsText.Remaining);
    }
}
