/*
 * Builds the profile that a viewer sees of any contender and carries out the actions offered on
 * it. Show starts from the contender's roster, adds tallies, ranks and referral counts, and then
 * lets the features add their part. Helping, blocking, reporting and challenging find their target
 * through Other, which refuses the player's own id. The first three leave a row in the database,
 * while a challenge charges meat and pays out according to the reported outcome.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>Anybody's public profile, and what a player can do from it: help, block, report and challenge.</summary>
public sealed partial class ProfilesFeature() : Feature(810)
{
    private const int LongestReason = 200;
    private const string Won = "1", Lost = "2";

    /// <summary>
    /// RivalFriendsAtLevels is read by ReferralsFeature when a player gains levels.
    /// </summary>
    internal sealed record Tuning(int HelperPointsPerDay, int[] RivalFriendsAtLevels);

    internal static Tuning Rules { get; } = DataFile.Load<Tuning>("social.json", ProfilesJson.Default);

    public override void Register(Routes routes)
    {
        routes.On(Api.GetUserInfoTarget, Show);
        routes.On(Api.SetCharacter, CharacterAction.ChoosePortrait, ChoosePortrait);
        routes.On(Api.SetServerUpdate, ProfileAction.GiveHelperPoint, GiveHelperPoint);
        routes.On(Api.SetServerUpdate, ProfileAction.Block, Block);
        routes.On(Api.SetServerUpdate, ProfileAction.Report, Report);
        routes.On(Api.SetGameCombatResult, CombatResult.Challenge, SettleChallenge);
    }

    /// <summary>
    /// Show writes the same five ladder and prison fields for a profile, so a change to their
    /// format belongs in both places.
    /// </summary>
    public override void Describe(Player player, UserInfoClass info)
    {
        var me = player.AsContender();
        info.combatLadderPoint = me[Feat.LadderPoints].ToText();
        (info.combatTotalWin, info.combatTotalLose) = (me[Feat.LadderWins].ToText(), me[Feat.LadderLosses].ToText());
        (info.slaveTotalWin, info.slaveTotalLose) = (me[Feat.PrisonWins].ToText(), me[Feat.PrisonLosses].ToText());
    }

    private static Reply Show(Player viewer, Fields request)
    {
        // Looks the id up directly and not through Other, so players can open their own profile.
        var who = viewer.Realm.Population[request.Int("targetUserSeq")];
        var (profile, clan) = (who.RosterIn(viewer.Locale), who.Clan);
        profile.nickname = who.Nickname;
        profile.userExp = who.Experience.ToText();
        profile.skillOpenCount = profile.movieViewTotal = profile.uniqItemTotal = profile.dungeonTotalClear = "0";
        // A person's tower tally and their total of cleared floors can differ, and the higher one
        // is shown. A rival has no Player, so its tally alone counts.
        profile.towerTotalClear = Math.Max(who[Feat.TowerFloors], who.Player?.Total(Deed.DevilFloorCleared) ?? 0).ToText();
        profile.mineCurLevel = who[Feat.MineFloor].ToText();
        profile.combatLadderPoint = who[Feat.LadderPoints].ToText();
        (profile.combatTotalWin, profile.combatTotalLose) = (who[Feat.LadderWins].ToText(), who[Feat.LadderLosses].ToText());
        (profile.slaveTotalWin, profile.slaveTotalLose) = (who[Feat.PrisonWins].ToText(), who[Feat.PrisonLosses].ToText());
        // For a rival both boost dates are written from null.
        profile.raidAttackBonusDate = Dates.Write(who.Player?.Timers.End(Boost.RaidAttack));
        profile.raidLifeBonusDate = Dates.Write(who.Player?.Timers.End(Boost.RaidLife));
        profile.recomandAmount = ReferralsFeature.BonusCount(who);
        // The position tells the client which ranking a number belongs to: ladder, devil tower,
        // prison, tournament, as ordered in RankingsFeature.
        profile.ranking = Packed.Join('|', RankingsFeature.RanksOf(who));
        profile.itemMade = Packed.Join('|', who[Feat.EpicItemsMade], who[Feat.LegendaryItemsMade], who[Feat.MythicItemsMade]);
        profile.etcInfo = new ProfileFacts(
            who.Stage, ReferralsFeature.Count(who), clan?.Name ?? "", clan?.Badge ?? 0, who[Feat.HelperPoints]).ToString();
        // Comes last, so that a feature finds the fields above filled in and can still replace
        // them.
        foreach (var feature in All) feature.Describe(viewer, who, profile);
        return profile;
    }

    private static Reply ChoosePortrait(Player player, Fields request)
    {
        var code = request.Int("charSeq");
        // Asking with the highest possible level tells whether the portrait exists at all. Only
        // one that exists but opens later gets LevelTooLow from the next check.
        Require(Portraits.OpenAt(int.MaxValue).Contains(code));
        Require(Portraits.OpenAt(player.Level).Contains(code), ErrorCode.LevelTooLow);
        player.Portrait = code;
        return new SetCharacterReturn();
    }

    private static Reply GiveHelperPoint(Player player, Fields request)
    {
        var (other, today) = (Other(player, request.Int("value1")), player.Now.Date);
        // One query serves both rules: the ids bar helping the same contender twice in a day, and
        // their number is held against the daily limit. Rows carry the bare date, so those given
        // today equal the bound and are included.
        var helped = player.Db.List<int>(
            $"SELECT contender_id FROM helper_points WHERE player_id = {player} AND given_on >= {today}");
        Require(!helped.Contains(other.Id), ErrorCode.AlreadyDone);
        Require(helped.Count < Rules.HelperPointsPerDay, ErrorCode.DailyLimit);
        player.Db.Execute($"INSERT OR REPLACE INTO helper_points VALUES ({player}, {other}, {today})");
        other.Add(Feat.HelperPoints, 1);

        // Rivals return the favour.
        if (other.IsRival) player.AsContender().Add(Feat.HelperPoints, 1);
        return new SetServerUpdate();
    }

    private static Reply Block(Player player, Fields request)
    {
        // The chat leaves out lines whose sender is in this table. Blocking somebody again is not
        // an error.
        player.Db.Execute($"INSERT OR IGNORE INTO blocks VALUES ({player}, {Other(player, request.Int("value1"))})");
        return new SetServerUpdate();
    }

    private static Reply Report(Player player, Fields request)
    {
        var (other, reason) = (Other(player, request.Int("value1")), request.Text("value5"));
        // Only the length is limited; an empty reason is accepted.
        Require(reason.Length <= LongestReason, ErrorCode.InvalidText);
        player.Db.Execute($"INSERT OR REPLACE INTO reports VALUES ({player}, {other}, {reason}, {player.Now})");
        return new SetServerUpdate();
    }

    // Nothing is sent when the fight starts, so the meat is charged here.
    private static Reply SettleChallenge(Player player, Fields request)
    {
        var (opponent, outcome) = (Other(player, request.Int("targetUserSeq")), request.Text("winLose"));
        // Any other outcome is refused before something is charged.
        Require(outcome is Won or Lost);

        // A rival can gain a level while the fight is on.
        Require(Challenges.IsFair(player.Level, opponent.Level) || Challenges.IsFair(player.Level, opponent.Level - 1),
            ErrorCode.OpponentBusy);
        // A lost fight costs meat too. The charge precedes the reward because the price depends on
        // the player's level, which the experience gained below can raise.
        player.Spend(Resource.Meat, Challenges.Meat(player.Level, PriceTable.Int(Challenges.PriceRow, 1)));
        if (outcome == Won)
        {
            player.GainExperience(Challenges.Experience(opponent.Level));
            player.Grant(Resource.HonorMedal, 1);
        }
        return new SetCharacterSkillReturn();
    }

    private static Contender Other(Player player, int id)
    {
        Require(id != player.Id, ErrorCode.NotYourself);
        return player.Realm.Population[id];
    }

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class ProfilesJson : JsonSerializerContext;
}
