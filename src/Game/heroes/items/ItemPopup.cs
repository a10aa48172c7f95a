namespace Fivefold.Game;

/// <summary>What all popups about one item show: its name, picture, options, skills, description and maker.</summary>
public abstract class ItemPopup : GameComponent
{
    private const int OptionLines = 6, SkillCells = 3;

    public ItemInfoList showItemInfo { get; private set; } = new();

    public virtual void CloseBtn() => Dismiss();

    /// <summary>Draws the item with its main option as <see cref="MainValue"/> writes it.</summary>
    protected void Describe(ItemInfoList item)
    {
        showItemInfo = item;
        SetText("txtItemName", gm.ItemTitle(item));
        Find<ItemCell>("Item").Show(item, CellStyle.Card);
        SetText("txtUpgrade", $"{gm.Text(ExpWords3Text.Upgrade)}\n{item.itemEnhance}/{GameManager.iMaxUpgrade.ToText()}");
        SetText("BgMadeInfo/TxtMakeEx", gm.ItemDescription(item));
        SetText("BgMadeInfo/Maker/TxtMakerName", ItemLines.MakerName(item));

        // An unreadable main option leaves its line empty; the further options keep their lines.
        SetText("txtMainAbil", Option.First(item.itemOption) is { } main ? $"{gm.NameOf(main.Ability)} {MainValue(item, main)}" : "");
        ShowOptionLines([.. Option.Further(item.itemOption).Select(gm.OptionLine)]);
        ShowSkills(item);
    }

    /// <summary>The main option as rolled, before any enhancement.</summary>
    protected virtual string MainValue(ItemInfoList item, Option main) => main.Value.ToText();

    protected void ShowOptionLines(IReadOnlyList<string> lines)
    {
        Find("TxtAbil").SetActive(lines.Count > 0);
        for (var line = 1; line <= OptionLines; line++)
        {
            var label = Find<Text>($"TxtAbil/txtSlot{line}1");
            label.Value = lines.ElementAtOrDefault(line - 1) ?? "";
            label.SetActive(line <= lines.Count);
        }
    }

    private void ShowSkills(ItemInfoList item)
    {
        var skills = Option.ParseAll(item.itemSkill);
        for (var index = 0; index < SkillCells; index++)
        {
            var cell = Find<SkillCell>($"SkillPanel/Skill{index + 1}");
            cell.Node.SetActive(index < Gear.SkillCount(item.Grade()));
            if (index < skills.Count) cell.Show(skills[index].Skill, $"+{skills[index].Whole.ToText()}");
            else cell.Clear();
        }
    }
}
