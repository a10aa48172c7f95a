/*
 * Registers one purchase route per good, all through the local function Sell, which takes the
 * payment and then runs the delivery given for that good: extending a boost, granting a resource
 * or raising the meat cap.
 */
namespace Fivefold.Server;

/// <summary>The shop's boosts, resources and meat stores. Their prices and amounts are in <see cref="ShopGoods"/>.</summary>
public sealed class ShopFeature() : Feature(1200)
{
    /// <summary>
    /// The ad and the paid version extend the same boost, except for the dragon, where each has its
    /// own.
    /// </summary>
    private static readonly Dictionary<Good, Boost> Boosts = new()
    {
        [Good.Attack] = Boost.Attack,
        [Good.AttackByAd] = Boost.Attack,
        [Good.Experience] = Boost.Experience,
        [Good.ExperienceByAd] = Boost.Experience,
        [Good.Speed] = Boost.DoubleSpeed,
        [Good.SpeedByAd] = Boost.DoubleSpeed,
        [Good.StageJump] = Boost.StageJump2,
        [Good.StageJumpByAd] = Boost.StageJump2,
        [Good.DragonByAd] = Boost.Dragon1,
        [Good.Dragon] = Boost.Dragon2,
    };

    public override void Register(Routes routes)
    {
        foreach (var (good, boost) in Boosts)
            Sell(good, player => player.Timers.Extend(boost, TimeSpan.FromMinutes(good.Terms().BoostMinutes)));

        // Level 1 only tests whether the good gives a resource at all; the delivery works out the
        // amount from the buyer's level.
        foreach (var good in ShopGoods.All.Keys.Where(good => good.Gift(playerLevel: 1).Amount > 0))
            Sell(good, player => player.Grant(good.Gift(player.Level)));

        foreach (var (good, from, to) in ShopGoods.MeatStores) Sell(good, player => RaiseMeatCap(player, from, to));

        void Sell(Good good, Action<Player> deliver) => routes.On(Api.SetServerUpdate, good.ActionType(), good, (player, _) =>
        {
            player.Pay(good);
            deliver(player);
            return new SetServerUpdate();
        });
    }

    private static void RaiseMeatCap(Player player, int from, int to)
    {
        // Stores must be bought in order: a cap below from means an earlier one is missing, a cap
        // above it that this one is already passed.
        Require(player.MeatCap == from, player.MeatCap < from ? ErrorCode.Locked : ErrorCode.AlreadyDone);
        player.MeatCap = to;
    }
}
