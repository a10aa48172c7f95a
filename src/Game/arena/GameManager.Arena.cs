namespace Fivefold.Game;

// What the fights against other players keep across the trip to the battle scene.
public sealed partial class GameManager
{
    public List<CombatInfo> combatList = [];

    /// <summary>When the ladder can be renewed for free.</summary>
    public string combatRestTime = "";

    /// <summary>The row of the ladder or the prison list that is being fought.</summary>
    public int iCombatIdx_1;

    public SlaveListInfo slaveListInfo = new();

    /// <summary>The coming fight is one of the ranking tower, which opens over any page.</summary>
    public bool isRankingTowerFaze;

    /// <summary>The clan war and its match that are being fought, and the opponent in it.</summary>
    public string currentClanWarSeq = "", currentClanTourSeq = "", currentClanTourEnemySeq = "";

    /// <summary>Leaves for the battle scene, against the arena team of whoever was fetched last.</summary>
    public void FightOpponent()
    {
        GetPartyHeroListTarget(Team.Arena);
        MoveScene(Scene.Battle);
    }

    /// <summary>Says so when the player is short of meat.</summary>
    public bool HasMeatFor(int price)
    {
        var hasEnough = GetResourceNum(Resource.Meat) >= price;
        if (!hasEnough) Alert(ExpWordsText.NotEnoughMeat);
        return hasEnough;
    }
}
