/*
 * Fills the popup from the one scroll record it is handed, with its own title suffix and class
 * wording in place of the crafting page's.
 */
namespace Fivefold.Game;

/// <summary>Shows the scroll that a purchase in the shop has brought.</summary>
public sealed class PopShopGetScroll : GameComponent
{
    public void IniInfo(MakeRollInfo gRe)
    {
        Find<Image>("Item/ItemImg").Src = Pictures.Scroll(gRe.itemType.ToInt());
        // Grades count from 1, the tints from 0.
        Find<Image>("Item/ClassLine").Tint = GameManager.itemClassLines[gRe.Grade() - 1];
        SetText("Item/TextName", gm.ScrollTitle(gRe, gm.Text(Popup3Text.ScrollSuffix)));
        SetText("Item/TextType", gm.NameOf(gRe.Role()) + gm.Text(Popup3Text.ClassOnly));
    }

    public void ClickBtnClose() => Dismiss();
}
