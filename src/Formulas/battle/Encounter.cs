namespace Fivefold.Formulas;

/// <summary>The <c>bossType</c> of a unit.</summary>
public enum BossRank { None, Escort, Main }

/// <summary>The <c>charType</c> of a boss.</summary>
public enum Boss
{
    MossGolem = 1,
    OgreChieftain,
    SpiderQueen,
    Lich,
    FrostYeti,
    AncientTreant,
    SandScorpion,
    Kraken,
    Minotaur,
    DemonLord,
    StormGriffin,
    Hydra,
    BlackDragon,
}

/// <summary>Where monsters are met, which is all that their statistics depend on.</summary>
/// <param name="Rules">The skills' numbers.</param>
/// <param name="Level">The stage, or the stage that a tower floor is as hard as.</param>
/// <param name="Progress">The number from which bosses harden: the level, but in the endless tower the floor.</param>
/// <param name="Percentages">The bonuses to attack, defence and life of monsters, then main bosses, then escorts.</param>
/// <param name="DevilTower">The devil tower from 0, or null in the idle battle.</param>
public record Encounter(HeroRules Rules, int Level, int Progress, IReadOnlyList<string> Percentages, int? DevilTower = null)
{
    public const string StageRow = "1203";
    public const string EndlessRow = "1205";
    public const string LevelsPerFloorRow = "1210";

    private const int HardenedBossProgress = 2500;
    private const int TutorialTower = 0;
    private const int SecondTower = 1;

    private static readonly Boss[] SturdyBosses =
    [
        Boss.MossGolem, Boss.OgreChieftain, Boss.SpiderQueen, Boss.AncientTreant,
        Boss.StormGriffin, Boss.Hydra, Boss.BlackDragon,
    ];

    private static readonly Rune[] BossChanceRunes =
        [Rune.Cyclone, Rune.Possum, Rune.Marksman, Rune.Winter, Rune.Ambush, Rune.Mending, Rune.Torment, Rune.Leech];

    private static readonly Vitals TutorialVitals = new(1, 2, 2);

    private bool IsIdle => DevilTower is null;

    public static Encounter OnStage(HeroRules rules, IReadOnlyDictionary<string, string[]> prices, int stage) =>
        new(rules, stage, stage, prices[StageRow]);

    public static Encounter InEndlessTower(HeroRules rules, IReadOnlyDictionary<string, string[]> prices, int floor) =>
        new(rules, prices[LevelsPerFloorRow][0].ToInt() * (floor - 1) + 1, floor, prices[EndlessRow]);

    public static Encounter InDevilTower(HeroRules rules, IReadOnlyDictionary<string, string[]> prices, int tower, int floor) =>
        OnStage(rules, prices, DevilTowers.Stage(tower, floor)) with { DevilTower = tower };

    /// <summary>Monsters have an avoid chance but no avoid cap, so they never avoid.</summary>
    public UnitStats MonsterStats(CharInfoData monster, HeroSkillInfo? record)
    {
        var vitals = Grown(firstPercentage: 0);
        if (IsIdle) vitals = vitals with { Defence = vitals.Defence / 2 };

        var abil = Statistics(vitals) with { iCriPer = IsIdle ? 150 : 200, iCirDmg = IsIdle ? 800 : 1000, iAvoid = 80 };
        (abil.iAttPer, abil.iDefPer, abil.iLifePer) = monster.Class() switch
        {
            HeroClass.Warrior => (0, 100, 100),
            HeroClass.Hunter => (100, 100, 0),
            HeroClass.Mage or HeroClass.Rogue => (200, 0, 0),
            HeroClass.Priest => (100, 0, 100),
            _ => (0, 0, 0),
        };

        var skills = UnitStats.ClassSkills(Rules, monster.charType, record.SlotLevels());
        UnitStats.Empower(Rules, skills);
        return new(abil, skills, []);
    }

    public UnitStats BossStats(CharInfoData boss, HeroSkillInfo? record)
    {
        var abil = Statistics(BossVitals(boss)) with { iCriPer = 250, iCirDmg = IsIdle ? 1000 : 1300, iAvoid = 150 };
        var skills = new Dictionary<Skill, UnitSkill>();
        foreach (var (code, level) in BossList(record?.bossSkills))
        {
            var numbers = Rules.Skills((Skill)code);
            skills[(Skill)code] = new(level, numbers.Chance) { Power = numbers.Power(level) };
        }

        // Each place in the list counts, so a rune written twice adds twice.
        foreach (var (rune, level) in BossList(boss.bossRune).Select(entry => ((Rune)entry.Code, entry.Level)))
        {
            if (!BossChanceRunes.Contains(rune)) continue;

            var definition = rune.Definition();
            if (skills.TryGetValue(definition.Favours!.Value, out var skill)) skill.Chance += definition.PerMilleAt(level);
        }

        return new(abil, skills, []);
    }

    /// <summary>A boss's rune levels; a rune written twice takes its last level.</summary>
    public Dictionary<Rune, int> BossRunes(CharInfoData boss) =>
        BossList(boss.bossRune).GroupBy(entry => (Rune)entry.Code).ToDictionary(same => same.Key, same => same.Last().Level);

    /// <summary>Reads codes and their levels from "401_402^3_5". The tutorial's boss has neither skills nor runes.</summary>
    private IEnumerable<(int Code, int Level)> BossList(string? text)
    {
        if (string.IsNullOrEmpty(text) || DevilTower == TutorialTower) return [];

        var halves = text.Split('^').Select(half => half.Split('_').Select(Numbers.ToInt)).ToArray();
        return halves[0].Zip(halves[1]);
    }

    private Vitals BossVitals(CharInfoData boss)
    {
        var isMain = (BossRank)boss.bossType == BossRank.Main;
        var (attack, defence, life) = Grown(firstPercentage: isMain ? 3 : 6);
        if (isMain && DevilTower == SecondTower) attack /= 2;
        if ((Boss)boss.charType == Boss.MossGolem) attack /= 2;
        if (SturdyBosses.Contains((Boss)boss.charType)) life = (int)(2f * life);
        if (Progress >= HardenedBossProgress) life = (long)(life * 1.4f);
        return new(attack, defence, life);
    }

    private Vitals Grown(int firstPercentage)
    {
        var fast = Level / 5 + 1;
        var slow = Level / 10 + 1;
        long Scaled(int index, int value) => (long)((Percentages[firstPercentage + index].ToFloat() / 100 + 1) * value);
        return new(Scaled(0, fast + 2 * slow), Scaled(1, fast + slow), Scaled(2, 3 * fast + slow));
    }

    private HeroAbil Statistics(Vitals vitals)
    {
        var (attack, defence, life) = DevilTower == TutorialTower ? TutorialVitals : vitals;
        return new() { iAtt = attack, iDef = defence, iLife = life };
    }
}
