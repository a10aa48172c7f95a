namespace Fivefold.Protocol;

/// <summary>The player's account, as "GetUserInfo" returns it. Counters are decimal text.</summary>
public sealed class UserInfoClass : Reply
{
    public List<CharInfoData> characterInfoList = [];
    public int umulSlotAmount, newMailCount;
    public string userSeq = "", nickname = "", nicknameChangeCount = "", representChar = "", language = "", chatType = "";
    public string clanName = "", clanSeq = "";
    public string userExp = "", userLevel = "", skillCount = "", skillOpenCount = "", charCount = "";
    public string meatPoint = "", meatMaxPoint = "", maxMeatPoint = "", goldPoint = "", gemPoint = "", revivePotion = "";
    public string dungeonKey = "", runeAmount = "", rouletteTicket = "";
    public string itemPiece = "", itemBox1 = "", itemBox2 = "", itemBox3 = "", itemBox4 = "";
    public string honorMedal = "", conquerorMedal = "", gloryMedal = "", gladiatorMedal = "";
    public string movieViewTotal = "", uniqItemTotal = "", epicItemTotal = "", legendaryItemTotal = "";
    public string dungeonCurLevel = "", dungeonTotalClear = "", dungeonTotalLevel = "";
    public string dungeonItem1 = "", dungeonItem2 = "", dungeonItem3 = "", dungeonItem4 = "", dungeonPotion1 = "";
    public string towerTotalLevel = "", towerTotalClear = "", towerCurPosition = "", towerCurLevel = "", towerTryPosition = "";
    public string towerTryLevel = "";
    public string slaveChestPoint = "", slaveChestLevel = "", slaveTotalWin = "", slaveTotalLose = "", slaveListResetTime = "";
    public string combatTotalClear = "", combatTotalWin = "", combatTotalLose = "", combatListResetTime = "";
    public string combatLadderPoint = "";
    public string userMainTowerLevel = "", userMainTowerCurLevel = "", mainRewardStage = "";
    public string userMainTowerCrossWordLevel = "", userMainTowerCrossWordDate = "", rouletteDate = "";
    public string addExpDate = "", addAttackDate = "", addSpeedTwiceDate = "", addSpeedQuadDate = "", addMineAmountDate = "";
    public string addMineSpeedDate = "";
    public string stageJump2Date = "", stageJump4Date = "", raidAttackBonusDate = "", raidLifeBonusDate = "";
    public string raidExpBonusDate = "";
    public string mainEventStatus = "", glassCount = "", commonData = "", tutoReward = "";

    /// <summary>End dates of the dragon's two buffs, joined by "|".</summary>
    public string buffDates = "";

    /// <summary>"1" when rewarded goods are granted without an ad.</summary>
    public string adRemoveYN = "";

    /// <summary>Five pieces joined by "|": unused, starter packs taken, referrals, field boss time, field boss room.</summary>
    public string etcInfo = "";
}

/// <summary>One hero, or one monster or boss dressed as a hero for a fight.</summary>
public sealed class CharInfoData
{
    public int result, charSeq;

    /// <summary>The hero's kind; its class is this modulo 10.</summary>
    public int charType;

    public int charChoice, skillOpenCount;

    /// <summary>Portrait of a monster or boss.</summary>
    public int charImg;

    /// <summary>0 for a monster, 1 or 2 for a boss.</summary>
    public int bossType;

    /// <summary>The class of a battle unit.</summary>
    public int charType2;

    public string charName = "", charGrade = "", bossRune = "";

    /// <summary>Four flags, "1" or "0": the teams that the hero is in.</summary>
    public string charAttackType = "";
}

/// <summary>Another player's profile and everything needed to fight them.</summary>
public sealed class UserInfoTarget : Reply
{
    public List<CharInfoData> characterInfoList = [];
    public List<ItemInfoList> itemInfoList = [];
    public List<HeroSkillInfo> skillInfoList = [];
    public List<UmulSettingInfo> runeInfo = [];
    public List<UmulListInfo> relicItemList = [];
    public string nickname = "", userExp = "", userLevel = "", skillOpenCount = "", ranking = "", etcInfo = "", pstInfo = "";
    public string movieViewTotal = "", uniqItemTotal = "", dungeonTotalClear = "", towerTotalClear = "", mineCurLevel = "";
    public string itemMade = "";
    public string slaveTotalWin = "", slaveTotalLose = "", slaveStatus = "", combatTotalWin = "", combatTotalLose = "";
    public string combatLadderPoint = "";
    public string raidAttackBonusDate = "", raidLifeBonusDate = "";

    /// <summary>Referrals.</summary>
    public int recomandAmount;
}
