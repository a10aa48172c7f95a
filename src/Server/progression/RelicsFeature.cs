namespace Fivefold.Server;

/// <summary>A relic as it is stored; its grade, class and set follow from its code.</summary>
public sealed record Relic(int Id, int Code, string Name, string Options, bool IsWorn)
{
    public static List<Relic> AllOf(Player player) =>
        player.Db.List<Relic>($"SELECT * FROM relics WHERE player_id = {player} ORDER BY id");

    public UmulListInfo ToWire()
    {
        var kind = Relics.Of(Code);
        return new()
        {
            itemSeq = Id,
            itemCode = Code.ToText(),
            itemName = Name,
            itemOption = Options,
            itemSlot = IsWorn ? Relics.WornSlot : 0,
            itemGrade = kind.Grade,
            itemRole = (int)kind.Role,
            itemSet = kind.Set.ToText(),
        };
    }
}

/// <summary>A player's relics and the slots to wear them in.</summary>
public sealed class RelicsFeature() : Feature(730)
{
    private const int List = 1;

    public override void Register(Routes routes) => routes.On(Api.SetRelicItemAction, List, (player, _) => State(player));

    public override void SetUp(Player player) => player.Db.Execute($"INSERT INTO relic_slots (player_id) VALUES ({player})");

    public override void Describe(Player player, UserInfoClass info) => info.umulSlotAmount = Slots(player);

    private static int Slots(Player player) => player.Db.One<int>($"SELECT slots FROM relic_slots WHERE player_id = {player}");

    private static UmulData State(Player player) =>
        new() { slotAmount = Slots(player), relicItemList = [.. Relic.AllOf(player).Select(relic => relic.ToWire())] };
}
