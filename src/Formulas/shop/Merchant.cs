namespace Fivefold.Formulas;

/// <summary>How the wandering merchant's offers travel. His relics are dressed as items.</summary>
public static class Merchant
{
    /// <summary>The "type" of "GetStoreItem" that lists his offers.</summary>
    public const int Store = 2;

    /// <summary>The action type of "SetUserItemAction" that buys one, by its code alone.</summary>
    public const int BuyAction = 9;

    public const int Slots = 12, RelicType = 1000;
    public const string PricedInGems = "1", PricedInGold = "2";

    public static bool IsRelicOffer(this ItemInfoList offer) => offer.itemType.ToInt() >= RelicType;

    public static UmulListInfo AsRelic(this ItemInfoList offer) => new()
    {
        itemCode = offer.itemCode,
        itemName = offer.itemName,
        itemOption = offer.itemOption,
        itemGrade = offer.Grade(),
        itemRole = offer.itemRole.ToIntOr(0),
    };
}
