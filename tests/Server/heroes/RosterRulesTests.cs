/*
 * Checks the server's answers to team, skill and recruiting requests, each test with a player of
 * its own. The local Change helpers turn an action into a request and return its error code, so
 * refusals and successes are compared alike. Steps within a test build on one another: a change
 * that succeeds sets up the state for the next refusal.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

public class RosterRulesTests : ServerTest
{
    [Fact]
    public void Teams_are_never_empty_and_never_larger_than_the_level_allows()
    {
        var me = Host.NewPlayer();
        // Only the first hero starts in the team; the second is added to the roster alone.
        var (first, second) = (me.Info.characterInfoList[0].charSeq, me.Read(player => Hero.Add(player, 2).Id));

        Assert.Equal(ErrorCode.LastTeamMember, Change(TeamAction.Remove, first));
        Assert.Equal(ErrorCode.TeamFull, Change(TeamAction.Add, second));
        // The hero belongs to another player, so for this one it does not exist.
        Assert.Equal(ErrorCode.NotFound, Change(TeamAction.Replace, Host.NewPlayer().Info.characterInfoList[0].charSeq));
        Assert.Equal(ErrorCode.None, Change(TeamAction.Replace, second));
        // Each character marks one team. Replacing in team 2 clears the second character of the
        // first hero and sets that of the second, and the "1111" sent along is ignored.
        Assert.Equal(["1011", "0100"], me.Info.characterInfoList.Select(hero => hero.charAttackType));
        Assert.Equal(ErrorCode.InUse, me.Try(Api.SetCharacter, new { actionType = 2, charSeq = second }));

        // From here the team has room for another hero, so the Add that was refused as full
        // succeeds.
        me.Edit(player => player.RaiseToLevel(10));
        Assert.Equal(ErrorCode.LevelTooHigh, Change(TeamAction.Replace, first));
        Assert.Equal(ErrorCode.None, Change(TeamAction.Add, first));

        ErrorCode Change(TeamAction action, int charSeq) => me.Try(Api.SetAttackTeam,
            new { actionType = (int)action, charSeq, currentAttackType = 2, charAttackType = "1111" });
    }

    [Fact]
    public void Skills_keep_to_their_class_their_order_and_the_points_earned()
    {
        // Level 33 pays for eleven raises: ten fill skill 101, one goes into 102, and the next
        // finds no point left.
        var me = Host.RichPlayer(level: 33);
        var warrior = me.Info.characterInfoList[0].charSeq;

        Assert.Equal(ErrorCode.InvalidRequest, Change(SkillAction.Raise, 201));
        Assert.Equal(ErrorCode.Locked, Change(SkillAction.Raise, 103));
        Assert.Equal(ErrorCode.Locked, Change(SkillAction.Unlock, 104));
        for (var point = 0; point < 10; point++) Assert.Equal(ErrorCode.None, Change(SkillAction.Raise, 101));
        Assert.Equal(ErrorCode.AtMaximum, Change(SkillAction.Raise, 101));
        Assert.Equal(ErrorCode.None, Change(SkillAction.Raise, 102));
        Assert.Equal(ErrorCode.NotEnoughPoints, Change(SkillAction.Raise, 102));

        // With 99 gems all three actions fall short. Unlocking 103 gets as far as its price, while
        // 104 above was stopped as locked.
        me.Edit(player => player.SetAmount(Resource.Gems, 99));
        Assert.All([SkillAction.PlainReset, SkillAction.Reset, SkillAction.Unlock],
            action => Assert.Equal(ErrorCode.NotEnoughGems, Change(action, 103)));

        ErrorCode Change(SkillAction action, int skillCode) =>
            me.Try(Api.SetCharacterSkill, new { actionType = (int)action, charSeq = warrior, skillCode });
    }

    /// <summary>
    /// The last row has gems to spare, so its refusal comes from the hero's rank and not from the
    /// price.
    /// </summary>
    [Theory]
    [InlineData(1, 100, ErrorCode.None)]
    [InlineData(11, 299, ErrorCode.NotEnoughGems)]
    [InlineData(21, 9999, ErrorCode.InvalidRequest)]
    public void Only_the_first_two_ranks_are_recruited_and_at_their_price(int charType, int gems, ErrorCode expected)
    {
        var me = Host.NewPlayer();
        me.Edit(player => player.SetAmount(Resource.Gems, gems));

        Assert.Equal(expected, me.Try(Api.SetCharacter, new { actionType = 1, charType }));
        // An accepted recruit takes the full 100 gems; a refused one takes nothing.
        Assert.Equal(expected == ErrorCode.None ? 0 : gems, me.Amount(Resource.Gems));
    }
}
