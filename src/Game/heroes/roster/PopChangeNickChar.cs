namespace Fivefold.Game;

/// <summary>Gives a hero a new name, for free.</summary>
public sealed class PopChangeNickChar : GameComponent
{
    public CharInfoData hero = new();

    private string asked = "";

    private InputField inputField => Find<InputField>("InputField");

    public void ClickBtnChangeName()
    {
        asked = inputField.Value;
        if (PopChangeNick.FaultOf(asked) is { } fault) gm.Alert(fault);
        else gm.Send(Requests.SetCharacter(CharacterAction.RenameHero, hero.charSeq, value: asked), Sender.RenameHero);
    }

    public void NickChangeSuccess(ErrorCode result)
    {
        gm.Alert(PopChangeNick.MessageFor(result));
        inputField.Value = "";
        if (result != ErrorCode.None) return;

        hero.charName = asked;
        Screen<M2Menu1Manager>()?.SetNickName(asked);
        Hide();
    }

    public void ClickBtnClose() => Dismiss();

    protected override void OnCreate()
    {
        inputField.Limit = Names.MaxLength;
        OnTap("BtnOpen", ClickBtnChangeName);
    }

    protected override void OnShow()
    {
        Find<Image>("Portrait").Src = Pictures.Portrait(hero.charType);
        inputField.Value = "";
        inputField.TakeFocus();
    }
}
