/*
 * Holds the player's resources as ResourceReply nests them, so that one action returns the new
 * state along with its own result. The numbers are totals, not differences, so they replace what
 * was known before. An int that the JSON leaves out reads as 0, just like a true zero.
 */
namespace Fivefold.Protocol;

/// <summary>The resource block: a full snapshot of the player's holdings and counters after a change.</summary>
public sealed class UserResource
{
    public QuestListInfo questInfo = new();
    /// <summary>
    /// userLevel also marks that a block came: without one it stays 0, and HasResources, which
    /// tests for more than 0, gives false.
    /// </summary>
    public int userExp, userLevel, skillCount, charCount;
    public int meatPoint, meatMaxPoint, maxMeatPoint, goldPoint, gemPoint, dungeonKey, revivePotion, rouletteTicket;
    public int runeAmount;
    public int itemPiece, itemBox1, itemBox2, itemBox3, itemBox4;
    /// <summary>
    /// Made items only: the first digit is the ore kind, so mineItem32 counts those of kind 3. The
    /// ore itself is counted in MineInfo.
    /// </summary>
    public int mineItem12, mineItem22, mineItem32, mineItem42, mineItem52, mineItem62;
    public int honorMedal, conquerorMedal, gloryMedal;
    public int userMainTowerCurLevel, userMainTowerLevel, mainRewardStage, stage2JumpOnOff, userMainTowerCrossWordLevel;
    public int towerCurPosition, towerCurLevel, towerTryPosition, towerTryLevel, slaveChestLevel, slaveChestPoint;
    public int newMailCount, dailyQuestClearCount, mainQuestClearCount, diceCountFull, makeItemDoneCount;

    /// <summary>Where the idle battle runs: 1 the stages, 2 the endless tower.</summary>
    public int statgePosition;

    /// <summary>The number of the newest chat line.</summary>
    public int messageSeq;

    public string message = "", messageSender = "", chatType = "";
    public string addExpDate = "", addAttackDate = "", addSpeedTwiceDate = "", addSpeedQuadDate = "", addMineAmountDate = "";
    public string addMineSpeedDate = "";
    public string stageJump2Date = "", stageJump4Date = "", raidAttackBonusDate = "", raidLifeBonusDate = "";
    public string raidExpBonusDate = "", buffDates = "";
    public string userMainTowerCrossWordDate = "", rouletteDate = "", gemMonthPriceDate = "", meatMonthpriceDate = "";
    public string registOnePlusOne = "";
    public string gladiatorMedal = "", nicknameChangeCount = "", commonData = "", tutoReward = "", adRemoveYN = "";
    public string etcInfo = "", version = "", versionIos = "";
}
