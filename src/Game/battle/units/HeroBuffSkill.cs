namespace Fivefold.Game;

/// <summary>One use of a skill: chosen for an action, then copied to each unit that it hits or lingers on.</summary>
/// <param name="Skill">The skill that was used.</param>
/// <param name="Caster">The slot of the unit that used it.</param>
public sealed record HeroBuffSkill(Skill Skill, int Caster)
{
    /// <summary>The skill's power, per mille.</summary>
    public int iAbil;

    public int iRemainTurn;

    /// <summary>The slot of the enemy that <see cref="Skill.Shadowstep"/> stalks.</summary>
    public int idxEnemy;

    /// <summary>The attack value behind <see cref="Skill.Agony"/> and <see cref="Skill.Cataclysm"/>.</summary>
    public long iAttackerAttNum;

    public bool IsGood => Skill is not (Skill.Scorch or Skill.Blizzard or Skill.CheapShot or Skill.Agony or Skill.Stomp);

    /// <summary>
    /// The class skill whose icon stands for this buff. Bosses have no icons, so their stun borrows the rogue's.
    /// </summary>
    public Skill Icon => Skill == Skill.Stomp ? Skill.CheapShot : Skill;
}
