namespace Fivefold.Server;

/// <summary>The equipment that a player owns, and the offers of the hero page's shop.</summary>
public sealed class ItemsFeature() : Feature(400)
{
    private const int LevelsPerOutfitGrade = 25, SpareItems = 12;

    private static readonly TimeSpan ShopPeriod = TimeSpan.FromHours(4);

    private enum ShopTimer { FreeRefresh }

    public override void Register(Routes routes)
    {
        routes.On(Api.GetCharacterItem, ListItems);
        routes.On(Api.GetStoreItem, ItemPlace.Shop, ListOffers);
    }

    public override void SetUp(Player player) => player.Timers.Extend(ShopTimer.FreeRefresh, ShopPeriod);

    public override void Outfit(Player player)
    {
        var grade = Math.Min(2 + player.Level / LevelsPerOutfitGrade, Gear.Grades);
        foreach (var hero in Hero.AllOf(player))
        {
            foreach (var item in ItemMaker.MakeSet(player.Random, player.Locale, player.Level, grade, HeroTypes.ClassOf(hero.Type)))
                (item with { HeroId = hero.Id }).AddTo(player);
        }
        foreach (var spare in Enumerable.Range(0, SpareItems)) player.Give(ItemMaker.MakeFor(player, spare % Gear.Grades + 1));
    }

    private static Reply ListItems(Player player, Fields request)
    {
        var itemId = request.Int("itemSeq");
        var items = itemId == 0 ? Item.AllOf(player) : [Item.Of(player, itemId)];
        return new HeroItemList { itemInfoList = [.. items.Select(item => item.ToWire())] };
    }

    private static Reply ListOffers(Player player, Fields request) => new StoreItemList
    {
        itemInfoList = [.. Item.AllOf(player, ItemPlace.Shop).Select(offer => offer.ToWire())],
        resetTime = Dates.Write(player.Timers.End(ShopTimer.FreeRefresh)),
    };
}
