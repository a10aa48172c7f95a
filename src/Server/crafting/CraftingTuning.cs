/*
 * Holds the numbers that crafting and the market run on, loaded once from crafting.json into
 * Current. Of finds the terms of a grade, and RollGrade draws a grade by whichever weight the
 * caller names. Both convert between grade numbers, which start here at Gear.EpicGrade, and array
 * places, which start at zero.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The numbers and letters of crafting.json, which explains them.</summary>
internal sealed partial record CraftingTuning(
    int TowerPercent, int LevelsPerRecipe, CraftingTuning.Grade[] Grades, CraftingTuning.Trade Market,
    Letter Royalties, Letter Sale)
{
    /// <summary>The panel has eight places, and gold takes one.</summary>
    private const int MostMaterials = 7;

    public sealed record Grade(
        int TowerWeight, int ShopWeight, int Gold, int SaleGold, int Royalty, int MarketGold, int MarketGems, Reward[] Materials);

    public sealed record Trade(
        int MakerPercent, int PopularityPerSale, int SoonestSaleHours, int LatestSaleHours,
        int ShiftMinutes, int ShiftsListed, int RivalDoublingPercent, int LowestRivalLevel, int HighestRivalLevel);

    /// <summary>
    /// LevelsPerRecipe and the shift length are divisors elsewhere, so zero is not accepted. There
    /// must be one entry for each grade from EpicGrade to Gear.Grades, or Of would run past the
    /// array.
    /// </summary>
    public static CraftingTuning Current { get; } = DataFile.Load<CraftingTuning>("crafting.json", CraftingJson.Default, rules =>
        rules is { Grades.Length: Gear.Grades - Gear.EpicGrade + 1, LevelsPerRecipe: > 0, Market.ShiftMinutes: > 0 }
        && rules.Grades.All(grade => grade.Materials.Length <= MostMaterials && grade.MarketGold + grade.MarketGems > 0));

    public static Grade Of(int grade) => Current.Grades[grade - Gear.EpicGrade];

    /// <summary>
    /// The pick counts from one, so a pick of 1 comes out as EpicGrade itself.
    /// </summary>
    public static int RollGrade(Random random, Func<Grade, int> weight) =>
        random.PickGrade([.. Current.Grades.Select(weight)]) + Gear.EpicGrade - 1;

    [JsonSerializable(typeof(CraftingTuning))]
    private sealed partial class CraftingJson : JsonSerializerContext;
}
