/*
 * Builds the rows that ShopPop draws, one list for each tab. ShopPop makes a new catalog for each
 * redraw, because names, the gold amount and the meat cap are read from the game's state when a
 * list is built. For the goods tab it first asks MeatStoreFor which raise to offer, then hands the
 * answer to Goods. Most rows take their effect text from Describe, while gold and the meat cap
 * word their own.
 */
namespace Fivefold.Game;

/// <summary>The rows of the shop's two tabs, worded for the player as they are now.</summary>
public sealed class ShopCatalog(GameManager gm)
{
    private const int MinutesPerHour = 60;

    /// <summary>
    /// A boost by ad and the same boost for gems are separate goods, since ShopPop keys both the
    /// purchase request and the ad's cool-down by the good's number. A row's place in the list is
    /// also the index with which ShopPop looks up the tapped good.
    /// </summary>
    public List<ShopPop.ListInfo> Boosts() =>
    [
        Row(Good.AttackByAd, ShopBuffText.AttackByAd, "shopSellIcon#attackBoost"),
        Row(Good.ExperienceByAd, ShopBuffText.ExperienceByAd, "shopSellIcon#expBoost"),
        Row(Good.SpeedByAd, ShopBuffText.SpeedByAd, "shopSellIcon#speedBoost"),
        Row(Good.StageJumpByAd, ShopBuffText.StageJumpByAd, "shopSellIcon#stageJump"),
        Row(Good.DragonByAd, ShopBuffText.DragonByAd, "shopSellIcon#dragonDouble"),
        Row(Good.MeatByAd, ShopBuffText.MeatByAd, Pictures.Of(Resource.Meat)),
        Row(Good.Attack, ShopBuffText.Attack, "shopSellIcon#attackBoost"),
        Row(Good.Experience, ShopBuffText.Experience, "shopSellIcon#expBoost"),
        Row(Good.Speed, ShopBuffText.Speed, "shopSellIcon#speedBoost"),
        Row(Good.StageJump, ShopBuffText.StageJump, "shopSellIcon#stageJump"),
        Row(Good.Dragon, ShopBuffText.Dragon, "shopSellIcon#dragonQuadruple"),
    ];

    /// <param name="meatStore">The raise of the meat cap on offer, counted from 0; none once the last is bought.</param>
    public List<ShopPop.ListInfo> Goods(int? meatStore) =>
    [
        Row(Good.Scroll, ShopNormalText.Scroll, "shopSellIcon#mysteryScroll"),
        Row(Good.WarriorScroll, ShopNormalText.WarriorScroll, "shopSellIcon#warriorScroll"),
        Row(Good.HunterScroll, ShopNormalText.HunterScroll, "shopSellIcon#hunterScroll"),
        Row(Good.MageScroll, ShopNormalText.MageScroll, "shopSellIcon#mageScroll"),
        Row(Good.RogueScroll, ShopNormalText.RogueScroll, "shopSellIcon#rogueScroll"),
        Row(Good.PriestScroll, ShopNormalText.PriestScroll, "shopSellIcon#priestScroll"),
        GoldRow(),
        Row(Good.Keys, ShopNormalText.Keys),
        Row(Good.Meat, ShopNormalText.Meat),
        Row(Good.MeatFeast, ShopNormalText.MeatFeast),
        Row(Good.RevivePotions, ShopNormalText.RevivePotions),
        Row(Good.Copper, ShopNormalText.Copper),
        Row(Good.Iron, ShopNormalText.Iron),
        Row(Good.Silver, ShopNormalText.Silver),
        Row(Good.Emeralds, ShopNormalText.Emeralds),
        Row(Good.Rubies, ShopNormalText.Rubies),
        Row(Good.Diamonds, ShopNormalText.Diamonds),
        .. meatStore is { } step ? [MeatStore(step)] : Array.Empty<ShopPop.ListInfo>(),
    ];

    /// <summary>
    /// The raise of the meat cap to offer: the one that starts from the player's cap, none once the last is bought, and for a
    /// cap that no raise starts from, <paramref name="offeredBefore"/>.
    /// </summary>
    public int? MeatStoreFor(int offeredBefore)
    {
        var cap = gm.userInfo.maxMeatPoint.ToInt();
        // Has to come before the search: no raise starts from the top cap, so it would otherwise
        // fall through to offeredBefore and keep a raise on offer.
        if (cap == ShopGoods.MeatStores[^1].To) return null;

        foreach (var (index, store) in ShopGoods.MeatStores.Index())
            if (store.From == cap) return index;

        // ShopPop passes the step it offered last, 0 at the start, so an unlisted cap leaves the
        // offer as it was.
        return offeredBefore;
    }

    private ShopPop.ListInfo Row(Good good, ShopBuffText name, string icon) =>
        new(good, gm.Text(name), Describe(good, gm.texts.Beside(name, "buffExp")), icon);

    /// <param name="icon">That of its resource when not given.</param>
    private ShopPop.ListInfo Row(Good good, ShopNormalText name, string? icon = null) => new(
        good, gm.Text(name), Describe(good, gm.texts.Beside(name, "normalExp")), icon ?? Pictures.Of(good.Terms().Gift.Resource));

    /// <summary>
    /// Fills the "x" of the wording with a duration or, for a good without boost minutes, with the
    /// amount of its gift. The order of the cases matters: 180 minutes reads as 3 hours, while
    /// exactly 60 fails the first test and stays 60 minutes.
    /// </summary>
    private string Describe(Good good, string template) => template.FillMarked(("x", good.Terms() switch
    {
        { BoostMinutes: > MinutesPerHour } boost => gm.Fill(ShopWordText.Hours, boost.BoostMinutes / MinutesPerHour),
        { BoostMinutes: > 0 } boost => gm.Fill(ShopWordText.Minutes, boost.BoostMinutes),
        var terms => terms.Gift.Amount.Grouped(),
    }));

    /// <summary>
    /// Gold has its own row because its amount depends on the player's level, which the fixed terms
    /// read by Describe do not take into account.
    /// </summary>
    private ShopPop.ListInfo GoldRow()
    {
        var words = $"{gm.NameOf(Resource.Gold)} {Good.Gold.Gift(gm.userInfo.userLevel.ToInt()).Amount.Grouped()}";
        return new(Good.Gold, words, words, Pictures.Of(Resource.Gold));
    }

    private ShopPop.ListInfo MeatStore(int step)
    {
        var (good, _, to) = ShopGoods.MeatStores[step];
        // The title counts the raises before this one, so the first reads 0 out of the total. The
        // effect names the new cap itself, not the difference.
        return new(good, $"{gm.Text(ShopWordText.MeatStore)} ({step.ToText()}/{ShopGoods.MeatStores.Count.ToText()})",
            gm.Fill(ShopWordText.MeatStoreEffect, to.Grouped()), "shopSellIcon#meatStore");
    }
}
