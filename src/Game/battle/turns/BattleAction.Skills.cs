/*
 * Turns a chosen skill into blows, buffs and life changes. The constructor calls Cast once tChars
 * holds the main target; attacks go through Strike, debuffs through Afflict and the rest through
 * Support. Buffs, shields and revivals take effect here, whereas costs and heals wait in
 * lifeChanges for PayCosts, and blows wait in tChars for Land. The lists allies and enemies hold
 * those who were alive when the action began.
 */
namespace Fivefold.Game;

// Whom each skill reaches. The damage that it does there is worked out by Hit.
public sealed partial class BattleAction
{
    private const int WhirlwindTargets = 3;
    private const int StompTargets = 2;

    /// <summary>A unit with this much life left or more is never the weakest.</summary>
    private const long Unmeasured = 100_000_000_000;

    private static readonly HeroClass[] ShadowstepPrey = [HeroClass.Priest, HeroClass.Mage, HeroClass.Hunter, HeroClass.Rogue];

    private void Cast(HeroBuffSkill use)
    {
        switch (use.Skill)
        {
            case Skill.PowerStrike or Skill.Merciless or Skill.PiercingShot or Skill.ElectricShock:
                Strike(use, MainTarget);
                break;
            case Skill.RecklessBlow:
                Strike(use, MainTarget);
                // A positive entry costs life and a negative one heals; a passive settled in
                // PayCosts may still overwrite it.
                lifeChanges[Attacker.idxWar] += Attacker.RecklessCost;
                break;
            case Skill.VampiricTouch:
                Strike(use, MainTarget);
                lifeChanges[Attacker.idxWar] -= Attacker.gameAbil.iAtt.RoughShare(use.iAbil);
                break;
            case Skill.Snipe:
                // The swap must come before Strike, because MainTarget reads tChars[0]. If nobody
                // qualifies, the target picked earlier stays.
                if (Weakest(enemies) is { } prey) tChars[0] = prey;
                Strike(use, MainTarget);
                break;
            case Skill.Fireball:
                Strike(use, MainTarget);
                ThrowTwinFlame(use);
                break;
            case Skill.Whirlwind:
                Strike(use, enemies.Take(WhirlwindTargets));
                break;
            case Skill.Volley or Skill.Meteor or Skill.Execution:
                Strike(use, enemies);
                break;
            case Skill.Cataclysm:
                var force = enemies.Max(enemy => enemy.iLife).RoughShare(use.iAbil);
                if (Attacker.Host.NotesCataclysms) Attacker.Host.gm.Device.Log($"20201 dmg = {force.ToText()}");
                Strike(use with { iAttackerAttNum = force }, enemies);
                break;
            case Skill.Scorch or Skill.CheapShot or Skill.Agony:
                // The attack is stored in the debuff now, because Agony reckons its damage from it
                // in later turns.
                Afflict(use with { iAttackerAttNum = Attacker.gameAbil.iAtt }, MainTarget);
                break;
            case Skill.Blizzard:
                Afflict(use, enemies);
                break;
            case Skill.Stomp:
                // The shuffle rolls its dice while the sequence is walked, so Afflict must walk it
                // only once.
                Afflict(use, enemies.OrderBy(_ => dice.Next()).Take(StompTargets));
                break;
            default:
                Support(use);
                break;
        }
    }

    /// <summary>A skill that helps the own side comes on top of a plain attack.</summary>
    private void Support(HeroBuffSkill use)
    {
        CharHero? shownOn = null;
        switch (use.Skill)
        {
            case Skill.IronSkin or Skill.BattleCry:
                // Each ally needs its own copy, since PassTurn counts iRemainTurn down in the buff
                // itself: five allies sharing one would use up five turns at once.
                foreach (var ally in allies) ally.AddBuff(use with { });
                shownOn = Attacker;
                break;
            case Skill.ValiantAttack or Skill.SmokeVeil:
                Attacker.AddBuff(use);
                shownOn = Attacker;
                break;
            case Skill.Shadowstep:
                shownOn = PickPrey();
                // This action's target is already chosen; the mark steers a rogue's later actions,
                // whose constructor looks for this buff.
                Attacker.AddBuff(use with { idxEnemy = shownOn.idxWar });
                break;
            case Skill.Guardian:
                shownOn = PickAny(allies.Where(ally => ClassOf(ally) != HeroClass.Hunter));
                shownOn?.AddBuff(use);
                // With no fitting ally this becomes a plain attack without a caption. The
                // constructor sets UsedSkill before Cast, so the null stands.
                if (shownOn is null) UsedSkill = null;
                break;
            case Skill.Resurrection:
                // Searches Attacker.Allies, because allies holds only the living.
                shownOn = Attacker.Allies.FirstOrDefault(ally => ally.bDead);
                shownOn?.Revive(use.iAbil);
                break;
            case Skill.Heal:
                shownOn = Weakest(allies);
                if (shownOn is not null) HealShare(shownOn, use.iAbil);
                break;
            case Skill.HolyShield:
                shownOn = dice.Pick(allies);
                shownOn.SetShield((int)shownOn.gameAbil.iLife.RoughShare(use.iAbil));
                break;
            case Skill.Prayer:
                foreach (var ally in allies) HealShare(ally, use.iAbil);
                effects.ShowOver(Skill.Prayer, Attacker.iMy);
                break;
        }

        if (shownOn is not null) effects.ShowBeside(use.Skill, shownOn);
    }

    /// <summary>
    /// Notes the skill on each target for its hit. The main target is already in tChars, and a
    /// second entry would make Land hit it twice; other units are not checked, so callers must name
    /// each once.
    /// </summary>
    private void Strike(HeroBuffSkill use, params IEnumerable<CharHero> targets)
    {
        foreach (var target in targets)
        {
            target.nowAttSkills.Add(use);
            if (target != MainTarget) tChars.Add(target);
        }
    }

    /// <summary>A debuff takes hold at once, whether or not the blow is avoided.</summary>
    private void Afflict(HeroBuffSkill use, params IEnumerable<CharHero> targets)
    {
        foreach (var target in targets)
        {
            Strike(use, target);
            target.AddBuff(use with { });
        }
    }

    /// <summary>
    /// Does nothing without a second living enemy. A power of 1500 and a passive of 400 per mille
    /// give 1500 * 400 / 1000 = 600.
    /// </summary>
    private void ThrowTwinFlame(HeroBuffSkill use)
    {
        if (Attacker.HasPassive(Skill.TwinFlame) && PickAny(enemies.Where(enemy => enemy != MainTarget)) is { } second)
            Strike(use with { iAbil = use.iAbil * Attacker.Loadout.PassivePower(Skill.TwinFlame) / PerMille.Whole }, second);
    }

    /// <summary>
    /// Classes are tried lazily in the order of ShadowstepPrey, so a mage is considered only when
    /// no priest lives. Failing all four, any living enemy will do.
    /// </summary>
    private CharHero PickPrey() =>
        ShadowstepPrey.Select(prey => PickAny(enemies.Where(enemy => ClassOf(enemy) == prey)))
            .FirstOrDefault(unit => unit is not null)
        ?? dice.Pick(enemies);

    /// <summary>
    /// The class by which a skill chooses whom it reaches. Where the host says so, bosses go by the last digit of their
    /// number, like heroes, unlike in the rest of the fight.
    /// </summary>
    private HeroClass ClassOf(CharHero unit) => Attacker.Host.BossClassByLastDigit ? unit.charInfo.Class() : unit.Class;

    /// <summary>
    /// The list pattern matches one unit or more; an empty choice gives null without rolling the
    /// dice.
    /// </summary>
    private CharHero? PickAny(IEnumerable<CharHero> units) => units.ToList() is [_, ..] some ? dice.Pick(some) : null;

    /// <summary>The unit with the least life left, the first of equals.</summary>
    private static CharHero? Weakest(List<CharHero> units) =>
        units.Where(unit => unit.iLifeRemain < Unmeasured).MinBy(unit => unit.iLifeRemain);
}
