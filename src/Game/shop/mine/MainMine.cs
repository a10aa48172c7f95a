namespace Fivefold.Game;

/// <summary>The mine's page. The miner digs by himself, and a floor ends when its time is up or its dig gauge is full.</summary>
public sealed partial class MainMine : GameComponent
{
    private const float fGageTimeGap = 0.1f;

    /// <summary>A shorter absence is saved with the next floor, a longer one as a floor of its own.</summary>
    private const int LongAbsence = 60;

    private const string FullBagColor = "#FF0C00", BagColor = "#FFE16B";

    /// <summary>False between two floors, when nobody digs.</summary>
    public bool bFadeInEnd { get; private set; }

    private MineCave Cave => field ??= Find<MineCave>("Cave");

    private MineList main5List => field ??= Find<MineList>("MineList");

    private List<MineGoblin> mGoblin =>
        field ??= [.. Cave.Node.Children.Select(node => node.TryGet<MineGoblin>()).OfType<MineGoblin>()];

    /// <summary>The ore that takes room in the bag but is not stored yet: this floor's, and that of a save on its way.</summary>
    private int iOriAddSum => gm.mineOriAddNums.Sum() + (pendingSave?.Ore.Sum() ?? 0);

    private int Room => gm.iMineBoxAmount - gm.iSumOriMine - iOriAddSum;

    /// <summary>Digs what the miner would have dug since the last floor began, then goes on digging.</summary>
    public void StartMinAni()
    {
        var since = gm.prefs[Pref.MineFloorStart] ??= gm.Now;
        var away = (long)(gm.Now - since).TotalSeconds;
        for (var digs = (long)(away / gm.fDigSpeed); digs > 0 && Room > 0; digs--) FindOre(gm.iDigAmount);
        DrawFinds();

        if (away >= LongAbsence) StartRoutine(SaveAbsence());
        else StartDigging();
    }

    /// <summary>One swing. A full bag stops the finds, but not the gauge.</summary>
    /// <param name="digger">Where the ore flies from.</param>
    public void DigMineOriGet(Node digger, int amount)
    {
        gm.iDigNum = Math.Min(gm.iDigNum + amount, gm.iMaxDigNum);
        if (Room > 0) Cave.ThrowOre(FindOre(amount), digger);
        DrawGauge();
        DrawFinds();
        if (gm.iDigNum >= gm.iMaxDigNum) EndFloor(MineAction.BonusFound);
    }

    /// <summary>Has one goblin get ready to walk in, unless one is ready already or all are at work.</summary>
    public void CheckGoblinIsMove()
    {
        if (!mGoblin.Exists(goblin => goblin.bReady)) mGoblin.Find(goblin => !goblin.bMining)?.ReadyWalking();
    }

    /// <summary>Re-times everybody's digs after the speed has changed.</summary>
    public void ChangeMineGetSpeed()
    {
        if (!IsPending(DigMainCharAni)) return;

        Cancel(DigMainCharAni);
        Every(gm.fDigSpeed, DigMainCharAni);
        mGoblin.ForEach(goblin => goblin.ChangeMineGetSpeed());
    }

    public void RefreshMadeNum()
    {
        foreach (var (index, made) in gm.mineMadeNums.Index()) main5List.UpdateMineMadeNum(index + 1, made);
        main5List.ResetMade2Nums();
    }

    public void SetTotalMinesNum()
    {
        var (size, held) = (gm.iMineBoxAmount, gm.iMineBoxAmount - Math.Max(Room, 0));
        SetText("TotalOriMine/Num", Markup.Color($"{held.Grouped()}/{size.Grouped()}", held == size ? FullBagColor : BagColor));
        Cave.ShowLoad((float)held / size);
    }

    public void CheckBuffIcons()
    {
        Find("Cave/Buffs/Buff_1").SetActive(gm.MineBoostLeft(MinePerk.Amount) > 0);
        Find("Cave/Buffs/Buff_2").SetActive(gm.MineBoostLeft(MinePerk.Speed) > 0);
    }

    protected override void OnCreate()
    {
        OnTap("BtnHelp", () => gm.PopUpHelp(HelpPage.Mine));
        WhileShown(gm.MineChanged, SetTotalMinesNum);
        WhileShown(gm.ResourcesChanged, () => advancedBonus = null);
    }

    // The finds of an interrupted floor are dropped: the catch-up, which the list starts next, stands in for them.
    protected override void OnShow()
    {
        Array.Clear(gm.mineOriAddNums);
        Cave.Darkness = 0;
        bFadeInEnd = true;
        mGoblin.ForEach(goblin => goblin.Hide());
        LayOutFloor();
    }

    protected override void OnHide()
    {
        (pendingSave, advancedBonus) = (null, null);
        CancelAll();
        Cave.HideBonus();
        mGoblin.ForEach(goblin => goblin.CancelAll());
    }

    private void StartDigging()
    {
        mGoblin.ForEach(goblin => goblin.CheckNowPos());
        CheckGoblinIsMove();
        StartFloorClocks();
    }

    private void StartFloorClocks()
    {
        Every(fGageTimeGap, NextMoveTime);
        Every(gm.fDigSpeed, DigMainCharAni);
    }

    private void NextMoveTime()
    {
        gm.fPassTime = Math.Min(gm.fPassTime + fGageTimeGap, gm.fFloorTime);
        DrawTime();
        if (gm.fPassTime >= gm.fFloorTime) EndFloor(MineAction.FloorEnded);
    }

    private void DigMainCharAni()
    {
        Cave.Miner.Animator.SetTrigger("Dig_t");
        Play(Sound.MineSwing);
        DigMineOriGet(Cave.Miner, gm.iDigAmount);
    }

    /// <returns>The kind that was found.</returns>
    private int FindOre(int amount)
    {
        var kind = gm.GetMineType();
        gm.mineOriAddNums[kind - 1] += Math.Min(amount, Room);
        return kind;
    }

    private void LayOutFloor()
    {
        (gm.fPassTime, gm.iDigNum) = (0, 0);
        DrawBonus();
        DrawFloor();
        DrawTime();
        DrawFinds();
    }

    /// <summary>Shows the floor's bonus and draws how much digging it takes.</summary>
    private void DrawBonus()
    {
        gm.iMaxDigNum = gm.GetDigMaxNum(gm.iBonusType);
        Find<Image>("bgCenter2/BonusIcon").Src = Pictures.Of((Resource)gm.iBonusType);
        DrawGauge();
    }

    private void DrawFloor()
    {
        SetText("Cave/txtFloor", gm.Text(MainMineText.Floor).FillMarked(("1", gm.iMineFloor.Grouped())));
        Cave.ShowFloor(gm.iMineFloor, gm.IsGoldMine);
    }

    private void DrawTime() => Find<Bar>("bgCenter2/Gage1/TimeBar").Amount = 1 - gm.fPassTime / gm.fFloorTime;

    private void DrawGauge()
    {
        Find<Bar>("bgCenter2/Gage2/GainBar").Amount = gm.iDigNum / gm.iMaxDigNum;
        SetText("bgCenter2/Gage2/txtDicnum", $"{gm.iDigNum.ToText()}/{gm.iMaxDigNum.ToText()}");
    }

    private void DrawFinds()
    {
        foreach (var (index, found) in gm.mineOriAddNums.Index()) SetText($"bgCenter1/Image{index + 1}/Text", found.Grouped());
        SetTotalMinesNum();
    }
}
