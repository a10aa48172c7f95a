using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>The smallest host of the turn engine: a silent battlefield in a world of its own, for any two sides.</summary>
public sealed class Sparring : TurnEngine
{
    private const int LongestFightSeconds = 900;

    private static readonly GlobalDefine MasterData = MasterDataFeature.Gather(Locale.En);

    private Sparring(Driver driver) => Driver = driver;

    /// <summary>The server's own tuning.</summary>
    public static HeroRules RealRules { get; } = HeroRules.From(MasterData);

    public static Dictionary<string, string[]> RealPrices { get; } =
        MasterData.commonList5.Select(row => row.data.Split('|')).ToDictionary(row => row[0], row => row[1].Split('_'));

    public Driver Driver { get; }

    /// <summary>Chooses by class as the idle battle does, where the bosses from 11 on have none.</summary>
    public bool ClassesAsIdle { get; set; }

    public override bool BossClassByLastDigit => !ClassesAsIdle;

    public BattleResult? Result { get; private set; }

    public static Sparring Create(int seed = 1, int language = Language.English)
    {
        var driver = Driver.Seeded(seed, Content.Packaged, typeof(GameManager).Assembly);
        var root = driver.World.Root;
        var gm = root.AddComponent<GameManager>();
        gm.LanguageIndexRefresh(language);
        gm.skillInfo.IniData(gm.texts);
        gm.skillInfo.IniSkillInfo(MasterData.commonList, MasterData.commonList9, MasterData.commonList10);

        var ground = root.Add(new Node { Name = nameof(Sparring) });
        driver.World.Instantiate("Prefabs/Battle/Chars", ground);
        return ground.AddComponent(new Sparring(driver));
    }

    public MonsterTeam Monsters(int level) => new(level, gm.skillInfo, Dice);

    /// <summary>Two parties walk in to fight.</summary>
    public Sparring Start(Loadout own, Loadout other) => Begin(own, () => FieldHeroes(Side.Other, other));

    public Sparring Start(Loadout own, MonsterTeam monsters, Encounter where) => Begin(own, () => FieldMonsters(monsters, where));

    /// <summary>Lets time pass until so many more blows have landed, and returns the last action.</summary>
    public BattleAction Act(int actions = 1)
    {
        Driver.RunUntil(() => PendingAction is not null);
        var action = PendingAction!;
        Driver.RunUntil(() => PendingAction != action);
        return actions == 1 ? action : Act(actions - 1);
    }

    public BattleResult Finish()
    {
        Driver.RunUntil(() => Result is not null, LongestFightSeconds);
        return Result!.Value;
    }

    public override void PlaySound(string name) { }

    protected override void GameEndSave(BattleResult result) => Result = result;

    private Sparring Begin(Loadout own, Action fieldOthers)
    {
        World.MakeCurrent();
        StopFight();
        Result = null;
        FieldHeroes(Side.Own, own);
        fieldOthers();
        StartEnemyMove(Side.Own, Side.Other);
        return this;
    }
}
