namespace Fivefold.Game;

/// <summary>The tagged lines that describe items and boxes, wherever they are shown.</summary>
public static class ItemLines
{
    public const string ClassColor = "#F608DA";

    private const string NameColor = "#F7F8B0", ValueColor = "#E8DA83", BetterColor = "#00FF33", WorseColor = "#FF3300";

    /// <summary>The colour in which a grade is written.</summary>
    public static string GradeInk(int grade) => GameManager.itemClassColors[grade - 1];

    /// <summary>"[Rare] Captain's Sabre"</summary>
    public static string ItemTitle(this GameManager gm, ItemInfoList item) => gm.ItemTitle(item.Grade(), item.itemName);

    /// <inheritdoc cref="ItemTitle(GameManager, ItemInfoList)"/>
    public static string ItemTitle(this GameManager gm, int grade, string name) =>
        TaggedName(gm.itemClassNames_1[grade - 1], grade, name);

    /// <summary>An item's name, after a word in brackets that has the colour of its grade.</summary>
    public static string TaggedName(string word, int grade, string name) =>
        $"{Markup.Color($"[{word}]", GradeInk(grade))} {Markup.Color(Markup.Literal(name), NameColor)}";

    /// <summary>"Crit chance 4%"</summary>
    public static string OptionLine(this GameManager gm, Option option) =>
        $"{gm.NameOf(option.Ability)} {Markup.Color(option.Value.ToText() + gm.UnitOf(option), ValueColor)}";

    public static string UnitOf(this GameManager gm, Option option) => gm.umulPerType[option.Code - 1];

    /// <summary>"(+5%)" in green or "(-5%)" in red; nothing for no difference.</summary>
    public static string Difference(int difference, string unit = "") => difference switch
    {
        > 0 => Markup.Color($"(+{difference.ToText()}{unit})", BetterColor),
        < 0 => Markup.Color($"({difference.ToText()}{unit})", WorseColor),
        _ => "",
    };

    /// <summary>The item's own words, after the class that it is meant for.</summary>
    public static string ItemDescription(this GameManager gm, ItemInfoList item)
    {
        var words = Markup.Literal(item.itemContent);
        if (item.Role() == HeroClass.Any) return words;

        return $"{Markup.Color($"{gm.NameOf(item.Role())} {gm.Text(ExpWords3Text.ClassOnly)}", ClassColor)}\n\n{words}";
    }

    public static string MakerName(ItemInfoList item) => Markup.Color(Markup.Literal(item.itemMadeUserName), ValueColor);

    public static string BoxGradeName(this GameManager gm, int kind) => gm.itemClassNames_1[ItemBoxes.Grade(kind) - 1];

    public static string BoxTitle(this GameManager gm, int kind) => $"{gm.BoxGradeName(kind)} {gm.Text(PopupOpenBoxText.Box)}";

    /// <summary>What a box of this kind can hold, with the odds of each grade.</summary>
    public static string BoxOdds(this GameManager gm, int kind)
    {
        var grades = ItemBoxes.Odds(kind).Select(odds => $"{gm.itemClassNames_1[odds.Grade - 1]}({odds.Percent.ToText()}%)");
        var currencies = $"{gm.NameOf(Resource.Gold)}, {gm.NameOf(Resource.Gems)}";
        return $"{currencies},\n{string.Join(", ", grades)} {gm.Text(PopupOpenBoxText.OddsEnd)}";
    }
}
