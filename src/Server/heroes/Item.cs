namespace Fivefold.Server;

/// <summary>Whether an item is the player's, or who offers it to them.</summary>
public enum ItemPlace { Owned = 0, Shop = 1, Merchant = 2, Roulette = 3 }

/// <summary>A piece of equipment as it is stored. Its options and skills are packed <see cref="Option"/> lists.</summary>
public sealed record Item(
    int Code, string Name, int Slot, int Level, int Grade, string Options,
    string Skills = "", HeroClass Role = HeroClass.Any, int Enhancement = 0, string Description = "", string Maker = "",
    int Price = 0, Resource Currency = Resource.Gold, int Id = 0, int? HeroId = null)
{
    private const int GradeRatioRow = 1401, KindRatioRow = 1402;

    public static List<Item> AllOf(Player player, ItemPlace place = ItemPlace.Owned) =>
        player.Db.List<Item>($"SELECT * FROM items WHERE player_id = {player} AND place = {place} ORDER BY id");

    /// <summary>Withdraws whatever a shop is offering the player.</summary>
    public static void ClearOffers(Player player, ItemPlace shop) =>
        player.Db.Execute($"DELETE FROM items WHERE player_id = {player} AND place = {shop}");

    /// <summary>Refuses the request unless the player owns the item.</summary>
    public static Item Of(Player player, int id) =>
        player.Db.Find<Item>($"SELECT * FROM items WHERE id = {id} AND player_id = {player} AND place = {ItemPlace.Owned}")
        ?? throw new Refusal(ErrorCode.NotFound);

    /// <summary>Stores a copy for the player.</summary>
    /// <returns>The copy, with its id.</returns>
    public Item AddTo(Player player, ItemPlace place = ItemPlace.Owned) => player.Db.One<Item>($"""
        INSERT INTO items (player_id, place, hero_id, code, name, description, maker, slot, level, grade, enhancement,
                           options, skills, role, price, currency)
        VALUES ({player}, {place}, {HeroId}, {Code}, {Name}, {Description}, {Maker}, {Slot}, {Level}, {Grade}, {Enhancement},
                {Options}, {Skills}, {Role}, {Price}, {Currency})
        RETURNING *
        """);

    public void Delete(Db db) => db.Execute($"DELETE FROM items WHERE id = {Id}");

    /// <summary>The gold that selling it brings.</summary>
    public int Worth() => ItemValues.SellPrice(
        Level, ItemValues.KindRatios(PriceTable.Values(KindRatioRow))[Slot - 1],
        PriceTable.Values(GradeRatioRow)[Grade - 1].ToFloat());

    public ItemInfoList ToWire() => new()
    {
        itemSeq = Id.ToText(),
        charSeq = (HeroId ?? 0).ToText(),
        itemCode = Code.ToText(),
        itemName = Name,
        itemContent = Description,
        itemMadeUserName = Maker,
        itemType = (Slot * Gear.TypesPerSlot).ToText(),
        itemLevel = Level.ToText(),
        itemGrade = Grade.ToText(),
        itemEnhance = Enhancement.ToText(),
        itemOption = Options,
        itemSkill = Skills,
        itemRole = Role == HeroClass.Any ? "" : Packed.Field(Role),
        itemPrice = Price.ToText(),
        itemPriceType = Currency == Resource.Gold ? Merchant.PricedInGold : Merchant.PricedInGems,
        haveNum = "1",
    };
}
