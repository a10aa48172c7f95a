namespace Fivefold.Game;

// Who stands on the battlefield, and how they get there.
public abstract partial class TurnEngine
{
    private const float WalkInGap = 0.2f;

    private readonly Dictionary<Side, List<CharHero>> slots = [];
    private readonly Dictionary<Side, List<CharHero>> fighters = new() { [Side.Own] = [], [Side.Other] = [] };

    /// <summary>The node "Chars", from whose pivot all units and effects measure their positions.</summary>
    public Node Field { get; private set; } = null!;

    public BattleEffects Effects { get; private set; } = null!;

    /// <summary>Where a main boss stands.</summary>
    public Vector2 posMon { get; private set; }

    public IReadOnlyList<CharHero> war1 => Fighters(Side.Own);

    public IReadOnlyList<CharHero> war2 => Fighters(Side.Other);

    public IEnumerable<CharHero> Everyone => war1.Concat(war2);

    /// <summary>The side's five places, manned or not.</summary>
    public IReadOnlyList<CharHero> Slots(Side side) => slots[side];

    /// <summary>The units that take part, living or dead, in slot order.</summary>
    public IReadOnlyList<CharHero> Fighters(Side side) => fighters[side];

    /// <summary>Passes a change of <see cref="Pace"/> on to the figures.</summary>
    public virtual void CheckGameSpeed()
    {
        foreach (var unit in Everyone) unit.View.ChangeAniSpeed();
    }

    protected override void OnCreate()
    {
        Field = Find("Chars");
        Effects = new(this, Field);
        posMon = Field.Find("MonPos").Position;
        slots[Side.Own] = Bind(Side.Own, "Hero");
        slots[Side.Other] = Bind(Side.Other, "Mon");
    }

    /// <summary>Replaces a side by a player's party. In the endless tower its base values get the floor's percentages.</summary>
    protected void FieldHeroes(Side side, Loadout loadout, Vitals? towerBonus = null)
    {
        foreach (var (unit, hero) in Man(side, loadout.Party)) unit.ReadyHero(loadout, hero, towerBonus);
    }

    /// <summary>Replaces the other side by monsters and bosses.</summary>
    protected void FieldMonsters(MonsterTeam team, Encounter encounter)
    {
        foreach (var (unit, monster) in Man(Side.Other, team.Members)) unit.ReadyMonster(team, monster, encounter);
    }

    /// <summary>Takes everybody off the field. The player's heroes come back with <see cref="CharHero.ReadyGameLife"/>.</summary>
    protected void HideUnits()
    {
        foreach (var unit in Everyone) unit.View.Leave();
        Effects.HideAll();
    }

    /// <summary>Moves the sides out of sight, ready to walk in.</summary>
    protected void StandBack(params Side[] sides)
    {
        foreach (var unit in sides.SelectMany(Fighters)) unit.View.StandBack(World.CanvasWidth / 2f / Field.Scale.X);
    }

    /// <summary>The sides walk in from out of sight, one unit after another, and then the fight starts.</summary>
    protected void StartEnemyMove(params Side[] sides)
    {
        StandBack(sides);
        foreach (var unit in sides.SelectMany(Fighters)) unit.View.StartMoveOriPos(unit.idxWar * WalkInGap);
        After(GameManager.fGameSpeedBaseTime, GameStart);
    }

    private List<CharHero> Bind(Side side, string slotName)
    {
        var units = Enumerable.Range(1, HeroTypes.PartySize).Select(n => Field.Find<CharHero>($"{slotName}{n}/CharHero"))
            .ToList();
        foreach (var (slot, unit) in units.Index()) unit.IniSet(this, side, slot);
        return units;
    }

    private IEnumerable<(CharHero Unit, CharInfoData Member)> Man(Side side, IReadOnlyList<CharInfoData> members)
    {
        foreach (var unit in fighters[side]) unit.View.Leave();
        fighters[side] = [.. slots[side].Take(members.Count)];
        return fighters[side].Zip(members);
    }
}
