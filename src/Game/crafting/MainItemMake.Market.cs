namespace Fivefold.Game;

// The fifth tab: crafted items for sale, and their rankings.
public sealed partial class MainItemMake
{
    public enum RankButton { Item = 1, Maker = 2 }

    private static readonly int[] GradeOfFilter = [Crafting.Unfiltered, 6, 5, 4];

    /// <summary>The three lists, and the grade filter.</summary>
    public TabStrip subTab2 = null!, subTab3 = null!;

    private Pool<MarketRow> goList2 = null!;

    /// <summary>What the player last offered to buy.</summary>
    private MarketEntry? infoSel;

    /// <summary>The grade filter.</summary>
    public int iM3SelSub2 => subTab3.Chosen;

    private ScrollView OfferList => Find<ScrollView>("ListView2/ScrollView");

    private MarketList ChosenList => MarketList.ForSale + (subTab2.Chosen - FirstTab);

    public void ClickSubTab3(int iNum)
    {
        if (subTab3.Turn(iNum)) GetRankingData();
    }

    public void GetRankingData() => Send(Requests.GetMarketList(ChosenList, GradeOfFilter[iM3SelSub2 - 1]), Sender.Crafting);

    public void ReSetList2(List<GlobalDefineData> data)
    {
        // A row too short to read is passed over; the others keep their places.
        List<MarketEntry> entries =
        [
            .. data.Select((line, index) => MarketEntry.TryParse(line.data) is { } row ? row with { Place = index + 1 } : null)
                .OfType<MarketEntry>(),
        ];
        goList2.Show(entries, (row, entry) => row.Show(entry, ChosenList));
        Find("ListView2/Empty").SetActive(entries.Count == 0);
        OfferList.ScrollToTop();
    }

    public void ClickRankList(RankButton iType, MarketEntry info)
    {
        if (iType == RankButton.Maker)
        {
            gm.OpenProfile(info.Seller, Sender.MakerProfile);
            return;
        }

        // Under the page's own sender the popup would announce the item as newly made.
        gm.Prepare(new(), Sender.CraftedRanking);
        Open<PopupItemInfo>().IniItemInfo(info.Item);
    }

    public void ClickBtnGet(MarketEntry offer)
    {
        var (currency, price) = offer.Price;
        if (!gm.CanPay(currency, price)) return;

        infoSel = offer;
        // The price as the market gives it, with its currency: the same number can be gold or gems.
        var worth = $"{price.ToText()} {gm.NameOf(currency)}";
        var template = gm.Text(MakeItemText.BuyQuestion);
        var question = template.FillAt((1, worth), (Array.IndexOf(template.Pieces(), "10"), worth));
        Confirm(question, gm.Text(PopupText.Buy),
            Requests.SetUserItemAction(ItemAction.BuyCrafted, itemSeq: offer.Item.itemSeq), Sender.MarketPurchase);
    }

    /// <summary>The reply holds only the new item's number; the rest is what the row has shown.</summary>
    public void SetUserItemActionEnd(int itemSeq)
    {
        if (infoSel is not { } bought) return;

        var item = Wire.Copy(bought.Item);
        item.itemSeq = itemSeq.ToText();
        gm.AddToBag(item);
        gm.Alert(ExpWordsText.ItemObtained);
        goList2.Rows.FirstOrDefault(row => row.dt == bought)
            ?.Show(bought with { CopiesLeft = bought.CopiesLeft - 1 }, ChosenList);
    }

    private void ClickMarketList(int iNum)
    {
        if (!subTab2.Turn(iNum)) return;

        subTab3.Mark(FirstTab);
        GetRankingData();
    }
}
