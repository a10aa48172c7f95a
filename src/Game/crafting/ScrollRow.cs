/*
 * Presents one scroll record in a pooled row whose buttons and bar depend on its status. Show
 * takes a new record, ShowProgress changes the time and status of the current one, and both go
 * through DrawStatus, which works from the record and folds the row. SetOpen unfolds it and has
 * the panel draw itself. Taps go to the crafting page with this row as argument, so the page can
 * reach the record and the player's choices through dt.
 */
namespace Fivefold.Game;

/// <summary>One scroll on the crafting page: ready, being made or made. The player's unsent choices live in its record.</summary>
public sealed class ScrollRow : GameComponent
{
    private const int SecondsPerMinute = 60;

    public ScrollPanel panel = null!;

    public MakeRollInfo dt { get; private set; } = new();

    private MainItemMake Owner => Node.GetAbove<MainItemMake>();

    public void Show(MakeRollInfo scroll)
    {
        dt = scroll;
        SetText("TitleTxt", gm.ScrollTitle(dt));
        SetText("StatsNum", $"{gm.Text(MakeItemText.OptionCount)}: {Crafting.OptionCount(dt.Grade()).ToText()}\n"
            + $"{gm.Text(MakeItemText.SkillCount)}: {Gear.SkillCount(dt.Grade()).ToText()}");
        SetText("ScrollBg/CharTypeTxt", gm.NameOf(dt.Role()));
        Find<Image>("ScrollBg/Icon").Src = Pictures.Scroll(dt.itemType.ToInt());
        Find<Image>("ScrollBg/ClassLine").Tint = GameManager.itemClassLines[dt.Grade() - 1];
        // Writes over any name and description in the record, so it runs only for a scroll still
        // to be made.
        if (dt.Status() == ScrollStatus.Ready) SuggestWords();
        DrawStatus();
    }

    /// <param name="hasJustBegun">
    /// Fills the bar, also when a rune has shortened the work; work that has just begun is under way whatever time it names.
    /// </param>
    public void ShowProgress(int minutesLeft, bool hasJustBegun)
    {
        dt.completeTime = minutesLeft.ToText();
        // 0 minutes left gives Made, but Making if the work has just begun; 12 left gives Making
        // either way.
        dt.status = Packed.Field(hasJustBegun || minutesLeft > 0 ? ScrollStatus.Making : ScrollStatus.Made);
        DrawStatus();
        // Must follow DrawStatus, which sets the bar from the minutes left.
        if (hasJustBegun) Find<Bar>("GageTime/TimeBar").Amount = 1;
    }

    public void DrawMaterials()
    {
        Find("txtResourceFull").SetActive(dt.Status() == ScrollStatus.Ready && !Owner.CheckResourceFull(this));
        // A closed panel can be skipped, since SetOpen draws it afresh on opening.
        if (panel.IsShown) panel.DrawMaterials();
    }

    public void SetOpen(bool isOpen)
    {
        Find<Image>("Arrow").Src = isOpen ? "Img/ui#arrowUp" : "Img/ui#arrowDown";
        panel.Node.SetActive(isOpen);
        if (!isOpen) return;

        panel.Draw();
        var list = Node.Ancestors.OfType<ScrollView>().First();
        // Brings the row's top to the list's top: offset 100, row at 500 and list at 200 give 400.
        list.Offset = list.Offset with { Y = list.Offset.Y + Node.Bounds.Top - list.Bounds.Top };
    }

    protected override void OnCreate()
    {
        OnSilentTap("ListBtn", () => Owner.SetListSize(this));
        OnTap("BtnMake", () => Owner.ClickBtnList(MainItemMake.ScrollButton.Make, this));
        OnTap("BtnSell", () => Owner.ClickBtnList(MainItemMake.ScrollButton.Sell, this));
        OnTap("BtnReduceTime", () => Owner.ClickBtnList(MainItemMake.ScrollButton.FinishNow, this));
        OnTap("BtnGet", () => Owner.ClickBtnList(MainItemMake.ScrollButton.Take, this));
        OnTap("Info/StatInfo/BtnStat", () => Owner.ClickBtnStatSet(this));
        OnTap("Info/SkillInfo/BtnSkill", () => Owner.ClickBtnSkillSet(this));
        OnTap("Info/DropNum/BtnDouble", () => Owner.ClickDropDouble(this));
    }

    private void SuggestWords()
    {
        var (nickname, slot) = (gm.userInfo.nickname, gm.itemTypeName[dt.Slot() - 1]);
        dt.itemName = $"{nickname}_{slot}";
        dt.itemContent = gm.Text(MakeItemText.DefaultDescription).FillMarked(("user", nickname), ("made", slot));
    }

    private void DrawStatus()
    {
        var (status, minutes) = (dt.Status(), dt.completeTime.ToIntOr(0));
        foreach (var part in new[] { "BtnMake", "BtnSell", "StatsNum", "Arrow" })
            Find(part).SetActive(status == ScrollStatus.Ready);
        Find("GageTime").SetActive(status != ScrollStatus.Ready);
        Find("BtnReduceTime").SetActive(status == ScrollStatus.Making);
        Find("BtnGet").SetActive(status == ScrollStatus.Made);
        Node.SetStyle(status == ScrollStatus.Made ? "rowLit" : "row");
        // The share of the work still left: 30 of 120 minutes gives 0.25. The cast keeps the
        // fraction.
        Find<Bar>("GageTime/TimeBar").Amount = (float)minutes / Crafting.Minutes(dt.Grade());
        SetText("GageTime/RemainTime", status == ScrollStatus.Made
            ? gm.Text(MakeItemText.Done)
            : $"{gm.Text(MakeItemText.TimeLeft)} {TimeText.GetStringFromSec2(minutes * SecondsPerMinute)}");
        SetText("BtnReduceTime/Price/TextNum", Owner.iReduceTimePrice.ToText());
        // Runs at each status change and each Show, so a reused row never starts out open.
        SetOpen(false);
        DrawMaterials();
    }
}
