namespace Fivefold.Server;

/// <summary>A player's mine as it is stored: its floor, its upgrades and the bonus of the current floor.</summary>
public sealed record Mine(int Floor, int BagLevel, int FindLevel, Resource Bonus, int BonusAmount, string LastSave)
{
    public string BonusCode => new Reward(Bonus, BonusAmount).ToString();

    public static Mine Of(Player player) => player.Db.One<Mine>($"SELECT * FROM mines WHERE player_id = {player}");

    /// <summary>The ore in the bag; kind 1 comes first.</summary>
    public static int[] OreOf(Player player)
    {
        var ore = player.Db.List<(int, int)>($"SELECT kind, amount FROM mine_ore WHERE player_id = {player}").ToDictionary();
        return [.. Enumerable.Range(1, MineRules.OreKinds).Select(kind => ore.GetValueOrDefault(kind))];
    }

    public static void StoreOre(Player player, int[] ore)
    {
        foreach (var (index, amount) in ore.Index())
            player.Db.Execute($"INSERT OR REPLACE INTO mine_ore VALUES ({player}, {index + 1}, {amount})");
    }

    public void Save(Player player) => player.Db.Execute($"""
        UPDATE mines SET floor = {Floor}, bag_level = {BagLevel}, find_level = {FindLevel},
                         bonus = {Bonus}, bonus_amount = {BonusAmount}, last_save = {LastSave}
        WHERE player_id = {player}
        """);
}
