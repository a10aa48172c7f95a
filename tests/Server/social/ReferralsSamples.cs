/*
 * Walks one referral from a newcomer naming Me as referrer through to the reward claim; each step
 * depends on the one before.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class ReferralsSamples : RequestSamples<ReferralsFeature>
{
    protected override void Send()
    {
        var referrer = new { actionType = ServerUpdate.EnterReferrer, value5 = Me.Read(player => player.Nickname) };
        DoAs(Newcomer, Api.SetServerUpdate, referrer);
        var friends = Do<CommonListData>(Api.GetCommonList, new { actionType = ReferredFriend.List }).commonList;
        // The newcomer reaches the reward level before the claim is sent.
        Newcomer.Edit(player => player.RaiseToLevel(ReferredFriend.Parse(friends[^1]).NextRewardLevel));
        Update(ServerUpdate.ClaimReferralReward, Newcomer.Id);
    }
}
