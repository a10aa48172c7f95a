/*
 * Registers a claim handler for each mission, each section and the relic gift, all under one
 * server update and told apart by code. OnClaim refuses a code that the player has in
 * mission_claims, records it and then pays, and Describe sends the recorded codes to the client. A
 * mission's enum number is its code, which is how a section finds out whether its missions were
 * claimed.
 */
namespace Fivefold.Server;

/// <summary>Pays the mission board's rewards, once each. That a lesson was sat through is taken on trust.</summary>
public sealed class MissionsFeature() : Feature(1700)
{
    private const int GiftGrade = 1;

    public override void Register(Routes routes)
    {
        foreach (var mission in Enum.GetValues<Mission>()) OnClaim((int)mission, player => PayMission(player, mission));
        foreach (var section in Missions.Sections) OnClaim(section.Code, player => PaySection(player, section));
        OnClaim(Missions.RelicGift, player => new() { relicItem = Service<IRelics>().GiveRelic(player, GiftGrade) });

        void OnClaim(int code, Func<Player, SetServerUpdate> pay) =>
            routes.On(Api.SetServerUpdate, ServerUpdate.ClaimTutorialReward, code, (player, _) =>
            {
                Require(!ClaimsOf(player).Contains(code), ErrorCode.AlreadyClaimed);
                player.Db.Execute($"INSERT INTO mission_claims VALUES ({player}, {code})");
                return pay(player);
            });
    }

    public override void Describe(Player player, UserResource block) =>
        block.tutoReward = string.Join(',', ClaimsOf(player).Select(code => code.ToText()));

    private static List<int> ClaimsOf(Player player) =>
        player.Db.List<int>($"SELECT code FROM mission_claims WHERE player_id = {player} ORDER BY code");

    private static SetServerUpdate PayMission(Player player, Mission mission)
    {
        // A mission without a goal level of its own falls back on the level where its section
        // starts.
        Require(player.Level >= (mission.GoalLevel() ?? mission.Section().FromLevel), ErrorCode.LevelTooLow);
        Require(mission != Mission.Nickname || player.NicknameChanges > 0, ErrorCode.NothingToClaim);
        player.Grant(mission.Prize());
        return new();
    }

    private static SetServerUpdate PaySection(Player player, MissionSection section)
    {
        var claims = ClaimsOf(player);
        // The claims already hold the section's own code here, which does not matter, as only its
        // missions are looked for.
        Require(section.Missions.All(mission => claims.Contains((int)mission)), ErrorCode.NothingToClaim);
        player.Grant(section.Prize);
        return new();
    }
}
