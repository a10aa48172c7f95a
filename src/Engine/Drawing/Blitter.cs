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

    private static readonly ConditionalWeakTable<SKImage, Spans> SpansOf = [];

    // One for each drawing thread, so that peeking at a picture's pixels makes no new object.
    [ThreadStatic] private static SKPixmap? Peeked;

    /// <summary>
    /// Blends a turned or scaled picture, now or with the <paramref name="blends"/> that follow; false, with nothing drawn,
    /// unless picture and clip are plain. Given a <paramref name="keep"/>, it lays over what that kept when the picture is
    /// drawn again exactly where it was, and keeps what it blends otherwise.
    /// </summary>
    public static bool TryDraw(SKCanvas canvas, SKMatrix matrix, in PixelMemory target, SKImage image, SKRect box, SKColorF tint,
        float flash, Blends blends, KeptPicture? keep = null)
    {
        var order = target.Info.ColorType;
        var spans = SpansOf.TryGetValue(image, out var known) ? known : null;
        if (order != (spans?.Order ?? image.ColorType) || target.Info.BytesPerPixel != 4 || !canvas.IsClipRect) return false;

        var (width, height) = spans is null ? (image.Width, image.Height) : (spans.Width, spans.Height);
        var placing = SKMatrix.CreateScaleTranslation(box.Width / width, box.Height / height, box.Left, box.Top);
        var toTarget = matrix.PreConcat(placing);
        if (toTarget is not { Persp0: 0, Persp1: 0, Persp2: 1 } || !toTarget.TryInvert(out var toSource)
            || Math.Abs(toSource.ScaleX) + Math.Abs(toSource.SkewY) > 16)
            return false;

        var covered = SKRectI.Ceiling(toTarget.MapRect(new SKRect(-1, -1, width + 1, height + 1)), outwards: true);
        var reach = SKRectI.Intersect(covered, new SKRectI(0, 0, target.Info.Width, target.Info.Height));
        var area = SKRectI.Intersect(reach, canvas.DeviceClipBounds);
        if (area.Width <= 0 || area.Height <= 0) return true;

        var (kept, whitened) = Weights(tint, flash, order);
        if (keep is not null && keep.Holds(image, toTarget, kept, whitened, area))
        {
            blends.Add(new Blend(target, area, keep));
            return true;
        }

        var pixels = Peeked ??= new SKPixmap();
        if (!image.PeekPixels(pixels)) return false;

        spans ??= SpansIn(image, pixels);
        keep?.Begin(image, toTarget, kept, whitened, reach, area);
        blends.Add(new Blend(target, area, keep, pixels.GetPixels(), spans, toSource, kept, whitened));
        return true;
    }

    /// <summary>
    /// Fills an opaque gradient box row by row, short of its soft edges, and cuts it out of the clip. Whether that is worth
    /// it is judged by the part of the box in <paramref name="sight"/>, the clip that a whole repaint would have, and not by
    /// the part in the patch: a narrow patch inside a wide box's middle, as a sliding gauge repaints on a list's row, is
    /// then filled as the whole box is, and the drawing library has nothing left to draw there.
    /// </summary>
    public static void FillMiddle(SKCanvas canvas, SKPixmap target, SKRect box, float radius, Shade shade, SKRectI sight)
    {
        var matrix = canvas.TotalMatrix;
        var isUpright = matrix is { SkewX: 0, SkewY: 0, ScaleY: > 0 };
        if (!isUpright || target.ColorType != SKColorType.Bgra8888 || !canvas.IsClipRect) return;

        // A rounded corner cuts in by less than a third of its radius.
        var (whole, inset) = (matrix.MapRect(box), radius / 3 * matrix.ScaleY);
        var middle = SKRectI.Floor(SKRect.Inflate(whole, -inset, -inset), inwards: true);
        var seen = SKRectI.Intersect(middle, sight);
        seen.Intersect(new SKRectI(0, 0, target.Width, target.Height));
        if (seen.Width < SmallestFill || seen.Height <= 0) return;

        // A sliver of the middle in a patch that reaches past it, as a list's strip coming into view is, is left to the
        // drawing library with the rest: cut out, it would leave a clip of many pieces, which is slower to draw through.
        var clip = canvas.DeviceClipBounds;
        if (!middle.Contains(clip))
        {
            middle.Intersect(clip);
            if (middle.Width < SmallestFill || middle.Height <= 0) return;
        }
        else
        {
            middle = clip;
        }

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

    /// <summary>Where each row of a picture holds something.</summary>
    private static Spans SpansIn(SKImage image, SKPixmap pixels)
    {
        if (SpansOf.TryGetValue(image, out var known)) return known;

        var made = new Spans(MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()), image.Width, image.Height, image.ColorType);
        SpansOf.AddOrUpdate(image, made);
        return made;
    }

    /// <summary>
    /// The pixels of a row of <paramref name="length"/>, from <paramref name="at"/> in the picture by <paramref name="step"/>,
    /// outside which every square that they sample is transparent: a limb's transparent margins cost nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int From, int To) Visible(Spans spans, (int X, int Y) at, (int X, int Y) step, int length)
    {
        // The picture's rows that the row's squares touch, and the columns where any of them holds something.
        var last = at.Y + (long)step.Y * (length - 1);
        var top = Math.Max((int)(Math.Min(at.Y, last) >> FractionBits), 0);
        var bottom = Math.Min((int)(Math.Max(at.Y, last) >> FractionBits) + 1, spans.Height - 1);
        if (top > bottom) return (0, 0);

        var (left, right) = spans.Across(top, bottom);
        if (left > right) return (0, 0);
        if (step.X == 0) return (at.X >> FractionBits) is var x && x >= left && x <= right ? (0, length) : (0, 0);

        // Where the squares' left column enters [left, right] and leaves it, a pixel wider on each side.
        var (low, high) = ((long)left << FractionBits, ((long)right + 1) << FractionBits);
        var (enter, leave) = step.X > 0 ? ((low - at.X) / step.X, (high - at.X) / step.X) : ((high - at.X) / step.X, (low - at.X) / step.X);
        return ((int)Math.Clamp(enter - 1, 0, length), (int)Math.Clamp(leave + 2, 0, length));
    }

    /// <summary>
    /// Where an affine matrix takes a point, worked out as the drawing library does, to the last bit, and without a call
    /// into it for each row.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static SKPoint Map(in SKMatrix matrix, float x, float y) =>
        new(x * matrix.ScaleX + y * matrix.SkewX + matrix.TransX, x * matrix.SkewY + y * matrix.ScaleY + matrix.TransY);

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
    /// Blends one row of a picture. A figure's rows are some 50 pixels long, so this and what works out each row's pixels are
    /// taken into the loop over the rows, rather than called for each.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void BlendRow(Span<uint> row, Span<uint> colours, Source source, (int X, int Y) at, (int X, int Y) step,
        Vector128<ushort> kept, Vector128<ushort> whitened)
    {
        var (done, length) = (0, row.Length);
        if (Avx2.IsSupported)
        {
            // One by one until four pixels in a row sample only inside the picture, then four at a time while they do: the
            // squares move in a straight line, so those that lie inside follow one another.
            var first = 0;
            while (first + 3 < length && !source.HoldsFour(at.X + first * step.X, at.Y + first * step.Y, step)) first++;
            if (first > 0) BlendEach(row, colours, source, at, step, kept, whitened, 0, first);
            done = BlendFours(row, colours, source, at, step, kept, whitened, first);
        }

        if (done < length) BlendEach(row, colours, source, at, step, kept, whitened, done, length);
    }

    /// <summary>
    /// Blends four pixels at a time from <paramref name="first"/>, while their squares lie inside the picture, and returns
    /// where it stopped. Each is blended from its own square of four, with the same arithmetic as one by one. The row's
    /// last one to three pixels go so too, where the squares of four from there lie inside, and only they are written.
    /// </summary>
    private static int BlendFours(Span<uint> row, Span<uint> colours, Source source, (int X, int Y) at, (int X, int Y) step,
        Vector128<ushort> kept, Vector128<ushort> whitened, int first)
    {
        if (source.Width < 2 || source.Height < 2) return first;

        var isPlain = kept.AsUInt64().ToScalar() == Vector128.Create((ushort)256).AsUInt64().ToScalar()
            && whitened == Vector128<ushort>.Zero;
        return isPlain
            ? BlendFours<Untinted>(row, colours, source, at, step, kept, whitened, first)
            : BlendFours<Tinted>(row, colours, source, at, step, kept, whitened, first);
    }

    /// <summary>
    /// The four-at-a-time loop, made apart for plain pictures, which need neither the tint's weights nor their registers.
    /// The squares' columns are weighed down two pixels to a register, and across four, so that no lane is idle. The
    /// positions of all four pixels move on in one register, from which their squares' corners and weights are taken.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int BlendFours<TTint>(Span<uint> row, Span<uint> colours, Source source, (int X, int Y) at,
        (int X, int Y) step, Vector128<ushort> kept, Vector128<ushort> whitened, int first)
        where TTint : struct, ITint
    {
        ref var target = ref MemoryMarshal.GetReference(row);
        var (keeps, i, length) = (!colours.IsEmpty, first, row.Length);
        ref var keptColour = ref MemoryMarshal.GetReference(colours);
        var (fourKept, fourWhitened) = (Four(kept), Four(whitened));
        var whole4 = Vector256.Create((ushort)256);
        var opacities = Vector128.Create((byte)6, 7, 6, 7, 6, 7, 6, 7, 14, 15, 14, 15, 14, 15, 14, 15);
        var opacities4 = Vector256.Create(opacities, opacities);
        ref var pixels = ref source.First;
        var (widths, below) = (Vector128.Create(source.Width), (nint)source.Width * 4);

        // Each of the four pixels' positions, across and then down, and the last column and row at which a square still
        // lies inside the picture. The fraction of a position, out of 256, is its second byte, which a shuffle spreads
        // over the lanes of the channels that it weighs.
        var (u, v) = (at.X + first * step.X, at.Y + first * step.Y);
        var positions = Vector256.Create(u, u + step.X, u + 2 * step.X, u + 3 * step.X,
            v, v + step.Y, v + 2 * step.Y, v + 3 * step.Y);
        var advance = Vector256.Create(Vector128.Create(4 * step.X), Vector128.Create(4 * step.Y));
        var inside = Vector256.Create(Vector128.Create(source.Width - 2), Vector128.Create(source.Height - 2)).AsUInt32();
        var fraction = Vector128.Create((byte)1, 0x80, 1, 0x80, 5, 0x80, 5, 0x80, 9, 0x80, 9, 0x80, 13, 0x80, 13, 0x80);
        var fractions = Vector256.Create(fraction, fraction);
        var (acrossOrder, downOrder, downOrder2) = (Vector256.Create(0, 0, 2, 2, 1, 1, 3, 3),
            Vector256.Create(4, 4, 4, 4, 5, 5, 5, 5), Vector256.Create(6, 6, 6, 6, 7, 7, 7, 7));
        for (; i < length; i += 4, positions += advance)
        {
            var texels = positions >> FractionBits;
            if (Vector256.Min(texels.AsUInt32(), inside) != texels.AsUInt32()) break;

            // The upper and lower pairs of the first two squares, and of the last two.
            var corners = Sse41.MultiplyLow(texels.GetUpper(), widths) + texels.GetLower();
            ref var corner = ref Unsafe.Add(ref pixels, 4 * (nint)corners.ToScalar());
            ref var corner1 = ref Unsafe.Add(ref pixels, 4 * (nint)corners.GetElement(1));
            ref var corner2 = ref Unsafe.Add(ref pixels, 4 * (nint)corners.GetElement(2));
            ref var corner3 = ref Unsafe.Add(ref pixels, 4 * (nint)corners.GetElement(3));
            var upper = Vector128.Create(Unsafe.ReadUnaligned<ulong>(ref corner), Unsafe.ReadUnaligned<ulong>(ref corner1));
            var lower = Vector128.Create(Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref corner, below)),
                Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref corner1, below)));
            var upper2 = Vector128.Create(Unsafe.ReadUnaligned<ulong>(ref corner2), Unsafe.ReadUnaligned<ulong>(ref corner3));
            var lower2 = Vector128.Create(Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref corner2, below)),
                Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref corner3, below)));
            var few = length - i;
            if ((upper | lower | upper2 | lower2) == Vector128<ulong>.Zero)
            {
                if (keeps) Store(Vector128<uint>.Zero, ref Unsafe.Add(ref keptColour, i), few);
                continue;
            }

            var down = Avx2.Shuffle(Avx2.PermuteVar8x32(positions, downOrder).AsByte(), fractions).AsUInt16();
            var down2 = Avx2.Shuffle(Avx2.PermuteVar8x32(positions, downOrder2).AsByte(), fractions).AsUInt16();
            var columns = (Wide(upper) * (whole4 - down) + Wide(lower) * down) >> 8;
            var columns2 = (Wide(upper2) * (whole4 - down2) + Wide(lower2) * down2) >> 8;

            // The left columns of the first, third, second and fourth pixel, in that order, and their right columns.
            var lefts = Avx2.UnpackLow(columns.AsUInt64(), columns2.AsUInt64()).AsUInt16();
            var rights = Avx2.UnpackHigh(columns.AsUInt64(), columns2.AsUInt64()).AsUInt16();
            var across = Avx2.Shuffle(Avx2.PermuteVar8x32(positions, acrossOrder).AsByte(), fractions).AsUInt16();
            var samples = Vector256.Shuffle(((lefts * (whole4 - across) + rights * across) >> 8).AsUInt64(),
                Vector256.Create(0UL, 2, 1, 3)).AsUInt16();

            var colour = TTint.IsPlain ? samples : (samples * fourKept + Alphas(samples, opacities4) * fourWhitened) >> 8;
            if (keeps) Store(Narrow(colour).AsUInt32(), ref Unsafe.Add(ref keptColour, i), few);

            ref var four = ref Unsafe.Add(ref target, i);
            var under = Vector256.WidenLower(Load(ref four, few).AsByte().ToVector256Unsafe());
            Store(Narrow(colour + ((under * (whole4 - Alphas(colour, opacities4))) >> 8)).AsUInt32(), ref four, few);
        }

        return Math.Min(i, length);
    }

    /// <summary>Four pixels from <paramref name="at"/>, or the <paramref name="few"/> there are, and nothing after them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<uint> Load(ref uint at, int few)
    {
        if (few >= 4) return Vector128.LoadUnsafe(ref at);

        var pixels = Vector128.CreateScalar(at);
        if (few > 1) pixels = pixels.WithElement(1, Unsafe.Add(ref at, 1));
        return few > 2 ? pixels.WithElement(2, Unsafe.Add(ref at, 2)) : pixels;
    }

    /// <summary>Writes four pixels from <paramref name="at"/>, or the first <paramref name="few"/> of them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Store(Vector128<uint> pixels, ref uint at, int few)
    {
        if (few >= 4)
        {
            pixels.StoreUnsafe(ref at);
            return;
        }

        at = pixels.ToScalar();
        if (few > 1) Unsafe.Add(ref at, 1) = pixels.GetElement(1);
        if (few > 2) Unsafe.Add(ref at, 2) = pixels.GetElement(2);
    }

    /// <summary>Blends the pixels from <paramref name="from"/> to <paramref name="to"/> one by one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlendEach(Span<uint> row, Span<uint> colours, Source source, (int X, int Y) at, (int X, int Y) step,
        Vector128<ushort> kept, Vector128<ushort> whitened, int from, int to)
    {
        var whole = Vector128.Create((ushort)256);
        var isPlain = kept.AsUInt64().ToScalar() == whole.AsUInt64().ToScalar() && whitened == Vector128<ushort>.Zero;
        var (u, v) = (at.X + from * step.X, at.Y + from * step.Y);
        ref var target = ref MemoryMarshal.GetReference(row);
        var keeps = !colours.IsEmpty;
        ref var keptColour = ref MemoryMarshal.GetReference(colours);
        for (var i = from; i < to; i++, u += step.X, v += step.Y)
        {
            var (upper, lower) = source.Square(u >> FractionBits, v >> FractionBits);
            if ((upper | lower) == 0)
            {
                if (keeps) Unsafe.Add(ref keptColour, i) = 0;
                continue;
            }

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

    /// <summary>
    /// Four pixels' channels as bytes, saturated: each is at most twice 255 here, so packing them as signed words gives
    /// what narrowing them as unsigned ones does, in fewer steps.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<byte> Narrow(Vector256<ushort> pixels) =>
        Sse2.PackUnsignedSaturate(pixels.GetLower().AsInt16(), pixels.GetUpper().AsInt16());

    /// <summary>The opacity of each of four pixels in all of its channels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Alphas(Vector256<ushort> pixels, Vector256<byte> opacities) =>
        Avx2.Shuffle(pixels.AsByte(), opacities).AsUInt16();

    /// <summary>The channels of two pairs of pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Wide(Vector128<ulong> pairs) => Vector256.WidenLower(pairs.AsByte().ToVector256Unsafe());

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

    /// <summary>Whether the four-at-a-time loop weighs the colours by a tint, made apart for each.</summary>
    private interface ITint
    {
        static abstract bool IsPlain { get; }
    }

    private readonly struct Untinted : ITint
    {
        public static bool IsPlain => true;
    }

    private readonly struct Tinted : ITint
    {
        public static bool IsPlain => false;
    }

    /// <summary>
    /// One picture's blending, or the laying over of what it kept, ready to be done a band of rows at a time: the bands of
    /// one are apart, and may be done on several threads at once.
    /// </summary>
    internal readonly struct Blend
    {
        private readonly nint pixels, source;
        private readonly int stride, length;
        private readonly KeptPicture? keep;
        private readonly Spans? spans;
        private readonly SKMatrix toSource;
        private readonly Vector128<ushort> kept, whitened;

        /// <summary>Lays the colours that <paramref name="keep"/> holds over the target.</summary>
        public Blend(in PixelMemory target, SKRectI area, KeptPicture keep)
        {
            (pixels, stride, length) = (target.Address, target.RowBytes / 4, target.Info.Height * (target.RowBytes / 4));
            (Area, this.keep) = (area, keep);
        }

        /// <summary>Samples the picture in <paramref name="source"/> anew, and keeps what it adds if there is a keep.</summary>
        public Blend(in PixelMemory target, SKRectI area, KeptPicture? keep, nint source, Spans spans, in SKMatrix toSource,
            Vector128<ushort> kept, Vector128<ushort> whitened)
            : this(target, area, keep!)
        {
            (this.source, this.spans, this.toSource, this.kept, this.whitened) = (source, spans, toSource, kept, whitened);
        }

        /// <summary>The pixels of the target that it may change.</summary>
        public SKRectI Area { get; }

        /// <summary>Whether the picture is sampled anew, rather than its kept colours laid over.</summary>
        public bool IsNew => spans is not null;

        /// <summary>Does the rows from <paramref name="top"/> to <paramref name="bottom"/> of its area.</summary>
        public unsafe void Rows(int top, int bottom)
        {
            var (from, to) = (Math.Max(top, Area.Top), Math.Min(bottom, Area.Bottom));
            if (from >= to) return;

            var rows = new Span<uint>((void*)pixels, length);
            var band = Area with { Top = from, Bottom = to };
            if (spans is null)
            {
                keep!.LayOver(rows, stride, band);
                return;
            }

            var (width, height) = (spans.Width, spans.Height);
            Sample(rows, band, new Source(new ReadOnlySpan<uint>((void*)source, width * height), width, height));
        }

        private void Sample(Span<uint> rows, SKRectI area, Source picture)
        {
            var step = Fixed(toSource.ScaleX, toSource.SkewY);
            for (var y = area.Top; y < area.Bottom; y++)
            {
                var start = Map(toSource, area.Left + 0.5f, y + 0.5f);
                var at = Fixed(start.X - 0.5f, start.Y - 0.5f);

                // A turned picture's box crosses many a row that it does not reach, or only for a few pixels.
                var (near, far) = picture.Meets(at, step, area.Width);
                if (near >= far) continue;

                var (from, to) = Visible(spans!, (at.X + near * step.X, at.Y + near * step.Y), step, far - near);
                if (from >= to) continue;

                (from, to) = (from + near, to + near);

                var row = rows.Slice(y * stride + area.Left + from, to - from);
                var colours = keep is null ? default : keep.Row(y, area.Left + from, area.Left + to);
                BlendRow(row, colours, picture, (at.X + from * step.X, at.Y + from * step.Y), step, kept, whitened);
            }
        }
    }

    private readonly ref struct Source(ReadOnlySpan<uint> pixels, int width, int height)
    {
        private readonly ReadOnlySpan<uint> pixels = pixels;

        private readonly int width = width;
        private readonly int height = height;

        public int Width => width;

        public int Height => height;

        /// <summary>The first byte of the picture's pixels.</summary>
        public ref byte First => ref Unsafe.As<uint, byte>(ref MemoryMarshal.GetReference(pixels));

        /// <summary>The pixels of a row whose squares hold at least one of the picture's own pixels.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (int From, int To) Meets((int X, int Y) at, (int X, int Y) step, int length)
        {
            const long One = 1 << FractionBits;
            var (fromX, toX) = Within(at.X + One, step.X, (long)(width + 1) << FractionBits, length);
            var (fromY, toY) = Within(at.Y + One, step.Y, (long)(height + 1) << FractionBits, length);
            return (Math.Max(fromX, fromY), Math.Min(toX, toY));
        }

        /// <summary>Whether the squares of four pixels from (<paramref name="u"/>, <paramref name="v"/>) lie inside.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool HoldsFour(int u, int v, (int X, int Y) step)
        {
            // The positions move in a straight line: when the first and the last square lie inside, all four do.
            var (x, y) = (u >> FractionBits, v >> FractionBits);
            var (x3, y3) = ((u + 3 * step.X) >> FractionBits, (v + 3 * step.Y) >> FractionBits);
            return (uint)x < (uint)(width - 1) && (uint)y < (uint)(height - 1) && (uint)x3 < (uint)(width - 1)
                && (uint)y3 < (uint)(height - 1);
        }

        /// <summary>A pixel and its right neighbour, and the two below them. Everything outside the picture is transparent.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (ulong Upper, ulong Lower) Square(int x, int y)
        {
            if ((uint)x >= (uint)(width - 1) || (uint)y >= (uint)(height - 1)) return (Pair(x, y), Pair(x, y + 1));

            ref var corner = ref Unsafe.Add(ref MemoryMarshal.GetReference(pixels), (y * width) + x);
            return (Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref corner)),
                Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref corner, width))));
        }

        /// <summary>The steps i of [0, length) for which start + i × step lies in [0, end).</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static (int From, int To) Within(long start, long step, long end, int length)
        {
            if (step == 0) return start >= 0 && start < end ? (0, length) : (0, 0);

            // The first step at or past the low bound, and the first past the high one, in the direction of travel.
            var (low, high) = step > 0
                ? (-FloorDivision(start, step), FloorDivision(end - 1 - start, step) + 1)
                : (-FloorDivision(end - 1 - start, -step), FloorDivision(start, -step) + 1);
            return ((int)Math.Clamp(low, 0, length), (int)Math.Clamp(high, 0, length));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static long FloorDivision(long a, long b) => a >= 0 ? a / b : -((-a + b - 1) / b);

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

    /// <summary>
    /// For each row of a picture, its first pixel that is not wholly transparent and one past its last, kept for runs of a
    /// power of two rows: a turned picture's row of the screen crosses many of its rows, and two runs cover any of them.
    /// </summary>
    internal sealed class Spans
    {
        // Level k holds, from each row, the least first pixel and the greatest end of the 2^k rows down from it; a row
        // that holds nothing counts for neither.
        private readonly short[][] firsts, ends;

        public Spans(ReadOnlySpan<uint> pixels, int width, int height, SKColorType order)
        {
            (Width, Height, Order) = (width, height, order);
            var levels = height > 1 ? BitOperations.Log2((uint)height) + 1 : 1;
            (firsts, ends) = (new short[levels][], new short[levels][]);
            (firsts[0], ends[0]) = (new short[height], new short[height]);
            for (var y = 0; y < height; y++)
            {
                var line = pixels.Slice(y * width, width);
                var first = line.IndexOfAnyExcept(0u);
                (firsts[0][y], ends[0][y]) =
                    first < 0 ? (short.MaxValue, short.MinValue) : ((short)first, (short)(line.LastIndexOfAnyExcept(0u) + 1));
            }

            for (var level = 1; level < levels; level++)
            {
                var (half, count) = (1 << (level - 1), height - (1 << level) + 1);
                (firsts[level], ends[level]) = (new short[count], new short[count]);
                for (var y = 0; y < count; y++)
                {
                    firsts[level][y] = Math.Min(firsts[level - 1][y], firsts[level - 1][y + half]);
                    ends[level][y] = Math.Max(ends[level - 1][y], ends[level - 1][y + half]);
                }
            }
        }

        public int Width { get; }

        public int Height { get; }

        /// <summary>The picture's order of channels.</summary>
        public SKColorType Order { get; }

        /// <summary>
        /// Over the rows from <paramref name="top"/> to <paramref name="bottom"/>, both in: the column before their first
        /// pixel that holds something, and the column of their last.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (int Left, int Right) Across(int top, int bottom)
        {
            var level = BitOperations.Log2((uint)(bottom - top + 1));
            var other = bottom - (1 << level) + 1;
            var first = Math.Min(firsts[level][top], firsts[level][other]);
            var end = Math.Max(ends[level][top], ends[level][other]);
            return (first - 1, end - 1);
        }
    }
}

/// <summary>A canvas's memory in software, with its size, layout and address.</summary>
internal readonly record struct PixelMemory(SKPixmap Pixels, SKImageInfo Info, int RowBytes, nint Address);
