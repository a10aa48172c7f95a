namespace Fivefold.Game;

/// <summary>
/// The main screen, as every feature may reach it: to turn to a page's tab, and to have the top bar redraw what a change
/// outside a resource block has touched.
/// </summary>
public abstract class MainScreen : GameComponent
{
    public abstract TopBar Bar { get; }

    /// <summary>Turns to a page, as its tab of the bottom bar would, and then to one of its own tabs.</summary>
    public abstract void OpenTab(Page page, int tab);

    /// <summary>Marks the alarms that are due and the pages that have something to collect.</summary>
    public abstract void ShowMenuNewIcon();

    /// <summary>Counts off a finished crafting job as it is taken, and clears the crafting tab's mark after the last.</summary>
    public abstract void MadeItemTaken();
}

/// <summary>The top bar of the main screen: the player's counters, portrait, mail and boosts.</summary>
public abstract class TopBar : GameComponent
{
    /// <summary>Redraws the counters, and celebrates a level that the last resource block raised.</summary>
    public abstract void ChangeAllHaveNum();

    public abstract void ChangeMainHero();

    /// <summary>Marks unread mail and unseen notices.</summary>
    public abstract void SetNewMailNum();

    /// <summary>Redraws the running boosts.</summary>
    public abstract void ResetBuffs();

    /// <summary>Works out the idle battle's speed anew, and shows it.</summary>
    public abstract void ResetSpeedText();

    /// <summary>Redraws the boosts that a raid has won.</summary>
    public abstract void ResetBuffsRaid();

    /// <summary>Redraws the level and its gauge.</summary>
    public abstract void ChangeLevel();

    /// <summary>Shows the buttons of the endless tower inside it, and the button that enters it outside.</summary>
    public abstract void ResetBtnTower();

    /// <summary>Greys the stage jump while it is off.</summary>
    public abstract void ResetJumpIcon();

    /// <summary>Opens the endless tower's help.</summary>
    public abstract void ClickBtnTowerHelp();
}

// The way to the main screen from any feature.
public sealed partial class GameManager
{
    /// <summary>Only on the main screen.</summary>
    public MainScreen mainScreen => World.Get<MainScreen>();
}
