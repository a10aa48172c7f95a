namespace Fivefold.Game;

// What the main screen needs to know of the player's clan to sound the clan-war alarm.
public sealed partial class GameManager
{
    /// <summary>The player has a clan, and that clan has entered the war.</summary>
    public bool isMyClanExistfromClanList, isMyClanExistClanWar;
}
