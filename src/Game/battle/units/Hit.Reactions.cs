/*
 * Settles what the target does once Resolve has rolled for avoiding and blocking: either Miss or
 * Receive runs, and both work by rewriting the shared damage field. Resolve then passes that field
 * to ChangeLife, where a positive amount hurts and a negative one heals, while zero skips the
 * call. Damage thrown back is only booked in iReDamage, and DamageAniStartRe takes it later. Both
 * methods need defence and the full damage of blow and skills to be worked out beforehand.
 */
namespace Fivefold.Game;

// How the target answers a blow.
internal sealed partial class Hit
{
    private bool IsLethal => damage >= target.iLifeRemain;

    private RuneLevels TargetRunes => target.Loadout.Runes;

    private void Miss(NumberKind label)
    {
        // The riposte is softened by the defence of the rogue who makes it, not by the attacker's.
        if (target.Learned(Skill.Riposte) is { } riposte
            && Counter(attacker, Damage.Piercing(damage.Share(riposte.Power), defence)))
            effects.ShowReaction(Skill.Riposte, target);

        // Cleared only now, because the riposte above is a share of the damage that was avoided.
        damage = 0;
        if (target.HasPassive(Skill.Breather)) HealInstead(target.Loadout.PassivePower(Skill.Breather));
        else target.View.Numbers.Show(label);
    }

    private void Receive()
    {
        // The guardian pays first and at once, so the reactions below, and their test for a lethal
        // blow, see only the rest: at 300 per mille, a blow of 1000 leaves 700.
        if (target.Buff(Skill.Guardian) is { } guard)
        {
            var share = damage.Share(guard.iAbil);
            target.Allies[guard.Caster].ChangeLife(share);
            damage -= share;
        }

        if (target.IsBoss) ReactAsBoss();
        else if (target.Class == HeroClass.Warrior) ReactAsWarrior();
        else if (target.Class == HeroClass.Hunter) ReactAsHunter();
        else if (target.Class == HeroClass.Mage) ReactAsMage();
        else if (target.Class == HeroClass.Priest) ReactAsPriest();
    }

    private void ReactAsBoss()
    {
        if (target.BossRunes.TryGetValue(Rune.Thorns, out var thorns))
            Prick((long)Rune.Thorns.Definition().ValueAt(thorns));
        if (target.BossRunes.TryGetValue(Rune.Illusion, out var illusion))
            Counter(attacker, (long)(Rune.Illusion.Definition().ValueAt(illusion) * damage));
    }

    private void ReactAsWarrior()
    {
        var thorns = target.Extra(Ability.Thorns) + TargetRunes.Value(Rune.Thorns)
            + target.Loadout.Passives.Abilities.GetValueOrDefault(Ability.Thorns);
        if (thorns != 0) Prick((long)(thorns * (1 + TargetRunes.Value(Rune.Awl))));
    }

    private void ReactAsHunter()
    {
        // Tested before the pet takes its share, so a blow that the pet would have made survivable
        // still counts as lethal.
        if (LastResort(Skill.PlayDead) is { } playDead)
        {
            HealInstead(playDead.Power);
            effects.ShowReaction(Skill.PlayDead, target);
        }
        else
        {
            damage = target.ShareWithPet(damage);
        }
    }

    private void ReactAsMage()
    {
        // The bomb leaves damage as it is, so it does not save the mage.
        if (LastResort(Skill.LivingBomb) is not { } bomb) return;

        foreach (var enemy in target.Enemies)
            Counter(enemy, Damage.Through(target.gameAbil.iAtt.Share(bomb.Power), enemy.gameAbil.iDef));
        effects.ShowOver(Skill.LivingBomb, attacker.iMy);
    }

    private void ReactAsPriest()
    {
        if (TargetRunes.Has(Rune.Illusion))
            Counter(attacker, (long)(TargetRunes.Value(Rune.Illusion) * (1 + TargetRunes.Value(Rune.Delirium)) * damage));

        var others = target.Allies.Living().Where(ally => ally != target).ToList();
        if (!IsLethal || !target.HasPassive(Skill.Sacrifice) || others.Count == 0) return;

        // Sacrifice sets the priest's life to zero, so the healing booked next becomes its whole
        // remaining life.
        target.Sacrifice(dice.Pick(others));
        HealInstead(target.Loadout.PassivePower(Skill.Sacrifice));
    }

    /// <summary>
    /// The skill, if the blow is lethal, the skill's chance comes up and it is learned. A lethal blow rolls for it even
    /// when it is not learned.
    /// </summary>
    private UnitSkill? LastResort(Skill code) =>
        IsLethal && target.skillDic.TryGetValue(code, out var skill) && dice.Succeeds(skill.Chance) && skill.Learned != 0
            ? skill
            : null;

    /// <summary>
    /// Replaces the blow entirely: 200 per mille of 5000 life gives -1000, which ChangeLife adds
    /// without touching the shield.
    /// </summary>
    private void HealInstead(int lifePerMille) => damage = -target.gameAbil.iLife.Share(lifePerMille);

    private void Prick(long thorns)
    {
        if (isMain && Counter(attacker, thorns)) effects.ShowThorns(target);
    }

    /// <summary>Books damage that the unit takes once every target has been hit. The dead take none.</summary>
    private bool Counter(CharHero unit, long amount)
    {
        if (unit.bDead) return false;

        // A unit is listed once, however many counters add to its sum.
        if (!countered.Contains(unit)) countered.Add(unit);
        unit.iReDamage += amount;
        return true;
    }
}
