/*
 * Runs the exchange for a new name. A tap or a submitted field leads to ClickBtnChangeName, which
 * checks the text and passes it to the subclass's Ask. The reply comes back through
 * NickChangeSuccess, which on success calls Keep and hides the popup.
 */
namespace Fivefold.Game;

/// <summary>A popup that asks for a new name, checks it, and stays open until the server has taken one.</summary>
public abstract class NamePopup : GameComponent
{
    /// <summary>
    /// The name last submitted, so that Keep does not depend on what the field holds when the reply
    /// arrives.
    /// </summary>
    private string asked = "";

    private InputField inputField => Find<InputField>("InputField");

    public virtual void ClickBtnChangeName()
    {
        asked = inputField.Value;
        if (asked == "") gm.Alert(PopupChangeNicknameText.EnterName);
        else if (!CheckNickname()) gm.Alert(PopupChangeNicknameText.BadCharacters);
        else if (Names.HasForbiddenWord(asked)) gm.Alert(PopupChangeNicknameText.ForbiddenWord);
        else Ask(asked);
    }

    public bool CheckNickname() => Names.HasOnlyNameCharacters(inputField.Value);

    public void NickChangeSuccess(ErrorCode result)
    {
        gm.Alert(result switch
        {
            ErrorCode.None => PopupChangeNicknameText.Changed,
            ErrorCode.ForbiddenWord => PopupChangeNicknameText.ForbiddenWord,
            ErrorCode.NameTaken => PopupChangeNicknameText.Taken,
            _ => PopupChangeNicknameText.Failed,
        });
        // A refused name is cleared to make room for another; after other failures it stays, ready
        // to be sent again.
        if (result is ErrorCode.ForbiddenWord or ErrorCode.NameTaken) inputField.Value = "";
        if (result != ErrorCode.None) return;

        Keep(asked);
        Hide();
    }

    public void ClickBtnClose() => Dismiss();

    protected abstract void Ask(string name);

    protected abstract void Keep(string name);

    protected override void OnCreate()
    {
        inputField.Limit = Names.MaxLength;
        // Submitting runs the same virtual method as the button, so PopChangeNick's price check
        // covers both.
        inputField.Submitted += _ => ClickBtnChangeName();
        OnTap("BtnOpen", ClickBtnChangeName);
        OnSilentTap("BtnClose", ClickBtnClose);
    }

    protected override void OnShow()
    {
        inputField.Value = "";
        inputField.TakeFocus();
    }
}
