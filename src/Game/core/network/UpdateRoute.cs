namespace Fivefold.Game;

/// <summary>
/// Where the reply to a "SetServerUpdate" goes. Dozens of screens share that action, and a request inherits the sender and
/// values that it does not set, so several routes can fit one request: the first that does, in this order, takes it.
/// </summary>
public enum UpdateRoute
{
    Language,
    RankingTowerFight,
    ReferralEntered,
    ReferralReward,
    TutorialRelic,
    TutorialReward,
    HelperPlus,
    Ladder,
    Prison,
    PrisonList,
    Loading,
    Shop,
    TowerPos,
    QuestAd,
    RelicBox,
    CrosswordMeat,
    Endless,
    TopMenu,
    ChatTypeSwitch,
    UserBlockReport,
    OfflineGains,
    OfflineGainsClaimed,

    /// <summary>Only the resource block is applied.</summary>
    Other,
}

/// <summary>What each <see cref="UpdateRoute"/> matches.</summary>
public static class UpdateRoutes
{
    public static UpdateRoute Of(ApiCallData request) => (request.actionType.As<ServerUpdate>(), request.senderName.Text) switch
    {
        (_, Sender.LanguageSetting) => UpdateRoute.Language,
        (ServerUpdate.RankingTowerFight, _) => UpdateRoute.RankingTowerFight,
        (ServerUpdate.EnterReferrer, _) => UpdateRoute.ReferralEntered,
        (ServerUpdate.ClaimReferralReward, _) => UpdateRoute.ReferralReward,
        (ServerUpdate.ClaimTutorialReward, _) when request.value1 == Missions.RelicGift => UpdateRoute.TutorialRelic,
        (ServerUpdate.ClaimTutorialReward, _) => UpdateRoute.TutorialReward,
        (_, Sender.HelperPlus) => UpdateRoute.HelperPlus,
        (_, Sender.Ladder) => UpdateRoute.Ladder,
        (_, Sender.Prison) => UpdateRoute.Prison,
        (_, Sender.PrisonList) => UpdateRoute.PrisonList,
        (_, Sender.Loading) => UpdateRoute.Loading,
        (_, Sender.Shop) => UpdateRoute.Shop,
        (_, Sender.TowerPos) => UpdateRoute.TowerPos,
        (_, Sender.QuestAd) => UpdateRoute.QuestAd,
        (_, Sender.RelicBox) => UpdateRoute.RelicBox,
        (_, Sender.CrosswordMeat) => UpdateRoute.CrosswordMeat,
        (_, Sender.Endless) => UpdateRoute.Endless,
        (_, Sender.TopMenu) => UpdateRoute.TopMenu,
        (_, Sender.ChatTypeSwitch) => UpdateRoute.ChatTypeSwitch,
        (_, Sender.UserBlockReport) => UpdateRoute.UserBlockReport,
        (ServerUpdate.PreviewOfflineGains, _) => UpdateRoute.OfflineGains,
        (ServerUpdate.ClaimOfflineGains or ServerUpdate.ClaimOfflineGainsDoubled, _) => UpdateRoute.OfflineGainsClaimed,
        _ => UpdateRoute.Other,
    };
}
