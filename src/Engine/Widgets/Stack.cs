/*
 * Lays children out along a line, across for Row and down for Column. Each measures the children
 * that do not grow, lets ShareOut divide what is left among the others, then takes positions along
 * the line from Starts and across it from Across. The arrays passed between these steps match the
 * line index by index. Starts also notes whether the line is too long, which is why Overflows
 * brings the layout up to date before it answers.
 */
namespace Fivefold.Engine;

public enum Align { Stretch, Start, Center, End }

/// <summary>Lines its shown children up, and closes the gap when one is hidden.</summary>
public abstract class Stack : Node
{
    /// <summary>
    /// Written by Starts, so only a flow changes it; measuring does not.
    /// </summary>
    private bool overflows;

    public float Gap { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where children stand across the line. Under Stretch, those with a size of their own are centred.</summary>
    public Align Align { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where the children stand along the line when none grows. Stretch spreads them out.</summary>
    public Align Justify { get; set => ChangeLayout(ref field, value); } = Align.Start;

    /// <summary>Whether the children need more room than there is.</summary>
    public bool Overflows
    {
        get
        {
            EnsurePlaced();
            EnsureFlowed();
            return overflows;
        }
    }

    internal override bool FillsHeight => false;

    private protected float Gaps(int count) => Gap * Math.Max(0, count - 1);

    /// <summary>Gives what is left of <paramref name="room"/> to the children that grow.</summary>
    private protected void ShareOut(Node[] line, float[] lengths, float room)
    {
        // In a room of 300 with gaps of 10, one fixed child of 100 and two that grow by 1 and 2,
        // 180 is left and they get 60 and 120. When none grows the sum is 0, but the loop then
        // never divides by it.
        var shares = line.Sum(child => child.Grow);
        var spare = Math.Max(0, room - Gaps(line.Length) - lengths.Where((_, i) => line[i].Grow == 0).Sum());
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i].Grow > 0) lengths[i] = spare * line[i].Grow / shares;
        }
    }

    /// <summary>Where each child begins along the line.</summary>
    private protected float[] Starts(float[] lengths, float from, float room)
    {
        var spare = room - Gaps(lengths.Length) - lengths.Sum();
        // Up to one unit too long counts as rounding.
        overflows = spare < -1;

        // Three children of 50 in a room of 300 with no Gap leave 150, so each of the two gaps
        // becomes 75. A single child has no gap to widen and stays at the start.
        var gap = Justify == Align.Stretch && lengths.Length > 1 ? Gap + Math.Max(0, spare) / (lengths.Length - 1) : Gap;
        // The spare room is negative when the line is too long, so Center then sticks out at both
        // ends and End at the beginning.
        var next = from + Justify switch { Align.Center => spare / 2, Align.End => spare, _ => 0 };
        // Moves on past each child and its gap, then takes that step back off to get where the
        // child began: lengths 30 and 50 with a gap of 10 start at 0 and 40.
        return [.. lengths.Select(length => (next += length + gap) - length - gap)];
    }

    /// <summary>
    /// Stretch centres as well, which shows only when a child is shorter than the room, as under a
    /// maximum size.
    /// </summary>
    private protected float Across(float from, float room, float length) =>
        from + Align switch { Align.Start => 0, Align.End => room - length, _ => (room - length) / 2 };
}

public sealed class Row : Stack
{
    private protected override Vector2 MeasureContent(float room)
    {
        var line = Flowing.ToArray();
        var widths = Widths(line, room);
        // A child that grows counts with the width it needs, not with its share, so the row does
        // not ask for all the room.
        var wanted = line.Select((child, i) => child.Grow > 0 ? child.Measure(widths[i]).X : widths[i]).Sum();
        // Heights are measured at the final widths, since wrapped text gets higher as it narrows.
        // DefaultIfEmpty gives an empty row 0, where Max would throw.
        var height = line.Select((child, i) => child.Measure(widths[i]).Y).DefaultIfEmpty().Max();
        return new Vector2(wanted + Gaps(line.Length), height);
    }

    private protected override void Flow()
    {
        var (line, inside) = (Flowing.ToArray(), Inside);
        var widths = Widths(line, inside.Width);
        var starts = Starts(widths, inside.Left, inside.Width);
        foreach (var (i, child) in line.Index())
        {
            // Pictures and figures are not stretched in height by Align; unless their own Height
            // fills, they are measured at their width.
            var fills = child.Height.Fills(Align == Align.Stretch && child is not (Image or Figure));
            var height = fills ? Math.Min(inside.Height, child.MaxHeight) : child.Measure(widths[i]).Y;
            child.Place(SKRect.Create(starts[i], Across(inside.Top, inside.Height, height), widths[i], height));
        }
    }

    private float[] Widths(Node[] line, float room)
    {
        var widths = line.Select(child => child.Grow > 0 ? 0 : child.Measure(room).X).ToArray();

        // When the line is too long, whatever has no fixed width gives way, and its text wraps or shrinks.
        var excess = widths.Sum() + Gaps(line.Length) - room;
        var yielding = Enumerable.Range(0, line.Length).Where(i => line[i].Width.Units is null && line[i] is not Image).ToArray();
        var available = yielding.Sum(i => widths[i]);
        // Texts of 150 and 100 in a room of 200 are 50 too long, so both shrink by a fifth, to 120
        // and 80. If the excess is as much as they have, shrinking would leave nothing of them, so
        // the widths stay and the line overflows.
        if (excess > 0 && available > excess)
        {
            foreach (var i in yielding) widths[i] *= 1 - excess / available;
        }

        // Must follow the shrinking, as it shares what the final widths leave.
        ShareOut(line, widths, room);
        return widths;
    }
}

public sealed class Column : Stack
{
    private protected override Vector2 MeasureContent(float room)
    {
        var sizes = Flowing.Select(child => child.Measure(room)).ToArray();
        return new Vector2(sizes.Select(size => size.X).DefaultIfEmpty().Max(), sizes.Sum(size => size.Y) + Gaps(sizes.Length));
    }

    private protected override void Flow()
    {
        var (line, inside) = (Flowing.ToArray(), Inside);
        // Nothing shrinks here as it does in a row: children that are too high in all run past the
        // end.
        var heights = line.Select(child => child.Grow > 0 ? 0 : child.Measure(inside.Width).Y).ToArray();
        ShareOut(line, heights, inside.Height);
        var starts = Starts(heights, inside.Top, inside.Height);
        foreach (var (i, child) in line.Index())
        {
            var fills = child.Width.Fills(Align == Align.Stretch && child.FillsWidth);
            // A filling child stops at its maximum width, and Across then places it in the room
            // that is left.
            var width = fills ? Math.Min(inside.Width, child.MaxWidth) : child.Measure(inside.Width).X;
            child.Place(SKRect.Create(Across(inside.Left, inside.Width, width), starts[i], width, heights[i]));
        }
    }
}
