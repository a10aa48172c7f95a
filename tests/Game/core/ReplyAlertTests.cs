/*
 * Each row pairs a language and a kind of finished request with the exact alert text expected for
 * it. The theory starts a new player in that language, looks up request, sender and reply through
 * Of, scripts the reply, sends the request through the game manager and reads the alert once the
 * game has settled. Since the reply is scripted, the wording depends on how the game treats it,
 * not on what the server would decide.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

/// <summary>The replies that end in an alert of their own, worded as the player reads them.</summary>
public class ReplyAlertTests
{
    /// <summary>
    /// Names a row's scenario, because an attribute can hold an enum value but not the request and
    /// reply objects that Of builds from it.
    /// </summary>
    public enum Done { Referral, ReferralReward, BoostsBought, PackBought, Promotion, PrisonTargetTaken, ClanApplication }

    [Theory]
    [InlineData("ko", Done.Referral, "추천이 완료되었습니다.")]
    [InlineData("en", Done.Referral, "Your referral is complete")]
    [InlineData("es", Done.Referral, "Su referencia está completa")]
    [InlineData("ko", Done.ReferralReward, "보상이 메일함으로 지급되었습니다.")]
    [InlineData("en", Done.ReferralReward, "The reward has been sent to your mailbox.")]
    [InlineData("es", Done.ReferralReward, "La recompensa ha sido enviada a su casilla de correo.")]
    [InlineData("ko", Done.BoostsBought, "상품 구매를 완료했습니다.\n\n구매하신 버프가 바로 적용되었습니다.")]
    [InlineData("en", Done.BoostsBought, "The product purchase has been completed.\n\nThe purchased buff has been applied immediately.")]
    [InlineData("es", Done.BoostsBought, "La compra del producto se ha completado.\n\nEl beneficio comprado se ha aplicado inmediatamente.")]
    [InlineData("ko", Done.PackBought, "상품 구매를 완료했습니다.\n\n구매하신 상품을 메일함으로 보내드렸습니다.")]
    [InlineData("en", Done.PackBought, "Your purchase has been completed.\n\nThe purchased product has been sent to your mailbox.")]
    [InlineData("es", Done.PackBought, "Su compra ha sido completada.\n\nEl producto comprado ha sido enviado a su casilla de correo.")]
    [InlineData("ko", Done.Promotion, "홍보 이벤트 참여를 완료했습니다.\n감사합니다.")]
    [InlineData("ko", Done.PrisonTargetTaken, "상대 유저가 이미 다른 유저의 포로가 되었습니다.")]
    [InlineData("ko", Done.ClanApplication, "클랜 가입 신청을 완료했습니다.")]
    public void A_reply_that_ends_in_an_alert_words_it_exactly(string language, Done done, string alert)
    {
        // The language is fixed when the session is made, before a request goes out, so the alert
        // is worded in it.
        using var game = GameSession.NewPlayer(language: language);
        var (request, sender, reply) = Of(done);
        // Scripted ahead of Send and keyed by the request's apiType, so the answer is in place
        // when the request leaves.
        game.Answer(request.apiType, new(200, Wire.Write(reply)));
        game.gm.Send(request, sender);
        game.Settle();
        Assert.Equal(alert, game.Alert);
    }

    /// <summary>
    /// Both purchases share action, sender and reply type and differ only in the goods number,
    /// which alone must lead to the two wordings, buffs applied at once or goods sent by mail. A
    /// Done value without an arm throws, so a new one needs its arm here.
    /// </summary>
    private static (ApiCallData Request, string? Sender, Reply Reply) Of(Done done) => done switch
    {
        Done.Referral => (Requests.SetServerUpdate(ServerUpdate.EnterReferrer), null, new SetServerUpdate()),
        Done.ReferralReward => (Requests.SetServerUpdate(ServerUpdate.ClaimReferralReward), null, new SetServerUpdate()),
        Done.BoostsBought => (Requests.SetServerUpdate(ShopGoods.PackAction, (int)Good.WeekOfBoosts), Sender.Shop,
            new SetServerUpdate()),
        Done.PackBought => (Requests.SetServerUpdate(ShopGoods.PackAction, (int)Good.FirstPack), Sender.Shop,
            new SetServerUpdate()),
        Done.Promotion => (new(Api.SetSNSAction) { actionType = Promotion.Enter }, null, new SetSnsAlarm()),
        Done.PrisonTargetTaken => (new(Api.GetUserInfoTarget) { targetUserSeq = 3 }, Sender.Prison,
            new UserInfoTarget { slaveStatus = ArenaMarks.Held }),
        Done.ClanApplication => (new(Api.SetClanAction) { actionType = ClanAction.Apply }, null, new SetClanAction()),
        _ => throw new ArgumentOutOfRangeException(nameof(done)),
    };
}
