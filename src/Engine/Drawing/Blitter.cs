using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Fivefold.Engine;

/// <summary>
/// Writes straight into a software canvas's pixels in the two cases that Skia's general route makes slow: the hundred small,
/// mostly transparent limbs of a battle, and large gradients.
/// </summary>
internal static class Blitter
{
    private const int FractionBits = 16;
    private const int SmallestFill = 48;

    private static readonly ConditionalWeakTable<SKImage, (short First, short End)[]> SpansOf = [];

    // One for each drawing thread, so that peeking at a picture's pixels makes no new object.
    [ThreadStatic] private static SKPixmap? Peeked;

    /// <summary>
    /// Blends a turned or scaled picture; false, with nothing drawn, unless picture and clip are plain. Given a
    /// <paramref name="keep"/>, it lays over what that kept when the picture is drawn again exactly where it was, and keeps
    /// what it blends otherwise.
    /// </summary>
    public static bool TryDraw(
        SKCanvas canvas, SKPixmap target, SKImage image, SKRect box, SKColorF tint, float flash, KeptPicture? keep = null)
    {
        if (target.ColorType != image.ColorType || target.BytesPerPixel != 4 || !canvas.IsClipRect) return false;

        var placing = SKMatrix.CreateScaleTranslation(box.Width / image.Width, box.Height / image.Height, box.Left, box.Top);
        var toTarget = canvas.TotalMatrix.PreConcat(placing);
        if (!toTarget.TryInvert(out var toSource) || Math.Abs(toSource.ScaleX) + Math.Abs(toSource.SkewY) > 16) return false;

        var covered = SKRectI.Ceiling(toTarget.MapRect(new SKRect(-1, -1, image.Width + 1, image.Height + 1)), outwards: true);
        var reach = SKRectI.Intersect(covered, new SKRectI(0, 0, target.Width, target.Height));
        var area = SKRectI.Intersect(reach, canvas.DeviceClipBounds);
        if (area.Width <= 0 || area.Height <= 0) return true;

        var rows = MemoryMarshal.Cast<byte, uint>(target.GetPixelSpan());
        var (kept, whitened) = Weights(tint, flash, target.ColorType);
        if (keep is not null && keep.Holds(image, toTarget, kept, whitened, area))
        {
            keep.LayOver(rows, target.RowBytes / 4, area);
            return true;
        }

        var pixels = Peeked ??= new SKPixmap();
        if (!image.PeekPixels(pixels)) return false;

        var source = new Source(MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()), image.Width, image.Height);
        var (spans, step) = (Spans(image, pixels), Fixed(toSource.ScaleX, toSource.SkewY));
        keep?.Begin(image, toTarget, kept, whitened, reach, area);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var start = toSource.MapPoint(area.Left + 0.5f, y + 0.5f);
            var at = Fixed(start.X - 0.5f, start.Y - 0.5f);

            // A turned picture's box crosses many a row that it does not reach, or only for a few pixels.
            var (near, far) = source.Meets(at, step, area.Width);
            if (near >= far) continue;

            var (from, to) = Visible(spans, (at.X + near * step.X, at.Y + near * step.Y), step, far - near);
            if (from >= to) continue;

            (from, to) = (from + near, to + near);

            var row = rows.Slice(y * (target.RowBytes / 4) + area.Left + from, to - from);
            var colours = keep is null ? default : keep.Row(y, area.Left + from, area.Left + to);
            BlendRow(row, colours, source, (at.X + from * step.X, at.Y + from * step.Y), step, kept, whitened);
        }

        return true;
    }

    /// <summary>Fills an opaque gradient box row by row, short of its soft edges, and cuts it out of the clip.</summary>
    public static void FillMiddle(SKCanvas canvas, SKPixmap target, SKRect box, float radius, Shade shade)
    {
        var matrix = canvas.TotalMatrix;
        var isUpright = matrix is { SkewX: 0, SkewY: 0, ScaleY: > 0 };
        if (!isUpright || target.ColorType != SKColorType.Bgra8888 || !canvas.IsClipRect) return;

        // A rounded corner cuts in by less than a third of its radius.
        var (whole, inset) = (matrix.MapRect(box), radius / 3 * matrix.ScaleY);
        var middle = SKRectI.Floor(SKRect.Inflate(whole, -inset, -inset), inwards: true);
        middle.Intersect(canvas.DeviceClipBounds);
        if (middle.Width < SmallestFill || middle.Height <= 0) return;

        var rows = MemoryMarshal.Cast<byte, uint>(target.GetPixelSpan());
        var (top, bottom) = (Channels((uint)shade.Top.ToSkia()), Channels((uint)shade.Bottom.ToSkia()));
        for (var y = middle.Top; y < middle.Bottom; y++)
        {
            var down = (ushort)(256 * (y + 0.5f - whole.Top) / whole.Height);
            var colour = (top * (ushort)(256 - down) + bottom * down + Vector128.Create((ushort)128)) >> 8;
            var row = rows.Slice(y * (target.RowBytes / 4) + middle.Left, middle.Width);
            row.Fill(Vector128.Narrow(colour, colour).AsUInt32().ToScalar());
        }

        canvas.ResetMatrix();
        canvas.ClipRect(middle, SKClipOperation.Difference);
        canvas.SetMatrix(matrix);
    }

    /// <summary>For each row of a picture, its first pixel that is not wholly transparent, and one past its last.</summary>
    private static (short First, short End)[] Spans(SKImage image, SKPixmap pixels)
    {
        if (SpansOf.TryGetValue(image, out var known)) return known;

        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var spans = new (short, short)[image.Height];
        for (var y = 0; y < image.Height; y++)
        {
            var line = all.Slice(y * image.Width, image.Width);
            var first = line.IndexOfAnyExcept(0u);
            spans[y] = first < 0 ? ((short)image.Width, (short)0) : ((short)first, (short)(line.LastIndexOfAnyExcept(0u) + 1));
        }

        SpansOf.AddOrUpdate(image, spans);
        return spans;
    }

    /// <summary>
    /// The pixels of a row of <paramref name="length"/>, from <paramref name="at"/> in the picture by <paramref name="step"/>,
    /// outside which every square that they sample is transparent: a limb's transparent margins cost nothing.
    /// </summary>
    private static (int From, int To) Visible((short First, short End)[] spans, (int X, int Y) at, (int X, int Y) step, int length)
    {
        // The picture's rows that the row's squares touch, and the columns where any of them holds something.
        var last = at.Y + (long)step.Y * (length - 1);
        var top = Math.Max((int)(Math.Min(at.Y, last) >> FractionBits), 0);
        var bottom = Math.Min((int)(Math.Max(at.Y, last) >> FractionBits) + 1, spans.Length - 1);
        var (left, right) = (int.MaxValue, int.MinValue);
        for (var y = top; y <= bottom; y++)
        {
            if (spans[y].First >= spans[y].End) continue;
            (left, right) = (Math.Min(left, spans[y].First - 1), Math.Max(right, spans[y].End - 1));
        }

        if (left > right) return (0, 0);
        if (step.X == 0) return (at.X >> FractionBits) is var x && x >= left && x <= right ? (0, length) : (0, 0);

        // Where the squares' left column enters [left, right] and leaves it, a pixel wider on each side.
        var (low, high) = ((long)left << FractionBits, ((long)right + 1) << FractionBits);
        var (enter, leave) = step.X > 0 ? ((low - at.X) / step.X, (high - at.X) / step.X) : ((high - at.X) / step.X, (low - at.X) / step.X);
        return ((int)Math.Clamp(enter - 1, 0, length), (int)Math.Clamp(leave + 2, 0, length));
    }

    private static (int X, int Y) Fixed(float x, float y) => ((int)(x * (1 << FractionBits)), (int)(y * (1 << FractionBits)));

    /// <summary>For each channel, out of 256: how much is kept, and how much of the opacity is added as white.</summary>
    private static (Vector128<ushort> Kept, Vector128<ushort> Whitened) Weights(SKColorF tint, float flash, SKColorType order)
    {
        var (first, third) = order == SKColorType.Bgra8888 ? (tint.Blue, tint.Red) : (tint.Red, tint.Blue);
        var kept = Vector128.Create(first, tint.Green, third, 1) * (1 - flash);
        return (Narrow(kept * tint.Alpha), Narrow(Vector128.Create(flash * tint.Alpha)));

        static Vector128<ushort> Narrow(Vector128<float> shares) =>
            Vector128.Narrow(Vector128.ConvertToUInt32(shares * 256), Vector128<uint>.Zero);
    }

    /// <summary>
    /// Blends a row four pixels at a time where every square that they sample lies wholly inside the picture, which is
    /// read there without a look at its edges, and pixel by pixel elsewhere. Both ways weigh each pixel alike.
    /// </summary>
    private static void BlendRow(Span<uint> row, Span<uint> colours, Source source, (int X, int Y) at, (int X, int Y) step,
        Vector128<ushort> kept, Vector128<ushort> whitened)
    {
        var (inside, beyond) = Avx2.IsSupported ? source.Inside(at, step, row.Length) : (0, 0);
        if (beyond - inside < 4)
        {
            BlendPixels(row, colours, source, at, step, kept, whitened, 0, row.Length);
            return;
        }

        BlendPixels(row, colours, source, at, step, kept, whitened, 0, inside);
        var done = BlendInside(row, colours, source, at, step, kept, whitened, inside, beyond);
        BlendPixels(row, colours, source, at, step, kept, whitened, done, row.Length);
    }

    /// <summary>
    /// Four pixels at a time from <paramref name="from"/>, as far as whole fours go before <paramref name="to"/>; returns
    /// where it stopped. Each pixel is blended from its own square of four: the squares' columns are weighed down two pixels
    /// to a register, and across four, so that no lane is idle.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int BlendInside(Span<uint> row, Span<uint> colours, Source source, (int X, int Y) at, (int X, int Y) step,
        Vector128<ushort> kept, Vector128<ushort> whitened, int from, int to)
    {
        var whole = Vector128.Create((ushort)256);
        var isPlain = kept.AsUInt64().ToScalar() == whole.AsUInt64().ToScalar() && whitened == Vector128<ushort>.Zero;
        var keeps = !colours.IsEmpty;
        ref var target = ref MemoryMarshal.GetReference(row);
        ref var keptColour = ref MemoryMarshal.GetReference(colours);
        ref var picture = ref source.First;
        var width = source.Width;

        var (fourKept, fourWhitened) = (Four(kept), Four(whitened));
        var whole4 = Vector256.Create((ushort)256);
        var opacities = Vector128.Create((byte)6, 7, 6, 7, 6, 7, 6, 7, 14, 15, 14, 15, 14, 15, 14, 15);
        var opacities4 = Vector256.Create(opacities, opacities);

        // Each pixel's position in the lanes of its weight, moved on in one step for all four.
        var (u, v) = (at.X + from * step.X, at.Y + from * step.Y);
        var (u1, u2, u3) = (u + step.X, u + 2 * step.X, u + 3 * step.X);
        var acrossAt = Vector256.Create(u, u, u2, u2, u1, u1, u3, u3);
        var downAt = Vector256.Create(Vector128.Create(v), Vector128.Create(v + step.Y));
        var downAt2 = Vector256.Create(Vector128.Create(v + 2 * step.Y), Vector128.Create(v + 3 * step.Y));
        var (acrossStep, downStep) = (Vector256.Create(4 * step.X), Vector256.Create(4 * step.Y));
        var i = from;
        for (; i + 3 < to; i += 4, u += 4 * step.X, v += 4 * step.Y,
            acrossAt += acrossStep, downAt += downStep, downAt2 += downStep)
        {
            ref var corner = ref Unsafe.Add(ref picture, (v >> FractionBits) * width + (u >> FractionBits));
            ref var corner1 = ref Unsafe.Add(ref picture, ((v + step.Y) >> FractionBits) * width + ((u + step.X) >> FractionBits));
            ref var corner2 = ref Unsafe.Add(ref picture,
                ((v + 2 * step.Y) >> FractionBits) * width + ((u + 2 * step.X) >> FractionBits));
            ref var corner3 = ref Unsafe.Add(ref picture,
                ((v + 3 * step.Y) >> FractionBits) * width + ((u + 3 * step.X) >> FractionBits));
            var (upper, lower) = (Pair(ref corner), Pair(ref Unsafe.Add(ref corner, width)));
            var (upper1, lower1) = (Pair(ref corner1), Pair(ref Unsafe.Add(ref corner1, width)));
            var (upper2, lower2) = (Pair(ref corner2), Pair(ref Unsafe.Add(ref corner2, width)));
            var (upper3, lower3) = (Pair(ref corner3), Pair(ref Unsafe.Add(ref corner3, width)));
            if ((upper | lower | upper1 | lower1 | upper2 | lower2 | upper3 | lower3) == 0)
            {
                if (keeps) Vector128<uint>.Zero.StoreUnsafe(ref Unsafe.Add(ref keptColour, i));
                continue;
            }

            var (down, down2) = (Weights(downAt), Weights(downAt2));
            var columns = (Wide(upper, upper1) * (whole4 - down) + Wide(lower, lower1) * down) >> 8;
            var columns2 = (Wide(upper2, upper3) * (whole4 - down2) + Wide(lower2, lower3) * down2) >> 8;

            // The left columns of the first, third, second and fourth pixel, in that order, and their right columns.
            var lefts = Avx2.UnpackLow(columns.AsUInt64(), columns2.AsUInt64()).AsUInt16();
            var rights = Avx2.UnpackHigh(columns.AsUInt64(), columns2.AsUInt64()).AsUInt16();
            var across = Weights(acrossAt);
            var samples = Vector256.Shuffle(((lefts * (whole4 - across) + rights * across) >> 8).AsUInt64(),
                Vector256.Create(0UL, 2, 1, 3)).AsUInt16();

            var colour = isPlain ? samples : (samples * fourKept + Alphas(samples, opacities4) * fourWhitened) >> 8;
            if (keeps)
            {
                Vector256.NarrowWithSaturation(colour, colour).GetLower()
                    .StoreUnsafe(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref keptColour, i)));
            }

            ref var four = ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref target, i));
            var under = Vector256.WidenLower(Vector128.LoadUnsafe(ref four).ToVector256Unsafe());
            var blended = colour + ((under * (whole4 - Alphas(colour, opacities4))) >> 8);
            Vector256.NarrowWithSaturation(blended, blended).GetLower().StoreUnsafe(ref four);
        }

        return i;
    }

    /// <summary>One pixel at a time from <paramref name="from"/> to <paramref name="to"/>, anywhere in or beside the picture.</summary>
    private static void BlendPixels(Span<uint> row, Span<uint> colours, Source source, (int X, int Y) at, (int X, int Y) step,
        Vector128<ushort> kept, Vector128<ushort> whitened, int from, int to)
    {
        var whole = Vector128.Create((ushort)256);
        var isPlain = kept.AsUInt64().ToScalar() == whole.AsUInt64().ToScalar() && whitened == Vector128<ushort>.Zero;
        var (u, v) = (at.X + from * step.X, at.Y + from * step.Y);
        for (var i = from; i < to; i++, u += step.X, v += step.Y)
        {
            var (upper, lower) = source.Square(u >> FractionBits, v >> FractionBits);
            if ((upper | lower) == 0)
            {
                if (!colours.IsEmpty) colours[i] = 0;
                continue;
            }

            var (down, across) = (Weight(v), Weight(u));
            var columns = (Channels(upper) * (whole - down) + Channels(lower) * down) >> 8;
            var right = Vector128.Shuffle(columns.AsUInt64(), Vector128.Create(1UL)).AsUInt16();
            var sample = (columns * (whole - across) + right * across) >> 8;

            var colour = isPlain ? sample : (sample * kept + Opacity(sample) * whitened) >> 8;
            if (!colours.IsEmpty) colours[i] = Vector128.NarrowWithSaturation(colour, colour).AsUInt32().ToScalar();
            ref var pixel = ref row[i];
            var blended = colour + ((Channels(pixel) * (whole - Opacity(colour))) >> 8);
            pixel = Vector128.NarrowWithSaturation(blended, blended).AsUInt32().ToScalar();
        }
    }

    /// <summary>A pixel and its right neighbour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Pair(ref uint pixel) => Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref pixel));

    /// <summary>The fraction of a fixed-point position, out of 256, in every lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Weight(int position) => Vector128.Create((ushort)(byte)(position >> 8));

    /// <summary>The fractions of fixed-point positions, out of 256, each in the two lanes of its own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Weights(Vector256<int> positions)
    {
        // The second byte of each position, which holds the fraction's top eight bits, into both of its lanes.
        var second = Vector128.Create((byte)1, 0x80, 1, 0x80, 5, 0x80, 5, 0x80, 9, 0x80, 9, 0x80, 13, 0x80, 13, 0x80);
        return Avx2.Shuffle(positions.AsByte(), Vector256.Create(second, second)).AsUInt16();
    }

    /// <summary>The opacity of each of four pixels in all of its channels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Alphas(Vector256<ushort> pixels, Vector256<byte> opacities) =>
        Avx2.Shuffle(pixels.AsByte(), opacities).AsUInt16();

    /// <summary>The channels of two pairs of pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Wide(ulong first, ulong second) =>
        Vector256.WidenLower(Vector128.Create(first, second).AsByte().ToVector256Unsafe());

    /// <summary>The four channels' weights of one pixel, for four.</summary>
    private static Vector256<ushort> Four(Vector128<ushort> weights)
    {
        var twice = Vector128.Shuffle(weights, Vector128.Create((ushort)0, 1, 2, 3, 0, 1, 2, 3));
        return Vector256.Create(twice, twice);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Channels(ulong twoPixels) =>
        Vector128.WidenLower(Vector128.CreateScalar(twoPixels).AsByte());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Opacity(Vector128<ushort> pixel) => Vector128.Shuffle(pixel, Vector128.Create((ushort)3));

    private readonly ref struct Source(ReadOnlySpan<uint> pixels, int width, int height)
    {
        private readonly ReadOnlySpan<uint> pixels = pixels;

        private readonly int width = width;
        private readonly int height = height;

        public int Width => width;

        public ref uint First => ref MemoryMarshal.GetReference(pixels);

        /// <summary>
        /// The pixels of a row of <paramref name="length"/>, from <paramref name="at"/> by <paramref name="step"/>, whose
        /// squares lie wholly inside the picture: their corners and the pixels right of and below them are all its own.
        /// </summary>
        public (int From, int To) Inside((int X, int Y) at, (int X, int Y) step, int length)
        {
            var (fromX, toX) = Within(at.X, step.X, (long)(width - 1) << FractionBits, length);
            var (fromY, toY) = Within(at.Y, step.Y, (long)(height - 1) << FractionBits, length);
            return (Math.Max(fromX, fromY), Math.Min(toX, toY));
        }

        /// <summary>The pixels of a row whose squares hold at least one of the picture's own pixels.</summary>
        public (int From, int To) Meets((int X, int Y) at, (int X, int Y) step, int length)
        {
            const int One = 1 << FractionBits;
            var (fromX, toX) = Within(at.X + (long)One, step.X, (long)(width + 1) << FractionBits, length);
            var (fromY, toY) = Within(at.Y + (long)One, step.Y, (long)(height + 1) << FractionBits, length);
            return (Math.Max(fromX, fromY), Math.Min(toX, toY));
        }

        /// <summary>The steps i of [0, length) for which start + i × step lies in [0, end).</summary>
        private static (int From, int To) Within(long start, long step, long end, int length)
        {
            if (step == 0) return start >= 0 && start < end ? (0, length) : (0, 0);

            // The first step at or past the low bound, and the first past the high one, in the direction of travel.
            var (low, high) = step > 0
                ? (-FloorDivision(start, step), FloorDivision(end - 1 - start, step) + 1)
                : (-FloorDivision(end - 1 - start, -step), FloorDivision(start, -step) + 1);
            return ((int)Math.Clamp(low, 0, length), (int)Math.Clamp(high, 0, length));
        }

        private static long FloorDivision(long a, long b) => a >= 0 ? a / b : -((-a + b - 1) / b);

        /// <summary>A pixel and its right neighbour, and the two below them. Everything outside the picture is transparent.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (ulong Upper, ulong Lower) Square(int x, int y)
        {
            if ((uint)x >= (uint)(width - 1) || (uint)y >= (uint)(height - 1)) return (Pair(x, y), Pair(x, y + 1));

            ref var corner = ref Unsafe.Add(ref MemoryMarshal.GetReference(pixels), (y * width) + x);
            return (Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref corner)),
                Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref corner, width))));
        }

        /// <summary>A pixel and its right neighbour. Everything outside the picture is transparent.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private ulong Pair(int x, int y)
        {
            if ((uint)y >= (uint)height) return 0;

            var left = (uint)x < (uint)width ? pixels[y * width + x] : 0;
            var right = (uint)(x + 1) < (uint)width ? pixels[y * width + x + 1] : 0;
            return left | (ulong)right << 32;
        }
    }
}
