namespace Fivefold.Server;

/// <summary>Makes seeds for what must come out the same every time, also after a restart.</summary>
public static class Seeds
{
    /// <summary>A well-stirred number from 0 up: <c>new Random(Seeds.Mix(realm.Seed, roomId))</c>.</summary>
    public static int Mix(params ReadOnlySpan<long> values)
    {
        // The finaliser of SplitMix64.
        var state = 0UL;
        foreach (var value in values)
        {
            state += (ulong)value + 0x9E3779B97F4A7C15;
            state = (state ^ (state >> 30)) * 0xBF58476D1CE4E5B9;
            state = (state ^ (state >> 27)) * 0x94D049BB133111EB;
            state ^= state >> 31;
        }
        return (int)(state >> 33);
    }
}
