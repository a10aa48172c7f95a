namespace Fivefold.Game;

/// <summary>The prison: the targets and the player's three cells, or the captor while the player is held.</summary>
public sealed partial class SubSlave : GameComponent
{
    /// <summary>The countdown to the player's release ends early, so the server is asked a moment after it.</summary>
    private const float ReleaseDelay = 2;

    private PrisonPoster[] userList = [];
    private PrisonPoster iamSlave = null!;

    /// <summary>The fight that waits for the status check.</summary>
    private (string Opponent, PrisonFight Kind) planned;

    public int iGamePrice => PrisonRules.Meat(gm.userInfo.userLevel.ToInt(), gm.Price(PrisonRules.PriceRow, 1));

    public bool HasFreeCell => IsFree && Held.Count < PrisonRules.Cells;

    /// <summary>A revenge counts the prisoners whose countdowns run, as the cells show them.</summary>
    public bool HasRoomForRevenge => IsFree && Prisoners.Count < PrisonRules.Cells;

    private bool IsFree => gm.slaveListInfo.slaveStatus == ArenaMarks.Free;

    /// <summary>False until a list has come: a chest upgrade may redraw the page before that.</summary>
    private bool IsCaptive => gm.slaveListInfo.slaveStatus == ArenaMarks.Captive;

    private List<CombatSlaveInfo> Targets => IsFree ? [.. gm.slaveListInfo.combatInfo.Take(PrisonRules.Targets)] : [];

    /// <summary>The targets that the player holds, counting those whose time ran out before the list came.</summary>
    private List<CombatSlaveInfo> Held => Targets.FindAll(PrisonPoster.IsHeld);

    /// <summary>The prisoners in the cells: those whose release is still to come.</summary>
    private List<CombatSlaveInfo> Prisoners => Held.FindAll(IsCounting);

    private Countdown ResetTime => Find<Countdown>("BtnRefresh/TextTime");

    public void ReloadSlaveList() => Send(Requests.GetPrisonList(), Sender.Ladder);

    public void ResetListInfo()
    {
        CancelAll();
        ResetTime.CountTo(gm.slaveListInfo.restTime);
        foreach (var name in new[] { "PrisonOther", "ListView" }) Find(name).SetActive(IsFree);
        foreach (var name in new[] { "PrisonMy", "MySlave", "TxtCaptive" }) Find(name).SetActive(IsCaptive);
        Find("BtnRefresh/bgOff").SetActive(!IsFree);
        if (IsFree) DrawTargets();
        else DrawCaptor();
        ResetPrisoners();
        DrawChest();
    }

    public void ClickList(PrisonPoster poster)
    {
        if (!gm.HasMeatFor(iGamePrice)) return;

        // The captor is the list's only row. A poster of a list that has since changed asks for the new one.
        var index = poster == iamSlave ? 0 : Array.IndexOf(userList, poster);
        if (gm.slaveListInfo.combatInfo.ElementAtOrDefault(index) is not { } row)
        {
            RecheckList();
            return;
        }

        gm.iCombatIdx_1 = index;
        var opponent = row.targetUserSeq;
        if (poster == iamSlave) Fight(opponent, PrisonFight.Escape);
        else Plan(opponent, PrisonFight.Capture);
    }

    public void RevengeBattleClick(int opponent) => Plan(opponent.ToText(), PrisonFight.Revenge);

    /// <summary>Goes on with what the player asked for, unless they have been captured meanwhile.</summary>
    public void ContinueCheckInfo(string status, string check)
    {
        if (status == ArenaMarks.Captive) RecheckList();
        else if (check == Sender.GoldCheck) CollectGold();
        else Fight(planned.Opponent, planned.Kind);
    }

    public void ClickBtnRefresh()
    {
        if (!IsFree) return;

        Play(Sound.Btn);
        if (ResetTime.SecondsLeft == 0) SaveUpgradeMovie(ArenaUpdate.RenewTargetsFree);
        else gm.OfferRefresh(RefreshList.Prison, this,
            afterAd: () => SaveUpgradeMovie(ArenaUpdate.RenewTargetsByAd),
            forGems: () => SaveUpgradeMovie(ArenaUpdate.RenewTargetsForGems));
    }

    /// <summary>Asks for new targets, or for the chest's upgrade, that an ad, gems or waiting has earned.</summary>
    public void SaveUpgradeMovie(ArenaUpdate earned) =>
        Send(Requests.SetServerUpdate(earned), earned == ArenaUpdate.UpgradeChestByAd ? Sender.Prison : Sender.PrisonList);

    public void ClickBattleRecord() => Send(Requests.GetCommonList(ArenaBoard.PrisonRecord, pageSize: 100), Sender.Prison);

    protected override void OnCreate()
    {
        userList = [.. Find<ScrollView>("ListView/ScrollView").Content.Children.Select(row => row.Get<PrisonPoster>())];
        iamSlave = Find<PrisonPoster>("MySlave");
        OnSilentTap("BtnRefresh", ClickBtnRefresh);
        OnTap("BtnWarRecord", ClickBattleRecord);
        BindChest();
    }

    protected override void OnShow()
    {
        DrawChest();
        ReloadSlaveList();
    }

    protected override void OnHide() => CancelAll();

    /// <summary>Whether a row's release was still to come when the list was drawn. Its poster counts a second
    /// short, so a row with one second left is released as soon as it is drawn.</summary>
    public bool IsCounting(CombatSlaveInfo row) => gm.GetBuffRemainTime(row.slaveReleaseDate, TimeUnit.Seconds) > 0;

    private void DrawTargets()
    {
        var targets = Targets;
        foreach (var (index, poster) in userList.Index())
        {
            poster.Node.SetActive(index < targets.Count);
            if (index < targets.Count) poster.ShowTarget(targets[index], HasFreeCell, onRelease: ResetListInfo);
        }
    }

    private void DrawCaptor()
    {
        if (gm.slaveListInfo.combatInfo is [var captor, ..]) iamSlave.ShowCaptor(captor, () => After(ReleaseDelay, RecheckList));
    }

    private void RecheckList() => Send(Requests.GetPrisonList(), Sender.PrisonList);

    private void CallMyStatus(string check) => Send(Requests.GetPrisonStatus(), check);

    private void Plan(string opponent, PrisonFight kind)
    {
        planned = (opponent, kind);
        CallMyStatus(Sender.FightCheck);
    }

    private void Fight(string opponent, PrisonFight kind)
    {
        gm.Prepare(new() { slavetype = kind, slaveCount = Prisoners.Count });
        Send(Requests.GetUserInfoTarget(opponent.ToInt()), Sender.Prison);
    }
}
