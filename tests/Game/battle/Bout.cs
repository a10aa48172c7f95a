using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

/// <summary>
/// Fights without luck. Every hero has attack 100, defence 100 and life 1000, so a plain hit takes 50; nobody hits
/// critically or avoids; a learned skill is always used, and its value is 50 %.
/// </summary>
internal static class Bout
{
    public static readonly HeroRules Rules = Samples.Rules with
    {
        Bases = HeroTypes.All.ToDictionary(type => type, _ => new HeroBase(100, 0, 100, 0, 1000, 0, 0, 0)),
        Skills = _ => new(1000, 50, 0),
    };

    public static Loadout Team(params int[] types) => Samples.Party(types) with { Rules = Rules };

    /// <summary>A hero who has learned only this skill, followed by plain allies.</summary>
    public static Loadout Using(Skill skill, params int[] allies) => Team([(int)skill.Class(), .. allies]).Learning(skill);

    public static Loadout Learning(this Loadout team, Skill skill) =>
        team.WithSkills([.. Skills.Of(skill.Class()).Select(slot => slot == skill ? 1 : 0)]);

    public static Loadout Knowing(this Loadout team, Skill passive) => team.WithPassives($"{passive.Code()}_1");

    public static Sparring Between(Loadout own, Loadout other) => Sparring.Create().Start(own, other);

    /// <summary>Against bosses with attack 100, defence 75 and life 175 (or twice that), who use only the given skills.</summary>
    public static Sparring Against(Loadout own, string skills, string runes, params Boss[] bosses)
    {
        var fight = Sparring.Create();
        var tables = GameManager.instance.skillInfo;
        (tables.bossSkill, tables.bossRune) = ([.. Enumerable.Repeat(skills, 13)], [.. Enumerable.Repeat(runes, 13)]);
        var team = bosses.Aggregate(fight.Monsters(1), (all, boss) => all.AddBoss(boss));
        fight.Start(own, team, new Encounter(Rules, 245, 245, [.. Enumerable.Repeat("0", 9)]));
        foreach (var boss in fight.war2) boss.gameAbil.iCriPer = 0;
        return fight;
    }

    public static Sparring After(this Sparring fight, int actions)
    {
        fight.Act(actions);
        return fight;
    }

    /// <summary>Leaves a unit with this much life before the fight.</summary>
    public static Sparring Wound(this Sparring fight, Side side, int slot, long lifeLeft)
    {
        var unit = fight.Fighters(side)[slot];
        unit.ChangeLife(unit.iLifeRemain - lifeLeft);
        return fight;
    }

    public static long[] Lives(this IEnumerable<CharHero> units) => [.. units.Select(unit => unit.iLifeRemain)];

    public static long Lost(this IEnumerable<CharHero> units) => units.Sum(unit => unit.iLife - unit.iLifeRemain);
}
