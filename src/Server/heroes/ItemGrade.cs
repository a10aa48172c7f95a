using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The numbers that an item's grade gives it.</summary>
/// <param name="Main">Attack, defence and life for each level of the item.</param>
/// <param name="Options">The lowest roll, in percent, of the options 2, 4, 6 and 9 to 13.</param>
public sealed partial record ItemGrade(float[] Main, float[] Options)
{
    private const int GradeCount = 6;

    /// <summary>Grade 1 first.</summary>
    public static IReadOnlyList<ItemGrade> All { get; } = DataFile.Load<ItemGrade[]>("itemStats.json", ItemGradeJson.Default,
        grades => grades.Length == GradeCount && grades.All(grade => grade is { Main.Length: 3, Options.Length: 8 }));

    [JsonSerializable(typeof(ItemGrade[]))]
    private sealed partial class ItemGradeJson : JsonSerializerContext;
}
