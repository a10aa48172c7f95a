namespace Fivefold.Protocol;

/// <summary>A player on the floor map. It travels as "stage|number|portrait|nickname|level".</summary>
public sealed record MapTraveller(int Stage, int UserSeq, int Portrait, string Nickname, int Level)
{
    /// <summary>The level as the row writes it, for showing: "075" stays "075".</summary>
    public string WrittenLevel { get; init; } = Level.ToText();

    public static MapTraveller? Parse(string row) => row.Split('|') is [var stage, var seq, var portrait, var name, var level]
        ? new(stage.ToInt(), seq.ToInt(), portrait.ToInt(), name, level.ToInt()) { WrittenLevel = level }
        : null;

    public string Write() => Packed.Join('|', Stage, UserSeq, Portrait, Nickname, Level);
}
