namespace Fivefold.Harness;

/// <summary>How rough one sitting of a soak is.</summary>
/// <param name="Trouble">The share of requests that meet one of the <paramref name="Mishaps"/>.</param>
/// <param name="LongestThought">The most steps that the monkey usually lets pass between two deeds.</param>
/// <param name="Calm">One deed in so many, on average, follows a pause, a jump of the clock, an outage or a kill.</param>
public sealed record Weather(string Name, double Trouble, Mishap[] Mishaps, int LongestThought = 30, int Calm = 100)
{
    private static readonly Mishap[] Any = Enum.GetValues<Mishap>();
    private static readonly Mishap[] Slow = [Mishap.SlowRequest, Mishap.SlowReply];

    /// <summary>What a resend makes good, so that the game should end up knowing all that the server has done.</summary>
    private static readonly Mishap[] Passing = [.. Slow, Mishap.LostRequest, Mishap.LostReply, Mishap.Busy];

    public static Weather Fair { get; } = new("fair", 0, []);

    public static IReadOnlyList<Weather> All { get; } =
    [
        Fair,
        new("frantic", 0.1, Slow, LongestThought: 6, Calm: 400),
        new("laggy", 1, Slow),
        new("laggy and restless", 0.5, Slow, Calm: 15),
        new("patchy", 0.3, Passing),
        new("hostile", 0.25, [Mishap.Refusal, Mishap.Rubbish]),
        new("changeable", 0.1, Any),
        new("stormy", 0.35, Any, Calm: 40),
    ];
}
