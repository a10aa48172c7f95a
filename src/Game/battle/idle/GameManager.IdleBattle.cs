namespace Fivefold.Game;

// Where the idle battle stands.
public sealed partial class GameManager
{
    /// <summary>The reward in the bonus box on offer, as "code_count"; empty when there is none.</summary>
    public string sBonusBoxCode = "";

    /// <summary>That box has been opened. It is paid with the next save, even if the player visits another scene first.</summary>
    public bool bClickBox;

    /// <summary>The idle battle has restarted, or set out for another stage or floor.</summary>
    public Signal IdleBattleMoved { get; } = new();

    public int Stage => userInfo.userMainTowerCurLevel.ToInt();

    public bool IsInEndlessTower => iStagePosition != StagePosition.Stages;

    /// <summary>0 while no tower is chosen.</summary>
    public int EndlessFloor => endlessInfo.infiniteTowerInfo.iTCurLevel.ToInt();

    /// <summary>The tower that is being climbed, 1 to 3.</summary>
    public int EndlessTowerNumber => endlessInfo.infiniteTowerInfo.iTPosition.ToInt();

    /// <summary>Which climb to the top this is, from 1.</summary>
    public int EndlessCycle => endlessInfo.infiniteTowerInfo.iTClearCount.ToInt() + 1;

    /// <summary>The top floor of this cycle.</summary>
    public int iMaxTower => EndlessTower.TopFloor(EndlessCycle - 1, Price);

    /// <summary>The top floor is won, and its reward not taken yet.</summary>
    public bool IsAtEndlessSummit => EndlessFloor > iMaxTower;

    /// <summary>Who guards a boss stage, or in the tower a boss floor.</summary>
    public Boss IdleBossAt(int place) =>
        IsInEndlessTower && place == iMaxTower ? IdleEnemies.GuardianOf(EndlessTowerNumber) : IdleEnemies.BossAt(place);

    /// <summary>Whether a boost that ends at this date of the server's has a whole second left.</summary>
    public bool IsRunning(string? endDate) => GetBuffRemainTime(endDate ?? "", TimeUnit.Seconds) > 0;

    public void RefreshGameSpeed() => fGameSpeed =
        (WholeSecondsUntil(userInfo.addSpeedTwiceDate) >= 1 ? 2 : 1) + (float)itemInfo.GetRuneAbilOne(Side.Own, Rune.ForcedMarch);
}
