/*
 * Offers one box of the kind given to IniInfo, which must run before ClickBtnOpen, since the
 * purchase reads iBoxType.
 */
namespace Fivefold.Game;

/// <summary>Sells one box for gems.</summary>
public sealed class PopBoxPurchase : BoxPopup
{
    public void IniInfo(int iType)
    {
        Describe(iType);
        SetText("Jewel/TxtPrice", gm.BoxPrice(iType).ToText());
    }

    public void ClickBtnOpen()
    {
        Play(Sound.Btn);
        // Without enough gems nothing is sent and the popup stays open.
        if (!gm.CanPay(Resource.Gems, gm.BoxPrice(iBoxType))) return;

        gm.Send(Requests.SetUserItemAction(ItemAction.Buy, ItemBoxes.ShopCode(iBoxType)), Sender.BoxPurchase);
        Hide();
    }

    public void ClickBtnClose() => Dismiss();
}
