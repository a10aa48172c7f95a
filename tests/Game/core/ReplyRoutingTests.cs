/*
 * Checks which part of the game's state a reply may change, given the request and the sender it
 * answers. For each case Arrange plants known values in the game manager and returns request,
 * sender and reply; the theory scripts the reply, sends the request and lets the game settle;
 * Observe then turns the state that matters into a short text to compare. Arrange has to run
 * before the send, because its planted values are what tells a kept state from a replaced one.
 */
using Fivefold.Game;

namespace Fivefold.Tests;

/// <summary>What a reply leaves in the game's state, by the request and sender that it answers.</summary>
public sealed class ReplyRoutingTests : IDisposable
{
    public enum Case
    {
        PrisonStatus,
        PrisonList,
        PrisonWonFree,
        PrisonWonHolding,
        PrisonLost,
        PassiveSilent,
        PassiveBought,
        RelicsListedElsewhere,
        TowerWithoutCode,
        TowerRestClaimed,
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each row, so the values planted by one case
    /// can't reach another; Dispose ends the session after it.
    /// </summary>
    private readonly GameSession game = GameSession.AtLevel(20);

    private GameManager gm => game.gm;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Case.PrisonStatus, "kept")]
    [InlineData(Case.PrisonList, "replaced 2")]
    [InlineData(Case.PrisonWonFree, "stamped")]
    [InlineData(Case.PrisonWonHolding, "not stamped")]
    [InlineData(Case.PrisonLost, "not stamped")]
    [InlineData(Case.PassiveSilent, "3")]
    [InlineData(Case.PassiveBought, "7")]
    [InlineData(Case.RelicsListedElsewhere, "10 2 5 / 4")]
    [InlineData(Case.TowerWithoutCode, "kept")]
    [InlineData(Case.TowerRestClaimed, "False {\"actionType\":1,\"value\":\"\",\"secureCode\":\"kept\"} GameStart")]
    public void A_reply_changes_what_its_request_and_sender_call_for(Case sent, string expected)
    {
        var (request, sender, reply) = Arrange(sent);
        // Two answers are scripted because a case may lead to a further request to the same
        // action, as the claimed tower rest does, and that one must meet the same reply.
        game.Answer(request.apiType, new(200, Wire.Write(reply)), times: 2);

        gm.Send(request, sender);
        game.Settle();

        Assert.Equal(expected, Observe(sent));
    }

    /// <summary>
    /// A new case needs an arm here and one in Observe, as both throw on a value they don't know.
    /// </summary>
    private (ApiCallData Request, string Sender, Reply Reply) Arrange(Case sent)
    {
        // Each planted value differs from what the replies bring: the marker against a list with
        // status 2, 3 passive points against 7. If the planted value is still there afterwards,
        // the reply was not applied.
        var marker = new SlaveListInfo { slaveStatus = "marker" };
        gm.slaveListInfo = marker;
        // Cleared so that a stamp found later can only come from the report under test.
        gm.prefs[Pref.PrisonGoldSince] = null;
        gm.iPassvePoint = 3;
        (gm.sSecureCodeTower, gm.bRestShowTime) = ("kept", true);

        var prisonList = new SlaveListInfo { slaveStatus = "2" };
        return sent switch
        {
            Case.PrisonStatus => (Requests.GetPrisonStatus(), Sender.FightCheck, prisonList),
            Case.PrisonList => (Requests.GetPrisonList(), Sender.PrisonList, prisonList),
            Case.PrisonWonFree => (PrisonReport(BattleResult.Won, captives: 0), Sender.Prison, new SetCharacterSkillReturn()),
            Case.PrisonWonHolding => (PrisonReport(BattleResult.Won, captives: 2), Sender.Prison, new SetCharacterSkillReturn()),
            Case.PrisonLost => (PrisonReport(BattleResult.Lost, captives: 0), Sender.Prison, new SetCharacterSkillReturn()),
            Case.PassiveSilent => (new(Api.SetPSTAction) { actionType = 12 }, Sender.PassiveTree,
                new PassiveSillInfo { myPSTPoint = 7 }),
            Case.PassiveBought => (Requests.SetPSTAction(PassiveAction.BuyPoint), Sender.PassiveTree,
                new PassiveSillInfo { myPSTPoint = 7 }),
            Case.RelicsListedElsewhere => (Requests.SetRelicItemAction(RelicAction.List), "Other", new UmulData
            {
                slotAmount = 4,
                relicItemList = [Relic(1, "5"), Relic(3, "2"), Relic(3, "10")],
            }),
            Case.TowerWithoutCode => (Requests.EndlessTower(EndlessAction.Raise1), Sender.Select, Climb()),
            Case.TowerRestClaimed => (Requests.EndlessTower(EndlessAction.ClaimRest), Sender.TowerRest, Climb()),
            _ => throw new ArgumentOutOfRangeException(nameof(sent)),
        };

        // The climb as the log-in brought it, answered without a new code.
        EndlessTowerInfo Climb()
        {
            // Starting from the climb already held keeps the reply complete and plausible; the
            // secure code is the one field changed.
            var climb = Wire.Copy(gm.endlessInfo);
            climb.secureCode = "";
            return climb;
        }

        static UmulListInfo Relic(int grade, string code) => new() { itemGrade = grade, itemCode = code };
    }

    /// <summary>
    /// The relic row reads the codes in list order: the reply brings 5, 2, 10 and the manager must
    /// hold 10 2 5, with grade 3 ahead of grade 1, followed by the slot amount 4. The claimed rest
    /// reads the last tower request sent and the sender name left in the shared record.
    /// </summary>
    private string Observe(Case sent) => sent switch
    {
        Case.PrisonStatus or Case.PrisonList =>
            gm.slaveListInfo.slaveStatus == "marker" ? "kept" : $"replaced {gm.slaveListInfo.slaveStatus}",
        Case.PrisonWonFree or Case.PrisonWonHolding or Case.PrisonLost =>
            gm.prefs[Pref.PrisonGoldSince] is not null ? "stamped" : "not stamped",
        Case.PassiveSilent or Case.PassiveBought => gm.iPassvePoint.ToText(),
        Case.RelicsListedElsewhere =>
            $"{string.Join(' ', gm.umulList.Select(relic => relic.itemCode))} / {gm.userInfo.umulSlotAmount.ToText()}",
        Case.TowerWithoutCode => gm.sSecureCodeTower,
        Case.TowerRestClaimed =>
            $"{gm.bRestShowTime} {game.Sent(Api.SetInfiniteTowerActionController)[^1]} {gm.callApi.apiCallData.senderName.Text}",
        _ => throw new ArgumentOutOfRangeException(nameof(sent)),
    };

    /// <summary>
    /// Result and captives are the two inputs that decide the stamp: a win with 0 captives sets it,
    /// while a win with 2 or a loss with 0 does not.
    /// </summary>
    private static ApiCallData PrisonReport(BattleResult result, int captives) => new(Api.SetGameCombatResult)
    {
        actionType = CombatResult.Prison,
        winLose = result,
        slaveCount = captives,
    };
}
