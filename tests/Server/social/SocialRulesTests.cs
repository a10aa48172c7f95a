/*
 * Tests the social rules through the client's own requests: refusals, clan chat, daily rations,
 * referrals and rivals' chat. Where a rule needs a state that play would reach slowly, a test
 * edits the player directly or advances the Clock, then checks the replies. The numeric action
 * types select the operation within one API call, so the same call appears with very different
 * bodies.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

public class SocialRulesTests : ServerTest
{
    /// <summary>
    /// The id of a rival, used as a clan member and as the first of several helpers; Help counts
    /// down from it to name a different rival each time.
    /// </summary>
    private const int Weakest = 20_000;

    [Fact]
    public void What_the_client_would_not_ask_is_refused()
    {
        // Two players are needed, since some cases try to use mail or an item that belongs to
        // somebody else.
        var (client, other) = (Host.NewPlayer(), Host.RichPlayer(20));
        var othersMail = other.Send<MailList>(Api.GetBoardList, new { boardType = 1 }).listInfo[0].seq;
        var ownMail = client.Send<MailList>(Api.GetBoardList, new { boardType = 1 }).listInfo[0].seq;
        var othersItem = other.Read(player => Item.AllOf(player)[0].Id);
        (string Action, object Body, ErrorCode Refusal)[] cases =
        [
            (Api.GetUserInfoTarget, new { targetUserSeq = 2 }, ErrorCode.PlayerNotFound),
            (Api.SetCharacter, new { actionType = 8, charSeq = 10101 }, ErrorCode.LevelTooLow),
            (Api.SetCharacter, new { actionType = 8, charSeq = 21 }, ErrorCode.InvalidRequest),
            (Api.SetServerUpdate, new { actionType = 9008, value1 = client.Id }, ErrorCode.NotYourself),
            (Api.SetServerUpdate, new { actionType = 9009, value5 = client.Info.nickname }, ErrorCode.NotYourself),
            (Api.SetServerUpdate, new { actionType = 9009, value5 = "" }, ErrorCode.PlayerNotFound),
            (Api.SetServerUpdate, new { actionType = 9010, value1 = other.Id }, ErrorCode.PlayerNotFound),
            (Api.SetGameCombatResult, new { actionType = 203, targetUserSeq = 10_001, winLose = 1 }, ErrorCode.OpponentBusy),
            (Api.SetBoardAction, new { boardType = 1, actionType = 4, seq = othersMail }, ErrorCode.NotFound),
            (Api.SetBoardAction, new { boardType = 1, actionType = 2, seq = ownMail }, ErrorCode.InUse),
            (Api.SetBoardAction, new { boardType = 3, actionType = 7, title = $"Mine|{othersItem}" }, ErrorCode.NotFound),
            (Api.SetBoardAction, new { boardType = 3, actionType = 1, title = "two\nlines" }, ErrorCode.InvalidText),
            (Api.SetBoardAction, new { boardType = 3, actionType = 1, title = new string('a', 101) }, ErrorCode.InvalidText),
        ];
        // The cases run in order against one client, so a request that wrongly succeeded could
        // change the outcome of those after it.
        Assert.All(cases, test => Assert.Equal(test.Refusal, client.Try(test.Action, test.Body)));
        // Here the asker is the level 20 player: naming a referrer is refused on account of level,
        // although the nickname exists.
        Assert.Equal(ErrorCode.LevelTooHigh,
            other.Try(Api.SetServerUpdate, new { actionType = 9009, value5 = client.Info.nickname }));
    }

    [Fact]
    public void A_clans_lines_and_links_reach_only_its_members()
    {
        var (member, outsider) = (Host.RichPlayer(20), Host.NewPlayer());
        var relic = member.Read(Relic.AllOf)[0].Id;
        Assert.NotEmpty(Lines(member));
        member.Edit(player => Clan.Found(player.Realm, "Bramblers", 1, 1, Localized.Same(""), player.Now)
            .Admit(player.Realm, player.Id, asLeader: true));
        // A second member gives the clan somebody else to speak, which the check for a line from
        // this rival relies on.
        member.Edit(player => Clan.Of(player).Admit(player.Realm, Weakest));

        // Switches the member to the clan channel. This must precede sharing the relic, so that
        // the link is posted as a clan line, type 2.
        member.Send<SetServerUpdate>(Api.SetServerUpdate, new { actionType = 9002, value1 = 2 });
        member.Send<SetBoardAct>(Api.SetBoardAction, new { boardType = 3, actionType = 8, title = $"Mine|{relic}" });
        var lines = Lines(member);
        Assert.All(lines, line => Assert.Equal("2", line.chatType));
        Assert.Contains(lines, line => line.userSeq == Weakest.ToText());

        // The relic was shared last, so the last line holds its link, and that line's seq is what
        // opens it.
        var link = new { actionType = 2, itemSeq = lines[^1].seq };
        Assert.All(Lines(outsider), line => Assert.Equal("1", line.chatType));
        Assert.Equal(ErrorCode.None, member.Try(Api.GetUserItem, link));
        // The outsider sends the very request that just worked for the member, so membership alone
        // explains the refusal.
        Assert.Equal(ErrorCode.NotFound, outsider.Try(Api.GetUserItem, link));

        // The world channel carries the clan's lines too.
        member.Send<SetServerUpdate>(Api.SetServerUpdate, new { actionType = 9002, value1 = 1 });
        // Sorting the distinct types makes the check independent of which channel spoke first.
        Assert.Equal(["1", "2"], Lines(member).Select(line => line.chatType).Distinct().Order());

        // The member still has the world channel chosen, so losing the clan's lines comes from the
        // dismissal, not from a switch.
        member.Edit(player => Clan.Of(player).Dismiss(player.Realm, player.Id));
        Assert.All(Lines(member), line => Assert.Equal("1", line.chatType));

        static List<MailListInfo> Lines(ApiClient who) => who.Send<MailList>(Api.GetBoardList, new { boardType = 3 }).listInfo;
    }

    [Fact]
    public void Helper_points_and_chat_lines_are_rationed()
    {
        var client = Host.NewPlayer();
        // ToList forces all six requests to run. Help(0) to Help(5) name rivals 20,000 down to
        // 19,995, so the sixth is refused for the daily limit and not for repeating a rival.
        Assert.Equal(ErrorCode.DailyLimit, Enumerable.Range(0, 6).Select(Help).ToList()[^1]);
        // Five accepted requests leave five points; the refused sixth adds none.
        Assert.Equal(5, client.Read(player => player.AsContender()[Feat.HelperPoints]));
        Assert.Equal(ErrorCode.CoolingDown, Enumerable.Range(0, 6).Select(Say).ToList()[^1]);

        Clock.Advance(TimeSpan.FromDays(1));
        // A day later the same rival and the same text are accepted again.
        Assert.Equal((ErrorCode.None, ErrorCode.None), (Help(0), Say(0)));

        ErrorCode Help(int rival) => client.Try(Api.SetServerUpdate, new { actionType = 9008, value1 = Weakest - rival });
        ErrorCode Say(int line) => client.Try(Api.SetBoardAction, new { boardType = 3, actionType = 1, title = line.ToText() });
    }

    [Fact]
    public void Only_ten_friends_of_level_sixty_raise_the_attack()
    {
        var referrer = Host.NewPlayer();
        var naming = new { actionType = 9009, value5 = referrer.Info.nickname };
        // Two more than the limit of ten, so both the list and the attack count have something to
        // cut off.
        var friends = Enumerable.Range(0, 12).Select(_ => Host.NewPlayer()).ToList();
        friends.ForEach(friend => friend.Send<SetServerUpdate>(Api.SetServerUpdate, naming));
        // A player names a referrer once; even repeating the same name is refused.
        Assert.Equal(ErrorCode.AlreadyDone, friends[0].Try(Api.SetServerUpdate, naming));
        Assert.Equal(10, referrer.Send<CommonListData>(Api.GetCommonList, new { actionType = 1101 }).commonList.Count);

        friends[0].Edit(player => player.RaiseToLevel(60));
        friends[1].Edit(player => player.RaiseToLevel(59));
        // The third field of etcInfo holds the count. One friend is at 60 and one at 59, so "1"
        // shows that 60 itself counts and 59 does not.
        Assert.Equal("1", referrer.Info.etcInfo.Split('|')[2]);
        friends.ForEach(friend => friend.Edit(player => player.RaiseToLevel(60)));
        // All twelve friends now qualify, yet the count stops at ten.
        Assert.Equal("10", referrer.Info.etcInfo.Split('|')[2]);
    }

    [Fact]
    public void Rivals_name_a_growing_player_as_referrer_and_can_be_named_themselves()
    {
        var (grower, newcomer) = (Host.NewPlayer(), Host.NewPlayer());
        // No person names the grower, so the two friends found at level 25 can only be rivals.
        grower.Edit(player => player.RaiseToLevel(25));
        var friends = grower.Send<CommonListData>(Api.GetCommonList, new { actionType = 1101 }).commonList
            .ConvertAll(ReferredFriend.Parse);
        Assert.Equal(2, friends.Count);
        Assert.All(friends, friend => Assert.True(Population.IsRival(friend.UserSeq)));

        var rival = friends[0];
        // The reverse direction: a person names a rival, whose public profile must then show one
        // referral.
        newcomer.Send<SetServerUpdate>(Api.SetServerUpdate, new { actionType = 9009, value5 = rival.Nickname });
        var profile = newcomer.Send<UserInfoTarget>(Api.GetUserInfoTarget, new { targetUserSeq = rival.UserSeq });
        Assert.Equal(1, ProfileFacts.Parse(profile.etcInfo).Referrals);
    }

    [Fact]
    public void Rivals_chat_in_the_readers_language_with_links_that_open_and_a_long_silence_leaves_a_short_backlog()
    {
        var client = Host.NewPlayer();
        // The language is set before the first read, so no line is made for another reader.
        client.Edit(player => player.Locale = Locale.Ko);
        Clock.Advance(TimeSpan.FromDays(30));
        // The first read follows thirty silent days, yet brings 5 to 25 lines and not a month's
        // worth.
        Assert.InRange(Read().Count, 5, 25);

        // Twelve visits twenty minutes apart make four hours of chat, enough to fill the list to
        // the hundred lines expected below.
        for (var visit = 0; visit < 12; visit++)
        {
            Clock.Advance(TimeSpan.FromMinutes(20));
            Read();
        }

        var lines = Read();
        Assert.Equal(100, lines.Count);
        // Lines must arrive oldest first: sorting by date may change nothing.
        Assert.Equal(lines.Select(line => line.regDate).Order(), lines.Select(line => line.regDate));
        Assert.All(lines, line => Assert.Matches("[가-힣]", line.title));

        // A type 2 title is split at the bar: the item's name first, then the number that opens
        // it. The opened item must bear the name the line showed.
        var link = lines.First(line => line.messageType == "2").title.Split('|');
        Assert.Equal(link[0],
            client.Send<ChatItemInfo>(Api.GetUserItem, new { actionType = 1, itemSeq = link[1] }).itemInfo.itemName);

        List<MailListInfo> Read() => client.Send<MailList>(Api.GetBoardList, new { boardType = 3 }).listInfo;
    }
}
