using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The hero page's shop. Its offers stay until the player refreshes them, which is free once in a while.</summary>
public sealed partial class ItemShopFeature() : Feature(410)
{
    private const int Offers = 16, FirstOfferGrade = 2;

    /// <summary>
    /// The client's countdown drops fractions twice and ticks once as it starts, so it can end this much before the server's.
    /// </summary>
    private static readonly TimeSpan Leeway = TimeSpan.FromSeconds(3);

    private enum ShopTimer { FreeRefresh, Ad }

    private sealed record GradeRow(double Weight, int Gems);

    private sealed record Tuning(int Hours, GradeRow[] Grades, int Markup);

    private static readonly Tuning Rules = DataFile.Load<Tuning>("itemShop.json", ItemShopJson.Default,
        rules => rules is { Hours: > 0, Grades.Length: Gear.Grades, Markup: > 1 });

    public override void Register(Routes routes)
    {
        routes.On(Api.GetStoreItem, ItemPlace.Shop, ListOffers);
        routes.On(Api.SetUserItemAction, ItemAction.Buy, Buy);
        routes.On(Api.SetUserItemAction, ItemAction.RefreshForGems, (player, _) =>
        {
            player.Spend(Resource.Gems, ListRefresh.GemPrice);
            return Restock(player);
        });
        routes.On(Api.SetUserItemAction, ItemAction.RefreshAfterAd, (player, _) =>
        {
            player.WatchAd(ShopTimer.Ad, ListRefresh.AdCoolDownSeconds);
            return Restock(player);
        });
        routes.On(Api.SetUserItemAction, ItemAction.RefreshFree, (player, _) =>
        {
            Require(IsRefreshFree(player), ErrorCode.CoolingDown);
            return Restock(player);
        });
    }

    private static Reply ListOffers(Player player, Fields request)
    {
        // The first stock waits until now, when the player has a hero for it to suit.
        if (player.Timers.End(ShopTimer.FreeRefresh) is null) Restock(player);
        return new StoreItemList
        {
            itemInfoList = [.. Item.AllOf(player, ItemPlace.Shop).Select(offer => offer.In(player.Locale).ToWire())],
            resetTime = Dates.Write(player.Timers.End(ShopTimer.FreeRefresh)),
        };
    }

    private static Reply Buy(Player player, Fields request) => BuyOffer(player, ItemPlace.Shop, request.Int("itemCode"));

    internal static SetItemChangeInfo BuyOffer(Player player, ItemPlace shop, int code)
    {
        var offer = Item.AllOf(player, shop).Find(item => item.Code == code) ?? throw new Refusal(ErrorCode.SoldOut);
        Bag.RequireRoom(player);
        player.Spend(offer.Currency, offer.Price);
        player.Db.Execute($"UPDATE items SET place = {ItemPlace.Owned} WHERE id = {offer.Id}");
        return ItemsFeature.Changed(player, offer);
    }

    private static SetItemChangeInfo Restock(Player player)
    {
        Item.ClearOffers(player, ItemPlace.Shop);

        // The tutorial buys and wears the first offer, so that one is cheap and suits every class.
        Offer(player, ItemMaker.MakeFor(player, FirstOfferGrade, Gear.WeaponSlot));
        int[] grades = [.. Enumerable.Range(1, Gear.Grades)];
        for (var stocked = 1; stocked < Offers; stocked++)
            Offer(player, ItemMaker.MakeFor(player, player.Random.Pick(grades, grade => Rules.Grades[grade - 1].Weight)));

        // Offers are bought by code. One that is never used again cannot buy a later offer by mistake.
        player.Db.Execute($"UPDATE items SET code = id WHERE player_id = {player} AND place = {ItemPlace.Shop}");
        if (IsRefreshFree(player)) player.Timers.Set(ShopTimer.FreeRefresh, player.Now.AddHours(Rules.Hours));
        return new();
    }

    private static bool IsRefreshFree(Player player) =>
        player.Timers.End(ShopTimer.FreeRefresh) is not { } end || end <= player.Now + Leeway;

    private static void Offer(Player player, Item item)
    {
        var priced = Rules.Grades[item.Grade - 1].Gems is > 0 and var gems
            ? item with { Price = gems, Currency = Resource.Gems }
            : item with { Price = item.Worth() * Rules.Markup };
        priced.AddTo(player, ItemPlace.Shop);
    }

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class ItemShopJson : JsonSerializerContext;
}
