using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Fivefold.Engine;

/// <summary>
/// What a turned picture adds to each pixel that it covers, kept from the last time it was blended. Laid over again in the
/// same place, the same pixels come out as blending it anew would give, for a fraction of the work: a breathing figure's
/// pieces are painted again at every step wherever another's movement repaints them.
/// </summary>
internal sealed class KeptPicture(KeptPictures owner)
{
    private SKImage? image;
    private SKMatrix placing;
    private Vector128<ushort> kept, whitened;
    private SKRectI whole, valid;
    private uint[] pixels = [];
    private (int From, int To)[] spans = [];

    /// <summary>The game's step in which it was last drawn: long unused ones are dropped.</summary>
    public long LastUse { get; set; }

    /// <summary>Whether <paramref name="area"/> was blended last with this very picture, place and colour.</summary>
    public bool Holds(SKImage picture, in SKMatrix toTarget, Vector128<ushort> keptShare, Vector128<ushort> whitenedShare, SKRectI area) =>
        ReferenceEquals(image, picture) && placing == toTarget && kept == keptShare && whitened == whitenedShare
        && valid.Contains(area);

    /// <summary>Makes room for the rows of <paramref name="area"/> that are blended next, within all that the picture can reach.</summary>
    public void Begin(SKImage picture, in SKMatrix toTarget, Vector128<ushort> keptShare, Vector128<ushort> whitenedShare,
        SKRectI reach, SKRectI area)
    {
        var size = reach.Width * reach.Height;
        if (pixels.Length < size)
        {
            owner.Give(pixels);
            pixels = owner.Take(size);
        }

        (image, placing, kept, whitened, whole, valid) = (picture, toTarget, keptShare, whitenedShare, reach, area);
        if (spans.Length < reach.Height) spans = new (int, int)[reach.Height + reach.Height / 4];
        for (var y = area.Top; y < area.Bottom; y++) spans[y - reach.Top] = (0, 0);
    }

    /// <summary>Where a row's colours go, from column <paramref name="from"/> of the target: the blend writes them all.</summary>
    public Span<uint> Row(int y, int from, int to)
    {
        spans[y - whole.Top] = (from, to);
        return pixels.AsSpan((y - whole.Top) * whole.Width + from - whole.Left, to - from);
    }

    /// <summary>Lays the kept colours over the target's pixels in <paramref name="area"/>, as the blend would.</summary>
    public void LayOver(Span<uint> target, int stride, SKRectI area)
    {
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var (from, to) = spans[y - whole.Top];
            (from, to) = (Math.Max(from, area.Left), Math.Min(to, area.Right));
            if (from >= to) continue;

            var colours = pixels.AsSpan((y - whole.Top) * whole.Width + from - whole.Left, to - from);
            Over(colours, target.Slice(y * stride + from, to - from));
        }
    }

    /// <summary>Gives its pixels back; it keeps nothing until it is drawn again.</summary>
    public void Free()
    {
        owner.Give(pixels);
        (pixels, image, valid) = ([], null, SKRectI.Empty);
    }

    /// <summary>Each colour, already weighed by its opacity, over what is there: the last step of the blend.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Over(ReadOnlySpan<uint> colours, Span<uint> target)
    {
        ref var from = ref MemoryMarshal.GetReference(colours);
        ref var to = ref MemoryMarshal.GetReference(target);
        var (whole, i) = (Vector128.Create((ushort)256), 0);
        if (Vector256.IsHardwareAccelerated)
        {
            var whole4 = Vector256.Create((ushort)256);
            var opacities = Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);
            for (; i + 4 <= colours.Length; i += 4)
            {
                var colour = Vector128.LoadUnsafe(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref from, i)));
                if (colour == Vector128<byte>.Zero) continue;

                ref var pixel = ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref to, i));
                var opacity = Vector256.WidenLower(Vector128.Shuffle(colour, opacities).ToVector256Unsafe());
                var under = Vector256.WidenLower(Vector128.LoadUnsafe(ref pixel).ToVector256Unsafe());
                var blended = Vector256.WidenLower(colour.ToVector256Unsafe()) + ((under * (whole4 - opacity)) >> 8);
                Vector256.NarrowWithSaturation(blended, blended).GetLower().StoreUnsafe(ref pixel);
            }
        }

        for (; i < colours.Length; i++)
        {
            var colour = Unsafe.Add(ref from, i);
            if (colour == 0) continue;

            ref var pixel = ref Unsafe.Add(ref to, i);
            var channels = Vector128.WidenLower(Vector128.CreateScalar(colour).AsByte());
            var opacity = Vector128.Shuffle(channels, Vector128.Create((ushort)3));
            var blended = channels + ((Vector128.WidenLower(Vector128.CreateScalar(pixel).AsByte()) * (whole - opacity)) >> 8);
            pixel = Vector128.NarrowWithSaturation(blended, blended).AsUInt32().ToScalar();
        }
    }
}

/// <summary>The kept pictures of the nodes that one plane paints.</summary>
internal sealed class KeptPictures
{
    // In the game's steps, two seconds, however often it is drawn: what has not been painted for so long is unlikely to be
    // laid over again soon.
    private const long Patience = 120;

    // The pixels given back that are kept for the next pictures, as the battle's figures come and go, in bytes at most.
    private const long MostSpare = 4 << 20;

    // Half a minute: pixels given back and not taken again since were of a size that the pictures have stopped needing,
    // and would hold the spare's room for good.
    private const long SpareLife = 15 * Patience;

    private const int MostUnused = 1024;

    private readonly Dictionary<Node, KeptPicture> kept = [];
    private readonly List<Node> stale = [];
    private readonly List<(uint[] Pixels, long Given)> spare = [];
    private readonly Stack<KeptPicture> unused = [];
    private long spareBytes;
    private long step, lastSweep;

    public KeptPicture For(Node node)
    {
        if (!kept.TryGetValue(node, out var found))
            kept[node] = found = unused.TryPop(out var again) ? again : new KeptPicture(this);
        found.LastUse = step;
        return found;
    }

    /// <summary>
    /// Room for at least <paramref name="size"/> pixels: given back ones where they fit, at most twice as many, so that a small
    /// piece does not take a large one's room; else new ones, and some to spare.
    /// </summary>
    public uint[] Take(int size)
    {
        var best = -1;
        for (var i = 0; i < spare.Count; i++)
        {
            var length = spare[i].Pixels.Length;
            if (length >= size && length <= 2 * size && (best < 0 || length < spare[best].Pixels.Length)) best = i;
        }

        if (best < 0) return GC.AllocateUninitializedArray<uint>(size + size / 4);

        var found = spare[best].Pixels;
        spare.RemoveAt(best);
        spareBytes -= 4L * found.Length;
        return found;
    }

    /// <summary>Keeps pixels no longer needed for the next picture, unless as many are kept already.</summary>
    public void Give(uint[] pixels)
    {
        if (pixels.Length == 0 || spareBytes + 4L * pixels.Length > MostSpare) return;

        spare.Add((pixels, step));
        spareBytes += 4L * pixels.Length;
    }

    /// <summary>
    /// Notes the game's step, and now and then gives back the pixels of the nodes no longer painted and lets go of spare
    /// ones long unused.
    /// </summary>
    public void Step(long now)
    {
        step = now;
        if (now - lastSweep < Patience) return;

        lastSweep = now;
        stale.Clear();
        foreach (var (node, picture) in kept)
        {
            if (step - picture.LastUse > Patience) stale.Add(node);
        }

        // Damage numbers and effects come and go all the time: what they kept serves the next ones.
        foreach (var node in stale)
        {
            kept.Remove(node, out var picture);
            picture!.Free();
            if (unused.Count < MostUnused) unused.Push(picture);
        }

        for (var i = spare.Count - 1; i >= 0; i--)
        {
            if (step - spare[i].Given <= SpareLife) continue;

            spareBytes -= 4L * spare[i].Pixels.Length;
            spare.RemoveAt(i);
        }
    }

    public void Clear()
    {
        kept.Clear();
        unused.Clear();
        spare.Clear();
        spareBytes = 0;
    }
}
