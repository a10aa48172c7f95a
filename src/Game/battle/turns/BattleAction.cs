namespace Fivefold.Game;

/// <summary>One unit's action: its target and skill, what it costs, and the blow that ends it.</summary>
public sealed partial class BattleAction
{
    private const int MaxBloodlust = 2000;
    private const float BloodPrice = 0.05f;
    private const double PactPrice = 0.1;

    private readonly Random dice;
    private readonly BattleEffects effects;
    private readonly List<CharHero> allies;
    private readonly List<CharHero> enemies;

    /// <summary>The units that the blow reaches; the first is the main target.</summary>
    private readonly List<CharHero> tChars = [];

    /// <summary>What the action does to the life of the acting side, by slot: a cost, or healing when negative.</summary>
    private readonly long[] lifeChanges = new long[HeroTypes.PartySize];

    /// <summary>Chooses the target and hands out the skill. Somebody on the other side must be alive.</summary>
    internal BattleAction(CharHero attacker)
    {
        Attacker = attacker;
        (dice, effects) = (attacker.Host.Dice, attacker.Host.Effects);
        (allies, enemies) = (attacker.Allies.Living(), attacker.Enemies.Living());

        attacker.bAttackerCri = attacker.GetCirAttPlayable();
        var use = attacker.GetUseSkill();
        attacker.FeedGreed();
        tChars.Add(attacker.Is(HeroClass.Rogue) && attacker.Buff(Skill.Shadowstep) is { } mark
            ? attacker.Enemies[mark.idxEnemy]
            : BattleRows.PickTarget(enemies, dice));

        UsedSkill = use?.Skill;
        if (use is not null) Cast(use);
    }

    public CharHero Attacker { get; }

    public CharHero MainTarget => tChars[0];

    /// <summary>Null for a plain attack.</summary>
    public Skill? UsedSkill { get; private set; }

    /// <summary>
    /// Settles what the skill and the attacker's passives cost and heal. A later passive replaces an earlier change.
    /// </summary>
    internal void PayCosts()
    {
        var skills = Attacker.skillDic;
        if (skills.TryGetValue(Skill.SecondWind, out var wind)) HealShare(Attacker, wind.Power);
        if (skills.TryGetValue(Skill.BloodMagic, out var magic)) DrawBlood(magic.Power);
        if (skills.TryGetValue(Skill.Bloodlust, out var lust)) StackBloodlust(lust.Power);
        if (Attacker.HasPassive(Skill.DeathPact))
        {
            foreach (var ally in Attacker.Allies.Living()) lifeChanges[ally.idxWar] = (long)(ally.iLife * PactPrice);
        }

        foreach (var ally in Attacker.Allies.Where(ally => lifeChanges[ally.idxWar] != 0))
            ally.ChangeLife(lifeChanges[ally.idxWar]);
    }

    /// <summary>Hits every target, then deals the counter damage that the hits have earned.</summary>
    internal void Land()
    {
        effects.ShowBlow(Attacker, MainTarget, UsedSkill);
        var countered = new List<CharHero>();
        foreach (var target in tChars) new Hit(Attacker, target, target == MainTarget, countered).Land();
        foreach (var unit in countered) unit.DamageAniStartRe();
    }

    private void DrawBlood(int bonus)
    {
        var donors = Attacker.Allies.Living().Where(ally => ally != Attacker && CanBleed(ally)).ToList();
        var donor = donors.Count > 0 ? dice.Pick(donors) : Attacker;
        Attacker.i307 = TryBleed(donor) ? bonus : 0;
    }

    private void StackBloodlust(int bonus)
    {
        if (Attacker.i407 >= MaxBloodlust) Attacker.i407 = 0;
        if (TryBleed(Attacker)) Attacker.i407 += bonus;
    }

    private bool TryBleed(CharHero unit)
    {
        if (!CanBleed(unit)) return false;

        lifeChanges[unit.idxWar] = BloodOf(unit);
        return true;
    }

    private static bool CanBleed(CharHero unit) => unit.iLifeRemain > BloodOf(unit);

    private static long BloodOf(CharHero unit) => (long)(unit.iLife * BloodPrice);

    private void HealShare(CharHero unit, int perMille) => lifeChanges[unit.idxWar] -= unit.gameAbil.iLife.RoughShare(perMille);
}
