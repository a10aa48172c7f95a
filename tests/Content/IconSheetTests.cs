/*
 * Draws packaged sprites at one small square size and judges them by their pixels. The sheet test
 * counts the pictures and then compares their fingerprints, while the gradient test looks at a
 * single pixel.
 */
using SkiaSharp;

namespace Fivefold.Tests;

/// <summary>The icon sheets are whole, and a player can tell their pictures apart.</summary>
public class IconSheetTests
{
    private const int Side = 48;

    [Theory]
    [InlineData("rewardIcon", 22)]
    [InlineData("itemImgs", 252)]
    [InlineData("umulItems", 114)]
    [InlineData("UmulIcons", 65)]
    [InlineData("clanbadge", 60)]
    [InlineData("heroSkillIcon", 30)]
    [InlineData("shopSellIcon", 28)]
    [InlineData("Img/scrollItemIcon", 6)]
    [InlineData("Img/HeroIcons", 15)]
    [InlineData("Img/MonIcons", 25)]
    [InlineData("Img/BossIcons", 13)]
    [InlineData("Img/ui", 89)]
    public void EveryPositionHasAPictureOfItsOwn(string sheet, int positions)
    {
        var pictures = Content.Packaged.Sheet(sheet);

        Assert.Equal(positions, pictures.Count);
        // Two positions that draw alike share a fingerprint and bring the distinct count below the
        // expected number.
        Assert.Equal(positions, pictures.DistinctBy(Fingerprint).Count());
    }

    [Fact]
    public void AGradientNamedOnlyByAPaletteIsPainted()
    {
        using var tunic = Draw(Content.Packaged.Sprite("itemImgs#commonTunic"));

        // The middle pixel is fully opaque when the tunic's fill has been painted there.
        Assert.Equal(byte.MaxValue, tunic.GetPixel(Side / 2, Side / 2).Alpha);
    }

    private static string Fingerprint(Sprite picture)
    {
        using var bitmap = Draw(picture);
        return Convert.ToBase64String(bitmap.Bytes);
    }

    private static SKBitmap Draw(Sprite picture) => SKBitmap.FromImage(picture.Rasterise(new SKSizeI(Side, Side)));
}
