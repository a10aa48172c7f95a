/*
 * Shows the node named by gm.sSelNodeName: its icon, its bonuses and the buttons that the rules
 * allow for it. The name must be set, and be a key of dicPassive, before the popup opens, because
 * OnShow reads it at once. The buttons check points or gems here, hide the popup and leave the
 * request to the PopPassive above, which reads the same name.
 */
using static Fivefold.Game.PassiveLines;

namespace Fivefold.Game;

/// <summary>What one node of the passive tree gives, and the button to learn or unlearn it where the tree allows that.</summary>
public sealed class PopupNode : GameComponent
{
    private const string Gap = "\n\n";

    private PopPassive par => Node.GetAbove<PopPassive>();

    public void SetNodeInfo()
    {
        var (name, learned) = (gm.sSelNodeName, gm.aPassiveNode);
        var node = gm.itemInfo.dicPassive[name];
        var (title, description) = Describe(node);

        Find<Image>("Bg/Icon").Src = StarChart.IconOf(name, node);
        // Only the shown text swaps '@' for '_'; lookups and rules use the name unchanged.
        SetText("Bg/txtItemName", $"[{name.Replace('@', '_')}] {title}");
        SetText("Bg/t1", "\n" + description);
        Find<Text>("Bg/t1").Color = Color.Parse(learned.Contains(name) ? OnColor : OffColor);
        Find("Bg/BtnUse").SetActive(PassiveRules.CanLearn(name, learned));
        Find("Bg/BtnReset").SetActive(PassiveRules.CanUnlearn(name, learned));
    }

    public void SetPoint()
    {
        // Checked before Hide, so a refusal leaves the popup open.
        if (gm.iPassvePoint <= 0)
        {
            gm.Alert(PassiveSkillText.NoPoints);
            return;
        }

        Hide();
        par.SetPoint();
    }

    public void ResetPoint()
    {
        if (!gm.CanPay(Resource.Gems, PassiveRules.UnlearnGems)) return;

        Hide();
        // This opens a question first; the request is handed to that confirmation rather than sent
        // at once.
        par.ResetPoint();
    }

    public void ClosePop() => Dismiss();

    protected override void OnCreate()
    {
        OnTap("Bg/BtnUse", SetPoint);
        OnTap("Bg/BtnReset", ResetPoint);
    }

    protected override void OnShow() => SetNodeInfo();

    /// <summary>The title's part after the place, and the description, each of whose parts ends in a blank line.</summary>
    private (string Title, string Description) Describe(PassiveNode node) => node.Kind switch
    {
        >= NodeKind.SmallStrength and <= NodeKind.SmallIntellect =>
            Attribute(node.Kind - NodeKind.SmallStrength, PassiveSums.SmallNodePoints),
        >= NodeKind.LargeStrength and <= NodeKind.LargeIntellect =>
            Attribute(node.Kind - NodeKind.LargeStrength, PassiveSums.LargeNodePoints),
        NodeKind.Abilities or NodeKind.GreatAbilities =>
            (node.Name, string.Concat(Option.ParseAll(node.Value).Select(option => Bonus(option) + Gap))),
        NodeKind.SkillLevel => (node.Name, $"{Header(gm.Text(PassiveSkillText.SkillLevelNode))}\n- {node.Description}{Gap}"),
        NodeKind.SkillChance => (node.Name, $"{Header(gm.Text(PassiveSkillText.SkillChanceNode))}\n- {node.Description}{Gap}"),
        NodeKind.NewSkill => (node.Name, NewSkill(Option.Parse(node.Value)) + Gap),
        NodeKind.Landmark => (node.Name, $"{Header(node.Name)}\n- {node.Description}{Gap}"),
        _ => ("", ""),
    };

    /// <summary>
    /// The index is a node kind's distance from the strength kind of its size, so strength, agility
    /// and intellect must follow each other in the same order in Ability and in NodeKind.
    /// </summary>
    private (string, string) Attribute(int index, int points) =>
        (gm.StatTitle(Ability.Strength + index, points), gm.StatBlock(Ability.Strength + index, points) + Gap);

    /// <summary>
    /// A stat unfolds into a header and a line for each thing it gives, while any other ability
    /// takes a single line.
    /// </summary>
    private string Bonus(Option option) =>
        option.Ability.IsStat() ? gm.StatBlock(option.Ability, option.Value) : gm.AbilityLine(option.Ability, option.Value);

    private string NewSkill(Option option)
    {
        var (skill, heroClass) = (gm.skillInfo.dicSkills[option.Skill], option.Skill.Class());
        // A skill whose class is not among the playable ones is credited to the shared owner.
        var owner = HeroTypes.Classes.Contains(heroClass) ? gm.NameOf(heroClass) : gm.Text(PassiveSkillText.SharedOwner);
        // The option's value is the skill's level. With a base value of 10 and a step of 2, level
        // 3 reads 10 + 2 * (3 - 1) = 14%.
        return $"{Header(gm.Text(PassiveSkillText.NewSkillNode))}\n- {owner} {gm.Text(PassiveSkillText.Skill)}: {skill.Name}\n"
            + $"- {skill.Effect(option.Value)}";
    }
}
