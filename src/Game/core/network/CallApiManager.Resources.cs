/*
 * Overwrites the player's state from the block that a successful reply carries. The Dispatcher
 * calls ResetUserResourceInfo before the reply's handlers run, unless the chosen branch was
 * registered WithoutResources; such a handler can call KeepResources itself. The account's fields
 * are copied first, then each feature copies its own, and ResourcesChanged is raised last, so that
 * its listeners find everything up to date.
 */
namespace Fivefold.Game;

// The resource block: the one way in which the server changes the player's numbers after the log-in. This copies the
// account's fields; each feature copies its own.
public sealed partial class CallApiManager
{
    /// <summary>Applies the reply's block, unless it came without one: an empty block would read as a player who has nothing.</summary>
    public void KeepResources(ResourceReply reply)
    {
        if (reply.HasResources) ResetUserResourceInfo(reply.userResource);
    }

    /// <summary>
    /// Does not check that the block came at all: callers test HasResources first. gm.userInfo must
    /// already be loaded.
    /// </summary>
    public void ResetUserResourceInfo(UserResource res)
    {
        // Compared before CopyProgress overwrites the old level: "9" kept and 10 received is a
        // level-up, 10 received again is not. A kept level that is no number counts as 0.
        gm.bLevelUp = gm.userInfo.userLevel.ToIntOr(0) < res.userLevel;
        // bLevelUp is set anew by each block, but this mark, once true, is not cleared here by a
        // later block without a level-up.
        gm.bMyInfoChange |= gm.bLevelUp;

        CopyHoldings(res, gm.userInfo);
        CopyProgress(res, gm.userInfo);
        CopyDates(res, gm.userInfo);
        gm.mineMadeNums = [res.mineItem12, res.mineItem22, res.mineItem32, res.mineItem42, res.mineItem52, res.mineItem62];
        CopyMarks(res, gm.userInfo);

        foreach (var feature in gm.Features) feature.Copy(res);
        gm.ResourcesChanged.Raise();
    }

    /// <summary>
    /// The block brings totals, not differences: with 500 gold kept and 450 received, 450 remains.
    /// The account keeps most numbers as text, hence the conversions.
    /// </summary>
    private static void CopyHoldings(UserResource res, UserInfoClass user)
    {
        user.goldPoint = res.goldPoint.ToText();
        user.gemPoint = res.gemPoint.ToText();
        user.meatPoint = res.meatPoint.ToText();
        user.maxMeatPoint = res.maxMeatPoint.ToText();
        user.itemPiece = res.itemPiece.ToText();
        user.itemBox1 = res.itemBox1.ToText();
        user.itemBox2 = res.itemBox2.ToText();
        user.itemBox3 = res.itemBox3.ToText();
        user.itemBox4 = res.itemBox4.ToText();
        user.honorMedal = res.honorMedal.ToText();
        user.conquerorMedal = res.conquerorMedal.ToText();
        user.gloryMedal = res.gloryMedal.ToText();
        user.gladiatorMedal = res.gladiatorMedal;
        user.dungeonKey = res.dungeonKey.ToText();
        user.rouletteTicket = res.rouletteTicket.ToText();
        user.runeAmount = res.runeAmount.ToText();
        user.revivePotion = res.revivePotion.ToText();
    }

    private static void CopyProgress(UserResource res, UserInfoClass user)
    {
        user.userLevel = res.userLevel.ToText();
        user.userExp = res.userExp.ToText();
        user.skillCount = res.skillCount.ToText();
        user.slaveChestLevel = res.slaveChestLevel.ToText();
        user.slaveChestPoint = res.slaveChestPoint.ToText();
        user.towerCurPosition = res.towerCurPosition.ToText();
        user.towerCurLevel = res.towerCurLevel.ToText();
        user.towerTryPosition = res.towerTryPosition.ToText();
        user.towerTryLevel = res.towerTryLevel.ToText();
        user.mainRewardStage = res.mainRewardStage.ToText();
        user.userMainTowerLevel = res.userMainTowerLevel.ToText();
        user.userMainTowerCurLevel = res.userMainTowerCurLevel.ToText();
        user.userMainTowerCrossWordLevel = res.userMainTowerCrossWordLevel.ToText();
        user.tutoReward = res.tutoReward;
    }

    private void CopyDates(UserResource res, UserInfoClass user)
    {
        user.addExpDate = res.addExpDate;
        user.addAttackDate = res.addAttackDate;
        user.addSpeedTwiceDate = res.addSpeedTwiceDate;
        user.addSpeedQuadDate = res.addSpeedQuadDate;
        user.addMineAmountDate = res.addMineAmountDate;
        user.addMineSpeedDate = res.addMineSpeedDate;
        user.stageJump2Date = res.stageJump2Date;
        user.stageJump4Date = res.stageJump4Date;
        user.raidAttackBonusDate = res.raidAttackBonusDate;
        user.raidLifeBonusDate = res.raidLifeBonusDate;
        user.raidExpBonusDate = res.raidExpBonusDate;
        user.userMainTowerCrossWordDate = res.userMainTowerCrossWordDate;
        user.rouletteDate = res.rouletteDate;
        gm.sGemMonthPriceDate = res.gemMonthPriceDate;
        gm.sMeatMonthpriceDate = res.meatMonthpriceDate;
        // The position in the list tells the dates apart, so empty parts are kept.
        gm.listBuffDates = res.buffDates.Split('|');
    }

    private void CopyMarks(UserResource res, UserInfoClass user)
    {
        user.newMailCount = res.newMailCount;
        user.chatType = res.chatType;
        user.adRemoveYN = res.adRemoveYN;
        user.etcInfo = res.etcInfo;
        gm.sRegistOnePlusOne = res.registOnePlusOne;

        // Needs at least three parts and skips the first: "5|2|7" gives 2 packs and 7 referrals,
        // while "5|2" leaves both counts as they were. A part that is not a number keeps its old
        // count.
        if (res.etcInfo.Split('|') is [_, var beginnerPacks, var referrals, ..])
        {
            gm.inewbiePack = beginnerPacks.ToIntOr(gm.inewbiePack);
            gm.recommandMemberCount = referrals.ToIntOr(gm.recommandMemberCount);
        }
    }
}
