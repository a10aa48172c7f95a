namespace Fivefold.Game;

/// <summary>Start the climb over for points and gold, buy a head start, or change towers. Time stands still.</summary>
public sealed class PopEndlessReSur : EndlessPopup
{
    private int iLvFloor;

    /// <summary>A head start has been bought; its reply does not carry the tower's state.</summary>
    public void SetInfo() => ShowHeadStart(iLvFloor + 1);

    protected override void OnCreate()
    {
        OnTap("Bg/BgExp3/BtnUp", BuyHeadStart);
        OnTap("Bg/BtnReStart1", Revive);
        OnTap("Bg/BtnReStart2", ReviveDoubled);
        OnTap("Bg/BtnReset", ChangeTower);
    }

    protected override void OnShow()
    {
        World.TimeScale = 0;
        ShowNumber("txtPoint", PopupEndlessText.Points, gm.endlessInfo.infiniteTowerRePoint.ToInt());
        ShowNumber("txtGold", PopupEndlessText.Gold, gm.endlessInfo.goldPoint.ToInt());
        ShowNumber("txtNum", PopupEndlessText.RevivalNumber, Climb.iTReCount.ToInt() + 1);
        ShowNumber("txtMax", PopupEndlessText.BestFloor, Climb.infiniteTowerMaxLevel.ToInt());
        foreach (var ability in Enum.GetValues<TowerAbility>()) SetText($"Bg/BgExp2/TxtAbil{ability:D}", AbilityLine(ability));
        ShowHeadStart(Climb.infiniteTowerStartLevel.ToInt());
    }

    private void ShowNumber(string label, PopupEndlessText name, int value) =>
        SetText($"Bg/BgExp/{label}", $"{gm.Text(name)}: {value.Grouped()}");

    private void ShowHeadStart(int level)
    {
        iLvFloor = level;
        SetText("Bg/BgExp3/TxtAbil", $"Lv.{level.ToText()} : {level.ToText()}%");
        Find("Bg/BgExp3/BtnUp").SetActive(level < EndlessTower.HighestHeadStart);
    }

    private void BuyHeadStart()
    {
        if (!HasGems(EndlessTower.HeadStartGems)) return;

        Confirm(gm.Text(PopupEndlessText.HeadStartQuestion), gm.Text(PopupEndlessText.ConfirmHeadStart),
            Requests.SetServerUpdate(EndlessTower.BuyForGems, EndlessTower.HeadStartGood), Sender.Endless);
    }

    private void Revive()
    {
        if (IsHighEnough()) SendAndClose(EndlessAction.Revive);
    }

    private void ReviveDoubled()
    {
        if (!IsHighEnough()) return;

        Confirm(gm.Text(PopupEndlessText.DoubleRevivalQuestion), gm.Text(PopupEndlessText.ConfirmDoubleRevival),
            Requests.EndlessTower(EndlessAction.ReviveDoubled), Sender.Select);
    }

    private void ChangeTower()
    {
        Open<PopEndlessChangeTower>();
        Hide();
    }

    private bool IsHighEnough()
    {
        var isHighEnough = gm.EndlessFloor >= EndlessTower.RevivalFloor;
        if (!isHighEnough) gm.Alert(PopupEndlessText.FloorTooLow);
        return isHighEnough;
    }
}
