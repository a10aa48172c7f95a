namespace Fivefold.Game;

/// <summary>Leads a new player through the <see cref="GuidedSteps"/>, from where they left off.</summary>
public sealed class PopupTuto : GameComponent, IBackKey
{
    public Guide guide = null!;
    public Button btnOk = null!;

    /// <summary>The number of the step that is showing.</summary>
    public int Step { get; private set; }

    private GuidedSteps Steps => field ??= new(gm);

    public void CheckTotoStep()
    {
        if (!gm.bTutoMode)
        {
            Hide();
            Screen<PopTutoRenewal>()?.CheckFirstTuto();
            return;
        }

        Step = gm.prefs[Pref.GuidedStep] + 1;
        var step = Steps[Step];
        step.Prepare?.Invoke();
        guide.Say(step.Words, step.Target);
        OfferOk();
    }

    /// <summary>A fight leaves the scene, and the next step shows when the player is back.</summary>
    public void ClickBtnNext(int iStep)
    {
        gm.prefs[Pref.GuidedStep] = iStep;
        if (iStep is >= GuidedSteps.FirstFight and <= GuidedSteps.LastFight) Steps.Fight(iStep);
        else CheckTotoStep();
    }

    // The key must not close the popup that a step points into.
    public void OnBackKey() => Open<PopGameQuit>();

    protected override void OnCreate()
    {
        // The step's OK makes no sound of its own; what the next step opens clicks as its own control does.
        OnSilentTap(guide.spot, () => ClickBtnNext(Step));
        OnSilentTap(btnOk, () => ClickBtnNext(Step));
        OnTap("BtnOption", () => Open<PopOption>());
    }

    // By now the main screen has opened its page.
    protected override void OnFirstFrame() => CheckTotoStep();

    protected override void OnFrame() => OfferOk();

    /// <summary>With no control to tap, as after a refused purchase, OK is the way on.</summary>
    private void OfferOk() => btnOk.SetActive(!guide.spot.IsActive);
}
