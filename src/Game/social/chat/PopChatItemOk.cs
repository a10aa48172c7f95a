namespace Fivefold.Game;

/// <summary>Asks before an item or a relic is shown in the chat.</summary>
public sealed class PopChatItemOk : Confirmation
{
    protected override void OnCreate()
    {
        OnSilentTap("BtnSell", Accept);
        OnSilentTap("BtnClose", Dismiss);
    }
}
