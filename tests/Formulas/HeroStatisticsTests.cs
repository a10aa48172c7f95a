/*
 * Checks a hero's numbers in the three places that work them out: the sheet shown to the player,
 * the statistics taken into battle, and the party's power. Each test builds a party from the round
 * sample rules, adds gear, runes, relics or passives to its first hero, and compares results
 * worked out by hand. Sheet and battle read the same party but count some sources differently, so
 * many tests ask both. Bonuses are mostly in per mille, and fractions are truncated, not rounded.
 */
using Fivefold.Formulas;
using static Fivefold.Tests.Samples;

namespace Fivefold.Tests;

public class HeroStatisticsTests
{
    /// <summary>
    /// The first hero is the one measured, as the sample helpers give skills and items to hero 1;
    /// the others matter through the make-up of the team.
    /// </summary>
    private static HeroSheet Sheet(Loadout party) => HeroSheet.Of(party, party.Party[0]);

    /// <summary>
    /// The tower's percentages are for an endless floor; null leaves the level's base as it is.
    /// </summary>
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
        // Attack 400 × 1.206 = 482.4 is truncated to 482. The three relics of class 2 bring the
        // warrior their set's life but not their own option, which would have added 500 per mille
        // of attack each.
        Assert.Equal(expected, Sheet(party));
    }

    [Fact]
    public void The_battle_counts_some_things_unlike_the_sheet()
    {
        var band = Party(1, 1, 1, 1).WithRelics("14_200").WithRelics("22_70").WithPassives("108_1|30104_3|30102_13|4_30");
        var (sheet, battle) = (Sheet(band), Battle(band));

        // The relics have class 0, so their 200 attack and 70 thorns count on the sheet only; the
        // battle reaches its 120 attack without them.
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
        // Types 15 and 25 count as class 5, like 5 itself. One hero of each class gives 100
        // attack, five priests 200 attack and life, five rogues 150 attack; four priests beside a
        // warrior give nothing.
        var sheet = Sheet(Party(types).WithPassives("30101_1|30103_2|30108_3"));
        Assert.Equal((attack, life), (sheet.AttackBonus, sheet.LifeBonus));
    }

    // Strength gives the warrior attack, agility the hunter and the rogue, intellect the mage and the priest.
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 100)]
    [InlineData(3, 200)]
    [InlineData(4, 100)]
    [InlineData(5, 200)]
    public void Each_class_gains_attack_from_its_own_attribute_and_every_class_the_other_bonuses(int type, int attack)
    {
        var party = Party(type).WithPassives("25_10|26_20|27_40");
        var (sheet, battle) = (Sheet(party), Battle(party));

        // With the sample factors, 10 strength gives 10 × 0.25 × 10 = 25 per mille of life, and 20
        // agility gives 20 × 0.125 × 10 = 25 of penetration, whatever the class.
        Assert.Equal((attack, 25, 25), (sheet.AttackBonus, sheet.LifeBonus, sheet.Penetration));
        var abil = battle.Abil;
        // Agility guards against physical blows, 20 × 0.25 × 10 = 50, and intellect against magic,
        // 40 × 0.75 × 10 = 300.
        Assert.Equal((attack, 25, 50, 300), (abil.iAttPer, abil.iLifePer, abil.iDefPhy, abil.iDefMagic));
        Assert.Equal(25, battle.Extras[Ability.Penetration]);
    }

    // The tuning's factors are not exact in single precision: 0.03 is stored a little low, so ten strength points give
    // 0.03 × 10 × 10 = 2.99999… and thus 2 per mille of life, not 3; ten agility points give no penetration at 0.01.
    [Theory]
    [InlineData("25_10|26_10|27_40", 5, 2, 0, 2, 11)]
    [InlineData("25_20|26_160|27_80", 10, 5, 15, 47, 23)]
    [InlineData("25_30|26_30|27_30", 15, 9, 2, 9, 9)]
    public void Attribute_bonuses_are_worked_out_in_single_precision(string passives, int attack, int life,
        int penetration, int physical, int magic)
    {
        // The sample factors are halves, quarters and the like, which single precision holds
        // exactly, so this test needs its own. Forty intellect at 0.03 should give 12 but comes
        // out just below, hence 11.
        var factors = PassiveFactors.Parse(["0.05_0.03_0.1", "0.05_0.03_0.01", "0.05_0.03_0.1", "0.2", "0.2"]);
        var party = (Party(1) with { Rules = Rules with { Factors = factors } }).WithPassives(passives);
        var (sheet, battle) = (Sheet(party), Battle(party));

        Assert.Equal((attack, life, penetration), (sheet.AttackBonus, sheet.LifeBonus, sheet.Penetration));
        // A missing penetration entry reads as 0, so the row that gains none holds with or without
        // one.
        Assert.Equal((physical, magic, penetration), (battle.Abil.iDefPhy, battle.Abil.iDefMagic,
            battle.Extras.GetValueOrDefault(Ability.Penetration)));
    }

    // A warrior born with a seventh skill, which starts at level 3.
    [Theory]
    [InlineData("14_200", 0, 300, 0, 0, 100, "", 3)]
    [InlineData("14_200", 1, 300, 0, 0, 300, "", 3)]
    [InlineData("14_200", 2, 100, 0, 0, 100, "", 3)]
    [InlineData("1_50", 0, 150, 0, 0, 150, "", 3)]
    [InlineData("1_50", 2, 100, 0, 0, 100, "", 3)]
    [InlineData("15_3", 0, 100, 30, 0, 100, "", 3)]
    [InlineData("15_3", 1, 100, 30, 0, 100, "Penetration=30", 3)]
    [InlineData("22_70", 0, 100, 0, 70, 100, "", 3)]
    [InlineData("22_70", 1, 100, 0, 70, 100, "Thorns=70", 3)]
    [InlineData("16_2", 0, 100, 0, 0, 100, "", 3 + 7 * 2)]
    [InlineData("21_2", 1, 100, 0, 0, 100, "", 3 + 7 * 2)]
    [InlineData("16_2", 2, 100, 0, 0, 100, "", 3)]
    public void A_relics_class_decides_where_it_counts_on_the_sheet_and_in_battle(string option, int role, int sheetAttack,
        int penetration, int thorns, int battleAttack, string extras, int skillLevels)
    {
        var party = Party(21).WithRelics(option, role);
        var (sheet, battle) = (Sheet(party), Battle(party));

        // Attack is compared before percentages. Option 1 counts in both places even on a relic of
        // class 0, while 14, 15 and 22 need the hero's own class to reach the battle; the rows
        // with class 2 add nothing for this warrior.
        Assert.Equal((sheetAttack, penetration, thorns), (sheet.BeforeBonus.Attack, sheet.Penetration, sheet.Thorns));
        Assert.Equal(battleAttack, battle.Abil.iAtt);
        // Extras may hold entries of 0, which are left out so that only real gains are compared.
        var gained = battle.Extras.Where(extra => extra.Value != 0).Select(extra => $"{extra.Key}={extra.Value}");
        Assert.Equal(extras, string.Join(' ', gained));
        // The six ordinary skills start at 0 and the seventh at 3, so an option worth 2 levels
        // lifts the sum over seven skills to 3 + 7 × 2 = 17.
        Assert.Equal(skillLevels, battle.Skills.Values.Sum(skill => skill.Level));
    }

    [Fact]
    public void A_sets_skill_bonus_raises_that_skill_only_for_its_own_class()
    {
        // The relics are of class 4 but the set raises the warrior's skill, so the hero's class
        // decides and not the relics'. The result -1 means that the hero does not have the skill
        // at all.
        int Whirlwind(int type) => Battle(Party(type).WithRelics("1_0", role: 4, set: 1, count: 6)).Skills
            .GetValueOrDefault(Skill.Whirlwind)?.Level ?? -1;

        Assert.Equal((4, -1), (Whirlwind(1), Whirlwind(4)));
    }

    [Fact]
    public void Penetration_from_nodes_and_the_thorn_set_reach_the_battle()
    {
        var party = Party(1).WithRelics("1_0", set: 17, count: 3).WithRelics("15_2", role: 1).WithPassives("15_4|26_8");
        // Penetration adds the relic's 2 × 10, the node's 4 × 10 and 8 agility × 0.125 × 10, which
        // makes 70.
        Assert.Equal(new() { [Ability.Thorns] = 400, [Ability.Penetration] = 70 }, Battle(party).Extras);
    }

    [Fact]
    public void Reductions_need_their_own_node_and_are_capped()
    {
        var abil = Battle(Party(3).WithPassives("25_20|27_20|28_10")).Abil;
        // Strength adds 20 × 2 toughness to the node's 10, and 50 × 0.5 × 10 = 250. Intellect
        // gives accuracy too, but without a node 29 the avoid reduction stays 0.
        Assert.Equal((250, 0, 150), (abil.iReduceCriPer, abil.iReduceAvoidPer, abil.iDefMagic));
        // 200 × 0.5 × 10 would be 1000; the cap holds it at 900.
        Assert.Equal(900, Battle(Party(3).WithPassives("28_200")).Abil.iReduceCriPer);
    }

    // Worked by hand: value × (bonus + 1000) ÷ 1000, truncated toward zero.
    [Theory]
    [InlineData(999, 1, 999)]
    [InlineData(1000, -200, 800)]
    [InlineData(7, 1500, 17)]
    [InlineData(-5, 100, -5)]
    [InlineData(1000, -1000, 0)]
    public void A_per_mille_bonus_raises_a_value_and_truncates(long value, int perMille, long raised) =>
        Assert.Equal(raised, new HeroAbil { iAtt = value, iAttPer = perMille }.WithBonuses().iAtt);

    // Level 1 has attack 100, defence 50 and life 1000, each level 10, 5 and 100 more.
    [Theory]
    [InlineData(91, 50, 0, -100, 1500, 500, 0)]
    [InlineData(1, 33, 7, -50, 133, 53, 500)]
    [InlineData(2, 1, 1, 1, 111, 55, 1111)]
    public void An_endless_floor_raises_the_level_base_by_its_percentages(int level, int attack, int defence, int life,
        long raisedAttack, long raisedDefence, long raisedLife)
    {
        var abil = Battle(Party(1) with { Level = level }, tower: new(attack, defence, life)).Abil;
        // The floor's percentages are already in these values, before WithBonuses. At level 91
        // attack is (100 + 90 × 10) × 1.5 = 1500, and -100 % leaves no life; at level 2, 55 × 1.01
        // = 55.55 becomes 55.
        Assert.Equal((raisedAttack, raisedDefence, raisedLife), (abil.iAtt, abil.iDef, abil.iLife));
    }

    // The elusive passive at level L allows (L - 1) × 5 + 10 percent: the sheet drops the fraction, the battle keeps tenths.
    [Theory]
    [InlineData("", 65, 650)]
    [InlineData("30102_1", 10, 100)]
    [InlineData("30102_13", 70, 700)]
    [InlineData("30102_1.5", 12, 125)]
    public void The_avoid_cap_is_whole_percent_on_the_sheet_and_tenths_in_battle(string passives, int sheetCap, int battleCap)
    {
        var party = passives == "" ? Party(1) : Party(1).WithPassives(passives);
        // Without the passive the cap is 65 percent. The passive replaces it instead of adding to
        // it, so level 1 lowers the cap to 10.
        Assert.Equal((sheetCap, battleCap), (Sheet(party).AvoidCap, Battle(party).Abil.iAvoidMax));
    }

    // Toughness is worth 0.5 and accuracy 0.25 per point, tenfold in per mille; strength adds 2 toughness points a point
    // and intellect 1 accuracy point, each truncated, but only beside a node of the reduction itself.
    [Theory]
    [InlineData("28_180", 900, 0)]
    [InlineData("28_179", 895, 0)]
    [InlineData("28_181", 900, 0)]
    [InlineData("28_10.7", 50, 0)]
    [InlineData("28_10|25_1.5", 65, 0)]
    [InlineData("29_3", 0, 7)]
    [InlineData("29_3|27_4.5", 0, 17)]
    [InlineData("25_40|27_40", 0, 0)]
    public void Reductions_truncate_their_points_before_the_factor_and_stop_at_900(string passives, int critical, int avoid)
    {
        var abil = Battle(Party(3).WithPassives(passives)).Abil;
        // For example, 4.5 intellect counts as 4 accuracy points, and (3 + 4) × 0.25 × 10 = 17.5
        // gives 17; 10.7 toughness points count as 10 and give 50.
        Assert.Equal((critical, avoid), (abil.iReduceCriPer, abil.iReduceAvoidPer));
    }

    // Every skill has value 10 and step 5, so its power is 100 + 50 × (level - 1). A seventh skill gets one at any level.
    [Theory]
    [InlineData(1, "1 2 0 0 0 0", "", 3, "100 150 0 0 0 0")]
    [InlineData(21, "0 0 0 0 0 0", "", 0, "0 0 0 0 0 0 50")]
    [InlineData(21, "0 0 0 0 0 0", "16_2", 3, "150 150 150 150 150 150 300")]
    public void A_skill_has_power_once_its_final_level_is_known(int type, string levels, string relic, int seventh,
        string powers)
    {
        // The list has one starting level for each of the five classes, all set alike here.
        var party = (Party(type) with { Rules = Rules with { SeventhSkillLevels = [.. Enumerable.Repeat(seventh, 5)] } })
            .WithSkills([.. levels.Split(' ').Select(Numbers.ToInt)]);
        if (relic != "") party = party.WithRelics(relic, role: 1);

        // An ordinary skill at level 0 has no power, but the seventh has 100 - 50 = 50 there. With
        // the relic, level 2 gives 150 and the seventh's 3 + 2 gives 300.
        Assert.Equal(powers, string.Join(' ', Battle(party).Skills.Values.Select(skill => skill.Power)));
    }

    [Fact]
    public void Skills_gain_levels_from_relics_sets_and_items_and_chance_from_runes()
    {
        var party = Party(22).WithSkills(1, 0, 0, 0, 2, 0).WithItem("1_0", "205_3|105_9").WithRunes((Rune.Barrage, 50))
            .WithRelics("17_1", role: 2).WithRelics("1_0", set: 20, count: 2);
        var stats = Battle(party, tower: new(50, 0, 0));

        // The relic adds 1 to all seven, the set 2 more to the third, and the item 3 to the fifth:
        // 2 + 1 + 3 = 6. The item's 105_9 is for a warrior's skill and does nothing for this
        // hunter.
        Assert.Equal([2, 1, 3, 1, 6, 1, 4], stats.Skills.Values.Select(skill => skill.Level));
        var volley = stats.Skills[Skill.Volley];
        // Learned keeps the hero's own 2 levels while power uses the final 6: 100 + 50 × 5 = 350.
        // The rune adds 50 × 2 to the chance of 200.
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
        // Eight offence points raise 102.5 by 8/80 to 112.75, and nine support points raise
        // 1055.75 by 9/40 to 1293.3. The item's 104_9 counts for nothing, since slot 4 is not
        // learned.
        Assert.Equal(new(50 + 112, 1293), PartyPower.Of(party));
    }

    // A bare warrior: blow 100 × 50 ÷ 1000 × 500 ÷ 1000 + 100 = 102.5, endurance (50 × 1000 ÷ 2000 + 1000) × 1.03 = 1055.75.
    // Offence points weigh 1/80 each, support points 1/40; 40 agility give the warrior 5 % penetration.
    [Theory]
    [InlineData("0 0 0 0 0 0", "", 102, 1055)]
    [InlineData("0 0 20 20 20 20", "", 205, 1055)]
    [InlineData("10 10 0 0 0 0", "", 102, 1583)]
    [InlineData("0 0 0 0 0 0", "26_40", 107, 1055)]
    public void Party_power_multiplies_the_blow_and_the_endurance_by_the_skill_points(string levels, string passives,
        long attack, long defence)
    {
        var party = Party(1).WithSkills([.. levels.Split(' ').Select(Numbers.ToInt)]);
        if (passives != "") party = party.WithPassives(passives);
        // A warrior's first two slots are support and the other four offence: 80 offence points
        // double 102.5 to 205, and 20 support points make 1055.75 half as large again, 1583.6.
        Assert.Equal(new(attack, defence), PartyPower.Of(party));
    }

    // No hero gives nothing. A bonus below -100 % turns attack negative: 107 × (1000 - 1550) ÷ 1000 = -58.85 gives -58, and
    // the blow -58 × 50 ÷ 1000 × 500 ÷ 1000 - 58 = -59.45 gives -59, truncated toward zero both times. At level 100,000 the
    // endurance is (500,045 × 10,000,900 ÷ 2000 + 10,000,900) × 1.03 in single precision: 2,585,764,352 (2,585,764,447 in
    // double precision).
    [Theory]
    [InlineData(0, 1, "", "", 0, 0)]
    [InlineData(1, 1, "1_7", "2_-155", -59, 1055)]
    [InlineData(1, 100_000, "", "", 1_025_092, 2_585_764_352)]
    public void Party_power_truncates_toward_zero_and_stays_in_single_precision_at_any_size(int heroes, int level,
        string item, string relic, long attack, long defence)
    {
        var party = Party([.. Enumerable.Repeat(1, heroes)]) with { Level = level };
        if (item != "") party = party.WithItem(item);
        if (relic != "") party = party.WithRelics(relic);
        // At level 100,000 attack is 100 + 99,999 × 10 = 1,000,090, and the blow 1.025 times that,
        // 1,025,092.25.
        Assert.Equal(new(attack, defence), PartyPower.Of(party));
    }

    [Theory]
    [InlineData(1, "3 2 1 0 0 0", "", "", "", 1, 5)]
    [InlineData(3, "1 1 0 0 0 1", "17_2", "", "", 1 + 1 + 2 * 2, 1 + 2)]
    [InlineData(1, "1 0 0 0 0 1", "", "105_3", "", 1 + 3, 1 + 3)]
    [InlineData(2, "1 0 0 0 0 1", "", "105_3", "", 1, 1)]
    [InlineData(1, "0 0 1 0 0 0", "", "", "103_4|104_9|102_5", 1 + 4, 0)]
    [InlineData(5, "1 0 0 1 1 0", "16_1", "", "501_2", 1 + 1, 1 + 1 + 2 + 1 + 1)]
    public void Skill_points_count_learned_slots_by_kind_with_what_items_relics_and_nodes_add(int type, string levels,
        string relic, string nodes, string itemSkills, int offence, int support)
    {
        var party = Party(type).WithSkills([.. levels.Split(' ').Select(Numbers.ToInt)]).WithItem("1_0", itemSkills);
        if (relic != "") party = party.WithRelics(relic);
        // WithPassives makes only ability and new-skill nodes, so a skill-level node is built by
        // hand. Such a node with 105_3 adds 3 to both slots this warrior has learned, and nothing
        // to a hunter's.
        if (nodes != "") party = party with { Passives = PassiveSums.Of([new(NodeKind.SkillLevel, nodes)], Rules.Skills) };

        // Which slots are offence or support depends on the class. An item's skill number is the
        // class followed by the slot, so 501_2 adds 2 to a priest's first slot, and slots not
        // learned stay at 0.
        Assert.Equal((offence, support), (PartyPower.SkillPoints(party, party.Party[0], PowerKind.Offence),
            PartyPower.SkillPoints(party, party.Party[0], PowerKind.Support)));
    }

    [Theory]
    [InlineData(1, 1, 6, 2 + 4)]
    [InlineData(1, 1, 5, 2)]
    [InlineData(2, 1, 6, 2)]
    [InlineData(2, 20, 3, 2 + 2 * 2)]
    public void Only_a_full_set_of_the_heros_class_adds_skill_points(int type, int set, int worn, int points)
    {
        var party = Party(type).WithSkills(0, 0, 1, 0, 0, 1).WithRelics("1_0", set: set, count: worn);
        // The relics' own option is worth 0, so any gain is the set's: set 1 adds 4 points with
        // six relics and none with five, while set 20 already adds its points with three.
        Assert.Equal(points, PartyPower.SkillPoints(party, party.Party[0], PowerKind.Offence));
    }
}
