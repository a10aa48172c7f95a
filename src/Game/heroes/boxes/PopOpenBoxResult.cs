namespace Fivefold.Game;

/// <summary>Shows what a box held, and offers to open the next of its kind.</summary>
public sealed class PopOpenBoxResult : GameComponent
{
    private PopOpenBox Opener => World.Get<PopOpenBox>();

    public void BoxOpenResult(SetOpenBoxReturn setOpenBoxReturn, ItemInfoList item)
    {
        SetText("Gold/Txt", setOpenBoxReturn.getGold.Grouped());
        SetText("Jewel/Txt", setOpenBoxReturn.getGem.Grouped());
        Find<ItemCell>("Item").Show(item, CellStyle.CardLevelOnly);
        Find<Image>("Rays").Tint = GameManager.itemClassLines[item.Grade() - 1];
        SetText("TextItemName", gm.ItemTitle(item));

        var left = gm.GetResourceNum(ItemBoxes.Resource(Opener.iBoxType));
        // Korean names the box in the line's first piece; the other languages lead in with a word of their own.
        var namePiece = gm.iLangIdx == Language.Korean ? 0 : 1;
        var template = gm.Text(PopupOpenBoxText.BoxesLeft);
        SetText("TxtBoxNum", template.FillAt((namePiece, gm.BoxGradeName(Opener.iBoxType)), (namePiece + 2, left)));
        Find("BtnOpen/Dis").SetActive(left == 0);
    }

    public void ClickBtnOpen()
    {
        if (Find("BtnOpen/Dis").IsActive) return;

        Hide();
        Opener.OpenOne();
    }

    public void ClickBtnClose() => Dismiss();
}
