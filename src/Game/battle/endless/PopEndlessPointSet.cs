/*
 * Spends revival points on the three tower abilities. OnCreate prices every button and keeps its
 * Off cover with the cost in offers; ResetStats then shows the cover wherever the points fall
 * short. A click looks only at that cover before sending its request, and EndlessReplies calls
 * ResetStats again once the reply has come, so OnCreate must have run before either.
 */
namespace Fivefold.Game;

/// <summary>Where the points from revivals are spent on attack, defence and life in the tower.</summary>
public sealed class PopEndlessPointSet : EndlessPopup
{
    private static readonly (int Steps, EndlessAction Action)[] Raises =
        [(1, EndlessAction.Raise1), (10, EndlessAction.Raise10), (100, EndlessAction.Raise100)];

    private static readonly TowerAbility[] Abilities = Enum.GetValues<TowerAbility>();

    private readonly List<(Node Cover, int Cost)> offers = [];

    public void ResetStats()
    {
        var points = Climb.iTRePoint.ToInt();
        SetText("Bg/BgExp/txtPoint", points.Grouped());
        foreach (var ability in Abilities) SetText($"Bg/BgExp/Abil{ability:D}/Txt2", AbilityLine(ability));
        // Exactly enough points will do: at a cost of 50, the cover shows at 49 and goes at 50.
        foreach (var (cover, cost) in offers) cover.SetActive(points < cost);
        Find("Bg/BtnReset/Off").SetActive(Abilities.All(ability => LevelOf(ability) <= 0));
    }

    public void ClickBtnReset()
    {
        // The cover is tested first, so a player with nothing to reset is not told about missing
        // gems.
        if (Find("Bg/BtnReset/Off").IsActive || !HasGems(EndlessTower.PointResetGems)) return;

        Play(Sound.Btn);
        Confirm(gm.Text(PopupEndlessText.ResetPointsQuestion), gm.Text(PopupEndlessText.ConfirmResetPoints),
            Requests.EndlessTower(EndlessAction.ResetPoints), Sender.Select);
    }

    public void ClickBtnTowerHelp()
    {
        Play(Sound.Btn);
        gm.PopUpHelp(HelpPage.EndlessTower);
    }

    /// <summary>Raises ability 1 (attack), 2 (defence) or 3 (life) by one step, if the points cover it.</summary>
    public void ClickUp1(int idx) => ClickUp(idx, 0);

    /// <inheritdoc cref="ClickUp1"/>
    public void ClickUp10(int idx) => ClickUp(idx, 1);

    /// <inheritdoc cref="ClickUp1"/>
    public void ClickUp100(int idx) => ClickUp(idx, 2);

    protected override void OnCreate()
    {
        foreach (var ability in Abilities)
        {
            foreach (var (index, (steps, _)) in Raises.Index())
            {
                var button = Find($"Bg/BgExp/Abil{ability:D}/Btn{index + 1}");
                var cost = steps * gm.Price(EndlessTower.StepCostRow, (int)ability - 1);
                offers.Add((button.Find("Off"), cost));
                button.Find<Text>("Text2").Value = $"-{cost.ToText()}pt";
                OnSilentTap(button, () => ClickUp((int)ability, index));
            }
        }
    }

    protected override void OnShow() => ResetStats();

    private void ClickUp(int idx, int raise)
    {
        // Relies on OnCreate adding the offers ability by ability, in the order of Raises. Ability
        // 2 raised by 10 is (2 - 1) * 3 + 1 = 4, the fifth offer.
        if (offers[(idx - 1) * Raises.Length + raise].Cover.IsActive) return;

        Play(Sound.Btn);
        gm.Send(Requests.EndlessTower(Raises[raise].Action, (TowerAbility)idx), Sender.Select);
    }
}
