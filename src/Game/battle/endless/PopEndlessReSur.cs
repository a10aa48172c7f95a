/*
 * Offers the ways to begin a climb again. OnCreate ties the buttons to the two public click
 * methods, and OnShow stops time and writes the figures afresh from the game's state. Both
 * restarts pass the same floor check, while changing towers only opens another popup. The head
 * start is bought separately, and iLvFloor keeps its level so that SetInfo can count on from it.
 */
namespace Fivefold.Game;

/// <summary>Start the climb over for points and gold, buy a head start, or change towers. Time stands still.</summary>
public sealed class PopEndlessReSur : EndlessPopup
{
    /// <summary>
    /// The level last drawn; ShowHeadStart is its only writer.
    /// </summary>
    private int iLvFloor;

    /// <summary>A head start has been bought; its reply does not carry the tower's state.</summary>
    public void SetInfo() => ShowHeadStart(iLvFloor + 1);

    /// <summary>Restart 1 or 2 (either from floor 100 on), or 3 to give the tower up.</summary>
    public void ClickBtnEnter(int iNum)
    {
        Play(Sound.Btn);
        switch (iNum)
        {
            case 1:
                Revive();
                break;
            case 2:
                ReviveDoubled();
                break;
            case 3:
                ChangeTower();
                break;
        }
    }

    /// <summary>Buys one level of the head start, once the player has said yes.</summary>
    public void CloseBtnUp()
    {
        Play(Sound.Btn);
        if (!HasGems(EndlessTower.HeadStartGems)) return;

        Confirm(gm.Text(PopupEndlessText.HeadStartQuestion), gm.Text(PopupEndlessText.ConfirmHeadStart),
            Requests.SetServerUpdate(EndlessTower.BuyForGems, EndlessTower.HeadStartGood), Sender.Endless);
    }

    protected override void OnCreate()
    {
        // The handlers play the button's sound themselves, hence the silent taps.
        OnSilentTap("Bg/BgExp3/BtnUp", CloseBtnUp);
        OnSilentTap("Bg/BtnReStart1", () => ClickBtnEnter(1));
        OnSilentTap("Bg/BtnReStart2", () => ClickBtnEnter(2));
        OnSilentTap("Bg/BtnReset", () => ClickBtnEnter(3));
    }

    protected override void OnShow()
    {
        World.TimeScale = 0;
        ShowNumber("txtPoint", PopupEndlessText.Points, gm.endlessInfo.infiniteTowerRePoint.ToInt());
        ShowNumber("txtGold", PopupEndlessText.Gold, gm.endlessInfo.goldPoint.ToInt());
        // One more than the count so far, so after two revivals it shows 3.
        ShowNumber("txtNum", PopupEndlessText.RevivalNumber, Climb.iTReCount.ToInt() + 1);
        ShowNumber("txtMax", PopupEndlessText.BestFloor, Climb.infiniteTowerMaxLevel.ToInt());
        // The member's number is part of the label's name: an ability numbered 2 would go to
        // TxtAbil2.
        foreach (var ability in Enum.GetValues<TowerAbility>()) SetText($"Bg/BgExp2/TxtAbil{ability:D}", AbilityLine(ability));
        ShowHeadStart(Climb.infiniteTowerStartLevel.ToInt());
    }

    private void ShowNumber(string label, PopupEndlessText name, int value) =>
        SetText($"Bg/BgExp/{label}", $"{gm.Text(name)}: {value.Grouped()}");

    /// <summary>
    /// A level is worth one per cent, so level 4 reads "Lv.4 : 4%". At HighestHeadStart the button
    /// goes.
    /// </summary>
    private void ShowHeadStart(int level)
    {
        iLvFloor = level;
        SetText("Bg/BgExp3/TxtAbil", $"Lv.{level.ToText()} : {level.ToText()}%");
        Find("Bg/BgExp3/BtnUp").SetActive(level < EndlessTower.HighestHeadStart);
    }

    private void Revive()
    {
        if (!IsHighEnough()) return;

        gm.Send(Requests.EndlessTower(EndlessAction.Revive), Sender.Select);
        Hide();
    }

    /// <summary>
    /// Unlike Revive, this hands its request to Confirm and does not hide the popup itself.
    /// </summary>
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

    /// <summary>
    /// RevivalFloor itself is enough. Below it the check also alerts the player, so callers just
    /// return.
    /// </summary>
    private bool IsHighEnough()
    {
        var isHighEnough = gm.EndlessFloor >= EndlessTower.RevivalFloor;
        if (!isHighEnough) gm.Alert(PopupEndlessText.FloorTooLow);
        return isHighEnough;
    }
}
