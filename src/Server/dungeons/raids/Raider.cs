namespace Fivefold.Server;

/// <summary>A person or a rival in a room.</summary>
/// <param name="Bonus">The roulette's, in percent.</param>
/// <param name="ArrivedAt">When the last row was reached.</param>
/// <param name="HasRoll">A die has been taken and its move not yet reported.</param>
public sealed record Raider(
    int RoomId, int Id, int Attack, int FullLife, int Life, int Bonus, long Damage, DateTime? StruckAt,
    string Position, string Before, DateTime? ArrivedAt, int Dice, DateTime DiceCountedAt, bool HasRoll, bool HasClaimed)
{
    public Cell Cell => Cell.Parse(Position);

    public bool IsRival => Population.IsRival(Id);

    /// <summary>The attack with its bonus.</summary>
    public double Force => Attack * (1 + Bonus / 100.0);

    public static Raider AtStart(RoomPlan plan, int id, double attack, double life, DateTime now) => new(
        plan.Id, id, Figure(attack), Figure(life), Figure(life), Bonus: 0, Damage: 0, StruckAt: null,
        Cell.Start.ToString(), Cell.Start.ToString(), ArrivedAt: null,
        RaidRules.MostDice, now, HasRoll: false, HasClaimed: false);

    /// <summary>With the dice that have grown back by then.</summary>
    public Raider Refilled(DateTime now)
    {
        if (now <= DiceCountedAt) return this;

        var grown = (long)(now - DiceCountedAt).TotalSeconds / RaidRules.SecondsPerDie;
        return Dice + grown >= RaidRules.MostDice
            ? this with { Dice = RaidRules.MostDice, DiceCountedAt = now }
            : this with { Dice = Dice + (int)grown, DiceCountedAt = DiceCountedAt.AddSeconds(grown * RaidRules.SecondsPerDie) };
    }

    public void Save(Db db) => db.Execute($"""
        INSERT OR REPLACE INTO raid_members VALUES (
            {RoomId}, {Id}, {Attack}, {FullLife}, {Life}, {Bonus}, {Damage}, {StruckAt},
            {Position}, {Before}, {ArrivedAt}, {Dice}, {DiceCountedAt}, {HasRoll}, {HasClaimed})
        """);

    // The client divides by both figures.
    private static int Figure(double value) => Math.Max(1, int.CreateSaturating(value));
}
