namespace Fivefold.Protocol;

/// <summary>How far a clan war, a round or one side of a match has come. As a filter, 0 asks for all.</summary>
public enum WarState { Any = 0, Waiting = 1, Running = 2, KnockedOut = 3, Finished = 4 }

/// <summary>The <c>combatStatus</c> of a member of the enemy clan.</summary>
public enum TargetState { Open = 0, InBattle = 1, Done = 2 }

/// <summary>A clan in the ranking of a finished war. Only the winner has a speech.</summary>
public sealed record WarPlacing(int Rank, int ClanId, string Name, int Badge, string Leader, int Portrait, string Speech = "")
{
    public static WarPlacing Parse(ClanWarData row)
    {
        var at = new ClanFields(row.data);
        return new(at.Int(0), at.Int(8), at[2], at.Int(3), at[6], at.Int(7), at[1]) { WrittenRank = at[0] };
    }

    /// <summary>The place as the row writes it, for showing.</summary>
    public string WrittenRank { get; init; } = Rank.ToText();

    public ClanWarData ToRow() => ClanFields.Row(Rank, Speech, Name, Badge, "", "", Leader, Portrait, ClanId);
}

/// <summary>A war in the list of wars and in the results.</summary>
/// <param name="Mark">Drawn on the war's emblem, unless it is <see cref="BadgeMark"/>.</param>
/// <param name="Podium">Three places, of which those without a name are empty.</param>
public sealed record WarListing(
    int Id, string Title, WarState State, string Mark, string Period, string Entrants, bool HasEntered, WarPlacing[] Podium)
{
    public const string BadgeMark = "2";
    public const int PodiumPlaces = 3;

    public WarPlacing Winner => Podium[0];

    /// <summary>The list offers to join only a war that says plainly that the clan is not in it, not one that says nothing.</summary>
    public bool HasStayedOut { get; init; } = !HasEntered;

    public static WarPlacing NobodyAt(int rank) => new(rank, 0, "", 0, "", 0);

    public static WarListing Parse(ClanWarData row)
    {
        var at = new ClanFields(row.data);
        var podium = Enumerable.Range(0, PodiumPlaces).Select(step => new WarPlacing(
            step + 1, at.Int(16 + step), at[6 + step], at.Int(9 + step), at[20 + step], at.Int(23 + step),
            step == 0 ? at[19] : ""));
        return new(at.Int(0), at[1], (WarState)at.Int(2), at[3], at[4], at[5], at[15] == "1", [.. podium])
        {
            HasStayedOut = at[15] == "0",
        };
    }

    public ClanWarData ToRow() => ClanFields.Row(
    [
        Id, Title, State, Mark, Period, Entrants, .. Each(clan => clan.Name), .. Each(clan => clan.Badge), "", "", "",
        HasEntered, .. Each(clan => clan.ClanId), Winner.Speech, .. Each(clan => clan.Leader), .. Each(clan => clan.Portrait),
    ]);

    private IEnumerable<object> Each(Func<WarPlacing, object> part) => Podium.Select(part);
}

/// <summary>One round of a war.</summary>
/// <param name="Number">As the row writes it, which the round's title shows.</param>
/// <param name="Clans">How many are left in it; "[VS8]" on the wire.</param>
public sealed record WarRound(int WarId, WarState State, string Time, Field Number, string Clans)
{
    public static WarRound Parse(ClanWarData row)
    {
        var at = new ClanFields(row.data);
        var clans = at[4].Split("VS").ElementAtOrDefault(1)?.Split(']')[0] ?? "";
        return new(at.Int(0), (WarState)at.Int(1), at[2], at[3], clans);
    }

    public ClanWarData ToRow() => ClanFields.Row(WarId, State, Time, Number, $"[VS{Clans}]");
}

/// <summary>One of the two clans of a match. A place that is still empty has no name.</summary>
/// <param name="Wins">As the row writes it: the match shows it so.</param>
public sealed record WarSide(int MatchId, WarState State, Outcome Outcome, string Name, int Badge, Field Wins)
{
    public static WarSide Parse(ClanWarData row)
    {
        var at = new ClanFields(row.data);
        return new(at.Int(0), (WarState)at.Int(3), (Outcome)at.Int(4), at[5], at.Int(6), at[12]);
    }

    public ClanWarData ToRow() => ClanFields.Row(MatchId, "", "", State, Outcome, Name, Badge, "", "", "", "", "", Wins);
}
