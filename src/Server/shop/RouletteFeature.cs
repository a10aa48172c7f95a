/*
 * Opening the roulette makes a new item once the old one's day is over, and stores it under the
 * roulette's place. Open and Spin both build the reel from that stored item through Prizes, so the
 * amounts shown and paid rest on the same item level. The three kinds of spin share Spin and
 * differ only in the price, with a daily limit on the free one.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The daily roulette. Its item changes only when it is opened on a new day, so a spin pays what was shown.</summary>
public sealed partial class RouletteFeature() : Feature(1210)
{
    private const int ReelRows = 9;

    private enum RouletteTimer { LastFreeSpin, NewItem }

    /// <summary>
    /// An entry without a resource stands for the item of the day.
    /// </summary>
    private sealed record Entry(double Weight, Resource? Resource = null, int Amount = 1, int PerLevel = 0);

    private sealed record Tuning(int[] ItemGradeOdds, Entry[] Prizes);

    private static readonly Tuning Rules = DataFile.Load<Tuning>("roulette.json", RouletteJson.Default,
        rules => rules is { ItemGradeOdds.Length: Gear.Grades, Prizes.Length: >= ReelRows });

    public override void Register(Routes routes)
    {
        routes.On(Api.SetRoulleteAction, RouletteAction.Open, Open);
        routes.On(Api.SetRoulleteAction, RouletteAction.FreeSpin, (player, _) =>
        {
            // The timer holds the moment of the last free spin, and only the dates are compared: a
            // spin at 23:50 allows another at 00:10. For a player who has never spun, the
            // comparison with null is false, so the spin is allowed.
            Require(!(player.Timers.End(RouletteTimer.LastFreeSpin)?.Date >= player.Now.Date), ErrorCode.DailyLimit);
            player.Timers.Set(RouletteTimer.LastFreeSpin, player.Now);
            return Spin(player);
        });
        routes.On(Api.SetRoulleteAction, RouletteAction.TicketSpin, (player, _) =>
            Spin(player, new Reward(Resource.RouletteTicket, 1)));
        routes.On(Api.SetRoulleteAction, RouletteAction.GemSpin, (player, _) =>
            Spin(player, new Reward(Resource.Gems, RoulettePrize.GemPrice)));
    }

    public override void Describe(Player player, UserResource block) =>
        block.rouletteDate = Dates.Write(player.Timers.End(RouletteTimer.LastFreeSpin));

    private static Reply Open(Player player, Fields request)
    {
        if (!player.Timers.IsRunning(RouletteTimer.NewItem))
        {
            // The old item must go first, because ItemOfTheDay takes the first one it finds.
            Item.ClearOffers(player, ItemPlace.Roulette);
            ItemMaker.MakeFor(player, player.Random.PickGrade(Rules.ItemGradeOdds)).AddTo(player, ItemPlace.Roulette);
            player.Timers.Set(RouletteTimer.NewItem, player.Now.Date.AddDays(1));
        }

        var item = ItemOfTheDay(player);
        return new RoulleteInfo { rouletteInfo = RoulettePrize.Write(Prizes(player, item)), mainItemInfo = item.ToWire() };
    }

    /// <summary>
    /// A free spin passes no price, which makes the array empty.
    /// </summary>
    private static RoulleteInfo Spin(Player player, params Reward[] price)
    {
        player.Spend(price);
        var item = ItemOfTheDay(player);
        var prizes = Prizes(player, item);
        // Number is the entry's place in the table counted from 1, so one less finds its weight.
        var won = player.Random.Pick(prizes, prize => Rules.Prizes[prize.Number - 1].Weight);
        // The reply then shows the item as AddTo returned it, not the one on the reel.
        if (won.Code == RoulettePrize.MainItem) item = item.AddTo(player);
        else player.Grant((Resource)won.Code, won.Count);

        player.Report(Deed.RouletteSpun);
        return new() { resultRouletteSeq = won.Number, rouletteInfo = RoulettePrize.Write(prizes), mainItemInfo = item.ToWire() };
    }

    /// <summary>
    /// Spinning never creates an item, so a player who has not yet opened the roulette is refused.
    /// </summary>
    private static Item ItemOfTheDay(Player player) =>
        Item.AllOf(player, ItemPlace.Roulette).FirstOrDefault() ?? throw new Refusal(ErrorCode.NotOpen);

    // Amounts follow the item's level, not the player's, which can rise while the reel is open.
    private static List<RoulettePrize> Prizes(Player player, Item item) =>
    [
        .. Rules.Prizes.Select((entry, index) =>
        {
            // An entry of 100 plus 20 per level gives 400 with an item of level 15.
            var count = entry.Amount + entry.PerLevel * item.Level;
            if (entry.Resource == Resource.RunePiece) count = player.WithRunePieceBonus(count);
            return new RoulettePrize((int?)entry.Resource ?? RoulettePrize.MainItem, count, index + 1);
        }),
    ];

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class RouletteJson : JsonSerializerContext;
}
