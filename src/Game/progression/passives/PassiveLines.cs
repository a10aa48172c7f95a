using static Fivefold.Game.PassiveSkillText;

namespace Fivefold.Game;

/// <summary>Puts the bonuses of the passive tree into words, for one node and for the summary.</summary>
public static class PassiveLines
{
    public const string OnColor = "#00B1F7", OffColor = "#8C8C8C";

    private const string HeaderColor = "#FF9E00";

    /// <summary>Each stat's name, and the names of what its points give, in the order of the per-point values.</summary>
    private static readonly Dictionary<Ability, (PassiveSkillText Name, PassiveSkillText[] Gains)> Stats = new()
    {
        [Ability.Strength] = (Strength, [StrengthAttack, StrengthLife, StrengthToughness]),
        [Ability.Agility] = (Agility, [AgilityAttack, AgilityDefence, AgilityPenetration]),
        [Ability.Intellect] = (Intellect, [IntellectAttack, IntellectDefence, IntellectAccuracy]),
        [Ability.Toughness] = (Toughness, [CriticalResistance]),
        [Ability.Accuracy] = (Accuracy, [AvoidIgnored]),
    };

    public static string Header(string words) => Markup.Color($"[{words}]", HeaderColor);

    public static string Lit(string words, bool isOn) => Markup.Color(words, isOn ? OnColor : OffColor);

    public static bool IsStat(this Ability ability) => Stats.ContainsKey(ability);

    /// <summary>"Strength +10"</summary>
    public static string StatTitle(this GameManager gm, Ability stat, double points) =>
        $"{gm.Text(Stats[stat].Name)} +{points.ToText("G7")}";

    public static double[] PerPoint(this GameManager gm, Ability stat) =>
        Array.ConvertAll(gm.aPassiveBaseAbil[stat - Ability.Strength].Split('_'), Numbers.ToDouble);

    /// <summary>The stat as a header, then a line for each thing that so many points of it give.</summary>
    /// <param name="isTotal">
    /// Totals write their percents to fifteen digits, the toughness and accuracy that strength and intellect give in whole
    /// points, and the percents of toughness and accuracy to two decimals.
    /// </param>
    public static string StatBlock(this GameManager gm, Ability stat, double points, bool isTotal = false)
    {
        var lines = Stats[stat].Gains.Zip(gm.PerPoint(stat), (gain, each) => $"- {gm.Text(gain)} +{Amount(gain, each * points)}");
        return string.Join('\n', lines.Prepend(Header(gm.StatTitle(stat, points))));

        string Amount(PassiveSkillText gain, double value) => gain switch
        {
            StrengthToughness or IntellectAccuracy when isTotal => ((long)value).ToText(),
            StrengthToughness or IntellectAccuracy => value.ToText("G7"),
            CriticalResistance or AvoidIgnored when isTotal => value.ToText("N2") + "%",
            _ => value.ToText(isTotal ? "G15" : "G7") + "%",
        };
    }

    /// <summary>"- Life +100". Block is kept per mille, unlike the other percent abilities.</summary>
    public static string AbilityLine(this GameManager gm, Ability ability, float value)
    {
        var shown = new Option(ability, ability == Ability.Block ? value / 10 : value);
        return $"- {gm.NameOf(ability)} +{shown.Value.ToText("G7")}{gm.UnitOf(shown)}";
    }

    /// <summary>A skill's description with its value at a level, or with "?%" for none.</summary>
    public static string Effect(this SkillRow skill, float? level) =>
        skill.Description.Fill((level is { } known ? (skill.Value + skill.Step * (known - 1)).ToText("G7") : "?") + "%");
}
