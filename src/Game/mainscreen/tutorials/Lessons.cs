/*
 * Maps each mission that has a lesson to the page and tab where the lesson opens and the controls
 * it points at, in order. PopTutoRenewal looks a lesson up by its mission, opens that tab, then
 * walks the steps from index 0. It pairs each step with the text at the same index in the lesson's
 * named list, so adding, removing or moving a step means changing that list too. A step carries an
 * action where leaving it must change the screen.
 */
namespace Fivefold.Game;

/// <summary>What each lesson points at, step by step.</summary>
public static class Lessons
{
    /// <summary>
    /// Tabs count from 1 here, while a lesson's steps count from 0.
    /// </summary>
    private const int FirstTab = 1;
    /// <summary>
    /// The way from a list down to its rows: MineList with List5 becomes
    /// "MineList/ScrollView/Viewport/Content/List5".
    /// </summary>
    private const string Rows = "ScrollView/Viewport/Content";

    /// <summary>
    /// Plain strings become steps without an action. An action runs before the next step is shown:
    /// leaving Box3 in the Items lesson turns to the gear tab, where Panel_1/SetItem/WearItem is
    /// pointed out next. A last step's action can run more than once, so it must bear repeating. A
    /// mission listed twice makes ToDictionary throw, and then no lesson can be read.
    /// </summary>
    public static IReadOnlyDictionary<Mission, Lesson> All { get; } = new Lesson[]
    {
        new(Mission.Stages, "Stage", Page.Stage, FirstTab,
            "TopGame/Stage", "Eagle/Body", "TopMenu/CharBg", "MainStage/Panel1/ScrollView", "TopMenu/HotIconPanel/BtnStage"),
        new(Mission.Heroes, "Hero", Page.Heroes, PageTab.Gear,
            "Panel_1/Team/HeroList", "Panel_1/SetItem", "Panel_1/MyBox", "Panel_1/Team/Power"),
        new(Mission.Skills, "Skill", Page.Heroes, PageTab.Skills,
            "Panel_2/SkillPoint", "Panel_2/SkillList", "Panel_2/SkillInfo", "Panel_2/SkillPoint/SkillResetBtnJewel"),
        new(Mission.Quests, "Quest", Page.Quests, PageTab.DailyQuests,
            "MainQuest/Panel2/ListView1",
            new("MainQuest/Panel2/QuestAll", Turn(Page.Quests, PageTab.MainQuests)),
            "MainQuest/Taps/Tap3", "TopMenu/NowQuest"),
        new(Mission.Teams, "AttackTeam", Page.Heroes, PageTab.Teams,
            "Panel_3/Team/SubTap", "Panel_3/Team/HeroList", "Panel_3/ListView"),
        new(Mission.Items, "Item", Page.Heroes, PageTab.ItemShop,
            "Panel_5/Shop/List_1", "Panel_5/Shop/RefreshBtn",
            new("Panel_5/Shop/Box3", Turn(Page.Heroes, PageTab.Gear)),
            "Panel_1/SetItem/WearItem", "Panel_1/MyBox/BtnAllSell"),
        new(Mission.DevilTowers, "Dungeon", Page.Dungeons, PageTab.DevilTower,
            new("SubDevilTower/ListView1", gm => gm.World.Get<SubDevilTower>().ClickList1(0)),
            $"SubDevilTower/ListView11/{Rows}/Floor1/Btn1", $"SubDevilTower/ListView11/{Rows}/Floor1/Rewards",
            $"SubDevilTower/ListView11/{Rows}/Floor1"),
        new(Mission.Runes, "Rune", Page.Runes, FirstTab,
            "SubRune/TapGroup", "SubRune/Lun1", "SubRune/BtnResetLevel", "MainRune/Taps/TapGroup/Tap2"),
        new(Mission.Mine, "Mine", Page.Mine, FirstTab,
            "MainMine/TotalOriMine", $"MineList/{Rows}/List5", $"MineList/{Rows}/List1", $"MineList/{Rows}/List11"),
        new(Mission.TopMenu, "TopIcon", Page.Stage, FirstTab,
            "TopMenu/BtnShop", "TopMenu/BtnRoullet", "TopMenu/BtnRank", "TopMenu/BtnMail", "TopMenu/BtnTower", "TopMenu/GoldNum"),
        new(Mission.Crafting, "Craft", Page.Crafting, FirstTab,
            "MainItemMake/ListView", "MainItemMake/Taps/TapGroup", "MainItemMake/Taps/TapGroup/Tap5"),
        new(Mission.Ladder, "Battle", Page.Battle, PageTab.Ladder,
            "MainBattle/Taps/Tap1", "SubBattle/ListView", "SubBattle/BtnRefresh"),
        new(Mission.Raid, "Raid", Page.Dungeons, PageTab.Raid,
            "MainDungeon/Taps/Tap2", "SubRaid/ListView", "SubRaid/SubTap2"),
        new(Mission.Marathon, "Marathon", Page.Dungeons, PageTab.Marathon,
            "MainDungeon/Taps/Tap3", "SubMaraton/ListView", "SubMaraton/SubTap2"),
        new(Mission.Tournament, "Torna", Page.Battle, PageTab.Tournament,
            "MainBattle/Taps/Tap3", "SubTornament/TornaList1", "SubTornament/BtnWarRecord"),
        new(Mission.Passives, "Passive", Page.Runes, FirstTab,
            new("SubRune/BtnPassive", gm => gm.Open<PopPassive>()),
            "PopPassive/Bg/BtnGetPopint", "PopPassive/Bg/ScrollView",
            new("PopPassive/Bg/BtnStatInfo", gm => gm.World.Get<PopPassive>().Hide())),
        new(Mission.Clan, "Clan", Page.Clan, FirstTab,
            new("MainClan/Sub_81", Turn(Page.Clan, PageTab.ClanList)),
            new("MainClan/Sub_82", Turn(Page.Clan, PageTab.ClanWar)),
            "MainClan/Sub_83"),
        new(Mission.Prison, "Prison", Page.Battle, PageTab.Prison,
            "SubSlave/ListView", "SubSlave/Chest", "SubSlave/BtnWarRecord"),
    }.ToDictionary(lesson => lesson.themeIndex);

    /// <summary>
    /// Only builds the action; the tab turns when the step is left. The manager is passed in at
    /// that moment, so this static table keeps no hold on one.
    /// </summary>
    private static Action<GameManager> Turn(Page page, int tab) => gm => gm.mainCon.OpenTab(page, tab);
}
