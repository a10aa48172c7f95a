namespace Fivefold.Formulas;

/// <summary>What the tower's points can raise, as a request names it.</summary>
public enum TowerAbility { Attack = 1, Defence = 2, Life = 3 }

/// <summary>The limits and prices of the endless tower that client and server both hold the player to.</summary>
public static class EndlessTower
{
    public const int Towers = 3;
    public const int RevivalFloor = 100;
    public const int DoubleRevivalGems = 100, PointResetGems = 50, HeadStartGems = 500;
    public const int HighestHeadStart = 20;

    /// <summary>The head start is bought like the shop's goods: this action of "SetServerUpdate", with this good.</summary>
    public const int BuyForGems = 4011, HeadStartGood = 1939;

    /// <summary>Rows of the price table.</summary>
    public const int HeightRow = 1206, StepCostRow = 1207, UnlockLevelRow = 1209, HeightLimitRow = 1212;

    private static readonly int[][] RewardHeroes = [[21, 23], [22, 24], [25]];

    /// <summary>The heroes that wait at the top of tower 1, 2 or 3.</summary>
    public static IReadOnlyList<int> HeroesOf(int tower) => RewardHeroes[tower - 1];

    /// <summary>The tower grows with every clear, up to a limit.</summary>
    /// <param name="clears">The climbs completed so far.</param>
    /// <param name="price">Reads a number of the price table by its row and its place in the row.</param>
    public static int TopFloor(int clears, Func<int, int, int> price) =>
        Math.Min(price(HeightRow, 0) + clears * price(HeightRow, 1), price(HeightLimitRow, 0));
}
