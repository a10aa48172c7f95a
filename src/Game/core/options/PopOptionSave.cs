/*
 * Asks for a transfer code and shows it. The label doubles as the state: while it is empty a code
 * can be requested, and once SaveSuccess fills it, ShowCode disables the button.
 */
namespace Fivefold.Game;

/// <summary>Fetches the one-time code with which the account moves to another device.</summary>
public sealed class PopOptionSave : GameComponent
{
    private Text txtCode => Find<Text>("Info/CodeTxt");

    public void ClickBtnSave()
    {
        // A code already on show is kept; no second request goes out.
        if (txtCode.Literal != "") return;

        Play(Sound.Btn);
        Send(Requests.SetAccountAction(AccountAction.IssueCode, "0"));
    }

    public void SaveSuccess(string tempPassword) => ShowCode(tempPassword);

    public void ClickClose() => Dismiss();

    protected override void OnCreate()
    {
        OnSilentTap("Info/BtnSave", ClickBtnSave);
        OnSilentTap("Info/BtnClose", ClickClose);
    }

    /// <summary>
    /// Emptying the label on each show lets the player ask again.
    /// </summary>
    protected override void OnShow() => ShowCode("");

    private void ShowCode(string code)
    {
        txtCode.Literal = code;
        Find("Info/NoCode").SetActive(code == "");
        Find<Button>("Info/BtnSave").Pressable = code == "";
    }
}
