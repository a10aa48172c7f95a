/*
 * Draws the gear tab and turns its taps into popups, menus and sale questions. The chosen team and
 * hero are kept by the MainHero above it, and a change there leads to Redraw, which draws the
 * team, worn gear, statistics and bag anew. The bag list comes from BagTab, which this class
 * steers through IsListed and OpenBagItem. Selling a grade runs from SellItemAll through PopSellOk
 * to the server, and its reply ends in SetUserItemActionEnd.
 */
namespace Fivefold.Game;

/// <summary>The gear tab: what the chosen hero wears and what it adds up to, over the bag.</summary>
public sealed class M2Menu1Manager() : BagTab("1")
{
    private MainHero par => Node.GetAbove<MainHero>();

    private Node popItemShowOption => Find("../PopItemShow");

    private Node popItemSellAll => Find("../PopItemSell");

    /// <summary>An open popup acts for the chosen hero, so that choice must stand.</summary>
    private bool IsItemOpen => popupItemTop.IsShown || popupItemBottom.IsShown;

    private bool ShowsUsableOnly => gm.prefs[Pref.UsableItemsOnly];

    public void ClickSubTap(int idx)
    {
        // The open popup is tested first, as ChooseTeam would already change the choice.
        if (!IsItemOpen && par.ChooseTeam(idx)) Redraw();
    }

    public void ClickHero(int iSel)
    {
        if (IsItemOpen || !par.ChooseHero(iSel)) return;

        DisAblePopSort();
        // The filter goes by the hero's class, so another hero may list other items and the old
        // selection would no longer fit.
        if (ShowsUsableOnly) iSelBox = 1;
        Redraw();
    }

    public void ClickWearItem(int iSel)
    {
        DisAblePopSort();
        // Slots count from 1 but the gear list from 0. An empty slot opens nothing.
        if (popupItemTop.IsShown || gm.GearOf(par.Hero)[iSel - 1] is not { } item) return;

        Play(Sound.Btn);
        popupItemTop.IniItemInfo(this, item, par.Hero);
    }

    public override void ClickBoxList(int iNum)
    {
        DisAblePopSort();
        base.ClickBoxList(iNum);
    }

    public override void ClickBoxChange(int iNum)
    {
        DisAblePopSort();
        base.ClickBoxChange(iNum);
    }

    public void ClickShowItemOption() => OpenMenu(popItemShowOption);

    public void ClickSellAllItem() => OpenMenu(popItemSellAll);

    public void ChangeNickName()
    {
        Play(Sound.Btn);
        DisAblePopSort();
        Open<PopChangeNickChar>(popup => popup.hero = par.Hero);
    }

    public void ChangeItemShowOption()
    {
        iSelBox = 1;
        Redraw();
    }

    /// <summary>Asks whether to sell every item of a grade in the bag, also those that the filter hides.</summary>
    public void SellItemAll(int iType)
    {
        var count = gm.heroBoxItemList.Count(item => item.Grade() == iType);
        if (count == 0)
        {
            gm.Alert(WordHeroSub1Text.NothingToSell);
            return;
        }

        // The questions stand in grade order: grade 1 takes SellCommonQuestion itself, grade 3 the
        // entry two further on.
        var question = gm.Fill(WordHeroSub1Text.SellCommonQuestion + (iType - 1), count);
        // The grade travels as text in sScrollSeq, which PopSellOk sends as the item number.
        // SetUserItemActionEnd reads it back from the answered request.
        Open<PopSellOk>(popup => (popup.sScrollSeq, popup.sTitle, popup.sSubject) =
            (iType.ToText(), gm.Text(WordHeroSub1Text.SellByGradeTitle), question));
    }

    /// <summary>A whole grade has been sold. The request named it in the place of an item.</summary>
    public void SetUserItemActionEnd(int iGoldAmount)
    {
        // The bag must lose the items before the list is drawn again, or they would still be
        // shown.
        gm.RemoveFromBag(item => item.Grade() == Answered.itemSeq.Int);
        BoxListItemReset();
        Screen<PopSellOk>()?.Sold(iGoldAmount);
    }

    public void SetNickName(string charName) =>
        Find<Text>("BtnChangName/NameTxt").Literal = $"Lv.{gm.userInfo.userLevel} {charName}";

    public void WearItemReset()
    {
        Find<HeroCard>("SetItem").DrawGear(par.Hero, gm.GearOf(par.Hero), CellStyle.Grid);
        SetHeroAbilText();
        SetNickName(par.Hero.charName);
    }

    public void SetHeroAbilText()
    {
        var sheet = gm.GetAbilHero(Side.Own, par.Hero, par.iSubNum);
        Find<HeroCard>("SetItem").DrawStatistics(sheet);
        SetText("SetItem/InfoLevel/StatsTxt_8_2", HeroCard.Percent(sheet.Experience));
        SetText("SetItem/InfoLevel/StatsTxt_9_2", HeroCard.Percent(sheet.ItemFind));
        GetBattlePoint();
    }

    public void GetBattlePoint() => Find<TeamStrip>("Team").DrawPower(par.iSubNum);

    public void SetShowItemOptionText() =>
        SetText("MyBox/BtnShow/Text2", gm.Text(ShowsUsableOnly ? WordHeroSub1Text.ShowingClass : WordHeroSub1Text.ShowingAll));

    public void DisAblePopSort()
    {
        popItemShowOption.Hide();
        popItemSellAll.Hide();
    }

    protected override void OnHide() => DisAblePopSort();

    protected override void Redraw()
    {
        Find<TeamStrip>("Team").DrawMembers(par.iSubNum, par.iSelChar);
        WearItemReset();
        BoxListItemReset();
        SetShowItemOptionText();

        var (gained, span) = gm.GetLevelPoint_1();
        // The cast keeps the fraction: 30 of 120 fills 0.25 of the bar, where whole numbers would
        // give 0.
        Find<Bar>("SetItem/InfoLevel/LevelGage").Amount = (float)gained / span;
        SetText("SetItem/InfoLevel/LevelGage/NameTxt", $"{gained.Grouped()}/{span.Grouped()}");
    }

    protected override bool IsListed(ItemInfoList item) => !ShowsUsableOnly || item.Role().Suits(par.Hero.Class());

    protected override void OpenBagItem(ItemInfoList item)
    {
        var worn = gm.GearOf(par.Hero)[item.Slot() - 1];
        // The upper popup may still show an item from another slot, so it must go when this slot
        // is empty.
        if (worn is null) popupItemTop.Hide();
        else popupItemTop.IniItemInfo(this, worn, par.Hero);
        // The worn item is passed along as well, so that the lower popup can mark the differences.
        popupItemBottom.IniItemInfo(this, item, par.Hero, worn);
    }

    private void OpenMenu(Node menu)
    {
        Play(Sound.Btn);
        // Both menus are closed first, so that opening one replaces the other.
        DisAblePopSort();
        menu.Show();
    }
}
