namespace Fivefold.Formulas;

/// <summary>The pictures that a player can show beside their name: ten heroes, then a monster for every five levels.</summary>
public static class Portraits
{
    public const int HeroCount = 10;

    private const int MonsterCount = 25, MonstersPerFamily = 5, FirstFamily = 101, LevelsPerMonster = 5;

    /// <summary>In the picker's order.</summary>
    public static IReadOnlyList<(int Code, int Level)> All { get; } =
    [
        .. HeroTypes.All.Take(HeroCount).Select(type => (type, 1)),
        .. Enumerable.Range(0, MonsterCount).Select(monster => (CodeOf(monster), LevelsPerMonster * (monster + 1))),
    ];

    public static List<int> OpenAt(int level) =>
        [.. All.Where(portrait => portrait.Level <= level).Select(portrait => portrait.Code)];

    private static int CodeOf(int monster) => (FirstFamily + monster / MonstersPerFamily) * 100 + monster % MonstersPerFamily + 1;
}
