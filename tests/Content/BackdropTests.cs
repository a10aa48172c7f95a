using SkiaSharp;

namespace Fivefold.Tests;

/// <summary>The places that scroll join their next copy without a visible seam.</summary>
public class BackdropTests
{
    // The mean step in colour across a join, on a scale of 0 to 255, beyond which an eye sees a line.
    private const double Seamless = 6;

    public static TheoryData<string, string> SideBySide()
    {
        var pairs = new TheoryData<string, string>();
        for (var land = 1; land <= 10; land++)
        {
            string[] variants = land <= 3 ? ["", "_1", "_2"] : [""];
            foreach (var (left, right) in variants.SelectMany(left => variants.Select(right => (left, right))))
                pairs.Add($"Img/BgBattle/mainTowerBg{land}{left}", $"Img/BgBattle/mainTowerBg{land}{right}");
        }

        return pairs;
    }

    public static TheoryData<string> Upward() =>
    [
        .. Enumerable.Range(1, 3).Select(tower => $"Img/BgBattle/EndlessTower_{tower}"),
        .. Enumerable.Range(1, 10).Select(land => $"Img/BgBattle/raidBg_{land}"),
    ];

    [Theory]
    [MemberData(nameof(SideBySide))]
    public void A_stage_runs_on_sideways_into_itself_and_its_variants(string left, string right)
    {
        using var before = Draw(left);
        using var after = Draw(right);

        Assert.InRange(Step(before, after, sideways: true), 0, Seamless);
    }

    [Theory]
    [MemberData(nameof(Upward))]
    public void A_tower_or_a_land_from_above_runs_on_upward_into_itself(string picture)
    {
        using var bitmap = Draw(picture);

        Assert.InRange(Step(bitmap, bitmap, sideways: false), 0, Seamless);
    }

    /// <summary>The mean colour difference between the last line of one picture and the first line of the next.</summary>
    private static double Step(SKBitmap first, SKBitmap next, bool sideways)
    {
        var length = sideways ? first.Height : first.Width;
        var total = 0.0;
        for (var along = 0; along < length; along++)
        {
            var (end, start) = sideways
                ? (first.GetPixel(first.Width - 1, along), next.GetPixel(0, along))
                : (first.GetPixel(along, 0), next.GetPixel(along, next.Height - 1));
            total += (Math.Abs(end.Red - start.Red) + Math.Abs(end.Green - start.Green) + Math.Abs(end.Blue - start.Blue)) / 3.0;
        }

        return total / length;
    }

    private static SKBitmap Draw(string name)
    {
        var sprite = Content.Packaged.Sprite(name);
        return SKBitmap.FromImage(sprite.Rasterise(new SKSizeI((int)sprite.Size.X, (int)sprite.Size.Y)));
    }
}
