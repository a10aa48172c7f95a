namespace Fivefold.Game;

// What the fights against other players keep across the trip to the battle scene.
public sealed partial class GameManager
{
    public List<CombatInfo> combatList = [];

    /// <summary>The row of the ladder or the prison list that is being fought.</summary>
    public int iCombatIdx_1;

    public SlaveListInfo slaveListInfo = new();

    /// <summary>The coming fight is one of the ranking tower, which opens over any page.</summary>
    public bool isRankingTowerFaze;

    /// <summary>The clan-war match that is being fought, and the opponent in it.</summary>
    public string currentClanTourSeq = "", currentClanTourEnemySeq = "";
}
