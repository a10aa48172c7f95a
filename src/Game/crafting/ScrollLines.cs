namespace Fivefold.Game;

/// <summary>The words that describe a scroll and what its item can roll.</summary>
public static class ScrollLines
{
    public const string RangeColor = "#00B1F7";

    /// <summary>"Lv.20 Helmet scroll"</summary>
    public static string ScrollTitle(this GameManager gm, MakeRollInfo scroll) =>
        gm.ScrollTitle(scroll, gm.Text(MakeItemText.ScrollSuffix));

    /// <param name="suffix">Brings its own space.</param>
    public static string ScrollTitle(this GameManager gm, MakeRollInfo scroll, string suffix) =>
        $"Lv.{scroll.itemLevel} {gm.itemTypeName[scroll.Slot() - 1]}{suffix}";

    /// <summary>"Attack 100 ~ 150"</summary>
    public static string BaseRange(this GameManager gm, MakeRollInfo scroll)
    {
        var lowest = Column(gm.itemBaseStat, scroll, Gear.MainColumn(scroll.Slot())) * scroll.itemLevel.ToInt();
        return $"{gm.NameOf(Gear.MainOption(scroll.Slot()))} {Range(lowest, unit: "")}";
    }

    /// <summary>"Crit chance 2% ~ 3%"</summary>
    /// <param name="gap">Stands around the "~", and widens the space after the name.</param>
    public static string OptionRange(this GameManager gm, MakeRollInfo scroll, Ability option, string gap = " ")
    {
        var lowest = Column(gm.itemStatRange, scroll, Gear.FurtherOptions.ToList().IndexOf(option));
        return $"{gm.NameOf(option)} {gap}{Markup.Color(Range(lowest, "%", gap), RangeColor)}";
    }

    private static string Range(float lowest, string unit, string gap = " ") =>
        $"{((int)lowest).ToText()}{unit}{gap}~{gap}{((int)(lowest * Gear.BestRoll)).ToText()}{unit}";

    // A row begins with its grade.
    private static float Column(List<GlobalDefineData> table, MakeRollInfo scroll, int column) =>
        table[scroll.Grade() - 1].data.Split('|')[column + 1].ToFloat();
}
