using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The designers' tables for how strong the rivals are and how they grow.</summary>
internal sealed partial record RivalTuning(
    double[] Ages, RivalTuning.Standing[] Places, RivalTuning.Milestone[] Milestones, double Spread, double Decisiveness)
{
    public sealed record Standing(int Place, double[] Levels);

    public sealed record Milestone(
        int Level, int Stage, double Slots, double Grade, double Enhancement, double Runes, double Relics, double Nodes,
        Dictionary<Feat, int> Feats);

    public static RivalTuning Current { get; } = DataFile.Load<RivalTuning>("rivals.json", RivalsJson.Default, tuning =>
        tuning.Places.All(row => row.Levels.Length == tuning.Ages.Length && row.Levels.SequenceEqual(row.Levels.Order()))
        && tuning.Places.Zip(tuning.Places.Skip(1)).All(rows => rows.First.Levels.Zip(rows.Second.Levels)
            .All(levels => levels.First >= levels.Second)));

    /// <summary>The level, with its fraction, at each place in the order of strength when the world has that age.</summary>
    public Curve LevelsAt(TimeSpan age) =>
        new([.. Places.Select(row => (row.Place, new Curve([.. Ages.Zip(row.Levels)]).At(age.TotalDays)))]);

    /// <summary>One column of the milestones, by level.</summary>
    public Curve ByLevel(Func<Milestone, double> column) => new([.. Milestones.Select(row => (row.Level, column(row)))]);

    [JsonSerializable(typeof(RivalTuning))]
    private sealed partial class RivalsJson : JsonSerializerContext;
}

/// <summary>Straight lines through points in rising order of x, level before the first and after the last.</summary>
internal sealed class Curve((double X, double Y)[] points)
{
    public double At(double x)
    {
        if (x <= points[0].X) return points[0].Y;

        for (var next = 1; next < points.Length; next++)
        {
            var (from, to) = (points[next - 1], points[next]);
            if (x <= to.X) return double.Lerp(from.Y, to.Y, (x - from.X) / (to.X - from.X));
        }
        return points[^1].Y;
    }
}
