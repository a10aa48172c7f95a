namespace Fivefold.Protocol;

/// <summary>A room's <c>raidType</c>.</summary>
public enum RoomType { Raid = 1, Marathon = 2 }

/// <summary>A room's <c>raidStatus</c>.</summary>
public enum RoomStatus { Coming = 1, Open = 2, Ended = 3 }

/// <summary>A raid's <c>raidAttackType</c>: whether a board or a roulette leads to the boss.</summary>
public enum RaidApproach { Board = 1, Roulette = 2 }

/// <summary>A member's <c>raidStatus</c>, and the list's <c>myRaidStatus</c>.</summary>
public enum RaiderStatus { OnBoard = 1, InBossRoom = 2, Finished = 9 }

/// <summary>The action types of "SetRaidAction".</summary>
[ActionKinds(Api.SetRaidAction)]
public enum RaidAction { Join = 1, Move = 2, EnterBossRoom = 3, Attack = 4, Rise = 5, TakeDie = 6, Potion = 7, Continue = 9 }

/// <summary>The action types of "SetReward" that claim a room's prize.</summary>
[ActionKinds(Api.SetReward)]
public enum RoomClaim { Raid = 401, Marathon = 402 }

/// <summary>A room's <c>rewardStatus</c>.</summary>
public enum PrizeStatus { None, Waiting, Claimed }

/// <summary>A place on a board, "12_3". Rows count from the bottom and columns from the left, both from 1.</summary>
public readonly record struct Cell(int Row, int Column)
{
    /// <summary>Before the first row.</summary>
    public static Cell Start => default;

    /// <summary>Whatever is not a cell's name counts as the start.</summary>
    public static Cell Parse(string name) =>
        name.Split('_') is [var row, var column] ? new(row.ToIntOr(0), column.ToIntOr(0)) : Start;

    public override string ToString() => Packed.Join('_', Row, Column);
}

/// <summary>What landing on a marked cell does. A camp does nothing, and in a marathon it keeps duels away.</summary>
public enum CellEffect { Forward = 1, Back = 2, Camp = 4 }

/// <summary>One entry of a room's <c>mapEvent</c>: "3_2|1_5".</summary>
public sealed record BoardEvent(Cell Cell, CellEffect Effect, int Rows)
{
    /// <summary>The rows that it moves a marker: negative for back.</summary>
    public int Jump => Effect switch { CellEffect.Forward => Rows, CellEffect.Back => -Rows, _ => 0 };

    /// <summary>Of two entries for one cell, the first counts; one without its four numbers is passed over.</summary>
    public static Dictionary<Cell, BoardEvent> ParseAll(string mapEvent) => mapEvent.Split('@')
        .Select(entry => entry.Split('|', '_'))
        .Where(parts => parts.Length >= 4 && parts.Take(4).All(Numbers.IsInt))
        .Select(parts => new BoardEvent(new(parts[0].ToInt(), parts[1].ToInt()), (CellEffect)parts[2].ToInt(), parts[3].ToInt()))
        .DistinctBy(entry => entry.Cell)
        .ToDictionary(entry => entry.Cell);

    public override string ToString() => $"{Cell}|{Packed.Join('_', Effect, Rows)}";
}

/// <summary>The prize for a stretch of ranks: "4/10/103_20".</summary>
public sealed record PrizeBand(int From, int To, Reward Prize)
{
    /// <summary>As many as the table can show.</summary>
    public const int Limit = 12;

    public static IEnumerable<PrizeBand> ParseAll(string table) =>
        from band in table.Split('@')
        let parts = band.Split('/')
        where parts.Length == 3
        from prize in Reward.Parse(parts[2])
        select new PrizeBand(parts[0].ToInt(), parts[1].ToInt(), prize);

    public override string ToString() => Packed.Join('/', From, To, Prize);
}
