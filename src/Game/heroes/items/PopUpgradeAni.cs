namespace Fivefold.Game;

/// <summary>
/// The forge: it hammers until an upgrade's result is known, and breaks items and relics into pieces. It keeps real time, as
/// a reply may open it over the offline gains, which stop the game's time until they are claimed.
/// </summary>
public sealed class PopUpgradeAni : GameComponent, IBackKey
{
    public enum Work { Upgrade = 1, Split = 2 }

    private const float ShortestWait = 1, Stroke = 0.5f, PiecesLinger = 0.5f;

    private bool? succeeded;
    private PopupItemM2? popupItemM2;

    public Work iType { get; private set; }

    /// <summary>The pieces that the player held before a split.</summary>
    public int iSplitNum { get; private set; }

    /// <summary>Call before showing the popup, which then waits for <see cref="UpgradeResult"/>.</summary>
    public void PrepareUpgrade(string picture)
    {
        (iType, succeeded) = (Work.Upgrade, null);
        Find<Image>("StartAni/Work").Src = picture;
        Find<Image>("UpgradeResult/Work").Src = picture;
    }

    /// <summary>Call before asking the server, while the player still holds the old number of pieces.</summary>
    public void PrepareSplit(string picture)
    {
        (iType, iSplitNum) = (Work.Split, gm.GetResourceNum(Resource.ItemPiece));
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

    public void SoundPlayWait() => Play(Sound.MineSwing);

    public void CheckServerReturn()
    {
        if (succeeded is not { } success) return;

        CancelAll();
        if (success) PlayResult("TxtSuc", "tSuc", Sound.upgradeSuc);
        else PlayResult("TxtFail", "tFail", Sound.upgradeFail);
    }

    public void AniEnding()
    {
        if (iType == Work.Split)
        {
            AfterRealTime(PiecesLinger, AniEnding2);
            return;
        }

        if (succeeded == true) popupItemM2?.SetUpgradeInfo();
        Hide();
    }

    public void AniEnding2() => Hide();

    protected override void OnShow()
    {
        foreach (var part in new[] { "SplitNum", "TxtSuc", "TxtFail", "UpgradeResult" }) Find(part).Hide();
        Find("StartAni").SetActive(iType == Work.Upgrade);
        if (iType != Work.Upgrade) return;

        EveryRealTime(Stroke, CheckServerReturn, ShortestWait);
        EveryRealTime(Stroke, SoundPlayWait);
    }

    protected override void OnHide() => CancelAll();

    private void PlayResult(string caption, string trigger, Sound sound)
    {
        Find("StartAni").Hide();
        Find("UpgradeResult").Show();
        Find(caption).Show();
        Find<Animator>("UpgradeResult").SetTrigger(trigger);
        Play(sound);
    }
}

/// <summary>Tells the forge that the animation of its result is over.</summary>
public sealed class UpgradeResult : GameComponent
{
    public void ResultAniEnd() => Node.GetAbove<PopUpgradeAni>().AniEnding();

    protected override void OnCreate() => Node.Get<Animator>().Event += _ => ResultAniEnd();
}
