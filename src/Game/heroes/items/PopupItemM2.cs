/*
 * Shows an item with four buttons whose labels, prices and state depend on whether it is in the
 * bag, worn or on offer. IniItemInfo must come first, as it sets the host tab and hero that the
 * rest relies on. A tap passes through ClickDownBtn to a request sent under SenderName, and the
 * reply returns through SetUserItemActionEnd, which updates the host and then closes the popup. An
 * upgrade instead leaves it open, and the forge calls SetUpgradeInfo after a success.
 */
namespace Fivefold.Game;

/// <summary>
/// An item with what can be done to it. The hero page has two of these: the lower one for an item in the bag, and the upper
/// one for an item that is worn or on offer.
/// </summary>
public sealed class PopupItemM2 : ItemPopup, IBackKey
{
    /// <summary>
    /// The numbers end up in SenderName, by which replies find their way back, so they must not
    /// change alone.
    /// </summary>
    public enum Position { Lower = 1, Upper = 2 }

    /// <summary>
    /// The numbers are those of the buttons Btn1 to Btn4 and of the argument to ClickDownBtn.
    /// </summary>
    private enum Key { Upgrade = 1, Trade, Dismantle, Wear }

    public Position iPopupType;

    private BagTab goHost = null!;
    private CharInfoData? hero;
    private ItemInfoList? wearItemInfo;

    private bool IsInBag => iPopupType == Position.Lower;

    private bool IsOnGearTab => goHost is M2Menu1Manager;

    /// <summary>
    /// The upper popup holds a worn item on the gear tab and an offer on any other tab.
    /// </summary>
    private bool IsOffer => !IsInBag && !IsOnGearTab;

    private PopupItemM2 Other => IsInBag ? goHost.popupItemTop : goHost.popupItemBottom;

    private string SenderName => $"{goHost.Host}_{iPopupType:D}";

    private int UpgradePrice => gm.itemInfo.GetItemUpgradPrice(showItemInfo.itemLevel.ToInt(), showItemInfo.Grade());

    /// <summary>Opens the popup.</summary>
    /// <param name="wearer">The hero who wears the item or would; none in the shop.</param>
    /// <param name="wearItem">The worn item to compare with.</param>
    public void IniItemInfo(BagTab host, ItemInfoList itemInfo, CharInfoData? wearer = null, ItemInfoList? wearItem = null)
    {
        (goHost, hero, wearItemInfo) = (host, wearer, wearItem);
        Show();
        Find("BtnSendChat").SetActive(IsOnGearTab);
        Draw(itemInfo);
    }

    /// <param name="iNum">1 upgrades, 2 sells or buys, 3 dismantles, 4 puts on or takes off.</param>
    public void ClickDownBtn(int iNum)
    {
        // The shown OffImg is itself the disabled state that SetKey sets, so a tap on such a
        // button does nothing.
        if (Find($"Btns/Btn{iNum}/OffImg").IsActive) return;

        Play(Sound.Btn);
        switch ((Key)iNum)
        {
            case Key.Upgrade: Upgrade(); break;
            case Key.Trade when IsOffer: Buy(); break;
            case Key.Trade: Ask(ItemAction.Sell, ExpWords3Text.SellQuestion, ExpWords3Text.Sell); break;
            case Key.Dismantle: Dismantle(); break;
            // The hero is present here, as this button is enabled only on the gear tab, which
            // passes one.
            case Key.Wear when IsInBag: Equip(hero!); break;
            case Key.Wear: gm.Send(RequestTo(ItemAction.TakeOff), SenderName); break;
        }
    }

    public void ClickBtnSendChat()
    {
        Play(Sound.Btn);
        // Allows one share per opening; IniItemInfo brings the button back.
        Find("BtnSendChat").Hide();
        gm.SendChatItemInfo(ChatShare.Item, showItemInfo.itemName, showItemInfo.itemSeq);
    }

    public override void CloseBtn()
    {
        Play(Sound.Btn);
        Close();
    }

    public void OnBackKey() => Close();

    /// <summary>The server has done what this popup asked.</summary>
    public void SetUserItemActionEnd(ItemAction action, int itemSeq, int itemEnhance)
    {
        goHost.SetUserItemChange(action, itemSeq, itemEnhance);
        if (action == ItemAction.Upgrade)
        {
            // The forge is still hammering, so it only receives the result and picks it up at a
            // later stroke. The popup stays open for the new values.
            Screen<PopUpgradeAni>()?.UpgradeResult(itemEnhance != SetItemChangeInfo.UpgradeFailed, this);
            return;
        }

        if (action == ItemAction.Dismantle) Open<PopUpgradeAni>().UpgradeResultSplit();
        Close();
    }

    /// <summary>Shows the item's new enhancement, also in a comparison with it.</summary>
    public void SetUpgradeInfo()
    {
        Draw(showItemInfo);
        // Only the lower popup compares with a worn item, so upgrading the upper one changes its
        // marks, but not the other way round.
        if (!IsInBag && Other.IsShown) Other.SetItemOption();
    }

    public void SetItemOption()
    {
        var main = Option.First(showItemInfo.itemOption);
        var (mainMark, marks) = ItemComparison.Marks(gm, showItemInfo, wearItemInfo);
        SetText("txtMainAbil", main is { } shown ? $"{gm.NameOf(shown.Ability)} {ItemValues.Main(showItemInfo).ToText()}{mainMark}" : "");
        SetText("txtSlotOrigin", main is { } origin ? $"+0 {origin.Value.ToText()}" : "");
        // Marks returns one entry for each further option in the same order, empty if there is
        // nothing to compare, so the pairing loses no line.
        ShowOptionLines([.. Option.Further(showItemInfo.itemOption).Zip(marks, (option, mark) => gm.OptionLine(option) + mark)]);
    }

    protected override void OnCreate() => WhileShown(gm.ResourcesChanged, DrawGold);

    private void Close()
    {
        // On the gear tab the two popups form one comparison and close together; in the shop each
        // closes alone. Hide is used, as Close would call back here without end.
        if (IsOnGearTab) Other.Hide();
        Hide();
    }

    private void Draw(ItemInfoList item)
    {
        Describe(item);
        // Must follow Describe, which writes the same lines without enhancement or marks.
        SetItemOption();
        DrawGold();

        var isPerfect = item.itemEnhance.ToInt() == GameManager.iMaxUpgrade;
        var worth = gm.itemInfo.GetItemSellPrice(item.itemLevel.ToInt(), item.Slot(), item.Grade());
        // An offer cannot be upgraded, but names what an upgrade would cost, even at the top.
        var upgradable = !IsOffer && !isPerfect;
        // An item of one's own at the top enhancement shows a price of 0 on a disabled button,
        // while an offer shows the real price, also disabled.
        SetKey(Key.Upgrade, ExpWords3Text.Upgrade, upgradable, new(Resource.Gold, upgradable || IsOffer ? UpgradePrice : 0));
        // A worn item still shows its sale price, but must be taken off before it can be sold.
        if (IsOffer) SetKey(Key.Trade, ExpWords3Text.Buy, isEnabled: true, item.Price());
        else SetKey(Key.Trade, ExpWords3Text.Sell, IsInBag, new(Resource.Gold, worth));
        SetKey(Key.Dismantle, ExpWords3Text.Dismantle, IsInBag && item.Grade() >= Gear.EpicGrade);
        // A bag item opened in the shop reads Equip but stays disabled, as no hero is chosen
        // there.
        SetKey(Key.Wear, IsInBag || IsOffer ? ExpWords3Text.Equip : ExpWords3Text.TakeOff, IsOnGearTab);
        Find("Btns/Btn2").SetStyle(IsOffer ? "primary" : "danger");
        Find("Btns/Btn4").SetStyle(IsInBag && IsOnGearTab ? "primary" : "plain");
    }

    private void DrawGold() => SetText("TotaGoldPanel/txtTotalGold", gm.GetResourceNum(Resource.Gold).Grouped());

    private void SetKey(Key key, ExpWords3Text label, bool isEnabled, Reward? price = null)
    {
        var button = $"Btns/Btn{key:D}";
        SetText($"{button}/TitleTxt", gm.Text(label));
        Find($"{button}/OffImg").SetActive(!isEnabled);
        Find($"{button}/Price").SetActive(price is not null);
        // Without a price the panel is hidden and its icon and number keep their old content.
        if (price is not { } cost) return;

        Find<Image>($"{button}/Price/Icon").Src = Pictures.Of(cost.Resource);
        SetText($"{button}/Price/PriceNum", cost.Amount.Grouped());
    }

    private void Upgrade()
    {
        if (!gm.CanPay(Resource.Gold, UpgradePrice)) return;

        // The forge opens before the request is sent, so that it is there when the reply hands
        // over the result.
        Open<PopUpgradeAni>(forge => forge.PrepareUpgrade(Pictures.Of(showItemInfo)));
        gm.Send(RequestTo(ItemAction.Upgrade), SenderName);
    }

    private void Buy()
    {
        var (currency, price) = showItemInfo.Price();
        if (gm.CanPay(currency, price)) gm.Send(Requests.SetUserItemAction(ItemAction.Buy, showItemInfo.itemCode), SenderName);
    }

    private void Dismantle()
    {
        // The count of pieces is taken before the question, since the gain is worked out as the
        // difference after the reply.
        Screen<PopUpgradeAni>()?.PrepareSplit(Pictures.Of(showItemInfo));
        Ask(ItemAction.Dismantle, ExpWords3Text.DismantleQuestion, ExpWords3Text.Dismantle);
    }

    private void Equip(CharInfoData wearer)
    {
        var item = showItemInfo;
        if (!item.Role().Suits(wearer.Class()))
        {
            gm.Alert($"<color={ItemLines.ClassColor}>{gm.NameOf(item.Role())}{gm.Text(ExpWords3Text.WrongClass)}");
        }
        else if (item.itemLevel.ToInt() > gm.userInfo.userLevel.ToInt())
        {
            gm.Alert(ExpWords3Text.LevelTooLow);
        }
        else
        {
            var worn = gm.GearOf(wearer)[item.Slot() - 1];
            // An empty slot gives Equip with "0" as the worn item; a filled one gives Swap with
            // that item's number.
            var action = worn is null ? ItemAction.Equip : ItemAction.Swap;
            // The wearer's number is passed here, whereas RequestTo would send the charSeq held by
            // the item itself.
            var request = Requests.SetUserItemAction(
                action, item.itemCode, item.itemSeq, wearer.charSeq.ToText(), worn?.itemSeq ?? "0");
            gm.Send(request, SenderName);
        }
    }

    /// <summary>
    /// The request is built before the player answers, so it names the item shown at that moment.
    /// </summary>
    private void Ask(ItemAction action, ExpWords3Text question, ExpWords3Text button) =>
        Confirm(gm.Text(question), gm.Text(button), RequestTo(action), SenderName);

    private ApiCallData RequestTo(ItemAction action) =>
        Requests.SetUserItemAction(action, showItemInfo.itemCode, showItemInfo.itemSeq, showItemInfo.charSeq);
}
