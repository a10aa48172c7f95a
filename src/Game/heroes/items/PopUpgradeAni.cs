namespace Fivefold.Game;

/// <summary>The forge: it hammers until an upgrade's result is known, and breaks items and relics into pieces.</summary>
public sealed class PopUpgradeAni : GameComponent, IBackKey
{
    private const float ShortestWait = 1, Stroke = 0.5f, PiecesLinger = 0.5f;

    private bool isUpgrade;
    private bool? succeeded;
    private int iSplitNum;
    private PopupItemM2? popupItemM2;

    /// <summary>Call before showing the popup, which then waits for <see cref="UpgradeResult"/>.</summary>
    public void PrepareUpgrade(string picture)
    {
        (isUpgrade, succeeded) = (true, null);
        Find<Image>("StartAni/Work").Src = picture;
        Find<Image>("UpgradeResult/Work").Src = picture;
    }

    /// <summary>Call before asking the server, while the player still holds the old number of pieces.</summary>
    public void PrepareSplit(string picture)
    {
        (isUpgrade, iSplitNum) = (false, gm.GetResourceNum(Resource.ItemPiece));
        Find<Image>("UpgradeResult/Work").Src = picture;
    }

    public void UpgradeResult(bool success, PopupItemM2 popupItemM) => (succeeded, popupItemM2) = (success, popupItemM);

    /// <summary>Call after the reply, with the popup shown.</summary>
    public void UpgradeResultSplit()
    {
        SetText("SplitNum/TxtSplit", $"+{(gm.GetResourceNum(Resource.ItemPiece) - iSplitNum).ToText()}");
        PlayResult("SplitNum", "tSplit", Sound.ItemSplit);
    }

    // The smith does not stop halfway.
    public void OnBackKey() { }

    protected override void OnCreate() => Find<Animator>("UpgradeResult").Event += _ => AniEnding();

    protected override void OnShow()
    {
        foreach (var part in new[] { "SplitNum", "TxtSuc", "TxtFail", "UpgradeResult" }) Find(part).Hide();
        Find("StartAni").SetActive(isUpgrade);
        if (!isUpgrade) return;

        Every(Stroke, CheckServerReturn, ShortestWait);
        Every(Stroke, SoundPlayWait);
    }

    protected override void OnHide() => CancelAll();

    private void SoundPlayWait() => Play(Sound.MineSwing);

    private void CheckServerReturn()
    {
        if (succeeded is not { } success) return;

        CancelAll();
        if (success) PlayResult("TxtSuc", "tSuc", Sound.upgradeSuc);
        else PlayResult("TxtFail", "tFail", Sound.upgradeFail);
    }

    private void PlayResult(string caption, string trigger, Sound sound)
    {
        Find("StartAni").Hide();
        Find("UpgradeResult").Show();
        Find(caption).Show();
        Find<Animator>("UpgradeResult").SetTrigger(trigger);
        Play(sound);
    }

    private void AniEnding()
    {
        if (!isUpgrade)
        {
            After(PiecesLinger, Hide);
            return;
        }

        if (succeeded == true) popupItemM2?.SetUpgradeInfo();
        Hide();
    }
}
