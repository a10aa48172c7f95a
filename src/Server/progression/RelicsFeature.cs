/*
 * Lets a player list, wear, take off and break relics, buy slots and open boxes for gems. Each
 * relic is a row with an is_worn flag, and relic_slots holds how many may be worn at once. The
 * handlers fetch a relic through Relic.Of, which refuses an id that is not the player's, and so
 * the later statements can go by the id alone.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>A player's relics, the slots to wear them in, and the boxes that they come from.</summary>
public sealed partial class RelicsFeature() : Feature(730), IRelics
{
    private const int Grades = 6;

    private sealed record Tuning(Dictionary<RelicBox, int[]> BoxOdds, int[] BreakPieces);

    /// <summary>
    /// Both tables hold one entry for each grade from 1 to 6. A box that the file leaves out fails
    /// as well, because its null length does not equal Grades, so OpenBox can index BoxOdds without
    /// a check.
    /// </summary>
    private static readonly Tuning Rules = DataFile.Load<Tuning>("relics.json", RelicsJson.Default, rules =>
        rules.BreakPieces.Length == Grades
        && Enum.GetValues<RelicBox>().All(box => rules.BoxOdds.GetValueOrDefault(box)?.Length == Grades));

    /// <summary>One of every grade, most of two sets, and a duplicate.</summary>
    private static readonly int[] ProfileRelics = [1101, 1203, 106301, 106301, 106303, 101301, 101402, 101503, 101606, 108504];

    /// <summary>
    /// RelicPrizes is named outright because a bare GiveRelic(player, grade) would call this very
    /// method again.
    /// </summary>
    public UmulListInfo GiveRelic(Player player, int grade) => RelicPrizes.GiveRelic(player, grade).ToWire();

    public UmulListInfo GiveRelic(Player player, IReadOnlyList<int> gradeOdds) =>
        RelicPrizes.GiveRelic(player, gradeOdds).ToWire();

    public override void Register(Routes routes)
    {
        routes.On(Api.SetRelicItemAction, RelicAction.List, (player, _) => State(player));
        routes.On(Api.SetRelicItemAction, RelicAction.Wear, Wear);
        routes.On(Api.SetRelicItemAction, RelicAction.TakeOff, TakeOff);
        routes.On(Api.SetRelicItemAction, RelicAction.Break, Break);
        routes.On(Api.SetRelicItemAction, RelicAction.AddSlot, (player, _) => AddSlot(player));
        foreach (var box in Enum.GetValues<RelicBox>())
            routes.On(Api.SetServerUpdate, ShopGoods.BuyAction, box, (player, _) => OpenBox(player, box));
    }

    /// <summary>
    /// The number of slots starts at the column's default. Slots and AddSlot expect this row to
    /// exist.
    /// </summary>
    public override void SetUp(Player player) => player.Db.Execute($"INSERT INTO relic_slots (player_id) VALUES ({player})");

    public override void Outfit(Player player)
    {
        // With the level as the seed, profiles of the same level roll the same options.
        var random = new Random(player.Level);
        foreach (var code in ProfileRelics) Relic.Roll(random, player.Locale, Relics.Of(code)).AddTo(player);
    }

    public override void Describe(Player player, UserInfoClass info) => info.umulSlotAmount = Slots(player);

    private static Reply Wear(Player player, Fields request)
    {
        var relic = Relic.Of(player, request.Int("itemSeq"));
        var worn = Relic.AllOf(player).FindAll(owned => owned.IsWorn);
        Require(worn.Count < Slots(player), ErrorCode.BoxFull);
        // Compares codes and not ids, so two copies of one relic cannot be worn together. A relic
        // that is already worn is refused too, here or by the slot check.
        Require(worn.TrueForAll(other => other.Code != relic.Code), ErrorCode.CannotEquip);
        return SetWorn(player, relic, true);
    }

    private static Reply TakeOff(Player player, Fields request) =>
        SetWorn(player, Relic.Of(player, request.Int("itemSeq")), false);

    private static Reply Break(Player player, Fields request)
    {
        var relic = Relic.Of(player, request.Int("itemSeq"));
        // A worn relic has to be taken off before it can be broken.
        Require(!relic.IsWorn, ErrorCode.InUse);

        // Grades start at 1 and the array at 0: grade 3 reads BreakPieces[2].
        var pieces = Rules.BreakPieces[relic.Kind.Grade - 1];
        player.Db.Execute($"DELETE FROM relics WHERE id = {relic.Id}");
        player.Grant(Resource.ItemPiece, pieces);
        return State(player, pieces);
    }

    private static Reply AddSlot(Player player)
    {
        Require(Slots(player) < RelicRules.MaxSlots, ErrorCode.AtMaximum);
        // The price follows from the number of slots before the purchase, so this has to come
        // before the update.
        player.Spend(Resource.Gems, RelicRules.SlotGems(Slots(player)));
        player.Db.Execute($"UPDATE relic_slots SET slots = slots + 1 WHERE player_id = {player}");
        return State(player);
    }

    /// <summary>
    /// The answer holds just the new relic, not the whole list as the relic actions send it.
    /// </summary>
    private static Reply OpenBox(Player player, RelicBox box)
    {
        player.Spend(Resource.Gems, box.Gems());
        return new SetServerUpdate { relicItem = player.GiveRelic(Rules.BoxOdds[box]).ToWire() };
    }

    private static UmulData SetWorn(Player player, Relic relic, bool isWorn)
    {
        player.Db.Execute($"UPDATE relics SET is_worn = {isWorn} WHERE id = {relic.Id}");
        return State(player);
    }

    private static int Slots(Player player) => player.Db.One<int>($"SELECT slots FROM relic_slots WHERE player_id = {player}");

    /// <summary>
    /// Names are looked up again by code in the player's present language, whatever language they
    /// were stored in. Only Break passes a number of pieces; the other answers say 0.
    /// </summary>
    private static UmulData State(Player player, int pieces = 0) => new()
    {
        slotAmount = Slots(player),
        amount = pieces,
        relicItemList = [.. Relic.AllOf(player).Select(relic => relic.In(player.Locale).ToWire())],
    };

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class RelicsJson : JsonSerializerContext;
}
