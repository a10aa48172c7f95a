namespace Fivefold.Game;

/// <summary>Changes the player's nickname: free the first time, then for gems.</summary>
public sealed class PopChangeNick : GameComponent
{
    private string asked = "";

    private InputField inputField => Find<InputField>("InputField");

    private int Price => gm.userInfo.nicknameChangeCount == "0" ? 0 : Names.RenamePrice;

    public void ClickBtnChangeName()
    {
        asked = inputField.Value;
        if (gm.GetResourceNum(Resource.Gems) < Price) gm.Alert(ExpWordsText.NotEnoughGems);
        else if (FaultOf(asked) is { } fault) gm.Alert(fault);
        else Send(Requests.SetCharacter(CharacterAction.RenamePlayer, value: asked), Sender.ChangeNick);
    }

    public void NickChangeSuccess(ErrorCode result)
    {
        gm.Alert(MessageFor(result));
        inputField.Value = "";
        if (result != ErrorCode.None) return;

        // Asking for the present name does not use up the free change.
        var user = gm.userInfo;
        if (asked != user.nickname) user.nicknameChangeCount = (user.nicknameChangeCount.ToInt() + 1).ToText();
        user.nickname = asked;
        gm.NicknameChanged.Raise();
        Hide();
    }

    public void ClickBtnClose() => Dismiss();

    /// <summary>What is wrong with a name for the player or a hero, if anything.</summary>
    public static PopupChangeNicknameText? FaultOf(string name) => name switch
    {
        "" => PopupChangeNicknameText.EnterName,
        _ when !Names.HasOnlyNameCharacters(name) => PopupChangeNicknameText.BadCharacters,
        _ when Names.HasForbiddenWord(name) => PopupChangeNicknameText.ForbiddenWord,
        _ => null,
    };

    /// <summary>The words for the server's answer to a new name.</summary>
    public static PopupChangeNicknameText MessageFor(ErrorCode result) => result switch
    {
        ErrorCode.None => PopupChangeNicknameText.Changed,
        ErrorCode.ForbiddenWord => PopupChangeNicknameText.ForbiddenWord,
        ErrorCode.NameTaken => PopupChangeNicknameText.Taken,
        _ => PopupChangeNicknameText.Failed,
    };

    protected override void OnCreate()
    {
        inputField.Limit = Names.MaxLength;
        inputField.Submitted += _ => ClickBtnChangeName();
        OnTap("BtnOpen", ClickBtnChangeName);
        OnTap("BtnClose", ClickBtnClose);
    }

    protected override void OnShow()
    {
        inputField.Value = "";
        inputField.TakeFocus();
        Find("BtnOpen/Price").SetActive(Price > 0);
        SetText("BtnOpen/Price/Amount", Price.ToText());
    }
}
