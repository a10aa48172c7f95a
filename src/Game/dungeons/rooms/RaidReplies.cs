/*
 * Ties each server reply about raids, marathons and the field boss to the screen or popup that
 * uses it. Replies of one API are told apart by the sender of the request or by its action, so a
 * request must go out under the name that is registered here. A reply whose screen is gone is
 * dropped by the null checks. Answers to SetRaidAction also set gm.raidInfo, move to the scene or
 * update the board in play.
 */
namespace Fivefold.Game;

/// <summary>The replies about raids, marathons and the field boss.</summary>
public sealed class RaidReplies : Replies
{
    protected override void Register()
    {
        On<RaidInfoRe>(Api.GetRaidList).From(Sender.Raid).Do(list => Screen<SubRaid>()?.RaidListReset(list.raidListInfo));
        On<RaidInfoRe>(Api.GetRaidList).From(Sender.FieldBoss)
            .Do(list => Screen<FieldBossIconEffect>()?.FieldRaidListReset(list.raidListInfo));
        On<RaidInfoRe>(Api.GetRaidList).Do(list => Screen<SubMaraton>()?.RaidListReset(list.raidListInfo));

        On<RaidRankingList>(Api.GetRaidRankingList)
            .Do(list => Open<RaidRankPop>().ShowBattleInfo(list, isRaid: Request.senderName == Sender.RaidRanking));
        On<CommonData>(Api.GetCommonData).From(Sender.Raid).Do(table => Open<RaidEndRewardPop>().IniInfoString(table.data));

        On<SetReward>(Api.SetReward).From(Sender.Raid).Do(prize => Screen<SubRaid>()?.ResetRewardEnd(prize.rewardItem));
        On<SetReward>(Api.SetReward).From(Sender.Raid).Refused(Console, ErrorCode.ConsolationPrize);
        On<SetReward>(Api.SetReward).From(Sender.Marathon).Do(prize => Screen<SubMaraton>()?.ResetRewardEnd(prize.rewardItem));

        // Only a success replaces the room: the actors go on reading it after a refusal.
        On<RaidBattleInfo>(Api.SetRaidAction).Always(room => gm.raidInfo = room);
        On<RaidBattleInfo>(Api.SetRaidAction).For(RaidAction.Join, RaidAction.Continue).Do(_ => Enter());
        // The action is the one that was asked for; the raid scene needs it to tell an attack from
        // other answers.
        On<RaidBattleInfo>(Api.SetRaidAction).Do(_ => Board?.ChangeRaidInfo(Request.actionType.As<RaidAction>()));
        On<RaidBattleInfo>(Api.SetRaidAction).Refused(Refuse);

        On<UserInfoTarget>(Api.GetUserInfoTarget).From(Sender.MarathonDuel).Do(_ => StartDuel());
        On<UserInfoTarget>(Api.GetUserInfoTarget).From(Sender.MarathonDuel).Refused(Refuse);
    }

    /// <summary>
    /// Null when neither scene is on screen, as when a join is answered from the room list.
    /// </summary>
    private BoardGame? Board => (BoardGame?)Screen<RaidGame>() ?? Screen<MaratonGame>();

    private void Enter()
    {
        var isRaid = Request.senderName == Sender.Raid;
        // The field boss enters under the raid sender too, so it sets the same page and tab.
        if (isRaid) (gm.iMenu, gm.iSubMenu, gm.iSubMenu2) = (Page.Dungeons, PageTab.Raid, 1);
        gm.MoveScene(isRaid ? Scene.Raid : Scene.Marathon);
    }

    private void Refuse(Reply refusal)
    {
        // A board may treat an error in its own way, as the raid does with a failed raid; without
        // one, the plain error popup is shown.
        if (Board is { } board) board.Refused(refusal.Error);
        else gm.PopupError(refusal.Error);
    }

    private void Console(SetReward reply)
    {
        // This refusal still brings resources to keep. The prize shown comes from the rules, and
        // the row is marked as claimed just as after a success.
        gm.callApi.KeepResources(reply);
        Screen<SubRaid>()?.ResetRewardEnd(Reward.Write(RaidRules.Consolation));
    }

    private void StartDuel()
    {
        gm.GetPartyHeroListTarget(Team.Arena);
        Screen<MaratonGame>()?.StartUserBattle();
    }
}
