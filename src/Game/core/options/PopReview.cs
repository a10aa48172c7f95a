namespace Fivefold.Game;

/// <summary>Asks for a review, and leads to the game's page in the store.</summary>
public sealed class PopReview : GameComponent
{
    public void ClickClose() => Dismiss();

    public void ClickBtnOk()
    {
        gm.Device.OpenLink(gm.settings.StoreUrl);
        Dismiss();
    }
}
