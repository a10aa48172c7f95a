namespace Fivefold.Game;

/// <summary>Shows what the player has just received, up to five things. Open it, then fill it.</summary>
public sealed class MatopNowRewardPop : GameComponent
{
    /// <inheritdoc cref="PrizeGrid.Show(string)"/>
    public void IniInfoString(string gRe) => Find<PrizeGrid>("Items").Show(gRe);

    /// <inheritdoc cref="PrizeGrid.Show(GameResultReward)"/>
    public void IniInfo(GameResultReward gRe) => Find<PrizeGrid>("Items").Show(gRe);

    public void ClickBtnClose() => Dismiss();

    protected override void OnCreate() => OnSilentTap("BtnOk", ClickBtnClose);
}
