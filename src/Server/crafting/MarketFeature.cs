/*
 * Lists crafted items for sale or by rank, sells them to players, and keeps the market moving
 * without a background job. Everything that rivals would have done since the last visit is worked
 * out on demand: a listing first adds the offers of missed shifts and then the sales that have
 * fallen due, while a login makes up only the sales and then clears old offers. The market_offers
 * table is the only state. Rows with a shift number are the work of rivals, and rows where it is
 * null are the work of people.
 */
namespace Fivefold.Server;

/// <summary>The market of crafted items and its two rankings. Rivals craft and buy whenever somebody comes to look.</summary>
public sealed class MarketFeature() : Feature(1310)
{
    private const int RankedPerGrade = 100;

    private static readonly CraftingTuning.Trade Rules = CraftingTuning.Current.Market;

    /// <summary>
    /// Static fields are set in the order they are written, so this one must stay below Rules.
    /// </summary>
    private static readonly TimeSpan Shift = TimeSpan.FromMinutes(Rules.ShiftMinutes);

    public override void Register(Routes routes)
    {
        routes.On(Api.SetUserItemAction, ItemAction.BuyCrafted, Buy);
        foreach (var list in Enum.GetValues<MarketList>())
            routes.On(Api.GetCommonList, list, (player, request) => List(player, request, list));
    }

    // A maker finds the takings of an absence in the mail without visiting the market.
    public override void OnLogIn(Player player)
    {
        // Sales come before the clearing, because they raise popularity and can use up the last
        // copy, and both decide what ForgetUnranked deletes.
        LetRivalsBuy(player.Realm);
        ForgetUnranked(player.Db);
    }

    private static Reply List(Player player, Fields request, MarketList list)
    {
        // Crafting goes first: an offer from a missed shift is dated back to that shift, so its
        // first sale may be due already and is then made before the list is read.
        LetRivalsCraft(player.Realm);
        LetRivalsBuy(player.Realm);

        // The grade matches either the row's own grade or, when it equals Unfiltered, every row.
        var (grade, (skip, take)) = (request.Int("value1"), request.Page());
        var offers = player.Db.List<MarketOffer>($"""
            SELECT * FROM market_offers WHERE {grade} IN (grade, {Crafting.Unfiltered}) {Selection(list, player)}, id DESC
            LIMIT {take} OFFSET {skip}
            """);
        // The place continues across pages: with 20 rows skipped, the first entry is number 21.
        var entries = offers.Select((offer, index) => new MarketEntry(
            skip + index + 1, offer.ToItem(player.Locale).ToWire(),
            list == MarketList.Popular ? offer.Popularity : offer.Strength, offer.MakerId,
            new(offer.Currency, offer.Price), offer.Copies));
        return new CommonListData
        {
            rowCount = offers.Count,
            commonList = [.. entries.Select(entry => new GlobalDefineData { data = entry.Write() })],
        };
    }

    // The market begins with what the reader can wear, nearest to their level first.
    private static Sql Selection(MarketList list, Player reader)
    {
        // Both rankings keep offers without copies; only the last selection hides them. Its text
        // begins with AND because it continues the WHERE clause of List, which also adds the
        // newest id as the final tie-break.
        if (list == MarketList.Strongest) return $"ORDER BY strength DESC";
        if (list == MarketList.Popular) return $"ORDER BY popularity DESC, strength DESC";
        // The comparison sorts as 0 before 1, so wearable items lead whatever their distance. A
        // reader of level 30 sees 30, then 22, then 31.
        return $"AND copies > 0 ORDER BY level > {reader.Level}, abs(level - {reader.Level})";
    }

    // Rivals do not buy here: the copy that the player was shown is not snatched away as they confirm.
    private static Reply Buy(Player player, Fields request)
    {
        // An unknown id and an offer without copies get the same answer, as the query finds
        // neither.
        var offer = player.Db.Find<MarketOffer>($"SELECT * FROM market_offers WHERE id = {request.Int("itemSeq")} AND copies > 0")
            ?? throw new Refusal(ErrorCode.SoldOut);
        Require(offer.MakerId != player.Id, ErrorCode.NotYourself);
        player.Spend(offer.Currency, offer.Price);
        var item = player.Give(offer.ToItem(player.Locale));
        // This takes the copy and mails the maker's share but leaves next_sale_at alone, so a
        // player's purchase does not delay the next rival.
        offer.SellCopy(player.Realm);
        return ItemsFeature.Changed(player, item);
    }

    private static void LetRivalsBuy(Realm realm)
    {
        // Each pass sells one copy of every due offer, and passes repeat until nothing is due. An
        // offer with a sale every 120 minutes that fell due five hours ago sells three copies now,
        // if it has them, and is next due in an hour. The loop ends because every pass uses up
        // copies.
        while (realm.Db.List<MarketOffer>($"SELECT * FROM market_offers WHERE copies > 0 AND next_sale_at <= {realm.Now}")
               is { Count: > 0 } due)
        {
            foreach (var offer in due)
            {
                offer.SellCopy(realm);
                // Counted from the planned time and not from now, so a long gap between visits
                // loses no sales.
                var next = offer.NextSaleAt.AddMinutes(offer.SaleMinutes);
                realm.Db.Execute($"UPDATE market_offers SET next_sale_at = {next} WHERE id = {offer.Id}");
            }
        }
    }

    /// <summary>People's sold-out work goes once no ranking shows it. That of rivals expires with its shift.</summary>
    private static void ForgetUnranked(Db db) => db.Execute($"""
        DELETE FROM market_offers WHERE copies = 0 AND shift IS NULL AND id IN (
            SELECT id FROM (
                SELECT id,
                    row_number() OVER (PARTITION BY grade ORDER BY strength DESC, id DESC) AS by_strength,
                    row_number() OVER (PARTITION BY grade ORDER BY popularity DESC, strength DESC, id DESC) AS by_popularity
                FROM market_offers WHERE shift IS NULL)
            WHERE min(by_strength, by_popularity) > {RankedPerGrade})
        """);

    /// <summary>
    /// Shifts are numbered by dividing the clock by their length. With ten shifts listed and
    /// current at 1000, those up to 990 are deleted and 991 to 1000 remain; if 998 was the last one
    /// crafted, only 999 and 1000 are added. However long nobody came, no more than ShiftsListed
    /// are made. People's offers have a null shift, which neither max nor the deletion touches.
    /// </summary>
    private static void LetRivalsCraft(Realm realm)
    {
        var current = (int)(realm.Now.Ticks / Shift.Ticks);
        var expired = current - Rules.ShiftsListed;
        var last = realm.Db.One<int>($"SELECT max(shift) FROM market_offers");
        realm.Db.Execute($"DELETE FROM market_offers WHERE shift <= {expired}");
        for (var shift = Math.Max(last, expired) + 1; shift <= current; shift++) CraftDuring(realm, shift);
    }

    /// <summary>
    /// The seed comes from the realm and the shift, so the draws do not depend on who looks or
    /// when. They share one generator, and adding or moving a draw changes all that follow it.
    /// </summary>
    private static void CraftDuring(Realm realm, int shift)
    {
        var (at, random) = (new DateTime(shift * Shift.Ticks), new Random(Seeds.Mix(realm.Seed, shift)));
        var rivals = realm.Population.At(at < realm.FoundedAt ? realm.FoundedAt : at);
        var span = (double)Rules.HighestRivalLevel / Rules.LowestRivalLevel;
        // Spreads levels evenly by ratio, not by difference, so low levels are more common.
        // Between 10 and 90, a draw of 0.5 gives 10 times the root of 9, which is 30.
        var level = (int)(Rules.LowestRivalLevel * Math.Pow(span, random.NextDouble()));
        var maker = rivals.RivalsOfLevel(level, level, count: 1, random)[0];
        var item = ItemMaker.Make(random, Locale.En, maker.Level, CraftingTuning.RollGrade(random, grade => grade.ShopWeight));
        var drops = random.Next(100) < Rules.RivalDoublingPercent ? Crafting.DoubledDrops : Crafting.UsualDrops;
        MarketOffer.Put(realm.Db, item with { Maker = maker.Nickname }, maker.Id, drops, at, random, shift);
    }
}
