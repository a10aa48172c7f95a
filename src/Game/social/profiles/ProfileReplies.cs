/*
 * Routes server replies about profiles, avatars, rankings and referrals. Register ties each reply
 * to its screen, by the sender that asked or by the kind of action, and Request tells what was
 * asked for, such as which player or ranking. A screen may be gone when its reply comes, and the
 * null checks then skip it; the rankings open their popup instead.
 */
namespace Fivefold.Game;

/// <summary>Takes profiles, rankings and referrals to the screens that asked for them.</summary>
public sealed class ProfileReplies : Replies
{
    protected override void Register()
    {
        // The handlers below ignore the reply they are given and the screens draw from
        // gm.userInfoT, so they depend on this store.
        OnProfile().Always(reply => gm.userInfoT = reply);
        OnProfile().From(Sender.Profile, Sender.RankedProfile, Sender.TowerMap, Sender.MakerProfile).Do(_ => ShowProfile());
        OnProfile().From(Sender.OwnProfile).Do(_ => ShowOwnProfile());
        OnProfile().From(Sender.HelperPlus).Do(_ => Screen<UserInfoPop>()?.RefreshHelperPoint());
        // The point is not added locally; the same player's profile is fetched again, so the new
        // count is the server's.
        On(UpdateRoute.HelperPlus).Do(_ => Send(Requests.GetUserInfoTarget(Request.value1.Int)));
        On(UpdateRoute.UserBlockReport).Do(_ => Screen<UserInfoPop>()?.BlockProcessDone());

        On<SetCharacterReturn>(Api.SetCharacter).For(CharacterAction.ChoosePortrait)
            .Do(_ => Screen<PopRepreCharSet>()?.CharChangeSuccess(Request.charSeq.Text));

        // Takes in each member of Ranking, so a new one is routed here without a change.
        On<CommonListData>(Api.GetCommonList).For([.. Enum.GetValues<Ranking>().Select(ranking => (Field)ranking)])
            .Do(reply => Open<RankPop>().ShowBattleInfo(Request.actionType.As<Ranking>(), reply));

        On<CommonListData>(Api.GetCommonList).For(ReferredFriend.List)
            .Do(reply => Screen<PopRecommand>()?.ResetRecomandList(reply.commonList));
        On(UpdateRoute.ReferralEntered).Do(_ => gm.Alert(ReferralText.Named));
        On(UpdateRoute.ReferralReward).Do(_ =>
        {
            gm.Alert(ReferralText.RewardMailed);
            // The claimed row gets its next reward from a fresh list, not from a local change.
            Screen<PopRecommand>()?.RequestList();
        });
    }

    private Branch<UserInfoTarget> OnProfile() => On<UserInfoTarget>(Api.GetUserInfoTarget);

    private void ShowProfile()
    {
        // The player may have left for a scene without the popup while the reply was on its way.
        if (Screen<UserInfoPop>() is null) return;

        Open<UserInfoPop>().ShowPlayer(Request.targetUserSeq.Int);
    }

    private void ShowOwnProfile()
    {
        // Runs even if the tab has been closed; just the drawing depends on the tab.
        gm.GetPartyHeroListTarget(Team.Stages);
        Screen<M2Menu4Manager>()?.SetUserInfo();
    }
}

public static partial class Sender
{
    public const string TowerMap = "TowerMap", MakerProfile = "MakeItem";
    public const string OwnProfile = "Hero_4", AvatarPicker = "ChangeChar_3", Rankings = "NormalRank";
    public const string ReferralList = "RecommandList", Referral = "RecommandReward", ChallengeStart = "1_10";
}
