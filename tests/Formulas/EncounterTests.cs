/*
 * Checks how strong monsters and bosses are at a place in the game: a stage, a devil tower floor
 * or an endless tower floor. An Encounter is built from the sample rules and a small table of
 * price rows, then asked for one opponent's statistics, which are compared as attack, defence and
 * life after bonuses. The table is shared, so a test that needs other percentages works on a copy.
 */
using Fivefold.Formulas;

namespace Fivefold.Tests;

public class EncounterTests
{
    /// <summary>
    /// A row holds nine percentages, three each for monsters, main bosses and escorts, in the order
    /// attack, defence, life. On a stage, monsters thus gain 50 % attack and 100 % life, main
    /// bosses 100 % attack.
    /// </summary>
    private static readonly Dictionary<string, string[]> Prices = new()
    {
        [Encounter.StageRow] = "50_0_100_100_0_0_0_0_0".Split('_'),
        [Encounter.EndlessRow] = "0_0_0_0_0_0_0_0_0".Split('_'),
        [Encounter.LevelsPerFloorRow] = ["10"],
    };

    private static Encounter Stage(int stage) => Encounter.OnStage(Samples.Rules, Prices, stage);

    /// <summary>
    /// Towers and floors count from 0, so Tower(2, 4) is the fifth floor of the third tower, as
    /// hard as stage 180.
    /// </summary>
    private static Encounter Tower(int tower, int floor) => Encounter.InDevilTower(Samples.Rules, Prices, tower, floor);

    /// <summary>
    /// The var pattern always matches and only names the statistics with their bonuses applied, so
    /// the default is never returned.
    /// </summary>
    private static Vitals VitalsOf(UnitStats stats) =>
        stats.Abil.WithBonuses() is var abil ? new(abil.iAtt, abil.iDef, abil.iLife) : default;

    /// <summary>
    /// bossType 2 makes a main boss, which takes the middle percentages: the lich has 40 attack at
    /// stage 45, against 20 as an escort.
    /// </summary>
    private static Vitals MainBoss(Encounter where, Boss boss) =>
        VitalsOf(where.BossStats(new() { charType = (int)boss, bossType = 2 }, null));

    [Fact]
    public void Monsters_grow_with_the_stage_and_by_their_class()
    {
        Vitals Mage(Encounter where) => VitalsOf(where.MonsterStats(new() { charType = 3 }, null));

        Assert.Equal(new(36, 7, 70), Mage(Stage(45)));
        Assert.Equal(new(134, 56, 260), Mage(Tower(2, 4)));
        Assert.Equal(new(22, 7, 32), Mage(Encounter.InEndlessTower(Samples.Rules, Prices, 5)));
        Assert.Equal(new(1, 2, 2), Mage(Tower(0, 3)));
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 4, 180)]
    [InlineData(10, 0, 4300)]
    public void A_devil_tower_floor_is_as_hard_as_a_stage(int tower, int floor, int stage) =>
        Assert.Equal(stage, DevilTowers.Stage(tower, floor));

    [Fact]
    public void Bosses_differ_by_kind_and_harden_from_stage_2500()
    {
        Assert.Equal(new(40, 15, 35), MainBoss(Stage(45), Boss.Lich));
        Assert.Equal(new(20, 15, 70), MainBoss(Stage(45), Boss.MossGolem));
        Assert.Equal(1750, MainBoss(Stage(2499), Boss.Lich).Life);
        Assert.Equal(2455, MainBoss(Stage(2500), Boss.Lich).Life);
        // At ten levels a floor, floor 300 is level 299 × 10 + 1 = 2991, yet its life is not
        // hardened: the floor's number is held against 2,500, not its level.
        Assert.Equal(2097, MainBoss(Encounter.InEndlessTower(Samples.Rules, Prices, 300), Boss.Lich).Life);
    }

    // Escorts take the last three percentages (all 0 here), main bosses the middle three (100, 0, 0). The second devil
    // tower halves its main boss's attack, the golem halves his own on top; the sturdy double their life in single
    // precision, which stops at the largest whole number before stage 2,500 hardens it.
    [Theory]
    [InlineData(Boss.Lich, BossRank.Escort, -1, 45, 20, 15, 35)]
    [InlineData(Boss.MossGolem, BossRank.Escort, -1, 45, 10, 15, 70)]
    [InlineData(Boss.Kraken, BossRank.Main, 1, 0, 7, 5, 11)]
    [InlineData(Boss.Kraken, BossRank.Escort, 1, 0, 7, 5, 11)]
    [InlineData(Boss.MossGolem, BossRank.Main, 1, 0, 3, 5, 22)]
    [InlineData(Boss.Lich, BossRank.Main, 0, 4, 1, 2, 2)]
    [InlineData(Boss.OgreChieftain, BossRank.Main, -1, 2_000_000_000, 1_600_000_000, 600_000_000, 3_006_477_056)]
    public void A_bosss_rank_kind_and_place_shape_its_statistics(Boss boss, BossRank rank, int tower, int place, long attack,
        long defence, long life)
    {
        // A tower of -1 stands for a stage, and the place is then the stage's number instead of a
        // floor counted from 0.
        var where = tower < 0 ? Stage(place) : Tower(tower, place);
        var stats = where.BossStats(new() { charType = (int)boss, bossType = (int)rank }, null);
        Assert.Equal(new(attack, defence, life), VitalsOf(stats));
    }

    // In the endless tower main bosses take the tower's own middle percentages (attack +50 %) and escorts its last three
    // (defence +100 %), whatever the stage row says; floor 2,500 is level 24,991 and hardens life by 1.4 in single
    // precision (17,497 × 1.4 = 24,495.8).
    [Theory]
    [InlineData(BossRank.Main, 1, 4, 2, 4)]
    [InlineData(BossRank.Escort, 1, 3, 4, 4)]
    [InlineData(BossRank.Main, 2500, 14_998, 7_499, 24_495)]
    [InlineData(BossRank.Escort, 2499, 9_995, 14_992, 17_490)]
    public void Endless_tower_bosses_take_the_towers_own_percentages(BossRank rank, int floor, long attack, long defence,
        long life)
    {
        var prices = new Dictionary<string, string[]>(Prices) { [Encounter.EndlessRow] = "0_0_0_50_0_0_0_100_0".Split('_') };
        var stats = Encounter.InEndlessTower(Samples.Rules, prices, floor)
            .BossStats(new() { charType = (int)Boss.Lich, bossType = (int)rank }, null);
        Assert.Equal(new(attack, defence, life), VitalsOf(stats));
    }

    [Fact]
    public void A_boss_rune_raises_the_chance_of_a_skill_that_the_boss_has()
    {
        var boss = new CharInfoData { charType = 2, bossType = 2, bossRune = "107_504^50_50" };
        var record = new HeroSkillInfo { bossSkills = "106_20101^3_0" };

        var skills = Stage(50).BossStats(boss, record).Skills;
        // Rune 107 at 50 adds 100 to the first skill's chance of 200; 504 names a skill that this
        // boss lacks and adds nothing. The powers follow from levels 3 and 0: 100 + 50 × 2 and 100
        // - 50.
        Assert.Equal([(300, 200), (200, 50)], skills.Values.Select(skill => (skill.Chance, skill.Power)));
        Assert.Empty(Tower(0, 4).BossStats(boss, record).Skills);

        var twice = new CharInfoData { charType = 2, bossType = 2, bossRune = "107_107^50_10" };
        // Two entries for the same skill add up, each worth 2 per mille a point.
        Assert.Equal(200 + 100 + 20, Stage(50).BossStats(twice, record).Skills[Skill.Whirlwind].Chance);
    }

    // The tower is 300 floors high and grows by 100 with each clear, up to a limit of 450.
    [Theory]
    [InlineData(1, 400)]
    [InlineData(2, 450)]
    public void The_endless_towers_top_floor_grows_with_each_clear_up_to_its_limit(int clears, int top)
    {
        var prices = new Dictionary<int, int[]> { [EndlessTower.HeightRow] = [300, 100], [EndlessTower.HeightLimitRow] = [450] };
        // Two clears would reach 300 + 2 × 100 = 500, so the limit of 450 applies.
        Assert.Equal(top, EndlessTower.TopFloor(clears, (row, place) => prices[row][place]));
    }
}
