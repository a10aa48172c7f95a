namespace Fivefold.Game;

// What the rest of the game needs to know of the player's clan.
public sealed partial class GameManager
{
    /// <summary>For the alarm: the player has a clan or has just applied to one, and that clan has entered a war.</summary>
    public bool isMyClanExistfromClanList, isMyClanExistClanWar;

    public ClanRank sClanJang;

    /// <summary>The empty name of a free place is nobody's clan.</summary>
    public bool IsMyClan(string name) => name != "" && name == userInfo.clanName;
}
