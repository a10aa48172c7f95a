using static Fivefold.Formulas.Boss;

namespace Fivefold.Game;

/// <summary>Makes up who waits on a stage of the idle battle, or on a floor of the endless tower.</summary>
public sealed class IdleEnemies(SkillInfo tables, Random dice)
{
    private const int StagesPerLevel = 100, StagesPerExtraMonster = 500, Families = 5;

    /// <summary>Every monster of the idle battle goes by one name, in every language.</summary>
    public const string MonsterName = "전사";

    /// <summary>Who stands beside a land's boss on its last stage.</summary>
    private static readonly Dictionary<Boss, Boss[]> FinalEscorts = new()
    {
        [Lich] = [Lich, Lich],
        [FrostYeti] = [Lich, Lich],
        [SandScorpion] = [Lich, Lich],
        [Kraken] = [SpiderQueen, SandScorpion],
        [Minotaur] = [Kraken, OgreChieftain],
        [DemonLord] = [Minotaur, Lich],
    };

    /// <summary>Who stands beside it on the boss stages before that: lesser bosses, or two monsters of one kind.</summary>
    private static readonly Dictionary<Boss, Boss[]> Escorts = new()
    {
        [Minotaur] = [MossGolem, MossGolem],
        [DemonLord] = [MossGolem, FrostYeti],
    };

    private static readonly Dictionary<Boss, int> Minions =
        new() { [Lich] = 6, [FrostYeti] = 6, [SandScorpion] = 11, [Kraken] = 11 };

    private static readonly (Boss Main, Boss[] Escorts)[] TowerTops =
    [
        (StormGriffin, [FrostYeti, OgreChieftain]),
        (Hydra, [Lich, Lich]),
        (BlackDragon, [Kraken, Kraken]),
    ];

    /// <summary>Every land has a boss of its own.</summary>
    public static Boss BossAt(int stage) => (Boss)Stages.Land(stage);

    public static Boss GuardianOf(int tower) => TowerTops[tower - 1].Main;

    /// <param name="place">The stage or the floor, which decides whether there is a boss.</param>
    /// <param name="stage">The stage that it is as hard as, which decides the common monsters.</param>
    public MonsterTeam At(int place, int stage)
    {
        var team = NewTeam(stage);
        if (!Stages.HasBoss(place)) return AddMonsters(team, stage);

        var boss = BossAt(place);
        if (place % Stages.PerLand == 0) return AddBosses(team, boss, FinalEscorts.GetValueOrDefault(boss, []));

        if (Minions.TryGetValue(boss, out var minion)) team.AddMonster(minion, MonsterName).AddMonster(minion, MonsterName);
        return AddBosses(team, boss, Escorts.GetValueOrDefault(boss, []));
    }

    /// <summary>The team on a tower's top floor, which is as hard as the stage.</summary>
    public MonsterTeam Guardians(int tower, int stage) =>
        AddBosses(NewTeam(stage), GuardianOf(tower), TowerTops[tower - 1].Escorts);

    private static MonsterTeam AddBosses(MonsterTeam team, Boss main, Boss[] escorts)
    {
        foreach (var escort in escorts) team.AddBoss(escort, BossRank.Escort);
        return team.AddBoss(main);
    }

    private MonsterTeam NewTeam(int stage) => new(stage / StagesPerLevel + 1, tables, dice);

    private MonsterTeam AddMonsters(MonsterTeam team, int stage)
    {
        var classes = HeroTypes.Classes.Count;
        var family = stage / StagesPerLevel % Families;
        var count = Math.Min(stage / StagesPerExtraMonster + 1, HeroTypes.PartySize);
        for (var i = 0; i < count; i++) team.AddMonster(family * classes + dice.Between(1, classes), MonsterName);
        return team;
    }
}
