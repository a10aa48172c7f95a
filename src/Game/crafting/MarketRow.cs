/*
 * Draws one market entry for either the sale list or a ranking, and passes taps on to the crafting
 * page. Show stores the entry in dt before drawing; the handlers wired once in OnCreate read dt at
 * the moment of the tap, so a row that is given another entry acts on the new one.
 */
namespace Fivefold.Game;

/// <summary>One crafted item in the market or its rankings.</summary>
public sealed class MarketRow : GameComponent
{
    private const int MedalPlaces = 3;

    public MarketEntry dt { get; private set; } = null!;

    public void Show(MarketEntry entry, MarketList list)
    {
        dt = entry;
        var item = entry.Item;
        var isForSale = list == MarketList.ForSale;
        // Only rankings mark the first three places: place 2 gets "rank2", place 4 the plain
        // "row", as does any entry for sale.
        Node.SetStyle(!isForSale && entry.Place <= MedalPlaces ? $"rank{entry.Place.ToText()}" : "row");
        Find<ItemCell>("Item").Show(item, CellStyle.GridLevelOnly);
        SetText("ItemRank", gm.Text(MakeItemText.Place).Pieces()[0] + entry.Place.ToText());
        SetText("ItemName", ItemLines.TaggedName(gm.NameOf(item.Role()), item.Grade(), item.itemName));
        SetText("TxtMaker", $"{gm.Text(MakeItemText.Maker)}:{Markup.Literal(item.itemMadeUserName)}");
        SetText("Num", gm.Text(MakeItemText.Score).Pieces()[0] + entry.ScoreText);

        // Hidden in rankings, when no copy is left, and on what the player is selling.
        Find("BtnSell").SetActive(isForSale && entry.CopiesLeft > 0 && entry.Seller.ToText() != gm.userInfo.userSeq);
        Find<Image>("BtnSell/Type/Icon").Src = Pictures.Of(entry.Price.Resource);
        SetText("BtnSell/Type/Price", entry.Price.Amount.Grouped());
        var stock = $"{entry.CopiesLeft.ToText()}/{Crafting.MarketCopies.ToText()}";
        SetText("BtnSell/Num", $"{gm.Text(MakeItemText.CopiesLeft)}({stock})");
    }

    protected override void OnCreate()
    {
        var page = Node.GetAbove<MainItemMake>();
        OnTap("Item", () => page.ClickRankList(MainItemMake.RankButton.Item, dt));
        OnTap("BtnList", () => page.ClickRankList(MainItemMake.RankButton.Maker, dt));
        OnTap("BtnSell", () => page.ClickBtnGet(dt));
    }
}
