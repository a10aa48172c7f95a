/*
 * Stages one fight for each active skill in the game's table and shoots it when its effect
 * appears. A skill of a hero class is given to the first hero of a party, and any other to a boss.
 * One Sparring serves for all the fights, so every round hides the old effects before it waits for
 * the new one. The rules make each skill certain to fire and dodging impossible, which keeps the
 * wait short.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Every skill that is chosen for an action, caught on the battlefield while its effect plays.</summary>
public sealed class SkillTour : IGalleryTour
{
    /// <summary>
    /// Settling times for the picture: flying effects are caught much sooner, before they have
    /// landed.
    /// </summary>
    private const double EffectAtItsHeight = 0.25, InMidFlight = 0.04;

    /// <summary>Every skill fires when it may, and nobody dodges, so that no "Dodge" covers the effect.</summary>
    private static readonly HeroRules SureRules = Sparring.RealRules with
    {
        Bases = Sparring.RealRules.Bases.ToDictionary(hero => hero.Key, hero => hero.Value with { Avoid = 0 }),
        Skills = skill => Sparring.RealRules.Skills(skill) with { Chance = PerMille.Whole },
    };

    public bool HasWords => false;

    public void Walk(Camera camera)
    {
        var fight = Sparring.Create();
        // Index 0 puts the backdrop before its siblings, so that the fight is drawn over it.
        fight.Node.Add(new Image { Src = "Img/BgBattle/mainTowerBg1", Y = 45 }).SetSiblingIndex(0);
        var tables = GameManager.instance.skillInfo;

        foreach (var skill in tables.dicSkills.Where(entry => entry.Value.IsActive).Select(entry => entry.Key))
        {
            if (HeroTypes.Classes.Contains(skill.Class())) StartWithHero(fight, skill);
            else StartWithBoss(fight, tables, skill);

            // Without this, an effect left from the round before could end the wait below at once.
            fight.Effects.HideAll();
            var effect = fight.Field.Find($"AttEffect/{skill.Code()}");
            fight.Driver.RunUntil(() => effect.IsActive);
            var flies = skill is Skill.Fireball or Skill.VampiricTouch;
            camera.Shoot(fight.Driver, $"skill-{skill.Code()}", flies ? InMidFlight : EffectAtItsHeight);
        }
    }

    private static void StartWithHero(Sparring fight, Skill skill)
    {
        // Level 1 for the wanted skill and 0 for the rest, in slot order: the third of four gives
        // 0, 0, 1, 0.
        var levels = Skills.Of(skill.Class()).Select(slot => slot == skill ? 1 : 0);
        fight.Start(Party((int)skill.Class(), 11, 13) with { Skills = [Roster.SkillRecord(0, [.. levels])] }, Party(21, 14, 23));
        // The second hero's whole life goes to ChangeLife, so that there is somebody fallen to
        // raise.
        if (skill == Skill.Resurrection) fight.war1[1].ChangeLife(fight.war1[1].iLife);
    }

    private static void StartWithBoss(Sparring fight, SkillInfo tables, Skill skill)
    {
        // The boss's list is replaced by this one skill before the encounter is built.
        tables.bossSkill = [$"{skill.Code()}^1"];
        var stage = Encounter.OnStage(SureRules, Sparring.RealPrices, 900);
        fight.Start(Party(1, 2, 3, 4, 5), fight.Monsters(1).AddBoss(Boss.MossGolem), stage);
    }

    private static Loadout Party(params int[] types) =>
        new(SureRules, 40, [.. types.Select((type, index) => new CharInfoData { charSeq = index, charType = type })]);
}
