using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public class BalanceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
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
}
