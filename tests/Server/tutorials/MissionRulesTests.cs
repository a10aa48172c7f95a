/*
 * Tests mission rewards, which are claimed by code through SetServerUpdate. One test claims a full
 * set and then repeats it; the other checks that unearned claims are refused and leave no trace.
 */
using Fivefold.Formulas;

namespace Fivefold.Tests;

public class MissionRulesTests : ServerTest
{
    [Fact]
    public void Every_code_is_paid_once()
    {
        var client = Host.RichPlayer(level: 35);
        client.Send<SetCharacterReturn>(Api.SetCharacter, new { actionType = 7, value = "Hootfriend" });
        // The range yields 1010, 1020 and so on to 1250.
        int[] codes = [1000, .. Enumerable.Range(101, 25).Select(tens => tens * 10), 201, 202, 203, 204, 205];

        // ToList sends each claim once; a lazy query would send them again whenever replies is
        // read.
        var replies = codes.Select(code => client.Send<SetServerUpdate>(Api.SetServerUpdate, Claim(code))).ToList();

        Assert.NotEqual(0, replies[0].relicItem.itemSeq);
        // The reply lists paid codes in numeric order, so 201 comes before 1000 although it was
        // claimed later.
        Assert.Equal(string.Join(',', codes.Order()), replies[^1].userResource.tutoReward);
        Assert.All(codes, code => Assert.Equal(ErrorCode.AlreadyClaimed, client.Try(Api.SetServerUpdate, Claim(code))));
    }

    [Fact]
    public void What_has_not_been_earned_is_refused()
    {
        // Level 14 is one short of the Level15 mission.
        var client = Host.RichPlayer(level: 14);
        (int Code, ErrorCode Refusal)[] cases =
        [
            ((int)Mission.Level15, ErrorCode.LevelTooLow), ((int)Mission.Teams, ErrorCode.LevelTooLow),
            ((int)Mission.Nickname, ErrorCode.NothingToClaim), (201, ErrorCode.NothingToClaim), (1015, ErrorCode.InvalidRequest),
        ];

        Assert.All(cases, claim => Assert.Equal(claim.Refusal, client.Try(Api.SetServerUpdate, Claim(claim.Code))));
        // Only 1010 is listed, so the refused claims were not recorded.
        Assert.Equal("1010", client.Send<SetServerUpdate>(Api.SetServerUpdate, Claim(1010)).userResource.tutoReward);
    }

    private static object Claim(int code) => new { actionType = 9007, value1 = code };
}
