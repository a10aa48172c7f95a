/*
 * Links newcomers to the contender who brought them in and rewards that referrer as they grow. A
 * link arises when a player names a referrer, or when a player's own level-up brings in young
 * rivals as friends. Referred reads the links back, and the friend list, the count and the bonus
 * are all derived from it. The rewarded_level of a link records how far its rewards have been
 * claimed.
 */
namespace Fivefold.Server;

/// <summary>Newcomers name who brought them to the game, and that player is rewarded as they grow.</summary>
public sealed class ReferralsFeature() : Feature(830), IReferrals
{
    private const int RivalsConsidered = 30, YoungestRivalFriend = 12, MinutesPerDay = 24 * 60;

    public override void Register(Routes routes)
    {
        routes.On(Api.GetCommonList, ReferredFriend.List, List);
        routes.On(Api.SetServerUpdate, ServerUpdate.EnterReferrer, NameReferrer);
        routes.On(Api.SetServerUpdate, ServerUpdate.ClaimReferralReward, ClaimReward);
    }

    /// <summary>
    /// LastSeen reads this time for friends who are people.
    /// </summary>
    public override void OnLogIn(Player player) =>
        player.Db.Execute($"INSERT OR REPLACE INTO visits VALUES ({player}, {player.Now})");

    public override void OnLevelUp(Player player, int previousLevel)
    {
        // Counts the tuned levels passed in this step, without the old level but with the new one,
        // so a jump brings several friends at once. If the levels were 10, 15 and 20, going from 9
        // to 15 would bring two.
        var count = ProfilesFeature.Rules.RivalFriendsAtLevels.Count(level => level > previousLevel && level <= player.Level);
        if (count == 0) return;

        // The upper level matches NameReferrer, which takes only players below the limit.
        var newcomers = player.Realm.Population
            .RivalsOfLevel(YoungestRivalFriend, ReferredFriend.NamingEndsAtLevel - 1, RivalsConsidered);
        // Rivals who already have a referrer are passed over. If too few candidates are free,
        // fewer friends join and nothing makes up for them later.
        foreach (var rival in newcomers.Where(rival => !HasReferrer(rival)).Take(count)) Refer(rival, player.AsContender());
    }

    public override void Describe(Player player, UserResource block) =>
        block.SetEtc(EtcPiece.Referrals, BonusCount(player.AsContender()));

    int IReferrals.BonusCount(Player player) => BonusCount(player.AsContender());

    /// <summary>The friends who raise the referrer's attack. The client does not cap their number.</summary>
    public static int BonusCount(Contender who) =>
        Math.Min(Referred(who).Count(row => row.Friend.Level >= ReferredFriend.BonusLevel), ReferredFriend.Limit);

    /// <summary>
    /// Counts friends of any level without a cap, unlike BonusCount.
    /// </summary>
    internal static int Count(Contender who) => Referred(who).Count();

    /// <summary>
    /// The friend's id settles equal times, so that cutting the list at its limit keeps the same
    /// friends on each call.
    /// </summary>
    private static IEnumerable<(Contender Friend, int RewardedLevel)> Referred(Contender who) => who.Realm.Db
        .List<(int Id, int RewardedLevel)>(
            $"SELECT friend_id, rewarded_level FROM referrals WHERE referrer_id = {who} ORDER BY named_at, friend_id")
        .Select(row => (who.Realm.Population[row.Id], row.RewardedLevel));

    /// <summary>
    /// Claims search this list as well, so only friends within the limit can earn a reward.
    /// </summary>
    private static IEnumerable<ReferredFriend> Listed(Player player) =>
        from row in Referred(player.AsContender()).Take(ReferredFriend.Limit)
        let friend = row.Friend
        select new ReferredFriend(
            friend.Id, friend.Nickname, friend.Portrait, friend.Level, Dates.Write(LastSeen(friend)), row.RewardedLevel);

    /// <summary>Rivals look in once a day, each at its own time.</summary>
    private static DateTime? LastSeen(Contender friend)
    {
        // Gives null for a player without a recorded visit.
        if (!friend.IsRival) return friend.Realm.Db.Find<DateTime?>($"SELECT last_at FROM visits WHERE player_id = {friend}");

        // The minute follows from the id alone. If it is 600, the rival comes at 10:00: asked at
        // 09:00, this gives yesterday at 10:00, and from 10:00 on it gives today.
        var today = friend.Realm.Now.Date.AddMinutes(Seeds.Mix(friend.Id) % MinutesPerDay);
        return today <= friend.Realm.Now ? today : today.AddDays(-1);
    }

    private static bool HasReferrer(Contender who) => who.Realm.Db.Any($"SELECT 1 FROM referrals WHERE friend_id = {who}");

    private static void Refer(Contender friend, Contender referrer) => friend.Realm.Db.Execute(
        $"INSERT INTO referrals (friend_id, referrer_id, named_at) VALUES ({friend}, {referrer}, {friend.Realm.Now})");

    private static Reply List(Player player, Fields request)
    {
        var rows = Listed(player).Select((friend, index) => friend.ToRow(index + 1)).ToList();
        return new CommonListData { rowCount = rows.Count, commonList = rows };
    }

    private static Reply NameReferrer(Player player, Fields request)
    {
        Require(player.Level < ReferredFriend.NamingEndsAtLevel, ErrorCode.LevelTooHigh);
        Require(!HasReferrer(player.AsContender()), ErrorCode.AlreadyDone);
        var referrer = player.Realm.Population.Find(request.Text("value5").Trim());
        Require(referrer is not null, ErrorCode.PlayerNotFound);
        Require(referrer.Id != player.Id, ErrorCode.NotYourself);
        Refer(player.AsContender(), referrer);
        return new SetServerUpdate();
    }

    private static Reply ClaimReward(Player player, Fields request)
    {
        // Somebody else's friend is not in the list and is answered like an unknown player.
        var friend = Listed(player).FirstOrDefault(friend => friend.UserSeq == request.Int("value1"));
        Require(friend is not null, ErrorCode.PlayerNotFound);
        Require(friend.IsRewardDue, ErrorCode.NothingToClaim);
        // The friend was read before this update, so the mail below still names the step being
        // paid. One claim settles one step.
        player.Db.Execute($"UPDATE referrals SET rewarded_level = {friend.NextRewardLevel} WHERE friend_id = {friend.UserSeq}");
        player.SendMail(MailFeature.Letters.Referral, [new(Resource.Gems, friend.NextRewardGems)],
            friend.Nickname, friend.NextRewardLevel);
        return new SetServerUpdate();
    }
}
