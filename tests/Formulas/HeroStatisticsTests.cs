using Fivefold.Formulas;
using static Fivefold.Tests.Samples;

namespace Fivefold.Tests;

public class HeroStatisticsTests
{
    private static HeroSheet Sheet(Loadout party) => HeroSheet.Of(party, party.Party[0]);

    private static UnitStats Battle(Loadout party, Vitals? tower = null) => BattleHero.Of(party, party.Party[0], tower);

    [Fact]
    public void Level_gear_runes_relics_and_passives_all_reach_the_sheet()
    {
        var party = (Party(1) with { Level = 11, Referrals = 3 })
            .WithItem("1_120|9_3|5_1|22_5", plus: 5)
            .WithRunes((Rune.Might, 10), (Rune.Mammoth, 100))
            .WithRelics("14_20")
            .WithRelics("2_50", role: 2, set: 1, count: 3)
            .WithPassives("25_40|26_8|13_1.5");

        // Attack (200 + 150 + 30 + 20) × 1.206; life (2000 + the item's main value 150 + the set's 300) × 1.1.
        var expected = new HeroSheet(482, 206, 130, 300, 2695, 100, 45, 80, 500, 0, 0, 10, 85, new(400, 100, 2450), 65);
        Assert.Equal(expected, Sheet(party));
    }

    [Fact]
    public void The_battle_counts_some_things_unlike_the_sheet()
    {
        var band = Party(1, 1, 1, 1).WithRelics("14_200").WithRelics("22_70").WithPassives("108_1|30104_3|30102_13|4_30");
        var (sheet, battle) = (Sheet(band), Battle(band));

        Assert.Equal((300, 0, 0, 1100, 70, 70), (sheet.Attack, sheet.AttackBonus, sheet.Defence, sheet.Life, sheet.Thorns,
            sheet.AvoidCap));
        var abil = battle.Abil.WithBonuses();
        Assert.Equal((120, 100, 1100, 700), (abil.iAtt, abil.iDef, abil.iLife, abil.iAvoidMax));
        Assert.DoesNotContain(Ability.Thorns, battle.Extras);
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 15 }, 100, 0)]
    [InlineData(new[] { 5, 5, 15, 15, 25 }, 200, 200)]
    [InlineData(new[] { 4, 4, 4, 4, 4 }, 150, 0)]
    [InlineData(new[] { 5, 5, 5, 5, 1 }, 0, 0)]
    public void Party_skills_depend_on_who_is_in_the_team(int[] types, int attack, int life)
    {
        var sheet = Sheet(Party(types).WithPassives("30101_1|30103_2|30108_3"));
        Assert.Equal((attack, life), (sheet.AttackBonus, sheet.LifeBonus));
    }

    [Fact]
    public void Penetration_from_nodes_and_the_thorn_set_reach_the_battle()
    {
        var party = Party(1).WithRelics("1_0", set: 17, count: 3).WithRelics("15_2", role: 1).WithPassives("15_4|26_8");
        Assert.Equal(new() { [Ability.Thorns] = 400, [Ability.Penetration] = 70 }, Battle(party).Extras);
    }

    [Fact]
    public void Reductions_need_their_own_node_and_are_capped()
    {
        var abil = Battle(Party(3).WithPassives("25_20|27_20|28_10")).Abil;
        Assert.Equal((250, 0, 150), (abil.iReduceCriPer, abil.iReduceAvoidPer, abil.iDefMagic));
        Assert.Equal(900, Battle(Party(3).WithPassives("28_200")).Abil.iReduceCriPer);
    }

    [Fact]
    public void Skills_gain_levels_from_relics_sets_and_items_and_chance_from_runes()
    {
        var party = Party(22).WithSkills(1, 0, 0, 0, 2, 0).WithItem("1_0", "205_3|105_9").WithRunes((Rune.Barrage, 50))
            .WithRelics("17_1", role: 2).WithRelics("1_0", set: 20, count: 2);
        var stats = Battle(party, tower: new(50, 0, 0));

        Assert.Equal([2, 1, 3, 1, 6, 1, 4], stats.Skills.Values.Select(skill => skill.Level));
        var volley = stats.Skills[Skill.Volley];
        Assert.Equal((2, 300, 350), (volley.Learned, volley.Chance, volley.Power));
        Assert.Equal((150, 250), (stats.Abil.iAtt, stats.Abil.iAttPer));
    }

    [Fact]
    public void Party_power_weighs_statistics_skill_points_and_runes()
    {
        // A bare hero: 100 + 5 × 0.5 attack, and (25 + 1000) × 1.03 defence, each truncated alone.
        Assert.Equal(new(204, 2110), PartyPower.Of(Party(1, 2)));

        // Offence: slot 3 has 1 + 4 from the item + 2 from the relic, and the rune 1. Support: 3 + 2, and 2 for each.
        var party = Party(1).WithSkills(3, 2, 1, 0, 0, 0).WithItem("22_5", "103_4|104_9").WithRelics("16_2")
            .WithRunes((Rune.Cyclone, 19));
        Assert.Equal(new(50 + 112, 1293), PartyPower.Of(party));
    }

    [Theory]
    [InlineData(1, 1, 6, 2 + 4)]
    [InlineData(1, 1, 5, 2)]
    [InlineData(2, 1, 6, 2)]
    [InlineData(2, 20, 3, 2 + 2 * 2)]
    public void Only_a_full_set_of_the_heros_class_adds_skill_points(int type, int set, int worn, int points)
    {
        var party = Party(type).WithSkills(0, 0, 1, 0, 0, 1).WithRelics("1_0", set: set, count: worn);
        Assert.Equal(points, PartyPower.SkillPoints(party, party.Party[0], PowerKind.Offence));
    }
}
