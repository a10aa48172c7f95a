/*
 * Lists what the tower being climbed has to offer, and sends the player's pick to the server.
 * OnShow loads the heroes and the items into two lists, then Fill pairs each list with the scene's
 * entries by position. The click methods look up the same lists by the number of the entry, so the
 * lists must keep the order in which they were drawn.
 */
namespace Fivefold.Game;

/// <summary>The summit's reward: one of the tower's heroes, or one piece of its equipment. Time stands still.</summary>
public sealed class PopEndlessTowerReward : EndlessPopup
{
    private const string Entries = "Bg/ScrollView/Viewport/Content";
    private const int SpecialSkillSlot = 7;

    /// <summary>
    /// Both lists are empty until OnShow fills them, and the click methods index them without a
    /// check.
    /// </summary>
    private IReadOnlyList<int> heroes = [];
    private List<ItemInfoList> rewardItemlist = [];

    /// <summary>
    /// Entries count from 1 and the list from 0, so entry 1 takes heroes[0]. The hero's own number
    /// is sent, not the entry's.
    /// </summary>
    public void ClickBtnHero(int iNum) => SendAndClose(EndlessAction.TakeReward, heroes[iNum - 1], Sender.TowerHero);

    public void ClickBtnItem(int iNum) =>
        SendAndClose(EndlessAction.TakeReward, rewardItemlist[iNum - 1].itemCode, Sender.TowerItem);

    public void ClickBtnItemShow(int iNum)
    {
        Play(Sound.Btn);
        Open<PopupItemInfo>().IniItemInfo(rewardItemlist[iNum - 1]);
    }

    protected override void OnShow()
    {
        World.TimeScale = 0;
        heroes = EndlessTower.HeroesOf(gm.EndlessTowerNumber);
        // A tower that cannot be read as a number becomes 0, which matches none of the towers 1 to
        // 3.
        rewardItemlist = gm.endlessInfo.rewardItemlist.FindAll(item => item.rewardTower.ToIntOr(0) == gm.EndlessTowerNumber);
        SetText("Bg/TitleTxt", TitleWithCycle(gm.Text(PopupEndlessText.RewardTitle), gm.Text(PopupEndlessText.Cycle)));
        Fill("Hero", heroes, DrawHero);
        Fill("Item", rewardItemlist, DrawItem);
        Find<ScrollView>("Bg/ScrollView").ScrollToTop();
    }

    private static string Number(int value, string unit = "") => $"<color=#00B1F7>{value.ToText()}{unit}</color>";

    /// <summary>
    /// Entries belong to a kind by the start of their name, and take offers in the order of the
    /// scene's children. With two offers and four entries, the last two are switched off. The scene
    /// needs at least as many entries as there are offers, since only entries are walked through.
    /// </summary>
    private void Fill<T>(string kind, IReadOnlyList<T> offers, Action<Node, T> draw)
    {
        var entries = Find(Entries).NamedChildren.Where(entry => entry.Name.StartsWith(kind, StringComparison.Ordinal));
        foreach (var (slot, entry) in entries.Index())
        {
            entry.SetActive(slot < offers.Count);
            if (slot < offers.Count) draw(entry, offers[slot]);
        }
    }

    private void DrawHero(Node entry, int hero)
    {
        var heroClass = HeroTypes.ClassOf(hero);
        entry.Find<Image>("IconBg/Icon").Src = Pictures.Portrait(hero);
        entry.Find<Text>("TitleTxt").Value = gm.dicHeroName[hero];
        entry.Find<Text>("ExpTxt1").Value = $"{gm.Text(PopupEndlessText.Class)}: {gm.NameOf(heroClass)}";
        entry.Find<Text>("ExpTxt4").Value = SpecialSkill(heroClass);

        var stats = gm.itemInfo.baseAbil[hero];
        entry.Find<Text>("ExpBg/ExpTxt2").Value = string.Join('\n',
            Growing(Ability.Attack, stats.Attack, stats.AttackPerLevel),
            Growing(Ability.Defence, stats.Defence, stats.DefencePerLevel),
            Growing(Ability.Life, stats.Life, stats.LifePerLevel));
        entry.Find<Text>("ExpBg/ExpTxt3").Value = string.Join('\n',
            Percent(Ability.CriticalChance, stats.CriticalChance),
            Percent(Ability.Avoid, stats.Avoid),
            Percent(Ability.CriticalDamage, HeroRules.BaseCriticalDamage));

        string Growing(Ability ability, int first, int step) =>
            $"{gm.NameOf(ability)}:{Number(first)} ({gm.Text(PopupEndlessText.PerLevel)} +{step.ToText()})";

        string Percent(Ability ability, int value) => $"{gm.NameOf(ability)}:{Number(value, "%")}";
    }

    private string SpecialSkill(HeroClass heroClass)
    {
        // A skill's key is its class times 100 plus the slot, so class 3 looks up 307.
        var skill = gm.skillInfo.dicSkills[(Skill)((int)heroClass * 100 + SpecialSkillSlot)];
        // Classes count from 1, but the list of levels from 0.
        var value = skill.ValueAt(gm.Rules.SeventhSkillLevels[(int)heroClass - 1]);
        var description = skill.Description.Fill($"<color=#F10AE4>{value.ToText()}%</Color>");
        return $"<color=#46FF00>[{gm.Text(PopupEndlessText.SpecialSkill)}] </color> {skill.Name}:{description}";
    }

    private void DrawItem(Node entry, ItemInfoList item)
    {
        entry.Find<ItemCell>("Item").Show(item, CellStyle.GridLevelOnly);
        entry.Find<Text>("TitleTxt").Literal = item.itemName;
        entry.Find<Text>("ExpTxt1").Value = $"{gm.NameOf(item.Role())} {gm.Text(PopupEndlessText.ClassOnly)}";
        // Slots count from 1 as well, so slot 1 reads the first name.
        entry.Find<Text>("ExpTxt2").Value = gm.itemTypeName[item.Slot() - 1];
    }
}
