namespace Fivefold.Game;

/// <summary>A tab with the bag at its foot: three pages of items, best grade first, after the four kinds of box.</summary>
/// <param name="host">The tab's number, which begins the sender name of its item popups.</param>
public abstract class BagTab(string host) : GameComponent
{
    private const int iBoxGap = 24, Pages = 3;

    private List<ItemInfoList> nowBoxItems = [];

    /// <summary>The page shown, from 1.</summary>
    public int iSelBox { get; protected set; } = 1;

    public string Host => host;

    public PopupItemM2 popupItemTop => Find<PopupItemM2>("../PopupItemUp");

    public PopupItemM2 popupItemBottom => Find<PopupItemM2>("../PopupItemDown");

    /// <summary>The request whose reply is being handled.</summary>
    protected ApiCallData Answered => gm.callApi.apiCallData;

    public virtual void ClickBoxChange(int iNum)
    {
        if (iNum == iSelBox || popupItemBottom.IsShown) return;

        Play(Sound.Btn);
        iSelBox = iNum;
        BoxListItemReset();
    }

    /// <param name="iNum">A cell of the page shown, from 1.</param>
    public virtual void ClickBoxList(int iNum)
    {
        if (CellAt(iNum).IsEmpty || popupItemBottom.IsShown) return;

        Play(Sound.Btn);
        if (CellAt(iNum).Item is { } item) OpenBagItem(item);
        else Open<PopOpenBox>().IniInfo(iNum, host);
    }

    public void BoxListItemReset()
    {
        nowBoxItems = [.. gm.heroBoxItemList.Where(IsListed).OrderByDescending(Gear.Grade)];
        var used = ItemBoxes.Kinds + nowBoxItems.Count;
        SetText("MyBox/TitleTxt", $"{gm.Text(WordHeroSub1Text.Bag)}\n({used.ToText()}/{(Pages * iBoxGap).ToText()})");
        for (var page = 1; page <= Pages; page++) Find($"MyBox/Btn_{page}/OnImg").SetActive(page == iSelBox);
        for (var cell = 1; cell <= iBoxGap; cell++)
        {
            var entry = (iSelBox - 1) * iBoxGap + cell;
            if (entry <= ItemBoxes.Kinds) CellAt(cell).ShowBox(entry, gm.GetResourceNum(ItemBoxes.Resource(entry)));
            else CellAt(cell).Show(nowBoxItems.ElementAtOrDefault(entry - ItemBoxes.Kinds - 1));
        }
    }

    /// <summary>
    /// Does to the player's lists what the server has done. The item is found by its number, never by its cell: the bag can be
    /// sorted anew while a request is on its way.
    /// </summary>
    public virtual void SetUserItemChange(ItemAction iChangeType, int itemSeq, int itemEnhance)
    {
        if (gm.FindItem(itemSeq.ToText()) is not { } item) return;

        switch (iChangeType)
        {
            case ItemAction.Equip:
                gm.MoveItem(item.itemSeq, Answered.charSeq.Text);
                break;
            case ItemAction.Swap:
                gm.MoveItem(item.itemSeq, Answered.charSeq.Text);
                gm.MoveItem(Answered.charItemSeq.Text, GameManager.InTheBox);
                break;
            case ItemAction.TakeOff:
                gm.MoveItem(item.itemSeq, GameManager.InTheBox);
                break;
            case ItemAction.Sell or ItemAction.Dismantle:
                gm.RemoveFromBag(other => other == item);
                break;
            case ItemAction.Upgrade when itemEnhance != SetItemChangeInfo.UpgradeFailed:
                item.itemEnhance = itemEnhance.ToText();
                gm.bMyInfoChange |= item.charSeq != GameManager.InTheBox;
                break;
        }
        Redraw();
    }

    protected override void OnCreate()
    {
        WhileShown(gm.ResourcesChanged, Redraw);
        WhileShown(gm.HeroBoxChanged, Redraw);
    }

    protected override void OnShow()
    {
        iSelBox = 1;
        Redraw();
    }

    protected abstract void Redraw();

    protected abstract void OpenBagItem(ItemInfoList item);

    protected virtual bool IsListed(ItemInfoList item) => true;

    private ItemCell CellAt(int cell) => Find<ItemCell>($"MyBox/List_{cell}");
}
