/*
 * Shows one item without any actions, adding a caption if the sender in the current call data is
 * crafting.
 */
namespace Fivefold.Game;

/// <summary>The read-only view of one item.</summary>
public sealed class PopupItemInfo : ItemPopup
{
    public void IniItemInfo(ItemInfoList itemInfo)
    {
        Describe(itemInfo);
        var isFreshlyCrafted = gm.callApi.apiCallData.senderName == Sender.Crafting;
        SetText("txtExpEnd", isFreshlyCrafted ? gm.Text(ExpWordsText.ItemObtained) : "");
        Find("txtExpEnd").SetActive(isFreshlyCrafted);
    }
}
