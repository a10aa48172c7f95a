namespace Fivefold.Game;

/// <summary>How exposed a unit is: most attacks go to the foremost row in which anybody stands.</summary>
public enum BattleRow { Front, Middle, Back }

/// <summary>Who stands in which row, and which row an attack goes to.</summary>
public static class BattleRows
{
    public static BattleRow Of(HeroClass heroClass) =>
        heroClass.IsMelee() ? BattleRow.Front : heroClass.IsCaster() ? BattleRow.Middle : BattleRow.Back;

    /// <summary>In a boss's team, rank decides instead of class.</summary>
    public static BattleRow Of(BossRank rank) => rank switch
    {
        BossRank.None => BattleRow.Front,
        BossRank.Escort => BattleRow.Middle,
        _ => BattleRow.Back,
    };

    /// <summary>The first manned row draws eight attacks in ten; the others share the rest.</summary>
    public static CharHero PickTarget(IEnumerable<CharHero> living, Random dice)
    {
        var rows = living.GroupBy(unit => unit.Row).OrderBy(row => row.Key).ToList();
        var wanted = dice.Next(100) switch { < 80 => 0, < 90 => 1, _ => 2 };
        return dice.Pick([.. rows[Math.Min(wanted, rows.Count - 1)]]);
    }
}
