/*
 * Draws the runes of the class whose tab is chosen and opens the popup for a tapped one. The tab
 * and iSelRune together make SelectedRune, which the popup reads from here. SaveUmulData takes in
 * new levels, then redraws the slots, the popup if shown and, where needed, the game speed.
 */
namespace Fivefold.Game;

/// <summary>The thirteen runes of one class, as two branches that grow from the first.</summary>
public sealed class SubRune : GameComponent
{
    public TabStrip tabs = null!;
    public Node offBtnLevel = null!;
    public PopRunUpgrade popRunUpgrade = null!;

    /// <summary>The slot that was tapped last, from 1.</summary>
    public int iSelRune = 1;

    public int iSelTab => tabs.Chosen;

    public Rune SelectedRune => RuneRules.At(ShownClass, iSelRune);

    /// <summary>
    /// The tab number is cast straight to the class, so the tabs must stand in the order of the
    /// HeroClass values.
    /// </summary>
    private HeroClass ShownClass => (HeroClass)iSelTab;

    public void ClickMainTab(int iNum)
    {
        if (tabs.Turn(iNum)) SetList();
    }

    public void ClickRune(int iNum)
    {
        Play(Sound.Btn);
        // Must be set before Show, because the popup draws SelectedRune as it opens.
        iSelRune = iNum;
        popRunUpgrade.Show();
    }

    public void ClickPassive() => Open<PopPassive>();

    public void ClickResetLevel()
    {
        if (offBtnLevel.IsActive) return;

        Play(Sound.Btn);
        if (!gm.CanPay(Resource.Gems, RuneRules.ResetGems)) return;

        // The text carries "x" and "100" as marks, which the class name and the gem price replace.
        var question = gm.Text(RuneText.ResetQuestion).FillMarked(("x", gm.NameOf(ShownClass)), ("100", RuneRules.ResetGems));
        Confirm(question, gm.Text(RuneText.ConfirmReset), Requests.ResetRunes(ShownClass), Sender.AllRunes);
    }

    public void SetList()
    {
        var levels = gm.RunesOf(Side.Own);
        for (var slot = 1; slot <= Runes.Slots; slot++) DrawSlot(slot, levels);
        foreach (var heroClass in HeroTypes.Classes) Find($"Hero{heroClass:D}").SetActive(heroClass == ShownClass);
        // Resetting is covered until the player has the first rune, from which both branches grow.
        offBtnLevel.SetActive(!levels.Has(RuneRules.At(ShownClass, 1)));
    }

    public void ResetRunePieceNum() => SetText("PieceNum", gm.GetResourceNum(Resource.RunePiece).Grouped());

    /// <summary>
    /// Reads only the first row, so the list must not be empty. Its runeValue, split at each '|',
    /// replaces all the levels of that class.
    /// </summary>
    public void SaveUmulData(List<UmulSettingInfo> re)
    {
        // Must be read before the next line overwrites the levels, or the comparison below would
        // never see a change.
        var speedBefore = gm.RunesOf(Side.Own).Level(Rune.ForcedMarch);
        gm.dicUmulSet[re[0].charJob] = re[0].runeValue.Split('|');
        gm.bMyInfoChange = true;

        SetList();
        if (popRunUpgrade.IsShown) popRunUpgrade.SetRuneInfo();
        if (gm.RunesOf(Side.Own).Level(Rune.ForcedMarch) == speedBefore) return;

        gm.ChangeGameSpeed();
        gm.mainScreen.Bar.ResetSpeedText();
    }

    protected override void OnCreate()
    {
        foreach (var heroClass in HeroTypes.Classes) SetText($"TapGroup/Tap{heroClass:D}/txt", gm.NameOf(heroClass));
        SetText("BtnResetLevel/Gem/Text", RuneRules.ResetGems.ToText());
        // ClickResetLevel plays the sound itself, and only once it is past the cover.
        OnSilentTap("BtnResetLevel", ClickResetLevel);
        OnTap("BtnPassive", ClickPassive);
        WhileShown(gm.ResourcesChanged, ResetRunePieceNum);
    }

    protected override void OnShow()
    {
        tabs.Mark(1);
        SetList();
        ResetRunePieceNum();
    }

    protected override void OnHide() => popRunUpgrade.Hide();

    private void DrawSlot(int slot, RuneLevels levels)
    {
        var (rune, socket, theme) = (RuneRules.At(ShownClass, slot), Find($"Lun{slot}"), World.Content.Theme);
        var isOpen = levels.IsOpen(rune);
        socket.Find<Image>("Skill").Src = Pictures.Rune(ShownClass, slot);
        socket.Find("OffImg").SetActive(!isOpen);
        socket.Find("Level").SetActive(isOpen);
        socket.Find<Text>("Level").Value = $"Lv.{levels.Level(rune).ToText()}";
        // Gold marks a rune the player has, "progress" one that is open but not yet had, and
        // "line" a closed one. The link turns gold as soon as the rune is open; slots without a
        // link node are passed over.
        socket.Border = theme.Color(levels.Has(rune) ? "gold" : isOpen ? "progress" : "line");
        if (Node.TryFind($"Link{slot}") is { } link) link.Background = theme.Color(isOpen ? "gold" : "line");
    }
}
