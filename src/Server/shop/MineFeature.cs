namespace Fivefold.Server;

/// <summary>A player's mine: its floor, upgrades, ore and the bonus of the current floor.</summary>
public sealed class MineFeature() : Feature(900)
{
    private const int AskBonus = 10;
    private const int BagSizePerLevel = 1000;

    private static readonly Reward FirstBonus = new(Resource.Gold, 100);

    private sealed record Mine(int Floor, int BagLevel, int FindLevel, Resource Bonus, int BonusAmount);

    public override void Register(Routes routes)
    {
        routes.On(Api.GetMineData, State);
        routes.On(Api.SetMineData, AskBonus, CurrentBonus);
    }

    public override void SetUp(Player player) => player.Db.Execute($"""
        INSERT INTO mines (player_id, bonus, bonus_amount) VALUES ({player}, {FirstBonus.Resource}, {FirstBonus.Amount})
        """);

    private static Mine MineOf(Player player) => player.Db.One<Mine>($"SELECT * FROM mines WHERE player_id = {player}");

    private static Reply CurrentBonus(Player player, Fields request)
    {
        var mine = MineOf(player);
        return new SetMineDataInfo { bonusCode = Reward.Write(new Reward(mine.Bonus, mine.BonusAmount)) };
    }

    private static Reply State(Player player, Fields request)
    {
        var mine = MineOf(player);
        var ore = player.Db.List<(int, int)>($"SELECT kind, amount FROM mine_ore WHERE player_id = {player}").ToDictionary();
        var info = new MineInfo
        {
            mineCurLevel = mine.Floor.ToText(),
            mineAmount = mine.BagLevel.ToText(),
            mineBagSize = ((mine.BagLevel + 1) * BagSizePerLevel).ToText(),
            mineItemFind = mine.FindLevel.ToText(),
        };
        (info.mineItem11, info.mineItem12) = OreAndProduct(1);
        (info.mineItem21, info.mineItem22) = OreAndProduct(2);
        (info.mineItem31, info.mineItem32) = OreAndProduct(3);
        (info.mineItem41, info.mineItem42) = OreAndProduct(4);
        (info.mineItem51, info.mineItem52) = OreAndProduct(5);
        (info.mineItem61, info.mineItem62) = OreAndProduct(6);
        return info;

        (string, string) OreAndProduct(int kind) =>
            (ore.GetValueOrDefault(kind).ToText(), player.Amount(ResourceCodes.MineProducts[kind - 1]).ToText());
    }
}
