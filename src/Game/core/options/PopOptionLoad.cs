namespace Fivefold.Game;

/// <summary>Moves an account to this device by its code. After that the only way on is to quit and log in afresh.</summary>
public sealed class PopOptionLoad : GameComponent, IBackKey
{
    /// <summary>An account has been loaded: the one that is being played is no longer this device's.</summary>
    public bool bEnd { get; private set; }

    private InputField txtCode => Find<InputField>("Info/InputField");

    public void ClickBtnLoad()
    {
        if (bEnd) return;

        if (txtCode.Value == "")
        {
            gm.Alert(Popup2Text.EnterTransferCode);
            return;
        }

        Play(Sound.Btn);
        Send(Requests.SetAccountAction(AccountAction.RedeemCode, txtCode.Value));
    }

    public void LoadSuccess()
    {
        SetEnded(true);
        txtCode.Value = gm.Text(Popup2Text.AccountLoaded);
        gm.prefs.ResetSessionMarks();
        gm.prefs[Pref.IsGuided] = false;

        // What still runs behind this popup belongs to the account that has just been replaced.
        World.TimeScale = 0;
    }

    public void ClickClose()
    {
        if (!bEnd) Dismiss();
    }

    public void ClickBtnEnd() => gm.GameQuit();

    public void OnBackKey() => ClickClose();

    protected override void OnCreate()
    {
        txtCode.Submitted += _ => ClickBtnLoad();
        OnSilentTap("Info/BtnSave", ClickBtnLoad);
        OnSilentTap("Info/BtnClose", ClickClose);
        OnSilentTap("Info/BtnEnd", ClickBtnEnd);
    }

    protected override void OnShow()
    {
        SetEnded(false);
        txtCode.Value = "";
        txtCode.TakeFocus();
    }

    private void SetEnded(bool ended)
    {
        bEnd = ended;
        Find("Info/BtnEnd").SetActive(ended);
        Find("Info/BtnSave").SetActive(!ended);
        Find("Info/BtnClose").SetActive(!ended);
    }
}
