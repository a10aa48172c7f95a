namespace Fivefold.Game;

/// <summary>One blow of an attacker on one target, from the attack value to the life that is lost.</summary>
/// <param name="attacker">The unit whose action this is.</param>
/// <param name="target">The unit that is hit.</param>
/// <param name="isMain">Only the main target takes the plain attack; the others take what the skill brings.</param>
/// <param name="countered">Gathers the units that have earned counter damage.</param>
internal sealed partial class Hit(CharHero attacker, CharHero target, bool isMain, List<CharHero> countered)
{
    private const double MaxPenetration = 0.9;
    private const float DeathPactPenetration = 0.7f;
    private const int MaxBlockChance = 500;
    private const int MaxShockShare = 900;
    private const int HalfBlow = 500;
    private const int BlizzardBlow = 50;

    private readonly BattleEffects effects = target.Host.Effects;
    private readonly Random dice = target.Host.Dice;

    private long blow;
    private long defence;
    private long damage;

    public void Land()
    {
        // The dragon, a guardian's duty or a sacrifice may have felled the target since it was chosen.
        if (!target.bDead) Resolve();
        target.nowAttSkills.Clear();
    }

    private void Resolve()
    {
        var isCritical = attacker.bAttackerCri && !target.HasPassive(Skill.Colossus);
        blow = Blow(isCritical);
        defence = Defence();
        if (isMain) damage = Damage.Through(blow, defence) + BurstAgony();
        foreach (var skill in target.nowAttSkills)
        {
            AddSkill(skill);
            effects.ShowStrike(skill.Skill, attacker, target, isMain);
        }

        if (dice.Succeeds(AvoidChance())) Miss(NumberKind.Avoided);
        else if (dice.Succeeds(BlockChance())) Miss(NumberKind.Blocked);
        else Receive();

        if (target.nowAttSkills.Count == 0) target.View.Flash();
        if (damage != 0) target.ChangeLife(damage, isCritical);
    }

    private long Blow(bool isCritical)
    {
        var attack = attacker.gameAbil.iAtt;
        attack += attack.Share(attacker.i307);
        attack += attack.Share(attacker.i407);
        attack *= Damage.LateTurnFactor(target.Host.iTotalTurn);
        var extra = (int)((1 - target.gameAbil.iReduceCriPer / 1000f) * attacker.gameAbil.iCirDmg);
        return isCritical ? attack.RaisedBy(extra) : attack;
    }

    private long Defence()
    {
        var stats = target.gameAbil;
        var whole = stats.iDef + stats.iDef.Share(attacker.Class.IsCaster() ? stats.iDefMagic : stats.iDefPhy);
        return Math.Max(0, whole - (long)(Math.Min(Penetration(), MaxPenetration) * whole));
    }

    private double Penetration()
    {
        var penetration = Runes.Of(attacker.Class).Where(rune => rune.Raises == Ability.Penetration)
            .Sum(rune => attacker.Loadout.Runes.Value(rune.Code));
        penetration += attacker.Extra(Ability.Penetration) / 1000f;
        return attacker.HasPassive(Skill.DeathPact) ? penetration + DeathPactPenetration : penetration;
    }

    /// <summary>Ends the target's agony and returns a share of the damage that it still had to deal.</summary>
    private long BurstAgony()
    {
        if (!attacker.skillDic.TryGetValue(Skill.SoulBurst, out var burst)) return 0;
        if (target.Buff(Skill.Agony) is not { iRemainTurn: > 0 } agony) return 0;

        target.Spend(agony);
        var perTurn = Damage.Through(agony.iAttackerAttNum.Share(agony.iAbil), defence);
        return (long)((float)(perTurn * agony.iRemainTurn * burst.Power) / 1000);
    }

    private void AddSkill(HeroBuffSkill skill)
    {
        long Plain(int perMille) => Damage.Through(blow.Share(perMille), defence);

        damage += skill.Skill switch
        {
            Skill.PiercingShot => Damage.Piercing(blow.Share(skill.iAbil), defence),
            Skill.Merciless => Damage.Piercing(attacker.gameAbil.iLife.Share(skill.iAbil), defence),
            Skill.Cataclysm => Damage.Piercing(skill.iAttackerAttNum, defence),
            Skill.ElectricShock => target.iLifeRemain.Share(skill.iAbil = Math.Min(MaxShockShare, skill.iAbil)),
            Skill.Meteor when target.Buff(Skill.Scorch) is not null => Plain(skill.iAbil) + Plain(HalfBlow),
            Skill.Blizzard => Plain(BlizzardBlow),
            Skill.Execution => Plain(HalfBlow),
            Skill.Scorch or Skill.Agony or Skill.VampiricTouch => 0,
            _ => Plain(skill.iAbil),
        };

        if (skill.Skill == Skill.Execution && target.iLifeRemain - damage <= target.iLife.Share(skill.iAbil))
            damage = target.iLifeRemain;
        // The curse keeps the caster's attack from the moment it was laid; deep agony gives it this blow's whole force.
        if (skill.Skill == Skill.Agony && attacker.HasPassive(Skill.DeepAgony) && target.Buff(Skill.Agony) is { } agony)
            agony.iAttackerAttNum = blow;
    }

    private int AvoidChance() =>
        Math.Min(target.gameAbil.iAvoidMax, (int)((1000f - attacker.gameAbil.iReduceAvoidPer) * target.gameAbil.iAvoid / 1000));

    private int BlockChance()
    {
        var loadout = target.Loadout;
        var chance = (int)loadout.Passives.Abilities.GetValueOrDefault(Ability.Block);
        if (target.HasPassive(Skill.ShieldWall)) chance += loadout.PassivePower(Skill.ShieldWall);
        if (target.HasPassive(Skill.ArcaneWard))
            chance += (int)((float)target.gameAbil.iCriPer * loadout.PassivePower(Skill.ArcaneWard) / 1000);
        return Math.Min(MaxBlockChance, chance);
    }
}
