namespace Fivefold.Game;

/// <summary>The skill effects and projectiles of a battlefield. There is one of each, moved to wherever it is needed.</summary>
public sealed class BattleEffects(TurnEngine host, Node field)
{
    private const float Beside = 42, ChestHeight = 30, HeadHeight = 50;

    private static readonly Vector2 BowOffset = new(90, 32), FireballOffset = new(84, 42);

    private static readonly HashSet<Skill> AreaSkills =
        [Skill.Whirlwind, Skill.Volley, Skill.Meteor, Skill.Blizzard, Skill.Stomp, Skill.Cataclysm, Skill.Execution];

    private readonly Node layer = field.Find("AttEffect");

    /// <summary>What leaves the attacker as its blow lands: a projectile, and a skill that sweeps the other side.</summary>
    public void ShowBlow(CharHero attacker, CharHero target, Skill? skill)
    {
        if (attacker.Is(HeroClass.Hunter))
            Effect("AttMove_Arrow").MoveStart(Ahead(attacker, BowOffset), target.Node);
        else if (!attacker.IsBoss && attacker.Class.IsCaster() && skill != Skill.Fireball)
            Effect(attacker.Is(HeroClass.Priest) ? "AttMove_Holy" : "AttMove_Magic")
                .MoveStart(Ahead(attacker, BowOffset), target.Node);

        if (skill is { } used && AreaSkills.Contains(used)) ShowOver(used, target.iMy);
    }

    /// <summary>What a skill looks like on each unit that it strikes.</summary>
    public void ShowStrike(Skill skill, CharHero attacker, CharHero target, bool isMain)
    {
        if (skill is Skill.Fireball or Skill.VampiricTouch)
        {
            var flier = Effect(isMain ? skill.Code() : "3032");
            if (skill == Skill.Fireball) flier.MoveStart(Ahead(attacker, FireballOffset), target.Node);
            else flier.MoveStart(Ahead(target, new(Beside, ChestHeight)), attacker.Node);
            host.PlaySound(skill.Code());
        }
        else if (!AreaSkills.Contains(skill))
        {
            Play(skill, Ahead(target, new(Beside, ChestHeight)), attacker.iMy);
            return;
        }

        target.View.Flash();
    }

    public void ShowBeside(Skill skill, CharHero unit) => Play(skill, Ahead(unit, new(Beside, ChestHeight)), unit.iMy);

    public void ShowReaction(Skill skill, CharHero unit) => Play(skill, Ahead(unit, new(Beside, HeadHeight)), unit.iMy);

    public void ShowThorns(CharHero unit) =>
        Play("Run_112", Ahead(unit, new(Beside, HeadHeight)), new Vector2(unit.iMy.Forward(), 1));

    /// <summary>Covers a whole side.</summary>
    public void ShowOver(Skill skill, Side side) =>
        Play(skill, field.Find(side == Side.Own ? "HeroMiddle" : "MonMiddle").Position, side.Opposite());

    public void HideAll()
    {
        foreach (var effect in layer.NamedChildren) effect.Hide();
    }

    private static Vector2 Ahead(CharHero unit, Vector2 offset) =>
        unit.Node.Position + offset * new Vector2(unit.iMy.Forward(), 1);

    private DamageAniEvent Effect(string name) => layer.Find<DamageAniEvent>(name);

    /// <summary>Effects are drawn striking to the right, so those from the other side are mirrored.</summary>
    private void Play(Skill skill, Vector2 place, Side from)
    {
        var size = skill is Skill.Whirlwind or Skill.CheapShot ? 2 : 1;
        Play(skill.Code(), place, new Vector2(from.Forward(), 1) * size);
        host.PlaySound(skill.Code());
    }

    private void Play(string name, Vector2 place, Vector2 scale)
    {
        var effect = Effect(name);
        (effect.Node.Position, effect.Node.Scale) = (place, scale);
        effect.Play(speed: (host.Pace - 1) * 0.5f + 1);
    }
}
