namespace Fivefold.Game;

// What the unit does with its action.
public sealed partial class CharHero
{
    /// <summary>The share of its base life that a warrior pays for <see cref="Skill.RecklessBlow"/>.</summary>
    private const int RecklessPercent = 4;

    public long RecklessCost => abil.iLife * RecklessPercent / 100;

    public bool GetCirAttPlayable() => Host.Dice.Succeeds(gameAbil.iCriPer);

    /// <summary>
    /// Rolls each skill against its chance, then draws one of those that passed, weighted by chance in whole percent.
    /// Null is a plain attack.
    /// </summary>
    public HeroBuffSkill? GetUseSkill()
    {
        var table = Host.gm.skillInfo.dicSkills;
        var lots = skillDic
            .Where(entry => table[entry.Key].IsActive && MayTry(entry.Key) && Host.Dice.Succeeds(entry.Value.Chance)
                && Fits(entry.Key))
            .SelectMany(entry => Enumerable.Repeat(entry.Key, entry.Value.Chance / 10))
            .ToList();
        if (lots.Count == 0) return null;

        var skill = Host.Dice.Pick(lots);
        return new(skill, idxWar) { iAbil = skillDic[skill].Power, iRemainTurn = table[skill].Turns };
    }

    /// <summary>Whether the skill is rolled for at all.</summary>
    private bool MayTry(Skill skill) => skill switch
    {
        _ when !IsBoss && (Learned(skill) is null || skill.Slot() == Skills.SeventhSlot) => false,

        // A mark that is the rogue's oldest buff may be renewed.
        Skill.Shadowstep => IsBoss || buffs.Skip(1).All(buff => buff.Skill != Skill.Shadowstep),
        _ => true,
    };

    /// <summary>Whether a skill whose roll came up can be used now. Its roll is spent either way.</summary>
    private bool Fits(Skill skill) => skill switch
    {
        Skill.Resurrection => Allies.Any(ally => ally.bDead),
        Skill.RecklessBlow => IsBoss || iLifeRemain > RecklessCost,
        _ => true,
    };
}
