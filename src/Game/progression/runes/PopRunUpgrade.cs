/*
 * Shows the rune selected in the SubRune above it and sends the requests that raise it.
 * SetRuneInfo draws everything from the current levels and also sets the two covers, which the
 * upgrade taps then read as locks. The levels do not change here: SubRune stores the new ones and
 * calls SetRuneInfo again if this popup is shown.
 */
namespace Fivefold.Game;

/// <summary>One rune in detail, with the buttons that raise it by one level or by ten.</summary>
public sealed class PopRunUpgrade : GameComponent
{
    public Node offUpgrade = null!, offUpgrade10 = null!;

    /// <summary>
    /// Looked up at each use and not kept, so SubRune must have its tab and slot set before this
    /// popup draws.
    /// </summary>
    private Rune Shown => Node.GetAbove<SubRune>().SelectedRune;

    public void ClickUpgrade() => Upgrade(RuneAction.RaiseOne, offUpgrade);

    public void ClickUpgrade10() => Upgrade(RuneAction.RaiseTen, offUpgrade10);

    public void ClickClose() => Dismiss();

    public void SetRuneInfo()
    {
        var (info, levels) = (InfoOf(Shown), gm.RunesOf(Side.Own));
        var (level, isOpen) = (levels.Level(Shown), levels.IsOpen(Shown));
        // At the highest level next equals level, which yields "MAX" below and the same value on
        // both sides.
        var next = Math.Min(level + 1, RuneRules.MaxLevel);

        SetText("TitleTxt", $"{gm.Text(RuneText.Runes)} > {gm.NameOf(Shown.Class())}");
        // Index counts from 0, as the lists in dicRune do, while the pictures count from 1.
        Find<Image>("Lun/Skill").Src = Pictures.Rune(Shown.Class(), Shown.Index() + 1);
        SetText("TxtBg1/TxtName", info.subject);
        SetText("TxtBg1/TxLevel", $"{gm.Text(RuneText.Levels)}: {level.ToText()} / {RuneRules.MaxLevel.ToText()}");
        // The cast comes before the division; whole numbers would give 0 at every level below the
        // highest.
        Find<Bar>("TxtBg1/Progress").Amount = (float)level / RuneRules.MaxLevel;
        SetText("TxtBg1/TxtExp2", Requirement());

        SetText("TxtBg2/TxtName", info.exp);
        SetText("TxtBg2/TxtLv1", $"Lv.{level.ToText()}");
        SetText("TxtBg2/TxtLv2", next == level ? "MAX" : $"Lv.{next.ToText()}");
        SetText("TxtBg2/TxtNum1", ValueAt(level));
        SetText("TxtBg2/TxtNum2", ValueAt(next));
        SetText("Pieces", gm.GetResourceNum(Resource.RunePiece).Grouped());

        Find("Lun/OffImg").SetActive(!isOpen);
        // A button is open only if its whole step fits. Were the highest level 50, ten levels
        // could be raised from 40 but not from 41.
        offUpgrade.SetActive(!isOpen || level + RuneAction.RaiseOne.Levels() > RuneRules.MaxLevel);
        offUpgrade10.SetActive(!isOpen || level + RuneAction.RaiseTen.Levels() > RuneRules.MaxLevel);
    }

    protected override void OnCreate()
    {
        SetText("TxtBg1/TxtExp", gm.Text(RuneText.Requirement) + ":");
        Label("BtnUpgrade", RuneAction.RaiseOne);
        Label("BtnUpgrade10", RuneAction.RaiseTen);
    }

    protected override void OnShow() => SetRuneInfo();

    /// <summary>
    /// Used both for the label and for the check in Upgrade, so the price shown and the price
    /// tested agree.
    /// </summary>
    private static int Price(RuneAction action) => action.Levels() * RuneRules.PiecesPerLevel;

    private void Label(string button, RuneAction action)
    {
        SetText($"{button}/TextName", $"Lv.{action.Levels().ToText()} {gm.Text(RuneText.Upgrade)}");
        SetText($"{button}/Price", Price(action).ToText());
    }

    private void Upgrade(RuneAction action, Node cover)
    {
        // The cover doubles as the lock: while it is active the rune is closed or the step too
        // large, and the tap ends without a sound.
        if (cover.IsActive) return;

        Play(Sound.Btn);
        if (gm.GetResourceNum(Resource.RunePiece) < Price(action)) gm.Alert(RuneText.NotEnoughPieces);
        else gm.Send(Requests.RaiseRune(action, Shown), Sender.SubRune);
    }

    private RuneInfo InfoOf(Rune rune) => gm.dicRune[rune.Class()][rune.Index()];

    private string Requirement() => Shown.Requirement() is { } needed
        ? $"[{InfoOf(needed.Rune).subject}] {needed.Level.ToText()} {gm.Text(RuneText.Levels)}"
        : gm.Text(RuneText.NoRequirement);

    // Fifteen digits hide the noise of binary fractions: 1.4%, not 1.4000000000000001%.
    private string ValueAt(int level)
    {
        // A share is held as a fraction, so 0.25 is shown as 25%. Times get the minutes unit and
        // other values stand bare.
        var value = Shown.Definition().ValueAt(level);
        return Shown.Definition().Unit switch
        {
            RuneUnit.Share => (value * 100).ToText("G15") + "%",
            RuneUnit.Time => value.ToText("G15") + gm.Text(PopupText.MinutesUnit),
            _ => value.ToText("G15"),
        };
    }
}
