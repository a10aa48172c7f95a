/*
 * Sells item boxes and opens them. Buying only adds one to the player's stock of that kind, which
 * is kept as a resource; opening spends one and rolls an item, gold and gems on the spot. Kinds
 * count from 1, and the kind links a box's shop code, opening code, price row, odds and stock.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>Buying and opening item boxes. Each holds one item of the player's level, some gold and a few gems.</summary>
public sealed partial class ItemBoxesFeature() : Feature(420)
{
    private sealed record Contents(int GoldPerLevel, int Gems);

    /// <summary>
    /// Kind 1 is at index 0, so the load check insists on one entry for each kind.
    /// </summary>
    private static readonly Contents[] Boxes =
        DataFile.Load<Contents[]>("itemBoxes.json", ItemBoxesJson.Default, boxes => boxes.Length == ItemBoxes.Kinds);

    public override void Register(Routes routes)
    {
        routes.On(Api.SetOpenBox, Open);
        foreach (var kind in Enumerable.Range(1, ItemBoxes.Kinds))
            routes.On(Api.SetUserItemAction, ItemAction.Buy, ItemBoxes.ShopCode(kind), (player, _) => Buy(player, kind));
    }

    private static SetItemChangeInfo Buy(Player player, int kind)
    {
        player.Spend(PriceTable.Cost(ItemBoxes.PriceRow(kind)));
        player.Grant(ItemBoxes.Resource(kind), 1);
        return new();
    }

    private static Reply Open(Player player, Fields request)
    {
        var kind = ItemBoxes.KindOpenedBy(request.Int("box", ItemBoxes.OpeningCode(1), ItemBoxes.OpeningCode(ItemBoxes.Kinds)));
        player.Spend(ItemBoxes.Resource(kind), 1);
        // The grade is drawn first, then the item, the gold and the gems, all from the player's
        // one random source, so reordering these lines changes what a given seed yields.
        var item = player.Give(ItemMaker.MakeFor(player, player.Random.Pick(ItemBoxes.Odds(kind), odds => odds.Percent).Grade));
        var (gold, gems) = (Roll(Boxes[kind - 1].GoldPerLevel * player.Level), Roll(Boxes[kind - 1].Gems));
        player.Grant(new Reward(Resource.Gold, gold), new Reward(Resource.Gems, gems));
        player.Report(Deed.BoxOpened);
        return new SetOpenBoxReturn
        {
            itemSeq = item.Id,
            getGold = gold,
            getGem = gems,
            goldPoint = player.Amount(Resource.Gold),
            gemPoint = player.Amount(Resource.Gems),
            itemBox1 = player.Amount(Resource.ItemBox1),
            itemBox2 = player.Amount(Resource.ItemBox2),
            itemBox3 = player.Amount(Resource.ItemBox3),
            itemBox4 = player.Amount(Resource.ItemBox4),
        };

        // Both ends can come up: a least of 50 draws from 50 to 100, and 0 gives 0.
        int Roll(int least) => player.Random.Next(least, 2 * least + 1);
    }

    [JsonSerializable(typeof(Contents[]))]
    private sealed partial class ItemBoxesJson : JsonSerializerContext;
}
