/*
 * Builds the guided tutorial's steps by number, each with its words and, where needed, a control
 * to point at and an action that prepares the screen. Prepare can make up for the tap that the
 * step before asked for: step 5 points at the buy button, and step 6 buys if there are still no
 * items. The Open methods chain from page to tab to popup, so they do not rely on the screen
 * before, and Buy, Equip and WearRelic first check whether their work is done. Fight presses the
 * fight button for steps 12 to 16.
 */
namespace Fivefold.Game;

/// <param name="Target">The path of the control that the step points at; null when the guide only talks.</param>
/// <param name="Prepare">Brings up what the step needs.</param>
public sealed record GuidedStep(string Words, string? Target, Action? Prepare = null);

/// <summary>
/// The script of the guided tutorial. The game may be closed at any step, so each finds its way from any screen, and does
/// only what has not been done yet.
/// </summary>
public sealed class GuidedSteps(GameManager gm)
{
    /// <summary>
    /// The fight steps run from 12 to 16, one for each of the floors 0 to 4.
    /// </summary>
    public const int Count = GameManager.GuidedStepCount, FirstFight = 12, LastFight = 16;

    /// <summary>
    /// The tower is counted from 0 here, though its row in the list is named List1.
    /// </summary>
    private const int FirstTower = 0, FirstOffer = 1, RelicTab = 2;
    private const int BuyButton = 2, EquipButton = 4;

    /// <summary>The bag begins with the boxes.</summary>
    private const int FirstItemCell = ItemBoxes.Kinds + 1;

    private const string Rows = "ScrollView/Viewport/Content";

    /// <summary>
    /// FloorOf reads this as soon as a fight step is indexed, since the floor is part of the
    /// target's path; SubDevilTower must therefore be found before the step's Prepare has run.
    /// </summary>
    private SubDevilTower Towers => gm.World.Get<SubDevilTower>();

    private SubUmul RelicPanel => gm.World.Get<SubUmul>();

    private M2Menu1Manager GearTab => gm.World.Get<M2Menu1Manager>();

    private M2Menu5Manager ShopTab => gm.World.Get<M2Menu5Manager>();

    private bool WearsGear => gm.GearOf(gm.World.Get<MainHero>().Hero).Any(item => item is not null);

    /// <param name="number">From 1 to <see cref="Count"/>.</param>
    public GuidedStep this[int number] => number switch
    {
        1 => Talk(GuidedStoryText.Welcome),
        2 => Point(GuidedStepText.OpenHeroes, TabOf(Page.Heroes)),
        3 => Point(GuidedStepText.OpenShop, $"MainHero/TobMenu/Btn_{PageTab.ItemShop}", () => TurnTo(Page.Heroes)),
        4 => Point(GuidedStepText.ChooseOffer, $"MainHero/Panel_5/Shop/List_{FirstOffer}", OpenShop),
        5 => Point(GuidedStepText.Buy, $"MainHero/PopupItemUp/Btns/Btn{BuyButton}", OpenOffer),
        6 => Point(GuidedStepText.OpenGear, $"MainHero/TobMenu/Btn_{PageTab.Gear}", Buy),
        7 => Point(GuidedStepText.ChooseItem, $"MainHero/Panel_1/MyBox/List_{FirstItemCell}", OpenGear),
        8 => Point(GuidedStepText.Equip, $"MainHero/PopupItemDown/Btns/Btn{EquipButton}", OpenItem),
        9 => Talk(GuidedStoryText.Armed, Equip),
        10 => Point(GuidedStepText.OpenDungeons, TabOf(Page.Battle)),
        11 => Point(GuidedStepText.ChooseTower, $"SubDevilTower/ListView1/{Rows}/List1", () => TurnTo(Page.Dungeons)),
        >= FirstFight and <= LastFight => Point(
            GuidedStepText.FirstFight + (number - FirstFight),
            $"SubDevilTower/ListView11/{Rows}/Floor{(FloorOf(number) + 1).ToText()}/Btn1", OpenTower),
        17 => Talk(GuidedStoryText.Fought),
        18 => Point(GuidedStepText.OpenRunes, TabOf(Page.Runes), ProvideRelic),
        19 => Point(GuidedStepText.OpenRelics, $"MainRune/Taps/TapGroup/Tap{RelicTab}", () => TurnTo(Page.Runes)),
        20 => Point(GuidedStepText.OpenSpare, $"SubUmul/Taps/Tap{SubUmul.SpareTab}", () => OpenRelics(SubUmul.WornTab)),
        21 => Point(GuidedStepText.Wear, $"SubUmul/ListView/{Rows}/Row1/BtnWear", () => OpenRelics(SubUmul.SpareTab)),
        22 => Point(GuidedStepText.OpenWorn, $"SubUmul/Taps/Tap{SubUmul.WornTab}", WearRelic),
        23 => Talk(GuidedStoryText.Adorned, () => OpenRelics(SubUmul.WornTab)),
        24 => Point(GuidedStepText.OpenQuests, TabOf(Page.Quests)),
        25 => Point(GuidedStepText.OpenDaily, $"MainQuest/Taps/Tap{PageTab.DailyQuests}", () => TurnTo(Page.Quests)),
        _ => Talk(GuidedStoryText.Farewell, () => gm.mainCon.OpenTab(Page.Quests, PageTab.DailyQuests)),
    };

    /// <summary>
    /// Step 14 wants floor 2, but with one floor cleared FloorOf gives 1, which the step's path
    /// names Floor2. OpenTower comes first so that the click lands in the first tower's list.
    /// </summary>
    public void Fight(int number)
    {
        OpenTower();
        Towers.ClickList11(SubDevilTower.Fight, FloorOf(number));
    }

    /// <summary>
    /// The D format writes the enum's number instead of its name, as the buttons are named by
    /// number.
    /// </summary>
    private static string TabOf(Page page) => $"BottomMenu/BtnMenu_{page:D}";

    private GuidedStep Talk(GuidedStoryText words, Action? prepare = null) => new(gm.Text(words), null, prepare);

    private GuidedStep Point(GuidedStepText words, string target, Action? prepare = null) => new(gm.Text(words), target, prepare);

    /// <summary>After a fight that was lost or broken off, the step's own floor is still locked.</summary>
    private int FloorOf(int number) => Math.Min(number - FirstFight, Towers.Progress.Cleared(FirstTower));

    private void TurnTo(Page page) => gm.mainCon.bottomMenu.ChangeMenu(page);

    private void OpenShop() => gm.mainCon.OpenTab(Page.Heroes, PageTab.ItemShop);

    private void OpenGear() => gm.mainCon.OpenTab(Page.Heroes, PageTab.Gear);

    private void OpenOffer()
    {
        OpenShop();
        ShopTab.ClickShopItemList(FirstOffer);
    }

    private void Buy()
    {
        OpenShop();
        // Checked before the offer is opened, so that repeating the step with an item in hand does
        // not buy another.
        if (gm.HasItems) return;

        OpenOffer();
        if (ShopTab.popupItemTop.IsShown) ShopTab.popupItemTop.ClickDownBtn(BuyButton);
    }

    private void OpenItem()
    {
        OpenGear();
        GearTab.ClickBoxList(FirstItemCell);
    }

    private void Equip()
    {
        OpenGear();
        // Anything already worn counts as done, so a repeated step leaves the hero's gear alone.
        if (WearsGear) return;

        OpenItem();
        if (GearTab.popupItemBottom.IsShown) GearTab.popupItemBottom.ClickDownBtn(EquipButton);
    }

    private void OpenTower()
    {
        TurnTo(Page.Dungeons);
        // Clicked only when another tower is selected; a first tower that is already chosen stays
        // as it is.
        if (gm.iSelTower != FirstTower) Towers.ClickList1(FirstTower);
    }

    /// <summary>The top floor pays a relic. Whoever did not get that far has the mission board's gift early.</summary>
    private void ProvideRelic()
    {
        // HasClaimed keeps the gift from being asked for again once its payment is on record.
        if (Towers.Progress.IsBeaten(FirstTower) || gm.HasClaimed(Missions.RelicGift)) return;

        gm.ClaimTutorialReward(Missions.RelicGift);
    }

    private void OpenRelics(int tab)
    {
        gm.mainCon.OpenTab(Page.Runes, RelicTab);
        RelicPanel.ClickMainTab(tab);
    }

    private void WearRelic()
    {
        OpenRelics(SubUmul.SpareTab);
        // Row 0 here is the row that step 21 points at as Row1. Nothing is clicked unless iWearNum
        // is 0, so a relic already worn is kept.
        if (RelicPanel.iWearNum == 0) RelicPanel.ClickListBtn(SubUmul.WearButton, 0);
    }
}
