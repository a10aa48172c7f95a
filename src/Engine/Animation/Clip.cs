/*
 * Reads keyed motion from markup into curves and events, then works out a node's pose for any
 * given time. The constructors do the parsing, so a malformed key fails while the clip is being
 * read. A ClipPlayer holds the clock and hands each track its node's pose; the track asks one
 * curve per channel and leaves channels without keys as they were.
 */
namespace Fivefold.Engine;

/// <summary>Keyed tracks and named events over a length of time: one state of an animator, or a whole timeline.</summary>
internal sealed class Clip
{
    public Clip(Element element)
    {
        // "autoplay" and "realTime" are not read here; TimelineFile reads them from the same
        // element.
        element.Allow("name", "length", "loop", "next", "autoplay", "realTime");
        (Name, Next) = (element["name"] ?? "", element["next"]);
        Length = element.Read("length", Values.Number, 0);
        Loops = element.Read("loop", bool.Parse, false);

        foreach (var child in element.Children)
        {
            if (child.Tag == "Track") Tracks.Add(new Track(child));
            else if (child.Tag == "Event") Events.Add((child.Read("at", Values.Number, 0), child.Need("name")));
            else throw child.Error($"unknown tag <{child.Tag}>");
        }

        // ClipPlayer walks the events with a single index, so they must be in time order. Events
        // at the same time are ordered by name, not as written.
        Events.Sort();
    }

    public string Name { get; }

    public string? Next { get; }

    /// <summary>
    /// Zero if not given, and then even a looping clip does not wrap. An event placed beyond it
    /// fires when the clip reaches this length.
    /// </summary>
    public float Length { get; }

    public bool Loops { get; }

    public List<Track> Tracks { get; } = [];

    public List<(float At, string Name)> Events { get; } = [];
}

/// <summary>The curves that move one node.</summary>
internal sealed class Track
{
    /// <summary>
    /// Over fetches the curves by position in this list, so a change of order must be made there
    /// too.
    /// </summary>
    private static readonly string[] Channels = ["x", "y", "rotation", "scale", "scaleX", "scaleY", "alpha", "flash"];

    private readonly Curve?[] curves;

    public Track(Element element)
    {
        element.Allow([.. Channels, "node", "ease"]);
        Node = element["node"] ?? ".";
        var easing = element.Read("ease", Values.Choice<Easing>, Easing.Smooth);
        curves = [.. Channels.Select(channel => element.Read<Curve?>(channel, keys => new Curve(keys, easing), null))];
    }

    public string Node { get; }

    /// <summary>Lays the keyed channels over a pose, so that several tracks can share a node.</summary>
    public Pose Over(Pose pose, float time)
    {
        // Offset, rotation, alpha and flash replace what the pose had, while scales multiply:
        // tracks with scale 2 and 1.5 on one node give 3. ApplyPose first puts the nodes back to
        // rest, or the factor would grow with each frame.
        var (x, y, rotation, scale, scaleX, scaleY, alpha, flash) = (At(0), At(1), At(2), At(3), At(4), At(5), At(6), At(7));
        return new Pose(
            new Vector2(x ?? pose.Offset.X, y ?? pose.Offset.Y),
            rotation ?? pose.Rotation,
            pose.Scale * new Vector2(scaleX ?? 1, scaleY ?? 1) * (scale ?? 1),
            alpha ?? pose.Alpha,
            flash ?? pose.Flash);

        float? At(int channel) => curves[channel]?.At(time);
    }

    /// <summary>Written "value", "time:value" or "time:value:easing". The easing bends the way that leads to it.</summary>
    private readonly record struct Keyframe(float Time, float Value, Easing Easing)
    {
        public static Keyframe Read(string key, Easing usual) => key.Split(':') switch
        {
            [var value] => new(0, Values.Number(value), usual),
            [var time, var value] => new(Values.Number(time), Values.Number(value), usual),
            [var time, var value, var ease] => new(Values.Number(time), Values.Number(value), Values.Choice<Easing>(ease)),
            _ => throw new FormatException($"\"{key}\" is not a key"),
        };
    }

    private sealed class Curve(string text, Easing easing)
    {
        /// <summary>
        /// Kept in the order written; At relies on their times ascending.
        /// </summary>
        private readonly Keyframe[] keys = [.. Values.Words(text).Select(key => Keyframe.Read(key, easing))];

        public float At(float time)
        {
            if (time <= keys[0].Time) return keys[0].Value;

            for (var i = 1; i < keys.Length; i++)
            {
                var (from, to) = (keys[i - 1], keys[i]);
                // Past this test the time lies from one key up to but not including the next, so
                // the division below cannot be by zero. Two keys at the same time make a jump to
                // the later one.
                if (time >= to.Time) continue;

                return float.Lerp(from.Value, to.Value, to.Easing.Apply((time - from.Time) / (to.Time - from.Time)));
            }

            return keys[^1].Value;
        }
    }
}
