/*
 * Checks the course of a battle rather than single skills: who acts when, how stuns and deaths
 * alter the order, how a target is drawn, and how damage numbers are shown. Act plays one action
 * and returns it, After plays several, and Finish runs to the result; tests that must step in
 * before a blow lands run the Driver until PendingAction is set. A long run of random fights is
 * played twice from one seed to show that they end and repeat. Scripted replaces the dice where a
 * case depends on one exact draw.
 */
using Fivefold.Formulas;
using Fivefold.Game;
using static Fivefold.Tests.Bout;

namespace Fivefold.Tests;

public class TurnEngineTests
{
    /// <summary>
    /// Writes each actor as a letter for the side, a for the player, and his slot. Playing is lazy,
    /// so the actions happen one by one as the string is joined.
    /// </summary>
    private static string Order(Sparring fight, int actions) => string.Join(' ', Enumerable.Range(0, actions)
        .Select(_ => fight.Act().Attacker).Select(unit => $"{(unit.iMy == Side.Own ? 'a' : 'b')}{unit.idxWar}"));

    /// <summary>
    /// Once the smaller side has used up its units, the rest of the larger side act in a row (b2
    /// b3) before a new turn begins with a0.
    /// </summary>
    [Fact]
    public void The_sides_alternate_and_each_turn_starts_with_the_player() =>
        Assert.Equal("a0 b0 a1 b1 b2 b3 a0 b0", Order(Between(Team(1, 2), Team(1, 2, 3, 4)), 8));

    [Fact]
    public void A_stun_costs_the_next_turn_and_a_turn_in_which_all_are_stunned_passes_at_once()
    {
        // The stunned enemy acted in turn 1 before it could lose anything, or rather still gets
        // that action; it misses turn 2, so the player's actions of turns 2 and 3 stand side by
        // side.
        Assert.Equal("a0 b0 a0 a0", Order(Between(Using(Skill.CheapShot), Team(1)), 4));
        // Both are stunned during turn 1, so turn 2 passes without an action and the third action
        // falls in turn 3.
        Assert.Equal(3, Between(Using(Skill.CheapShot), Using(Skill.CheapShot)).After(3).iTotalTurn);
    }

    [Fact]
    public void The_stun_mark_stays_for_the_lost_turn_only()
    {
        var fight = Between(Team(1), Team(1));
        fight.war2[0].AddBuff(new(Skill.Stomp, 0));
        var mark = fight.war2[0].Node.Find("KnockIcon");
        // Each mark is read right after its own action, since both selections are lazy. The stun
        // costs the enemy turn 2, which is the third action; the fourth opens turn 3, and the mark
        // is gone.
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(_ => fight.After(1)).Select(_ => mark.IsActive));
    }

    [Fact]
    public void Blows_grow_sixfold_in_the_tenth_turn()
    {
        // In a duel the player makes the odd actions, so the 19th is his tenth blow. The total of
        // 750 leaves the target alive to take it.
        var fight = Between(Team(1), Team(1)).After(19);
        Assert.Equal((10, 9 * 50 + 300), (fight.iTotalTurn, fight.war2.Lost()));
    }

    [Fact]
    public void An_attacker_killed_by_his_own_pact_still_lands_his_blow_and_may_draw()
    {
        // The pact costs a tenth of 1000, exactly the 100 that the attacker has left, and raises
        // his blow to the 76 that the enemy has left. Both fall in one action, hence the draw.
        var fight = Between(Team(4).Knowing(Skill.DeathPact), Team(1)).Wound(Side.Own, 0, 100).Wound(Side.Other, 0, 76);
        Assert.Equal(BattleResult.Draw, fight.Finish());
    }

    [Fact]
    public void A_target_that_fell_before_the_blow_does_not_react()
    {
        var fight = Between(Team(1), Using(Skill.LivingBomb));
        // The fight is stopped between the choice of the target and the blow. The enemy is then
        // killed by hand, and its living bomb must not hurt the attacker any more.
        fight.Driver.RunUntil(() => fight.PendingAction is not null);
        Assert.Equal((BattleResult.Won, 0), (fight.Wound(Side.Other, 0, 0).Finish(), fight.war1.Lost()));
    }

    [Fact]
    public void The_front_row_draws_most_attacks()
    {
        var fight = Between(Team(1), Team(2, 3, 4));
        var picks = Enumerable.Range(0, 2000).Select(_ => BattleRows.PickTarget(fight.war2, fight.Dice).idxWar).ToList();
        // A count divided by 200 gives tenths of the 2000 picks, and rounding absorbs the scatter
        // of the draws. The unit in the last slot stands in front and gets eight tenths; the rows
        // behind it get one each.
        Assert.Equal([1, 1, 8], Enumerable.Range(0, 3).Select(slot => Math.Round(picks.Count(pick => pick == slot) / 200.0)));
    }

    // The first action a second after the walk-in starts, each next one a second and a tenth after the one before.
    [Fact]
    public void Actions_follow_the_walk_in_after_a_second_and_each_other_after_eleven_tenths()
    {
        var fight = Between(Team(1, 1), Team(1, 1));
        var start = fight.World.Time;
        var moments = Enumerable.Range(0, 4).Select(_ =>
        {
            fight.Driver.RunUntil(() => fight.PendingAction is not null);
            var moment = fight.World.Time - start;
            // Waits until the blow has landed; otherwise the next round would find the same action
            // still pending and note its time twice.
            fight.Driver.RunUntil(() => fight.PendingAction is null);
            return Math.Round(moment * 10) / 10;
        });
        Assert.Equal([1.0, 2.1, 3.2, 4.3], moments);
    }

    // A draw d of 1 to 100 sends the attack to the first manned row up to 80, to the second up to 90, and else to the third.
    [Theory]
    [InlineData(new[] { 1, 3, 2 }, 80, 0)]
    [InlineData(new[] { 1, 3, 2 }, 81, 1)]
    [InlineData(new[] { 1, 3, 2 }, 90, 1)]
    [InlineData(new[] { 1, 3, 2 }, 91, 2)]
    [InlineData(new[] { 3, 2 }, 80, 0)]
    [InlineData(new[] { 3, 2 }, 81, 1)]
    [InlineData(new[] { 3, 2 }, 100, 1)]
    [InlineData(new[] { 2 }, 100, 0)]
    public void The_row_of_the_target_follows_one_draw_of_a_hundred(int[] types, int d, int slot) =>
        Assert.Equal(slot, BattleRows.PickTarget(Between(Team(1), Team(types)).war2, new Scripted(d - 1, 0)).idxWar);

    [Theory]
    [InlineData(25, Language.Korean, "영혼의 저주")]
    [InlineData(25, Language.English, "Curse of Soul")]
    [InlineData(25, Language.Spanish, "maldición del alma")]
    [InlineData(5, Language.English, null)]
    public void Agony_is_called_the_curse_of_soul_when_the_third_priest_casts_it(int type, int language, string? caption)
    {
        var fight = Sparring.Create(language: language).Start(Team(type).Learning(Skill.Agony), Team(1));
        var priest = fight.Act().Attacker;
        // The caption appears among the floating numbers over the caster, so the texts of those
        // now active are collected. Where no caption is given, the skill's ordinary name is
        // expected.
        var shown = priest.View.Numbers.Node.NamedChildren.Where(number => number.IsActive)
            .Select(number => number.Find<Text>("Text").Literal);
        Assert.Contains(caption ?? fight.gm.skillInfo.dicSkills[Skill.Agony].Name, shown);
    }

    [Fact]
    public void Fights_between_random_teams_end_and_repeat_with_their_seed()
    {
        List<string> Play()
        {
            // Fight and team dice are created afresh for each call with the same seed, so nothing
            // carries over from the first run to the second.
            var (fight, dice) = (Sparring.Create(seed: 7), new Random(7));
            fight.World.TimeScale = 16;
            return [.. Enumerable.Range(0, 39).Select(round =>
            {
                // The 39 rounds take the bosses 1 to 13 for three rounds each. The first of the
                // three is fought against monsters and boss, the other two between random hero
                // teams.
                var monsters = fight.Monsters(30).AddMonster(dice.Between(1, 25)).AddBoss((Boss)(round / 3 + 1));
                if (round % 3 > 0) fight.Start(RandomTeam(dice), RandomTeam(dice));
                else fight.Start(RandomTeam(dice), monsters, Stage);
                return $"{fight.Finish()} {fight.iTotalTurn} {string.Join(' ', fight.Everyone.Lives())}";
            })];
        }

        Assert.Equal(Play(), Play());
    }

    /// <summary>
    /// Amounts stay in full below 10,000; from there the thousands are cut, not rounded, so
    /// 1,234,567 reads 1,234K.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9_999, "9,999")]
    [InlineData(10_000, "10K")]
    [InlineData(12_345, "12K")]
    [InlineData(1_234_567, "1,234K")]
    public void Long_numbers_are_abridged(long amount, string text) => Assert.Equal(text, DamageNumbers.Abridged(amount));

    [Fact]
    public void A_critical_over_a_unit_at_the_side_of_the_field_stays_on_the_canvas()
    {
        var fight = Between(Team(1, 2, 3, 4, 5), Team(1, 2, 3, 4, 5));
        fight.Act();
        var sides = fight.Everyone.Select(unit =>
        {
            // Clears what the played action left over the unit, so that exactly one number is
            // active when its bounds are read.
            unit.View.Numbers.ResetDamageNumAll();
            unit.View.Numbers.Show(NumberKind.Critical, 2_284);
            var words = unit.View.Numbers.Node.NamedChildren.Single(number => number.IsActive).Find<Text>("Text").WordBounds;
            return (words.Left, words.Right);
        }).ToList();
        Assert.All(sides, side => Assert.True(side.Left >= 0 && side.Right <= World.CanvasWidth, $"{side}"));
    }

    private static Encounter Stage => Encounter.OnStage(Sparring.RealRules, Sparring.RealPrices, 800);

    private static Loadout RandomTeam(Random dice)
    {
        var passives = Enum.GetValues<Skill>().Where(skill => skill.Slot() > Skills.SeventhSlot || skill > Skill.Execution);
        var team = Samples.Party([.. Enumerable.Range(0, dice.Between(1, 5)).Select(_ => dice.Pick(HeroTypes.All))]);
        return (team with
        {
            Rules = Sparring.RealRules,
            Level = dice.Between(20, 90),
            Skills = [.. team.Party.Select(hero => MonsterTeam.RandomSkills(hero.charSeq, 60, dice))],
        })
            .WithRunes([.. Runes.All.Select(rune => (rune.Code, dice.Next(2) * dice.Next(101)))])
            .WithPassives(Option.Pack(passives.Where(_ => dice.Next(2) == 0).Select(skill => new Option(skill, 1))));
    }

    /// <summary>Answers every draw from a script, in order.</summary>
    private sealed class Scripted(params int[] answers) : Random
    {
        /// <summary>
        /// The row theory scripts d - 1, since Next(100) runs from 0 to 99, and then 0 for the
        /// choice within the row. One draw more than scripted throws on the empty queue, so the
        /// answers must match the draws in number and order.
        /// </summary>
        private readonly Queue<int> script = new(answers);

        public override int Next(int maxValue) => script.Dequeue();
    }
}
