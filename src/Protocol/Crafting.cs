namespace Fivefold.Protocol;

/// <summary>The action types of "SetMakeItemAction".</summary>
[ActionKinds(Api.SetMakeItemAction)]
public enum CraftAction { Make = 1, FinishNow = 2, Take = 3, Sell = 4 }

/// <summary>The <see cref="MakeRollInfo.status"/> of a scroll.</summary>
public enum ScrollStatus { Ready = 1, Making = 2, Made = 3 }

/// <summary>The <c>actionType</c> of the lists of crafted items in "GetCommonList".</summary>
[ActionKinds(Api.GetCommonList)]
public enum MarketList { ForSale = 1001, Strongest = 1002, Popular = 1003 }

/// <summary>A crafted item as the market and its rankings list it. The item's own number is that of the offer.</summary>
/// <param name="Score">What the list is ranked by.</param>
public sealed record MarketEntry(int Place, ItemInfoList Item, int Score, int Seller, Reward Price, int CopiesLeft)
{
    public const char Separator = '~';

    private const string InGems = "1", InGold = "2";

    private const int Columns = 19;

    /// <summary>The score as the list writes it, which a row shows without reading it as a number.</summary>
    public string ScoreText { get; init; } = Score.ToText();

    /// <summary>The entry that a list row holds, or null when the row is too short to hold one.</summary>
    public static MarketEntry? TryParse(string text) => text.Split(Separator).Length < Columns ? null : Parse(text);

    public static MarketEntry Parse(string text)
    {
        var columns = text.Split(Separator);
        var item = new ItemInfoList
        {
            itemSeq = columns[1],
            itemCode = columns[2],
            itemName = columns[3],
            itemContent = columns[4],
            itemMadeUserName = columns[5],
            itemType = columns[6],
            itemLevel = columns[7],
            itemGrade = columns[8],
            itemEnhance = columns[9],
            itemOption = columns[10],
            itemSkill = columns[11],
            itemRole = columns[12],
        };
        var price = new Reward(columns[17] == InGems ? Resource.Gems : Resource.Gold, columns[16].ToInt());
        return new(columns[0].ToIntOr(0), item, columns[14].ToIntOr(0), columns[15].ToInt(), price, columns[18].ToInt())
        {
            ScoreText = columns[14],
        };
    }

    // Column 13 is unused.
    public string Write() => Packed.Join(
        Separator, Place, Item.itemSeq, Item.itemCode, Item.itemName, Item.itemContent, Item.itemMadeUserName, Item.itemType,
        Item.itemLevel, Item.itemGrade, Item.itemEnhance, Item.itemOption, Item.itemSkill, Item.itemRole, "", Score, Seller,
        Price.Amount, Price.Resource == Resource.Gems ? InGems : InGold, CopiesLeft);
}
