/*
 * Lets the player hand out a limited number of picks over a list of codes, and writes the result
 * into the scroll's record as text. The opener must set info before the popup is shown, because
 * OnShow parses the stored picks from that scroll. Taps change only the private list, and
 * DrawCounts redraws every line from it; ClickClose, which the back key also calls, writes the
 * list back and tells the page. PopStat and PopSkill supply the codes, the limits and the field to
 * use.
 */
namespace Fivefold.Game;

/// <summary>A popup in which a scroll's picks are handed out over some lines. Closing it keeps them as they stand.</summary>
public abstract class PickChooser : GameComponent, IBackKey
{
    public ScrollRow info = null!;

    /// <summary>
    /// One code per pick, so a code given two picks stands here twice.
    /// </summary>
    private List<int> picks = [];

    protected MakeRollInfo Scroll => info.dt;

    protected MainItemMake Owner => Node.GetAbove<MainItemMake>();

    /// <summary>The code that each line stands for.</summary>
    protected abstract IReadOnlyList<int> Codes { get; }

    protected abstract int PicksAllowed { get; }

    /// <summary>
    /// Without an override a single line may take all the picks.
    /// </summary>
    protected virtual int PicksPerLine => PicksAllowed;

    protected abstract PopMadeText PicksLeftText { get; }

    /// <summary>The picks in the scroll's record.</summary>
    protected abstract string Stored { get; }

    public void IniSet()
    {
        picks = Crafting.ParsePicks(Stored);
        foreach (var (index, code) in Codes.Index()) DrawLine(Line(index), code);
    }

    /// <summary>Gives a line one pick more, or with -1 one less.</summary>
    public void ResetBtnPM(int idx, int iNum)
    {
        // Checks no limit itself; ClickPlus and ClickMinus do so before they call.
        if (iNum > 0) picks.Add(Codes[idx]);
        if (iNum < 0) picks.Remove(Codes[idx]);
        DrawCounts();
    }

    public void ClickPlus(int idx)
    {
        if (!CanAdd(Codes[idx])) return;

        Play(Sound.Btn);
        ResetBtnPM(idx, +1);
    }

    public void ClickMinus(int idx)
    {
        if (PicksOf(Codes[idx]) == 0) return;

        Play(Sound.Btn);
        ResetBtnPM(idx, -1);
    }

    public void ClickClose()
    {
        // Sorts the picks by line: picks B, A, B on lines A and B are stored as A, B, B. A stored
        // code that has no line is dropped here.
        Store(Crafting.WritePicks(Codes.SelectMany(code => picks.Where(pick => pick == code))));
        Dismiss();
    }

    public void OnBackKey() => ClickClose();

    protected abstract void DrawLine(Node line, int code);

    protected abstract void Store(string chosen);

    protected override void OnShow()
    {
        IniSet();
        DrawCounts();
    }

    private Node Line(int index) => Find($"Bg/Stats/List{index + 1}");

    private int PicksOf(int code) => picks.Count(pick => pick == code);

    /// <summary>
    /// Both limits must hold: with 3 picks allowed and 2 per line, a line that has 2 is full though
    /// one pick is left.
    /// </summary>
    private bool CanAdd(int code) => picks.Count < PicksAllowed && PicksOf(code) < PicksPerLine;

    private void DrawCounts()
    {
        SetText("Bg/StatNum", $"{gm.Text(PicksLeftText)}: {(PicksAllowed - picks.Count).ToText()}/{PicksAllowed.ToText()}");
        // One pick can use up the total, which changes the plus button of the other lines too, so
        // all are redrawn.
        foreach (var (index, code) in Codes.Index())
        {
            var (line, count) = (Line(index), PicksOf(code));
            line.SetStyle(count > 0 ? "rowLit" : "row");
            line.Find<Text>("BgNum/txtNum").Value = count > 0 ? count.ToText() : "";
            line.Find("BtnP/OffImg").SetActive(!CanAdd(code));
            line.Find("BtnM/OffImg").SetActive(count == 0);
        }
    }
}

/// <summary>Chooses the options of an item that is yet to be made.</summary>
public sealed class PopStat : PickChooser
{
    private static readonly Ability[] Options =
    [
        Ability.AttackPercent, Ability.DefencePercent, Ability.LifePercent, Ability.CriticalChance,
        Ability.Avoid, Ability.CriticalDamage, Ability.Experience, Ability.ItemFind,
    ];

    /// <summary>
    /// The same options for every scroll, so one list serves.
    /// </summary>
    protected override IReadOnlyList<int> Codes { get; } = [.. Options.Select(option => (int)option)];

    protected override int PicksAllowed => Crafting.OptionCount(Scroll.Grade());

    protected override int PicksPerLine => Crafting.SameOptionLimit(Scroll.Grade());

    protected override PopMadeText PicksLeftText => PopMadeText.OptionsLeft;

    protected override string Stored => Scroll.itemOption;

    protected override void OnShow()
    {
        // Counts on from SameOptionOnce: a limit of 1 gives that entry, 2 the next. The limit must
        // be at least 1.
        SetText("Bg/subTitle", gm.Text(PopMadeText.SameOptionOnce + (PicksPerLine - 1)));
        base.OnShow();
    }

    protected override void DrawLine(Node line, int code) =>
        line.Find<Text>("txtAbil").Value = gm.OptionRange(Scroll, (Ability)code, gap: "");

    protected override void Store(string chosen)
    {
        Scroll.itemOption = chosen;
        Owner.ResetStatInfo(info);
    }
}

/// <summary>Chooses the skills of an item that is yet to be made.</summary>
public sealed class PopSkill : PickChooser
{
    private const string ValueColor = "#F10AE4";

    /// <summary>
    /// Depends on the scroll's class, so the list is built anew at each reading.
    /// </summary>
    protected override IReadOnlyList<int> Codes => [.. Skills.Of(Scroll.Role()).Select(skill => (int)skill)];

    protected override int PicksAllowed => Gear.SkillCount(Scroll.Grade());

    protected override PopMadeText PicksLeftText => PopMadeText.SkillsLeft;

    protected override string Stored => Scroll.itemSkill;

    protected override void DrawLine(Node line, int code)
    {
        var skill = gm.skillInfo.dicSkills[(Skill)code];
        var effect = skill.Description.FillFirst("x", $"<color={ValueColor}>{skill.Value.ToText()}%</Color>");
        line.Find<Text>("txtAbil").Value = $"{Markup.Color($"[{skill.Name}]", ScrollLines.RangeColor)} {effect}";
        line.Find<SkillCell>("Skill1").Show((Skill)code, "");
    }

    protected override void Store(string chosen)
    {
        Scroll.itemSkill = chosen;
        Owner.ResetSkillInfo(info);
    }
}
