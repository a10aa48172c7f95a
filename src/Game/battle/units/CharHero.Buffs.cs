namespace Fivefold.Game;

// Lasting effects: taking them on, counting them down and what they do to the statistics.
public sealed partial class CharHero
{
    private const int MaxDebuff = 900;
    private const int DesperationTurns = 200;

    /// <summary>The buffs that last for their turns. Any other ends at the next turn's start.</summary>
    private static readonly Skill[] CountsDown =
    [
        Skill.IronSkin, Skill.BattleCry, Skill.Guardian, Skill.Scorch, Skill.Blizzard, Skill.ValiantAttack, Skill.SmokeVeil,
        Skill.Shadowstep, Skill.Agony,
    ];

    /// <summary>The attack bonus that <see cref="Rune.Greed"/> has gathered, as a fraction.</summary>
    private double rune412;

    /// <summary>Buffs and debuffs, oldest first, one of each skill at most.</summary>
    public List<HeroBuffSkill> buffs { get; } = [];

    /// <summary>The unit is stunned for this turn.</summary>
    public bool bKnockDown { get; private set; }

    private bool IsDesperate => (int)(LifeShare * 100) <= i402;

    public HeroBuffSkill? Buff(Skill skill) => buffs.Find(buff => buff.Skill == skill);

    /// <summary>Adds the buff, or puts it in the place of an older one of the same skill.</summary>
    public void AddBuff(HeroBuffSkill buff)
    {
        var older = buffs.FindIndex(other => other.Skill == buff.Skill);
        if (older < 0) buffs.Add(buff);
        else buffs[older] = buff;

        ResetBuffs();
        if (buff.Skill != Skill.BattleCry) return;

        if (older >= 0) SetMaximumLife(gameAbil.iLife);
        SetMaximumLife(gameAbil.iLife.RaisedBy(buff.iAbil));
    }

    /// <summary>A new turn: the unit may act again, unless its buffs say otherwise.</summary>
    public void BuffSkillCheck()
    {
        bAttEnd = bKnockDown = false;
        View.ShowStun(false);
        if (buffs.Count == 0) return;

        foreach (var buff in buffs.ToList())
        {
            var lasts = PassTurn(buff);
            if (bDead) return;
            if (!lasts) buffs.Remove(buff);
        }

        View.ShowStun(bKnockDown);
        ResetBuffs();
    }

    /// <summary>Ends a buff that does nothing to the statistics, ahead of its time.</summary>
    public void Spend(HeroBuffSkill buff)
    {
        buffs.Remove(buff);
        heroUI?.ShowBuffs(buffs);
    }

    /// <summary>
    /// Works out attack, defence and avoid anew. That ends <see cref="Skill.Vengeance"/>, so only buffs may ask for it.
    /// </summary>
    private void ResetBuffs()
    {
        // The cap stays in the debuff itself.
        foreach (var debuff in buffs.Where(buff => buff.Skill is Skill.Scorch or Skill.Blizzard))
            debuff.iAbil = Math.Min(MaxDebuff, debuff.iAbil);

        int Power(Skill skill) => Buff(skill)?.iAbil ?? 0;

        var attack = (long)(((iMy == Side.Own ? Host.AttackBoost : 0) + 1) * abil.iAtt.RaisedBy(abil.iAttPer));
        if (IsGreedy) attack = (long)((rune412 + 1) * attack);
        if (IsDemon) attack = (long)((Loadout.Runes.Value(Rune.Demon) + 1) * attack);

        gameAbil.iAtt = attack.RaisedBy(
            Power(Skill.Desperation) + Power(Skill.ValiantAttack) + Power(Skill.Shadowstep) - Power(Skill.Blizzard));
        gameAbil.iDef = Math.Max(0, abil.iDef.RaisedBy(abil.iDefPer).RaisedBy(Power(Skill.IronSkin) - Power(Skill.Scorch)));
        gameAbil.iAvoid = abil.iAvoid + Power(Skill.SmokeVeil);
        heroUI?.ShowBuffs(buffs);
    }

    /// <summary>A greedy rogue's attack grows with each action, and starts again at its limit.</summary>
    public void FeedGreed()
    {
        if (!IsGreedy) return;

        rune412 = rune412 >= Loadout.Runes.Value(Rune.EndOfGreed) ? 0 : rune412 + Loadout.Runes.Value(Rune.Greed);
        ResetBuffs();
    }

    /// <summary>Lets a buff act at the start of a turn, and says whether it lasts.</summary>
    private bool PassTurn(HeroBuffSkill buff)
    {
        if (buff.Skill is Skill.CheapShot or Skill.Stomp)
        {
            bKnockDown = true;
            return false;
        }

        if (buff.Skill == Skill.Desperation) return IsDesperate;
        if (!CountsDown.Contains(buff.Skill)) return false;

        var lasts = --buff.iRemainTurn != -1;
        if (buff.Skill == Skill.Agony && lasts)
            ChangeLife(Damage.Piercing(buff.iAttackerAttNum.Share(buff.iAbil), gameAbil.iDef));
        if (buff.Skill == Skill.BattleCry && !lasts)
            SetMaximumLife(gameAbil.iLife);
        return lasts;
    }

    private void CheckDesperation()
    {
        if (Learned(Skill.Desperation) is not { } skill) return;

        if (!IsDesperate)
        {
            DropBuff(buff => buff.Skill == Skill.Desperation);
        }
        else if (Buff(Skill.Desperation) is null)
        {
            buffs.Add(new(Skill.Desperation, idxWar) { iAbil = skill.Power, iRemainTurn = DesperationTurns });
            Host.Effects.ShowReaction(Skill.Desperation, this);
            ResetBuffs();
        }
    }

    private void DropBuff(Predicate<HeroBuffSkill> match)
    {
        if (buffs.RemoveAll(match) > 0) ResetBuffs();
    }
}
