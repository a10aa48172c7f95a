namespace Fivefold.Formulas;

/// <summary>What an item gives, costs to upgrade and sells for.</summary>
public static class ItemValues
{
    private const int HighestCommonGrade = 3;
    private const float GainPerEnhancement = 0.05f;

    /// <summary>The value of the item's first option, raised by its enhancement. An unreadable first option is worth 0.</summary>
    public static int Main(ItemInfoList item) =>
        Main(Option.First(item.itemOption)?.Whole ?? 0, item.itemEnhance.ToIntOr(0));

    public static int Main(int value, int enhancement)
    {
        var step = (int)(value * GainPerEnhancement);
        return value + (step == 0 ? 1 : step) * enhancement;
    }

    /// <summary>The price row whose second value is the upgrade price per item level.</summary>
    public static string UpgradePriceRow(int grade) => grade <= HighestCommonGrade ? "1403" : "1404";

    /// <summary>The discount is the value of <see cref="Rune.MasterSmith"/>.</summary>
    public static int UpgradePrice(int level, int pricePerLevel, double discount) =>
        (int)((1 - discount) * (level * pricePerLevel));

    /// <summary>Single precision, in this order.</summary>
    public static int SellPrice(int level, float kindRatio, float gradeRatio) => (int)(kindRatio * (level * 10) * gradeRatio);

    /// <summary>The sell ratios of item kinds 1 to 6 from price row "1402", where two kinds share each value.</summary>
    public static float[] KindRatios(IReadOnlyList<string> row) =>
        [.. new[] { 0, 0, 2, 2, 1, 1 }.Select(index => row[index].ToFloat())];
}
