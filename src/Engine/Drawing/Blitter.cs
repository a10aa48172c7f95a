using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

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
            var (from, to) = Visible(spans, at, step, area.Width);
            if (from >= to) continue;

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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlendRow(
        Span<uint> row, Span<uint> colours, Source source, (int X, int Y) at, (int X, int Y) step, Vector128<ushort> kept, Vector128<ushort> whitened)
    {
        var whole = Vector128.Create((ushort)256);
        var isPlain = kept.AsUInt64().ToScalar() == whole.AsUInt64().ToScalar() && whitened == Vector128<ushort>.Zero;
        var (u, v) = at;
        ref var target = ref MemoryMarshal.GetReference(row);
        var (keeps, i) = (!colours.IsEmpty, 0);
        ref var keptColour = ref MemoryMarshal.GetReference(colours);
        if (Vector256.IsHardwareAccelerated)
        {
            // Two pixels at a time: each is blended from its own square of four, side by side in one register.
            var (bothKept, bothWhitened) = (Twice(kept), Twice(whitened));
            var whole2 = Vector256.Create((ushort)256);
            for (; i + 1 < row.Length; i += 2, u += 2 * step.X, v += 2 * step.Y)
            {
                var (u1, v1) = (u + step.X, v + step.Y);
                var (upper, lower) = source.Square(u >> FractionBits, v >> FractionBits);
                var (upper1, lower1) = source.Square(u1 >> FractionBits, v1 >> FractionBits);
                if ((upper | lower | upper1 | lower1) == 0) continue;

                var down = Vector256.Create(Weight(v), Weight(v1));
                var across = Vector256.Create(Weight(u), Weight(u1));
                var columns = (Vector256.Create(Channels(upper), Channels(upper1)) * (whole2 - down)
                    + Vector256.Create(Channels(lower), Channels(lower1)) * down) >> 8;
                var right = Vector256.Shuffle(columns.AsUInt64(), Vector256.Create(1UL, 1, 3, 3)).AsUInt16();
                var samples = (columns * (whole2 - across) + right * across) >> 8;
                var sample = Vector256.Shuffle(samples.AsUInt64(), Vector256.Create(0UL, 2, 0, 2)).AsUInt16().GetLower();

                var colour = isPlain ? sample : (sample * bothKept + Opacities(sample) * bothWhitened) >> 8;
                if (keeps)
                {
                    Unsafe.WriteUnaligned(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref keptColour, i)),
                        Vector128.NarrowWithSaturation(colour, colour).AsUInt64().ToScalar());
                }

                ref var pair = ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref target, i));
                var blended = colour + ((Channels(Unsafe.ReadUnaligned<ulong>(ref pair)) * (whole - Opacities(colour))) >> 8);
                Unsafe.WriteUnaligned(ref pair, Vector128.NarrowWithSaturation(blended, blended).AsUInt64().ToScalar());
            }
        }

        for (; i < row.Length; i++, u += step.X, v += step.Y)
        {
            var (upper, lower) = source.Square(u >> FractionBits, v >> FractionBits);
            if ((upper | lower) == 0) continue;

            var (down, across) = (Weight(v), Weight(u));
            var columns = (Channels(upper) * (whole - down) + Channels(lower) * down) >> 8;
            var right = Vector128.Shuffle(columns.AsUInt64(), Vector128.Create(1UL)).AsUInt16();
            var sample = (columns * (whole - across) + right * across) >> 8;

            var colour = isPlain ? sample : (sample * kept + Opacity(sample) * whitened) >> 8;
            if (keeps) Unsafe.Add(ref keptColour, i) = Vector128.NarrowWithSaturation(colour, colour).AsUInt32().ToScalar();
            ref var pixel = ref Unsafe.Add(ref target, i);
            var blended = colour + ((Channels(pixel) * (whole - Opacity(colour))) >> 8);
            pixel = Vector128.NarrowWithSaturation(blended, blended).AsUInt32().ToScalar();
        }
    }

    /// <summary>The fraction of a fixed-point position, out of 256, in every lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Weight(int position) => Vector128.Create((ushort)(byte)(position >> 8));

    /// <summary>The four channels' weights of one pixel, for two.</summary>
    private static Vector128<ushort> Twice(Vector128<ushort> weights) =>
        Vector128.Shuffle(weights, Vector128.Create((ushort)0, 1, 2, 3, 0, 1, 2, 3));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Opacities(Vector128<ushort> pixels) =>
        Vector128.Shuffle(pixels, Vector128.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7));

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
