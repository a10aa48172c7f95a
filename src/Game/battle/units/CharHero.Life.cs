namespace Fivefold.Game;

// Life, shield, pet, death and revival.
public sealed partial class CharHero
{
    private bool hasAvenged;

    /// <summary>The maximum life, which a battle cry raises above that of the statistics.</summary>
    public long iLife { get; private set; }

    public long iLifeRemain { get; private set; }

    /// <summary>The shield that damage must break first.</summary>
    public long iGurdLife { get; private set; }

    public long iPetLife { get; private set; }

    public long iPetLifeRemain { get; private set; }

    public bool bDead { get; private set; }

    public float LifeShare => (float)iLifeRemain / iLife;

    /// <summary>The demon lord cannot fall while any of his escort stands.</summary>
    private bool IsSheltered => IsBoss && (Boss)charInfo.charType == Boss.DemonLord && Allies.Count(ally => !ally.bDead) > 1;

    /// <summary>Takes damage, or heals when the amount is negative.</summary>
    public void ChangeLife(long amount, bool isCritical = false)
    {
        if (bDead) return;

        if (amount < 0)
        {
            View.Numbers.Show(NumberKind.Healing, -amount);
        }
        else
        {
            amount = AfterShield(amount);
            View.Numbers.Show(isCritical ? NumberKind.Critical : NumberKind.Damage, amount);
            View.Flinch();
        }

        iLifeRemain = Math.Min(iLife, iLifeRemain - amount);
        if (iLifeRemain <= 0 && IsSheltered) iLifeRemain = 1;

        if (iLifeRemain <= 0) DeadNow();
        else CheckDesperation();
        ChangeLifeBar();
    }

    /// <summary>Lets a standing pet take its share of the damage, and returns what is left for its owner.</summary>
    public long ShareWithPet(long damage)
    {
        if (iPetLifeRemain == 0) return damage;

        var share = (long)(skillDic[Skill.Companion].Power / 1000f * damage);
        ChangeLifePet(share);
        return damage - share;
    }

    /// <summary>Takes the counter damage that the unit's own action has earned it.</summary>
    public void DamageAniStartRe()
    {
        View.Flash();
        ChangeLife(ShareWithPet(iReDamage));
        iReDamage = 0;
    }

    public void SetShield(long amount)
    {
        iGurdLife = amount;
        View.ShowShield(true);
    }

    /// <summary>Another dies in this unit's place, and it starts again from no life at all.</summary>
    public void Sacrifice(CharHero victim)
    {
        victim.DeadNow();
        iLifeRemain = 0;
    }

    /// <summary>Stands up again with a share of its life, too late to act in this turn.</summary>
    public void Revive(int lifePerMille)
    {
        iLifeRemain = gameAbil.iLife.Share(lifePerMille);
        (bDead, bAttEnd) = (false, true);
        if (KeepsPet) iPetLifeRemain = PetLifeFor(iLifeRemain);

        View.StandUp();
        heroUI?.ShowDead(false);
        ChangeLifeBar();
        ShowPet();
    }

    private void DeadNow()
    {
        iLifeRemain = iPetLifeRemain = i407 = 0;
        (bDead, bAttEnd, bKnockDown) = (true, true, false);
        buffs.Clear();
        ResetBuffs();

        View.Fall();
        ShowPet();
        heroUI?.ShowDead(true);
        heroUI?.ShowActing(false);

        foreach (var rogue in Enemies.Where(enemy => enemy.Is(HeroClass.Rogue)))
            rogue.DropBuff(buff => buff.Skill == Skill.Shadowstep && buff.idxEnemy == idxWar);
        if (!Is(HeroClass.Hunter)) return;

        foreach (var ally in Allies) ally.DropBuff(buff => buff.Skill == Skill.Guardian && buff.Caster == idxWar);
    }

    private long AfterShield(long damage)
    {
        var absorbed = Math.Min(iGurdLife, damage);
        iGurdLife -= absorbed;
        View.ShowShield(iGurdLife != 0);
        return damage - absorbed;
    }

    /// <summary>Changes the maximum and keeps the share of it that is left.</summary>
    private void SetMaximumLife(long maximum)
    {
        iLifeRemain = Math.Min(maximum, (long)(LifeShare * maximum));
        iLife = maximum;
        ChangeLifeBar();
    }

    private void ChangeLifePet(long damage)
    {
        iPetLifeRemain = Math.Max(0, iPetLifeRemain - damage);
        ShowPet();
        if (iPetLifeRemain > 0 || hasAvenged || !HasPassive(Skill.Vengeance)) return;

        // This lasts only until the statistics are next worked out.
        gameAbil.iAtt = gameAbil.iAtt.RaisedBy(Loadout.PassivePower(Skill.Vengeance));
        hasAvenged = true;
    }

    private void ChangeLifeBar()
    {
        View.ShowLife(LifeShare);
        heroUI?.ShowLife(LifeShare);
    }

    private void ShowPet() => View.ShowPet(iPetLifeRemain == 0 ? 0 : (float)iPetLifeRemain / iPetLife);
}
