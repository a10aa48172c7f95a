using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public class BalanceTests
{
    public static TheoryData<int> Classes => [1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Classes))]
    public void Any_first_hero_gets_through_fifty_stages_without_gear_or_skills(int type)
    {
        var fight = Sparring.Create();
        fight.World.TimeScale = 16;
        var hero = Samples.Party(type) with { Rules = Sparring.RealRules, Level = 3 };
        bool Wins(MonsterTeam enemies, int stage) =>
            fight.Start(hero, enemies, Encounter.OnStage(hero.Rules, Sparring.RealPrices, stage)).Finish() == BattleResult.Won;

        Assert.All(Enumerable.Range(1, 5), monster => Assert.True(Wins(fight.Monsters(1).AddMonster(monster), 49)));
        Assert.InRange(Enumerable.Range(0, 10).Count(_ => Wins(fight.Monsters(1).AddBoss(Boss.MossGolem), 50)), 7, 10);
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void A_team_without_any_one_class_loses_to_the_full_five(int type)
    {
        var (fight, team) = LevelFortyFights(seed: type);

        // The team without the class moves first, and still loses nearly always.
        int[] all = [1, 2, 3, 4, 5];
        var losses = Enumerable.Range(0, 20)
            .Count(_ => fight.Start(team([.. all.Where(other => other != type)]), team(all)).Finish() != BattleResult.Won);
        Assert.InRange(losses, 16, 20);
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void Swapping_a_class_for_a_second_copy_of_another_neither_helps_nor_ruins_a_team(int type)
    {
        var (fight, team) = LevelFortyFights(seed: type);

        // Each swap meets the full five forty times, moving first in every other fight, which is worth a few fights.
        int[] all = [1, 2, 3, 4, 5];
        int Wins(int[] swapped) => Enumerable.Range(0, 40).Count(fights => fights % 2 == 0
            ? fight.Start(team(swapped), team(all)).Finish() == BattleResult.Won
            : fight.Start(team(all), team(swapped)).Finish() == BattleResult.Lost);
        var wins = all.Where(other => other != type)
            .Select(other => Wins([.. all.Select(it => it == type ? other : it).Order()])).ToList();

        // Balanced, a swap wins about half. Luck alone rarely takes one to three in four, or the four together past five in
        // eight or below three in eight: a class whose swaps all lose that often carries the team and crowds out the others.
        Assert.All(wins, won => Assert.InRange(won, 0, 29));
        Assert.InRange(wins.Sum(), 60, 100);
    }

    /// <summary>A fast sparring ground, and teams of the given classes at level 40 with their skill points spent at random.</summary>
    private static (Sparring Fight, Func<IEnumerable<int>, Loadout> Team) LevelFortyFights(int seed)
    {
        var (fight, dice) = (Sparring.Create(seed), new Random(seed));
        fight.World.TimeScale = 16;
        return (fight, Team);

        Loadout Team(IEnumerable<int> types)
        {
            var team = Samples.Party([.. types]) with { Rules = Sparring.RealRules, Level = 40 };
            return team with { Skills = [.. team.Party.Select(hero => MonsterTeam.RandomSkills(hero.charSeq, 40, dice))] };
        }
    }
}
