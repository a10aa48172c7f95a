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

    public static Option Parse(string text)
    {
        var parts = text.Split('_');
        return new(parts[0].ToInt(), parts[1].ToFloat());
    }

    /// <summary>Reads entries joined by "|"; the empty text holds none.</summary>
    public static List<Option> ParseAll(string text) => [.. text.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(Parse)];

    public static string Pack(IEnumerable<Option> options) => string.Join('|', options);

    public override string ToString() => $"{Code.ToText()}_{Value.ToText()}";
}
