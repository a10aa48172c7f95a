/*
 * Pins the game's number tables: the level curve, item values and prices, rune bonuses, and the
 * board of passive nodes. Tests call the formula types directly, with no running game; the rune
 * tests take their levels from a sample party or a table built on the spot. Most rows probe a
 * rounding edge, where single or double precision or the moment of truncation changes the result
 * by one point. Board tests work on a freshly built board, so overriding its rows in one test
 * leaves the others alone.
 */
using Fivefold.Formulas;
using static Fivefold.Tests.Samples;

namespace Fivefold.Tests;

public class TablesTests
{
    // The curve is worked out in single precision: level 257 begins at 566,929,968, two points before the exact sum, as
    // 257³ and the sums after it round to even.
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(34, 1)]
    [InlineData(35, 2)]
    [InlineData(75, 2)]
    [InlineData(76, 3)]
    [InlineData(716_222, 69)]
    [InlineData(716_223, 70)]
    [InlineData(566_929_967, 256)]
    [InlineData(566_929_968, 257)]
    [InlineData(int.MaxValue, 432)]
    public void Experience_gives_the_level_whose_start_it_has_reached(int experience, int level) =>
        Assert.Equal(level, Levels.Of(experience, factor: 1));

    /// <summary>
    /// With a factor of zero or less the level starts need not rise, so these rows pin that a
    /// lookup still ends between 1 and Levels.Highest, even for the smallest and largest int.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 69)]
    [InlineData(int.MaxValue, 0, 446)]
    [InlineData(0, -1, 76)]
    [InlineData(int.MaxValue, -100, Levels.Highest)]
    [InlineData(int.MinValue, -100, 1)]
    public void A_curve_that_does_not_climb_still_gives_a_level(int experience, float factor, int level) =>
        Assert.Equal(level, Levels.Of(experience, factor));

    [Fact]
    public void The_gauge_shows_progress_inside_the_level()
    {
        // The pair is points gained since the level began and points the level needs. Level 2
        // begins at 35 and level 3 at 76, so 50 points at level 2 read as 50 - 35 = 15 out of 76 -
        // 35 = 41.
        Assert.Equal((20, 35), Levels.Progress(1, 20, factor: 1));
        Assert.Equal((15, 41), Levels.Progress(2, 50, factor: 1));
    }

    [Fact]
    public void Items_gain_at_least_a_point_for_each_enhancement_and_are_priced_by_level()
    {
        // 120 / 20 is 6, and five enhancements add 30. For 10 the twentieth truncates to 0, so the
        // minimum of 1 applies five times and gives 15.
        Assert.Equal(150, ItemValues.Main(120, enhancement: 5));
        Assert.Equal(15, ItemValues.Main(10, enhancement: 5));
        // The rune at level 100 takes off 0.3 of 10 × 500, which leaves 3,500.
        Assert.Equal(3500, ItemValues.UpgradePrice(10, 500, Rune.MasterSmith.Definition().ValueAt(100)));
        // Three ratios fill six places in pairs, and not in the order given: the third value takes
        // the middle pair and the second the last.
        Assert.Equal([1, 1, 3, 3, 2, 2], ItemValues.KindRatios(["1", "2", "3"]));
        // 10 × 7 × 1.5 × 2.5 is 262.5, and the half is dropped.
        Assert.Equal(262, ItemValues.SellPrice(7, 1.5f, 2.5f));
    }

    // The step is a twentieth of the value, truncated, and never less than 1.
    [Theory]
    [InlineData(120, 5, 150)]
    [InlineData(120, 0, 120)]
    [InlineData(10, 5, 15)]
    [InlineData(19, 2, 21)]
    [InlineData(20, 2, 22)]
    [InlineData(39, 1, 40)]
    [InlineData(40, 3, 46)]
    public void Each_enhancement_adds_a_twentieth_of_the_main_value(int value, int enhancement, int main)
    {
        // The main value is read from the first option, behind its underscore. The second option,
        // 9_3, is there to show that it adds nothing to the result.
        var item = new ItemInfoList { itemOption = $"1_{value.ToText()}|9_3", itemEnhance = enhancement.ToText() };
        Assert.Equal(main, ItemValues.Main(item));
    }

    // Rows "1403" (grades up to 3) and "1404" price a level at 33 and 500; rune 405 takes off 0.3 % a level.
    [Theory]
    [InlineData(10, 3, 0, 330)]
    [InlineData(7, 3, 1, 230)]
    [InlineData(3, 4, 3, 1486)]
    [InlineData(10, 4, 100, 3500)]
    [InlineData(10, 4, 61, 4084)] // 1 - 0.183 is 0.81699… in double precision, so 4,085 less a hair
    [InlineData(20, 5, 69, 7929)]
    public void The_upgrade_price_is_level_times_the_grades_price_less_the_smiths_discount(int level, int grade,
        int smith, int price)
    {
        // The grade picks the price row, so grade 5 falls to the dearer row along with grade 4. In
        // the last case 20 × 500 less 20.7 % would be 7,930 exactly, but the double lies just
        // below it and truncates to 7,929.
        var perLevel = ItemValues.UpgradePriceRow(grade) == "1403" ? 33 : 500;
        Assert.Equal(price, ItemValues.UpgradePrice(level, perLevel, Rune.MasterSmith.Definition().ValueAt(smith)));
    }

    /// <summary>
    /// Truncation comes last, after both ratios: 30 × 0.7 × 0.9 is 18.9 and gives 18, and 10 × 0.1
    /// × 0.3 is 0.3 and gives a price of 0.
    /// </summary>
    [Theory]
    [InlineData(7, 1.5f, 2.5f, 262)]
    [InlineData(3, 0.7f, 0.9f, 18)]
    [InlineData(10, 0.3f, 1.1f, 33)]
    [InlineData(1, 0.1f, 0.3f, 0)]
    public void The_sell_price_is_ten_per_level_times_both_ratios_truncated(int level, float kind, float grade, int price) =>
        Assert.Equal(price, ItemValues.SellPrice(level, kind, grade));

    /// <summary>
    /// An amplifier touches its own rune and no stranger: Awl at 10 leaves the 370 of DeadlyStrikes
    /// alone, but lifts Thorns from 15 to 16.5, truncated to 16. MightyCompanion at 10 doubles 15
    /// to 30.
    /// </summary>
    [Theory]
    [InlineData(Rune.DeadlyStrikes, 37, Rune.Awl, Ability.CriticalDamage, 370)]
    [InlineData(Rune.Thorns, 10, Rune.Awl, Ability.Thorns, 16)]
    [InlineData(Rune.BraveCompanion, 10, Rune.MightyCompanion, Ability.Attack, 30)]
    public void Runes_raise_their_ability_and_amplifiers_multiply_it(Rune rune, int level, Rune amplifier, Ability ability,
        int amount)
    {
        var runes = Party().WithRunes((rune, level), (amplifier, 10)).Runes;
        // Comparing the whole list of nonzero bonuses also proves that the amplifier gives no
        // amount of its own.
        Assert.Equal([(ability, amount)], runes.Bonuses(rune.Class()).Where(bonus => bonus.Amount != 0));
    }

    // Rune values are doubles: 0.01 × 5 × 1000 is 50 per mille (49 in single precision). An amplifier multiplies the
    // truncated value: 112 at 7 is 10.5, so 10, times 1.07 is 10; 212 at 3 is 4, times 0.05 × 10 + 1 is 6.
    [Theory]
    [InlineData(Rune.DeadlyStrikes, 5, Rune.Awl, 0, Ability.CriticalDamage, 50)]
    [InlineData(Rune.Pincer, 10, Rune.Delirium, 0, Ability.AttackPercent, 50)]
    [InlineData(Rune.Mammoth, 100, Rune.Awl, 0, Ability.DefencePercent, 300)]
    [InlineData(Rune.Thorns, 7, Rune.Awl, 7, Ability.Thorns, 10)]
    [InlineData(Rune.Thorns, 100, Rune.Awl, 100, Ability.Thorns, 300)]
    [InlineData(Rune.Thorns, 0, Rune.Awl, 100, Ability.Thorns, 0)]
    [InlineData(Rune.BraveCompanion, 3, Rune.MightyCompanion, 5, Ability.Attack, 6)]
    [InlineData(Rune.BraveCompanion, 100, Rune.MightyCompanion, 100, Ability.Attack, 1650)]
    public void A_runes_value_is_truncated_once_in_double_precision(Rune rune, int level, Rune other, int otherLevel,
        Ability ability, int amount)
    {
        var runes = Party().WithRunes((rune, level), (other, otherLevel)).Runes;
        // Summing over the ability makes a rune at level 0 pass whether its bonus is listed as 0
        // or left out.
        Assert.Equal(amount, runes.Bonuses(rune.Class()).Where(bonus => bonus.Ability == ability).Sum(bonus => bonus.Amount));
    }

    // Rune n of class k stands at level 10 n + k, so that no two runes of a class give the same amount.
    [Theory]
    [InlineData(HeroClass.Warrior, "1=303 3=162 4=273 5=44 9=62 10=210 22=418", "101=82 105=122 106=142", 13, 20)]
    [InlineData(HeroClass.Hunter, "1=2874 2=160 5=88 9=164 15=306", "202=124 205=84 206=144", 11, 23)]
    [InlineData(HeroClass.Mage, "1=309 2=65 5=332 6=1330 9=66 10=230 15=279", "301=86 302=126 306=146", 35, 23)]
    [InlineData(HeroClass.Rogue, "3=14 5=336 9=68 10=240 13=208 15=282", "403=88 404=128 406=148", 36, 22)]
    [InlineData(HeroClass.Priest, "1=315 2=125 4=255 5=60 13=190 15=105", "501=150 503=90 505=130", 31, 27)]
    public void A_classs_runes_raise_its_abilities_its_skills_chances_and_its_party_power(HeroClass heroClass,
        string abilities, string chances, int offence, int support)
    {
        // The table is keyed by the class number and holds one level text per slot, slot 1 first.
        var runes = new RuneLevels(HeroTypes.Classes.ToDictionary(job => (int)job,
            job => Enumerable.Range(1, Runes.Slots).Select(n => (10 * n + (int)job).ToText()).ToArray()));

        // Several runes may raise one ability, so amounts are added per ability and written as
        // number=sum in order of the ability's number.
        var sums = runes.Bonuses(heroClass).GroupBy(bonus => (int)bonus.Ability, bonus => bonus.Amount).OrderBy(sum => sum.Key);
        Assert.Equal(abilities, string.Join(' ', sums.Select(sum => $"{sum.Key}={sum.Sum()}")));
        // Skills without a bonus are left out, so a chance given to the wrong skill shows up as an
        // extra entry.
        var favoured = Skills.Of(heroClass).Where(skill => runes.ChanceBonus(skill) != 0);
        Assert.Equal(chances, string.Join(' ', favoured.Select(skill => $"{skill.Code()}={runes.ChanceBonus(skill)}")));
        Assert.Equal((offence, support),
            (runes.PowerPoints(heroClass, PowerKind.Offence), runes.PowerPoints(heroClass, PowerKind.Support)));
    }

    /// <summary>
    /// Kinds 11 to 13 add 10 points and 21 to 23 add 30, to ability 25, 26 or 27 by the last digit:
    /// 12, 12 and 22 make 50. A great attribute then raises the sum, truncated: level 2 turns 50
    /// into 57, which fits 15 %. Without points in its group it adds nothing, as "11 13" with 30106
    /// shows.
    /// </summary>
    [Theory]
    [InlineData("11 12 12 13 21 22 23 23", "", "25=40 26=50 27=70")]
    [InlineData("11 12 12 13 21 22 23 23", "30105_1 30106_2 30107_3", "25=44 26=57 27=84")]
    [InlineData("11 13", "30106_2", "25=10 27=10")]
    [InlineData("24:1_100|9_2.5 31:9_0.5|14_3 33:1_7", "", "1=100 9=3 14=3")]
    public void Nodes_add_points_to_their_group_and_a_great_attribute_raises_its_own_group(string nodes, string skills,
        string abilities)
    {
        // A node is written kind:options, and one without a colon gets empty options. The skills
        // become further nodes of kind NewSkill, one for each piece.
        var learned = nodes.Split(' ').Select(node => node.Split(':')).Select(node => new PassiveNode(
            (NodeKind)node[0].ToInt(), node.ElementAtOrDefault(1) ?? "")).Concat(
            Option.ParseAll(skills.Replace(' ', '|')).Select(skill => new PassiveNode(NodeKind.NewSkill, skill.ToString())));

        var sums = PassiveSums.Of(learned, Rules.Skills).Abilities.OrderBy(sum => sum.Key);
        Assert.Equal(abilities, string.Join(' ', sums.Select(sum => $"{(int)sum.Key}={sum.Value.ToText()}")));
    }

    /// <summary>
    /// Neighbours come back in no promised order, so they are sorted by ordinal before being
    /// joined.
    /// </summary>
    [Theory]
    [InlineData("27@27", "26@26")]
    [InlineData("1@22", "2@21 2@23")]
    [InlineData("38@38", "39@39")]
    [InlineData("22@64", "21@63 23@63")]
    public void A_node_touches_the_nodes_around_it_that_are_on_the_board(string node, string neighbours) =>
        Assert.Equal(neighbours, string.Join(' ', PassiveBoard.Neighbours(node).Order(StringComparer.Ordinal)));

    [Fact]
    public void Every_node_of_the_board_can_be_reached_from_a_start_node()
    {
        var reached = PassiveBoard.StartNodes.ToList();
        // The list is both the queue and the record of visited nodes, so Count is read afresh on
        // each pass. The inner brackets build a finished array first: Except reads the very list
        // that AddRange is changing.
        for (var i = 0; i < reached.Count; i++) reached.AddRange([.. PassiveBoard.Neighbours(reached[i]).Except(reached)]);

        // The count guards against duplicates, and the comparison below against nodes that are
        // missing or off the board.
        Assert.Equal(900, reached.Count);
        Assert.Equal(PassiveBoard.Build().Keys.Order(), reached.Order());
    }

    [Fact]
    public void Learned_nodes_add_up_and_a_great_attribute_multiplies_the_sum()
    {
        var board = PassiveBoard.Build();
        // A row reads column@row@kind@options, with an optional name at the end. The last one
        // names a place that is not on the board, and must not create it.
        string[] rows = ["1@22@31@1_100|9_2.5@Keen", "1@43@32@30105_2", "2@12@25@105_3", "2@14@26@105_1.5", "10@1@31@1_999"];
        foreach (var row in rows) PassiveBoard.Override(board, row);

        var learned = PassiveBoard.Learned("27@27|27@18|1@22|1@43|2@12|2@14|9@9");
        var sums = PassiveSums.Of(learned.Select(name => board[name]), Rules.Skills);

        // The two nodes left as built supply the Strength. 46 fits a sum of 40 raised by the 15 %
        // of the great attribute at level 2, multiplied once after adding.
        Assert.Equal(new() { [Ability.Strength] = 46, [Ability.Attack] = 100, [Ability.CriticalChance] = 2.5f }, sums.Abilities);
        Assert.Equal((3, 1.5f), (sums.SkillLevels[Skill.Merciless], sums.SkillChances[Skill.Merciless]));
        Assert.DoesNotContain("10@1", board);
    }
}
