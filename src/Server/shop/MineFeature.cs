/*
 * Runs the mine on top of the rows that Mine reads and writes. SaveFloor takes the client's report
 * of a finished floor, fills the bag, pays a found bonus, moves one floor down and rolls the next
 * bonus, while recognising a report that was sent twice. Perks are sold for an ad or for gems and
 * either raise a stored level or extend a timed boost. Refine turns ore into products and Make
 * turns products and medals into a yield. Most actions end in Answer, which tells the client the
 * bonus now in store.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The mine. The client digs and reports its ore floor by floor; bonuses, perks and making are decided here.</summary>
public sealed partial class MineFeature() : Feature(900)
{
    private const int LowestRoll = 10, HighestRoll = 999, ProfileFloorsPerLevel = 40;

    /// <summary>
    /// A bonus is worth Base plus PerFloor for every floor, before the find rate is added.
    /// </summary>
    private sealed record BonusRow(Resource Resource, double Base, double PerFloor);

    private sealed record Tuning(
        int AdBoostMinutes, int GemBoostMinutes, BonusRow[] Bonuses, int FloorsPerRow, int[][] Thresholds);

    /// <summary>
    /// FloorsPerRow is a divisor. Each row has one threshold fewer than there are bonuses, so that
    /// counting the thresholds passed always gives a valid bonus index.
    /// </summary>
    private static readonly Tuning Rules = DataFile.Load<Tuning>("mine.json", MineJson.Default, rules =>
        rules is { FloorsPerRow: > 0, Bonuses.Length: > 1 }
        && rules.Thresholds.All(row => row.Length == rules.Bonuses.Length - 1));

    private static readonly Reward FirstBonus = new(Resource.Gold, 100);

    public override void Register(Routes routes)
    {
        routes.On(Api.GetMineData, State);
        routes.On(Api.SetMineData, MineAction.AskBonus, (player, _) => Answer(player));
        routes.On(Api.SetMineData, MineAction.FloorEnded, SaveFloor);
        routes.On(Api.SetMineData, MineAction.BonusFound, SaveFloor);
        routes.On(Api.SetMineData, MineAction.Refine, Refine);
        routes.On(Api.SetMineData, MineAction.Make, Make);
        // Every perk gets two routes that differ in how it is paid for and in how long a boost
        // lasts.
        foreach (var terms in MineRules.Perks)
        {
            routes.On(Api.SetMineData, terms.ByAd, (player, _) =>
            {
                player.WatchAd(terms.Perk, terms.AdCoolDownSeconds);
                return GrantPerk(player, terms.Perk, Rules.AdBoostMinutes);
            });
            routes.On(Api.SetMineData, terms.ForGems, (player, _) =>
            {
                player.Spend(new Reward((Resource)PriceTable.Int(MineRules.CurrencyRow), PriceTable.Int(terms.PriceRow, 1)));
                return GrantPerk(player, terms.Perk, Rules.GemBoostMinutes);
            });
        }
    }

    /// <summary>
    /// Names only the bonus and leaves the other columns to the table's defaults. The bonus has to
    /// exist from the start, as the first floor already pays it.
    /// </summary>
    public override void SetUp(Player player) => player.Db.Execute($"""
        INSERT INTO mines (player_id, bonus, bonus_amount) VALUES ({player}, {FirstBonus.Resource}, {FirstBonus.Amount})
        """);

    /// <summary>
    /// A level 30 player starts at floor 1200. The bonus stays as it was stored.
    /// </summary>
    public override void Outfit(Player player)
    {
        (Mine.Of(player) with { Floor = player.Level * ProfileFloorsPerLevel, BagLevel = 2, FindLevel = 1 }).Save(player);
        Mine.StoreOre(player, [734, 215, 108, 27, 14, 6]);
    }

    /// <summary>
    /// Reads the mine afresh from the database, so callers must save their changes before they call
    /// it.
    /// </summary>
    private static SetMineDataInfo Answer(Player player) => new() { bonusCode = Mine.Of(player).BonusCode };

    /// <summary>
    /// The field opt1 lands at index 0, matching the order of Mine.OreOf.
    /// </summary>
    private static int[] Counts(Fields request) =>
        [.. Enumerable.Range(1, MineRules.OreKinds).Select(kind => request.Int($"opt{kind.ToText()}", min: 0))];

    private static Reply SaveFloor(Player player, Fields request)
    {
        var (mine, found) = (Mine.Of(player), Counts(request));
        var (action, echo) = (request.Choice<MineAction>("actionType"), request.Text("bonusCode"));
        // Identifies the report. If the bonus was A, the first sending stores this text and moves
        // the bonus on to B; a resend has the same text and still echoes A, which is no longer
        // current, so it is only answered. A real second floor echoes B and differs.
        var body = Packed.Join('|', action, string.Join(',', found), echo);

        // A stale echo alone is no sign of a resend: leaving the page drops a reply.
        if (body == mine.LastSave && echo != mine.BonusCode) return Answer(player);

        FillBag(player, found, MineRules.BagSize(mine.BagLevel));
        // Pays the bonus that was stored beforehand; the echoed code only serves to recognise
        // resends.
        if (action == MineAction.BonusFound) player.Grant(mine.Bonus, mine.BonusAmount);

        // The floor rises before the roll, so the new bonus is worth what the deeper floor gives.
        // The copy still carries the old bonus, which makes the loop below run at least once.
        var below = mine with { Floor = mine.Floor + 1, LastSave = body };
        // The next bonus never equals the last, or a resend could not be told from a second floor with the same finds.
        while (below.BonusCode == mine.BonusCode || below.BonusCode == echo) below = WithNewBonus(below, player.Random);
        below.Save(player);
        player.Report(Deed.MineFloorDug);
        return Answer(player);
    }

    // A client that has missed a reply believes the bag emptier than it is. It loses the excess, not the floor.
    private static void FillBag(Player player, int[] found, int bagSize)
    {
        var ore = Mine.OreOf(player);
        // Goes from the last kind to the first and sums the bag anew each time, so higher kinds
        // get the free space first. With 5 places free and finds of 4 of kind 1 and 3 of kind 6,
        // all 3 fit and then 2 of the 4. Finds must not be negative, because Clamp throws when its
        // upper bound is below the lower.
        for (var index = ore.Length - 1; index >= 0; index--) ore[index] += Math.Clamp(bagSize - ore.Sum(), 0, found[index]);
        Mine.StoreOre(player, ore);
    }

    private static BonusRow GetBonusType(int floor, Random random)
    {
        // The upper bound of Next is exclusive; adding 1 lets the highest roll occur.
        var roll = random.Next(LowestRoll, HighestRoll + 1);
        // With 100 floors per row and four rows, floor 250 uses row 2 and floor 900 stays on the
        // last, row 3.
        var thresholds = Rules.Thresholds[Math.Min(floor / Rules.FloorsPerRow, Rules.Thresholds.Length - 1)];
        // The number of thresholds reached is the index: a roll of 650 against 300, 600 and 900
        // gives 2, the third bonus.
        return Rules.Bonuses[thresholds.Count(threshold => roll >= threshold)];
    }

    private static Mine WithNewBonus(Mine mine, Random random)
    {
        var bonus = GetBonusType(mine.Floor, random);
        // Base 5, 0.01 per floor, floor 200 and a find rate of 10 percent make 7 * 1.1 = 7.7,
        // which the rounding below turns into 8 seven times in ten and into 7 otherwise.
        var amount = (bonus.Base + bonus.PerFloor * mine.Floor) * (1 + MineRules.FindPercent(mine.FindLevel) / 100.0);

        // Rounding by chance lets every level of the find rate count, also for a handful of gems.
        var rounded = ResourceCodes.ItemBoxes.Contains(bonus.Resource) ? 1 : (int)(amount + random.NextDouble());
        return mine with { Bonus = bonus.Resource, BonusAmount = rounded };
    }

    private static SetMineDataInfo GrantPerk(Player player, MinePerk perk, int boostMinutes)
    {
        // Matters only for timed perks; an upgrade ignores both the boost and the minutes.
        var boost = perk == MinePerk.Amount ? Boost.MineAmount : Boost.MineSpeed;
        if (perk.IsUpgrade()) Upgrade(player, perk);
        else player.Timers.Extend(boost, TimeSpan.FromMinutes(boostMinutes));
        return Answer(player);
    }

    private static void Upgrade(Player player, MinePerk perk)
    {
        var mine = Mine.Of(player);
        mine = perk == MinePerk.Bag ? mine with { BagLevel = mine.BagLevel + 1 } : mine with { FindLevel = mine.FindLevel + 1 };
        // Checked on the raised copy before it is saved, so a refused upgrade leaves the stored
        // levels alone.
        Require(Math.Max(mine.BagLevel, mine.FindLevel) <= MineRules.MaxLevel, ErrorCode.AtMaximum);
        mine.Save(player);
    }

    private static Reply Refine(Player player, Fields request)
    {
        var ore = Mine.OreOf(player);
        for (var index = 0; index < ore.Length; index++)
        {
            var ratio = PriceTable.Int(MineRules.RefiningRow, index);
            var made = MineRules.Refined(ore[index], ratio);
            // Takes only the ore that was used up: 27 ore at a ratio of 10 with 2 made leaves 7 in
            // the bag.
            ore[index] -= made * ratio;
            player.Grant(ResourceCodes.MineProducts[index], made);
        }

        Mine.StoreOre(player, ore);
        return Answer(player);
    }

    private static Reply Make(Player player, Fields request)
    {
        // The client marks the wanted recipe with a count of exactly 1. The first such field wins,
        // and without one the request is refused.
        var index = Array.IndexOf(Counts(request), 1);
        Require(index >= 0);
        var recipe = MineRules.Recipes[index];
        player.Spend(recipe.Product, MineRules.ProductsPerMake);
        player.Spend(recipe.Medal, MineRules.MedalsPerMake);
        // The yield is read at the same index as the recipe, so the price table's row must keep
        // the recipes' order.
        player.Grant(recipe.Yield, PriceTable.Int(MineRules.YieldRow, index));
        return Answer(player);
    }

    private static Reply State(Player player, Fields request)
    {
        // Each pair filled in below is the ore of one kind and the player's stock of the product
        // refined from it.
        var (mine, ore) = (Mine.Of(player), Mine.OreOf(player));
        var info = new MineInfo
        {
            mineCurLevel = mine.Floor.ToText(),
            mineAmount = mine.BagLevel.ToText(),
            mineBagSize = MineRules.BagSize(mine.BagLevel).ToText(),
            mineItemFind = mine.FindLevel.ToText(),
        };
        (info.mineItem11, info.mineItem12) = OreAndProduct(1);
        (info.mineItem21, info.mineItem22) = OreAndProduct(2);
        (info.mineItem31, info.mineItem32) = OreAndProduct(3);
        (info.mineItem41, info.mineItem42) = OreAndProduct(4);
        (info.mineItem51, info.mineItem52) = OreAndProduct(5);
        (info.mineItem61, info.mineItem62) = OreAndProduct(6);
        return info;

        (string, string) OreAndProduct(int kind) =>
            (ore[kind - 1].ToText(), player.Amount(ResourceCodes.MineProducts[kind - 1]).ToText());
    }

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class MineJson : JsonSerializerContext;
}
