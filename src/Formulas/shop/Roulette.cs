namespace Fivefold.Formulas;

/// <summary>The action types of "SetRoulleteAction".</summary>
[ActionKinds(Api.SetRoulleteAction)]
public enum RouletteAction { FreeSpin = 2, GemSpin = 3, Open = 4, TicketSpin = 5 }

/// <summary>One entry of the reel. A list of them travels as "code_count_number" joined by "|".</summary>
public sealed record RoulettePrize(int Code, int Count, int Number)
{
    /// <summary>The code of the day's item. Any other is a <see cref="Resource"/>.</summary>
    public const int MainItem = 301;

    public const int GemPrice = 40;

    /// <summary>The count as the wheel's text writes it, for showing: "050" stays "050".</summary>
    public string WrittenCount { get; init; } = Count.ToText();

    public static List<RoulettePrize> Parse(string text) =>
    [
        .. from entry in text.Split('|', StringSplitOptions.RemoveEmptyEntries)
           let parts = entry.Split('_')
           select new RoulettePrize(parts[0].ToInt(), parts[1].ToInt(), parts[2].ToInt()) { WrittenCount = parts[1] },
    ];

    public static string Write(IEnumerable<RoulettePrize> prizes) =>
        string.Join('|', prizes.Select(prize => Packed.Join('_', prize.Code, prize.Count, prize.Number)));
}
