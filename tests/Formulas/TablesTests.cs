using Fivefold.Formulas;
using static Fivefold.Tests.Samples;

namespace Fivefold.Tests;

public class TablesTests
{
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(34, 1)]
    [InlineData(35, 2)]
    [InlineData(75, 2)]
    [InlineData(76, 3)]
    [InlineData(716_222, 69)]
    [InlineData(716_223, 70)]
    [InlineData(int.MaxValue, 432)]
    public void Experience_gives_the_level_whose_start_it_has_reached(int experience, int level) =>
        Assert.Equal(level, Levels.Of(experience, factor: 1));

    [Fact]
    public void The_gauge_shows_progress_inside_the_level()
    {
        Assert.Equal((20, 35), Levels.Progress(1, 20, factor: 1));
        Assert.Equal((15, 41), Levels.Progress(2, 50, factor: 1));
    }

    [Fact]
    public void Items_gain_at_least_a_point_for_each_enhancement_and_are_priced_by_level()
    {
        Assert.Equal(150, ItemValues.Main(120, enhancement: 5));
        Assert.Equal(15, ItemValues.Main(10, enhancement: 5));
        Assert.Equal(3500, ItemValues.UpgradePrice(10, 500, Rune.MasterSmith.Definition().ValueAt(100)));
        Assert.Equal([1, 1, 3, 3, 2, 2], ItemValues.KindRatios(["1", "2", "3"]));
        Assert.Equal(262, ItemValues.SellPrice(7, 1.5f, 2.5f));
    }

    [Theory]
    [InlineData(Rune.DeadlyStrikes, 37, Rune.Awl, Ability.CriticalDamage, 370)]
    [InlineData(Rune.Thorns, 10, Rune.Awl, Ability.Thorns, 16)]
    [InlineData(Rune.BraveCompanion, 10, Rune.MightyCompanion, Ability.Attack, 30)]
    public void Runes_raise_their_ability_and_amplifiers_multiply_it(Rune rune, int level, Rune amplifier, Ability ability,
        int amount)
    {
        var runes = Party().WithRunes((rune, level), (amplifier, 10)).Runes;
        Assert.Equal([(ability, amount)], runes.Bonuses(rune.Class()).Where(bonus => bonus.Amount != 0));
    }

    [Fact]
    public void Every_node_of_the_board_can_be_reached_from_a_start_node()
    {
        var reached = PassiveBoard.StartNodes.ToList();
        for (var i = 0; i < reached.Count; i++) reached.AddRange([.. PassiveBoard.Neighbours(reached[i]).Except(reached)]);

        Assert.Equal(900, reached.Count);
        Assert.Equal(PassiveBoard.Build().Keys.Order(), reached.Order());
    }

    [Fact]
    public void Learned_nodes_add_up_and_a_great_attribute_multiplies_the_sum()
    {
        var board = PassiveBoard.Build();
        string[] rows = ["1@22@31@1_100|9_2.5@Keen", "1@43@32@30105_2", "2@12@25@105_3", "2@14@26@105_1.5", "10@1@31@1_999"];
        foreach (var row in rows) PassiveBoard.Override(board, row);

        var learned = PassiveBoard.Learned("27@27|27@18|1@22|1@43|2@12|2@14|9@9");
        var sums = PassiveSums.Of(learned.Select(name => board[name]), Rules.Skills);

        Assert.Equal(new() { [Ability.Strength] = 46, [Ability.Attack] = 100, [Ability.CriticalChance] = 2.5f }, sums.Abilities);
        Assert.Equal((3, 1.5f), (sums.SkillLevels[Skill.Merciless], sums.SkillChances[Skill.Merciless]));
        Assert.DoesNotContain("10@1", board);
    }
}
