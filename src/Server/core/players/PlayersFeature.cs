/*
 * Loads the players' tuning from a data file once, and uses it both to fill a player's holdings
 * and to regenerate meat in Player. SetUp and Outfit write holdings to the database, while
 * Describe only reads: it copies level, holdings and boost ends into the resource block of a
 * reply. The two private helpers take lookup functions instead of a player, so they only map
 * resources and boosts to fields.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>What every player has: a level, holdings and boosts.</summary>
public sealed partial class PlayersFeature() : Feature(1)
{
    /// <summary>
    /// Plenty is the amount that Outfit gives of each resource, and PlentyOf lists the exceptions.
    /// With SecondsPerMeat at 300, 700 seconds below the cap yield 2 meat, and the remaining 100
    /// seconds count towards the next.
    /// </summary>
    public sealed record Tuning(int SecondsPerMeat, Reward[] StartingHoldings, int Plenty, Reward[] PlentyOf);

    /// <summary>
    /// The check keeps out 0, by which counting meat would divide.
    /// </summary>
    public static Tuning Rules { get; } = DataFile.Load<Tuning>(
        "players.json", PlayersJson.Default, rules => rules.SecondsPerMeat > 0);

    /// <summary>
    /// Adds to what is held, and throws if an amount in the data file is negative.
    /// </summary>
    public override void SetUp(Player player) => player.Grant(Rules.StartingHoldings);

    public override void Outfit(Player player)
    {
        // Overwrites what was held, so this has to come before the exceptions, or it would undo
        // them.
        foreach (var resource in Enum.GetValues<Resource>()) player.SetAmount(resource, Rules.Plenty);
        foreach (var (resource, amount) in Rules.PlentyOf) player.SetAmount(resource, amount);
    }

    public override void Describe(Player player, UserResource block)
    {
        block.userLevel = player.Level;
        block.userExp = player.Experience;
        block.maxMeatPoint = block.meatMaxPoint = player.MeatCap;
        // The meat amount includes what has regenerated up to now, without storing it.
        DescribeHoldings(player.Amount, block);
        // A boost that has run out still has its past end date here; only one that never ran gives
        // null.
        DescribeBoosts(boost => Dates.Write(player.Timers.End(boost)), block);
    }

    private static void DescribeHoldings(Func<Resource, int> held, UserResource block)
    {
        block.goldPoint = held(Resource.Gold);
        block.gemPoint = held(Resource.Gems);
        block.meatPoint = held(Resource.Meat);
        block.dungeonKey = held(Resource.DungeonKey);
        block.itemPiece = held(Resource.ItemPiece);
        block.runeAmount = held(Resource.RunePiece);
        block.rouletteTicket = held(Resource.RouletteTicket);
        block.revivePotion = held(Resource.RevivePotion);
        block.itemBox1 = held(Resource.ItemBox1);
        block.itemBox2 = held(Resource.ItemBox2);
        block.itemBox3 = held(Resource.ItemBox3);
        block.itemBox4 = held(Resource.ItemBox4);
        block.mineItem12 = held(Resource.MineProduct1);
        block.mineItem22 = held(Resource.MineProduct2);
        block.mineItem32 = held(Resource.MineProduct3);
        block.mineItem42 = held(Resource.MineProduct4);
        block.mineItem52 = held(Resource.MineProduct5);
        block.mineItem62 = held(Resource.MineProduct6);
        block.honorMedal = held(Resource.HonorMedal);
        block.conquerorMedal = held(Resource.ConquerorMedal);
        block.gloryMedal = held(Resource.GloryMedal);
        // This medal alone goes out as text; the other holdings are numbers.
        block.gladiatorMedal = held(Resource.GladiatorMedal).ToText();
    }

    private static void DescribeBoosts(Func<Boost, string> end, UserResource block)
    {
        block.addExpDate = end(Boost.Experience);
        block.addAttackDate = end(Boost.Attack);
        block.addSpeedTwiceDate = end(Boost.DoubleSpeed);
        block.addSpeedQuadDate = end(Boost.QuadSpeed);
        block.stageJump2Date = end(Boost.StageJump2);
        block.stageJump4Date = end(Boost.StageJump4);
        block.addMineAmountDate = end(Boost.MineAmount);
        block.addMineSpeedDate = end(Boost.MineSpeed);
        block.raidAttackBonusDate = end(Boost.RaidAttack);
        block.raidLifeBonusDate = end(Boost.RaidLife);
        block.raidExpBonusDate = end(Boost.RaidExperience);
        block.buffDates = Packed.Join('|', end(Boost.Dragon1), end(Boost.Dragon2));
    }

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class PlayersJson : JsonSerializerContext;
}
