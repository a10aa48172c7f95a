namespace Fivefold.Game;

public static partial class Requests
{
    /// <param name="byKind">A number for each kind of ore; all 0 when not given.</param>
    public static ApiCallData SetMineData(MineAction action, IReadOnlyList<int>? byKind = null)
    {
        byKind ??= new int[MineRules.OreKinds];
        return new(Api.SetMineData)
        {
            actionType = action,
            opt1 = byKind[0],
            opt2 = byKind[1],
            opt3 = byKind[2],
            opt4 = byKind[3],
            opt5 = byKind[4],
            opt6 = byKind[5],
        };
    }

    public static ApiCallData SetRoulleteAction(RouletteAction action) => new(Api.SetRoulleteAction) { actionType = action };

    public static ApiCallData GetMerchantOffers() => new(Api.GetStoreItem) { type = Merchant.Store };
}

public static partial class Sender
{
    public const string Roulette = "1_1", Merchant = "1_1", MerchantGear = "WartShop_6", MerchantRelic = "WartShop_7";
}

public static partial class Pref
{
    /// <summary>When the mine's current floor began. An absence is dug from there.</summary>
    public static readonly Pref<DateTime?> MineFloorStart = new("sTimeMineLast");
}
