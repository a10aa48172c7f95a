namespace Fivefold.Game;

/// <summary>Who waits on a floor of a devil tower. Towers and floors count from 0.</summary>
public sealed class DevilFloor(GameManager gm, int tower, int floor)
{
    private const int FloorsPerBoss = 5, StagesPerLevel = 20;

    /// <summary>The two monsters that guard a boss on the way up go by this name, in every language.</summary>
    public const string GuardName = "Warrior";

    /// <summary>The lesser bosses beside the lord of a tower, by tower.</summary>
    private static readonly Dictionary<int, Boss[]> TopEscorts = new()
    {
        [4] = [Boss.Lich, Boss.Lich],
        [5] = [Boss.Lich, Boss.Lich],
        [7] = [Boss.Lich, Boss.Lich],
        [8] = [Boss.SpiderQueen, Boss.SandScorpion],
        [9] = [Boss.Kraken, Boss.OgreChieftain],
        [10] = [Boss.Minotaur, Boss.Lich],
    };

    /// <summary>The lesser bosses beside a boss on the way up.</summary>
    private static readonly Dictionary<Boss, Boss[]> Escorts = new()
    {
        [Boss.Minotaur] = [Boss.MossGolem, Boss.MossGolem],
        [Boss.DemonLord] = [Boss.MossGolem, Boss.FrostYeti],
    };

    /// <summary>The monsters that guard a boss on the way up.</summary>
    private static readonly Dictionary<Boss, int[]> Guards = new()
    {
        [Boss.Lich] = [6, 6],
        [Boss.FrostYeti] = [6, 6],
        [Boss.SandScorpion] = [11, 11],
        [Boss.Kraken] = [11, 11],
    };

    public bool IsTop => DevilTowers.IsTopFloor(tower, floor);

    /// <summary>The figure of whoever leads the floor.</summary>
    public string LeaderFigure =>
        MainBoss is { } boss ? $"Prefabs/Boss/Boss_{boss:D}" : $"Prefabs/Mon/Mon_{Monsters.First().ToText()}";

    private IEnumerable<int> Monsters =>
        gm.dicTowerMon[tower][floor].Split('_', StringSplitOptions.RemoveEmptyEntries).Select(number => number.ToInt());

    /// <summary>A tower's bosses are the lords of the towers before it, in order, and then its own.</summary>
    private Boss? MainBoss =>
        Monsters.Any() ? null
        : tower == 0 ? Boss.DemonLord
        : (Boss)Math.Max(1, tower - (DevilTowers.Heights[tower] - 1 - floor) / FloorsPerBoss);

    /// <summary>The floor's team, with a boss last.</summary>
    public MonsterTeam Team(Random dice)
    {
        var team = new MonsterTeam(DevilTowers.Stage(tower, floor) / StagesPerLevel + 1, gm.skillInfo, dice);
        foreach (var monster in Monsters) team.AddMonster(monster);
        if (MainBoss is not { } boss) return team;

        var escorts = IsTop ? TopEscorts.GetValueOrDefault(tower, []) : Escorts.GetValueOrDefault(boss, []);
        foreach (var escort in escorts) team.AddBoss(escort, BossRank.Escort);
        var guards = IsTop ? [] : Guards.GetValueOrDefault(boss, []);
        foreach (var guard in guards) team.AddMonster(guard, GuardName);
        return team.AddBoss(boss);
    }
}
