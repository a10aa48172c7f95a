/*
 * Keeps a private stock of gear and relics for each player. Opening the store restocks it once the
 * timer has run out: gear goes into the items table under the merchant's place, relics into
 * merchant_relics, each with a price rolled along with its grade. Buying and sharing in chat then
 * look offers up in that stored stock and never renew it, so what was listed stays available until
 * the store is next opened after the timer's end.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The wandering merchant's gear and relics. The client keeps his hours, so he is served at any time.</summary>
public sealed partial class MerchantFeature() : Feature(1220)
{
    /// <summary>Offers are bought by code, and a relic's is that of its kind. Gear is numbered from above them all.</summary>
    private const int FirstGearCode = 1_000_000;

    private enum MerchantTimer { NewStock }

    /// <summary>
    /// Gems take precedence when a row names both prices; GoldPerLevel counts only where Gems is
    /// zero.
    /// </summary>
    private sealed record GradeRow(int Weight, int Gems = 0, int GoldPerLevel = 0)
    {
        /// <summary>
        /// A row of 500 gold per level costs a player of level 20 10,000 gold.
        /// </summary>
        public Reward PriceAt(int level) => Gems > 0 ? new(Resource.Gems, Gems) : new(Resource.Gold, GoldPerLevel * level);
    }

    /// <summary>
    /// Relics is the number of slots that relics take; gear fills the rest.
    /// </summary>
    private sealed record Tuning(int Hours, int Relics, GradeRow[] Gear, GradeRow[] RelicGrades);

    private sealed record RelicOffer(int Id, int Code, string Name, string Options, int Price, Resource Currency)
    {
        public Relic Relic => new(Id, Code, Name, Options, IsWorn: false);

        public ItemInfoList ToWire() => new()
        {
            itemSeq = Id.ToText(),
            itemCode = Code.ToText(),
            itemName = Name,
            itemType = Merchant.RelicType.ToText(),
            itemGrade = Relic.Kind.Grade.ToText(),
            itemOption = Options,
            itemRole = Packed.Field(Relic.Kind.Role),
            itemPrice = Price.ToText(),
            itemPriceType = Currency == Resource.Gold ? Merchant.PricedInGold : Merchant.PricedInGems,
        };
    }

    /// <summary>
    /// Hours is a divisor in ListOffers, Relics may not exceed the slots, and both grade tables
    /// need one row per grade because RollGrade indexes them by grade.
    /// </summary>
    private static readonly Tuning Rules = DataFile.Load<Tuning>("merchant.json", MerchantJson.Default, rules => rules is
    { Hours: > 0, Relics: <= Merchant.Slots, Gear.Length: Gear.Grades, RelicGrades.Length: Gear.Grades });

    public override void Register(Routes routes)
    {
        routes.On(Api.GetStoreItem, Merchant.Store, ListOffers);
        routes.On(Api.SetUserItemAction, Merchant.BuyAction, Buy);
        // Both chat links search the player's own offers for the shared id, so only something now
        // on offer to that player can be posted.
        routes.On(Api.SetBoardAction, BoardType.Chat, ChatShare.MerchantItem, (player, request) => player.Share(
            ChatLineKind.MerchantItem,
            Offered(GearOffers(player), gear => gear.Id == ChatFeature.SharedId(request))));
        routes.On(Api.SetBoardAction, BoardType.Chat, ChatShare.MerchantRelic, (player, request) => player.Share(
            ChatLineKind.MerchantRelic,
            Offered(RelicOffers(player), kept => kept.Id == ChatFeature.SharedId(request)).Relic));
    }

    private static List<Item> GearOffers(Player player) => Item.AllOf(player, ItemPlace.Merchant);

    private static List<RelicOffer> RelicOffers(Player player) =>
        player.Db.List<RelicOffer>($"SELECT * FROM merchant_relics WHERE player_id = {player} ORDER BY id");

    /// <summary>
    /// Turns a missing offer into a SoldOut refusal, for instance when the stock has changed since
    /// the client listed it.
    /// </summary>
    private static T Offered<T>(List<T> offers, Predicate<T> isWanted) =>
        offers.Find(isWanted) ?? throw new Refusal(ErrorCode.SoldOut);

    private static Reply ListOffers(Player player, Fields request)
    {
        if (!player.Timers.IsRunning(MerchantTimer.NewStock))
        {
            StockGear(player);
            StockRelics(player);
            // Visits fall on multiples of Hours counted from midnight. With 6 hours, 14:30 gives
            // (2 + 1) * 6, so 18:00, and 20:00 gives 24, which AddHours carries to the next
            // midnight.
            var nextVisit = (player.Now.Hour / Rules.Hours + 1) * Rules.Hours;
            player.Timers.Set(MerchantTimer.NewStock, player.Now.Date.AddHours(nextVisit));
        }

        // Names are put into the player's present language on each listing, since the stored ones
        // date from the time of stocking.
        return new StoreItemList
        {
            itemInfoList =
            [
                .. GearOffers(player).Select(gear => gear.In(player.Locale).ToWire()),
                .. RelicOffers(player).Select(relic => (relic with { Name = relic.Relic.In(player.Locale).Name }).ToWire()),
            ],
            resetTime = Dates.Write(player.Timers.End(MerchantTimer.NewStock)),
        };
    }

    private static Reply Buy(Player player, Fields request)
    {
        var code = request.Int("itemCode");
        if (code >= FirstGearCode) return ItemShopFeature.BuyOffer(player, ItemPlace.Merchant, code);

        // The price is the one stored with the offer, so a level gained since stocking does not
        // change it.
        var offer = Offered(RelicOffers(player), relic => relic.Code == code);
        player.Spend(offer.Currency, offer.Price);
        player.Db.Execute($"DELETE FROM merchant_relics WHERE id = {offer.Id}");
        // The id in the reply comes from Give, not from the offer's row.
        return new SetItemChangeInfo { itemSeq = player.Give(offer.Relic).Id };
    }

    private static void StockGear(Player player)
    {
        Item.ClearOffers(player, ItemPlace.Merchant);
        // Counting starts at the number of relics, so 12 slots with 4 relics would get 8 pieces of
        // gear.
        for (var stocked = Rules.Relics; stocked < Merchant.Slots; stocked++)
        {
            var (grade, price) = RollGrade(player, Rules.Gear);
            (ItemMaker.MakeFor(player, grade) with { Price = price.Amount, Currency = price.Resource })
                .AddTo(player, ItemPlace.Merchant);
        }

        // The code needs the row's id, which exists only after the insert. Item 42 gets 1,000,042,
        // which Buy recognises as gear by its size.
        player.Db.Execute(
            $"UPDATE items SET code = {FirstGearCode} + id WHERE player_id = {player} AND place = {ItemPlace.Merchant}");
    }

    private static void StockRelics(Player player)
    {
        player.Db.Execute($"DELETE FROM merchant_relics WHERE player_id = {player}");
        for (var stocked = 0; stocked < Rules.Relics;)
        {
            var (grade, price) = RollGrade(player, Rules.RelicGrades);
            var relic = Relic.Roll(player.Random, player.Locale, grade);
            // An ignored insert adds 0 and the loop rolls again, so it ends only when the full
            // number of rows has been accepted. The grades that can be rolled must therefore offer
            // at least that many different relics.
            stocked += player.Db.Execute($"""
                INSERT OR IGNORE INTO merchant_relics (player_id, code, name, options, price, currency)
                VALUES ({player}, {relic.Code}, {relic.Name}, {relic.Options}, {price.Amount}, {price.Resource})
                """);
        }
    }

    private static (int Grade, Reward Price) RollGrade(Player player, GradeRow[] grades)
    {
        // The picked grade counts from 1, hence the step back when its row is read for the price.
        var grade = player.Random.PickGrade([.. grades.Select(row => row.Weight)]);
        return (grade, grades[grade - 1].PriceAt(player.Level));
    }

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class MerchantJson : JsonSerializerContext;
}
