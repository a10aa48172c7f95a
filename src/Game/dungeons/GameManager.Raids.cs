namespace Fivefold.Game;

// The dice boards of raids and marathons.
public sealed partial class GameManager
{
    /// <summary>The room that the player is in.</summary>
    public RaidBattleInfo raidInfo = new();

    /// <summary>By a room's "mapPatternType", the rows of its board: five cells each, '1' or '0'.</summary>
    public Dictionary<string, List<string>> dicRaidMap = [], dicMaratonMap = [];
}
