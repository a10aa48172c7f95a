namespace Fivefold.Server;

/// <summary>The items that a player owns and nobody wears.</summary>
public static class Bag
{
    public static int Count(Player player) => player.Db.One<int>(
        $"SELECT count(*) FROM items WHERE player_id = {player} AND place = {ItemPlace.Owned} AND hero_id IS NULL");

    /// <summary>Refuses the request when the bag has no room for so many more.</summary>
    public static void RequireRoom(Player player, int items = 1) =>
        Require(Count(player) + items <= Gear.BagCapacity, ErrorCode.BoxFull);

    /// <summary>
    /// Puts a copy into the bag, or refuses the request when it is full. A prize that must not be lost goes through
    /// <see cref="Item.AddTo"/> instead and waits behind the last cell.
    /// </summary>
    /// <returns>The copy, with its id.</returns>
    public static Item Give(this Player player, Item item)
    {
        RequireRoom(player);
        return (item with { HeroId = null }).AddTo(player);
    }
}
