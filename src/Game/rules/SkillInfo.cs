namespace Fivefold.Game;

/// <summary>A skill's texts and numbers. In the description the piece "x" stands for the value.</summary>
/// <param name="IsActive">The skill is chosen for an action, instead of working by itself.</param>
public record SkillRow(string Name, string Description, int Chance, float Value, float Step, int Turns, bool IsActive)
    : SkillNumbers(Chance, Value, Step)
{
    private const string OnAction = "1";

    /// <summary>Reads "code|name|description|chance|value|step|turns|occasion".</summary>
    public static (Skill Skill, SkillRow Row) ParseLine(string line)
    {
        var f = line.Split('|');
        var row = new SkillRow(f[1], f[2], f[3].ToInt(), f[4].ToFloat(), f[5].ToFloat(), f[6].ToInt(), f[7] == OnAction);
        return ((Skill)f[0].ToInt(), row);
    }
}

/// <summary>The skill table, the names of monsters and bosses, and what the bosses fight with.</summary>
public sealed class SkillInfo
{
    private const string Table = "SkilData";

    public Dictionary<Skill, SkillRow> dicSkills { get; private set; } = [];

    /// <summary>By monster or boss number, less one.</summary>
    public IReadOnlyList<string> monName = [], bossName = [], bossSkill = [], bossRune = [];

    public void IniData(Texts texts)
    {
        dicSkills = texts.List(Table, "skillTxt").Select(SkillRow.ParseLine).ToDictionary();
        monName = texts.List(Table, "monName");
        bossName = texts.List(Table, "bossName");
    }

    /// <summary>Takes the server's numbers over the packaged ones, and its comma-separated lists for the bosses.</summary>
    public void IniSkillInfo(IEnumerable<GlobalDefineData> rows, string bossSkills, string bossRunes)
    {
        // A row whose code names no skill of ours is passed over before its numbers are read.
        foreach (var data in rows.Select(row => row.data).Where(data => dicSkills.ContainsKey(CodeOf(data))))
        {
            var (skill, numbers) = SkillNumbers.Parse(data);
            dicSkills[skill] = dicSkills[skill] with { Chance = numbers.Chance, Value = numbers.Value, Step = numbers.Step };
        }

        // A later log-in adds its lists behind the first ones, whose places stay as they were.
        bossSkill = [.. bossSkill, .. bossSkills.Split(',')];
        bossRune = [.. bossRune, .. bossRunes.Split(',')];
    }

    public bool CheckBadWords(string text) => Names.HasForbiddenWord(text);

    private static Skill CodeOf(string data) => (Skill)data.Split('|')[0].ToIntOr(0);
}
