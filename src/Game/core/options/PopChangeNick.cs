namespace Fivefold.Game;

/// <summary>Changes the player's nickname: free the first time, then for gems.</summary>
public sealed class PopChangeNick : NamePopup
{
    private int Price => gm.userInfo.nicknameChangeCount == "0" ? 0 : Names.RenamePrice;

    public override void ClickBtnChangeName()
    {
        if (gm.CanPay(Resource.Gems, Price)) base.ClickBtnChangeName();
    }

    protected override void Ask(string name) =>
        Send(Requests.SetCharacter(CharacterAction.RenamePlayer, value: name), Sender.ChangeNick);

    protected override void Keep(string name)
    {
        // Asking for the present name does not use up the free change.
        var user = gm.userInfo;
        if (name != user.nickname) user.nicknameChangeCount = (user.nicknameChangeCount.ToInt() + 1).ToText();
        user.nickname = name;
        gm.NicknameChanged.Raise();
    }

    protected override void OnShow()
    {
        base.OnShow();
        Find("BtnOpen/Price").SetActive(Price > 0);
        SetText("BtnOpen/Price/Amount", Price.ToText());
    }
}
