namespace Fivefold.Game;

/// <summary>How hard a request tries, and how much of that the player sees.</summary>
public sealed record SendRules
{
    /// <summary>The shared road: the player waits, so the resends go on even while game time stands still.</summary>
    public static SendRules Shared { get; } = new()
    {
        Resends = 7,
        BusyResends = 6,
        ShowsSpinner = true,
        InRealTime = true,
        LogsLostResends = false,
    };

    /// <summary>A request that the shared road would carry, sent past its record: the same resends, without the spinner.</summary>
    public static SendRules Aside { get; } = Shared with { ShowsSpinner = false };

    /// <summary>Saves that go on behind the player's back: the idle battle, the bonus pet and the mine.</summary>
    public static SendRules Background { get; } = new() { Resends = 6, BusyResends = int.MaxValue };

    /// <summary>What may fail without a word: the chat and the crossword's hints.</summary>
    public static SendRules Once { get; } = new() { ReportsLoss = false };

    /// <summary>How many resends in a row a lost connection gets. Those for a busy server count too.</summary>
    public int Resends { get; init; }

    /// <summary>The same for a reply that asks to be tried again.</summary>
    public int BusyResends { get; init; }

    public bool ShowsSpinner { get; init; }

    /// <summary>Whether a resend after a lost connection is logged; one for a busy server always is.</summary>
    public bool LogsLostResends { get; init; } = true;

    public bool InRealTime { get; init; }

    /// <summary>Whether giving up shows the fatal error popup.</summary>
    public bool ReportsLoss { get; init; } = true;

    /// <summary>The body's keys, in <see cref="RequestBody"/>'s notation, when they are not the action's usual ones.</summary>
    public string? Keys { get; init; }

    /// <summary>Asked before each resend. Once it holds, the request ends without a word.</summary>
    public Func<bool>? IsAbandoned { get; init; }

    /// <param name="reply">Null for a lost connection.</param>
    internal int ResendsAfter(Reply? reply) => reply switch
    {
        null => Resends,
        { Error: ErrorCode.TryAgain } => BusyResends,
        _ => 0,
    };
}
