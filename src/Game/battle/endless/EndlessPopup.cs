namespace Fivefold.Game;

/// <summary>A popup of the endless tower. Time may stand still behind it, so closing it sets time going again.</summary>
public abstract class EndlessPopup : GameComponent, IBackKey
{
    private static readonly Ability[] Names = [Ability.Attack, Ability.Defence, Ability.Life];

    protected InfiniteTowerInfo Climb => gm.endlessInfo.infiniteTowerInfo;

    public void CloseBtn()
    {
        World.TimeScale = 1;
        Dismiss();
    }

    public void OnBackKey() => CloseBtn();

    /// <summary>Closes, and leaves it to the reply to set time going.</summary>
    protected void SendAndClose(EndlessAction action, Field value = default, string sender = Sender.Select)
    {
        gm.Send(Requests.EndlessTower(action, value), sender);
        Dismiss();
    }

    /// <summary>Tells the player when they have too few.</summary>
    protected bool HasGems(int price)
    {
        var isEnough = gm.userInfo.gemPoint.ToInt() >= price;
        if (!isEnough) gm.Alert(ExpWordsText.NotEnoughGems);
        return isEnough;
    }

    /// <summary>The percentage that points have bought.</summary>
    protected int LevelOf(TowerAbility ability) => (ability switch
    {
        TowerAbility.Attack => Climb.iTAttack,
        TowerAbility.Defence => Climb.iTDefence,
        _ => Climb.iTLife,
    }).ToInt();

    protected string AbilityLine(TowerAbility ability) => $"{gm.NameOf(Names[(int)ability - 1])}: {LevelOf(ability).Grouped()}%";

    protected string TitleWithCycle(string title, string cycle) => $"{title} [{gm.EndlessCycle.ToText()} {cycle}]";
}
