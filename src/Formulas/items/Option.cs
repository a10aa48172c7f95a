using System.Globalization;

namespace Fivefold.Formulas;

/// <summary>
/// One "code_value" entry of an item, a relic or a passive node. The code names an ability or, from 100 on, a skill.
/// </summary>
public readonly record struct Option(int Code, float Value)
{
    private const int FirstSkillCode = 100;

    public Option(Ability ability, float value) : this((int)ability, value) { }

    public Option(Skill skill, float value) : this((int)skill, value) { }

    public bool IsSkill => Code >= FirstSkillCode;

    public Ability Ability => (Ability)Code;

    public Skill Skill => (Skill)Code;

    public int Whole => (int)Value;

    public static Option Parse(string text) =>
        TryParse(text) ?? throw new FormatException($"An option is a code and a value joined by \"_\", not \"{text}\".");

    /// <summary>The option that the text holds, or null when it is not a whole code and a number joined by "_".</summary>
    public static Option? TryParse(string text) =>
        text.Split('_') is [var code, var value, ..]
        && int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
        && float.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var amount)
            ? new(number, amount)
            : null;

    /// <summary>Reads entries joined by "|"; the empty text holds none. An entry that is not an option is passed over.</summary>
    public static List<Option> ParseAll(string text) =>
        [.. Entries(text).Select(TryParse).OfType<Option>()];

    /// <summary>The first entry, which is the item's main option; nothing when it is missing or unreadable.</summary>
    public static Option? First(string text) => Entries(text).FirstOrDefault() is { } first ? TryParse(first) : null;

    /// <summary>
    /// The entries after the first, which are an item's further options; those that cannot be read are passed over. An
    /// unreadable main option leaves them further options all the same.
    /// </summary>
    public static List<Option> Further(string text) => [.. Entries(text).Skip(1).Select(TryParse).OfType<Option>()];

    public static string Pack(IEnumerable<Option> options) => string.Join('|', options);

    private static string[] Entries(string text) => text.Split('|', StringSplitOptions.RemoveEmptyEntries);

    public override string ToString() => $"{Code.ToText()}_{Value.ToText()}";
}
