/*
 * Fills a page of the floor map with other travellers and pays stage milestones. List takes the
 * page from the player's current stage and the requested offset, then joins rivals from RivalsOn
 * with real people, both turned into the same traveller form by At. ClaimMilestone moves the
 * player's rewarded stage forward one milestone at a time.
 */
namespace Fivefold.Server;

/// <summary>Who stands where on the floor map, and its milestones.</summary>
public sealed class FloorMapFeature() : Feature(260)
{
    /// <summary>A page shows one rival for each stretch of this many stages, so that they do not cover each other.</summary>
    private const int Stretch = 40;

    private const int MostPeople = 10, FewestRivals = 3;

    public override void Register(Routes routes)
    {
        routes.On(Api.GetCommonList, FloorMap.ListAction, List);
        routes.On(Api.SetServerUpdate, QuestUpdate.ClaimMilestone, ClaimMilestone);
    }

    private static CommonListData List(Player player, Fields request)
    {
        // The offset is relative to the player's own page, and going back from the first page
        // stays on page 0.
        var page = Math.Max(0, FloorMap.PageOf(StageProgress.Of(player).Stage) + request.Int("pageNum", max: 1));
        var everybody = player.Realm.Population;
        var people = everybody.People.Where(who => who.Id != player.Id && FloorMap.IsDrawnOn(page, who.Stage)).Take(MostPeople);
        var travellers = RivalsOn(page, everybody).Concat(people.Select(who => At(who.Stage, who)));
        return new() { commonList = [.. travellers.Select(who => new GlobalDefineData { data = who.Write() })] };
    }

    private static IEnumerable<MapTraveller> RivalsOn(int page, Population everybody)
    {
        var start = page * FloorMap.StagesPerPage;
        // Whole division makes the groups, so stages 40 to 79 share one and 80 begins the next.
        // The middle entry stands for its group: index 2 of five.
        var rivals = everybody.RivalsOnStages(start + 1, start + FloorMap.StagesPerPage - 1)
            .GroupBy(rival => rival.Stage / Stretch)
            .Select(stretch => stretch.ElementAt(stretch.Count() / 2))
            .Select(rival => At(rival.Stage, rival))
            .ToList();

        // Beyond the crowd, the best rivals are out scouting, so that no page is deserted.
        var scouts = Enumerable.Range(1, FewestRivals)
            .Select(place => At(start + FloorMap.StagesPerPage - place * 3 * Stretch + place, everybody.RivalAt(place)));
        // Scouts are worked out only when there are fewer than three rivals. They stand 119, 238
        // and 357 stages before the page's end. The rivals come first, so one who is also a scout
        // keeps the real position.
        return rivals.Count >= FewestRivals ? rivals : rivals.Concat(scouts).DistinctBy(who => who.UserSeq);
    }

    private static MapTraveller At(int stage, Contender who) => new(stage, who.Id, who.Portrait, who.Nickname, who.Level);

    private static SetServerUpdate ClaimMilestone(Player player, Fields request)
    {
        var (progress, stage) = (StageProgress.Of(player), request.Int("value1"));
        // The order of the checks picks the error. With milestones every 10 stages and 20
        // rewarded, 20 is already claimed, 40 is out of order, and 30 pays once the best stage
        // reaches it.
        Require(stage > progress.RewardedStage, ErrorCode.AlreadyClaimed);
        Require(stage == progress.RewardedStage + FloorMap.StagesPerMilestone, ErrorCode.OutOfOrder);
        Require(stage <= progress.BestStage, ErrorCode.NothingToClaim);
        player.Db.Execute($"UPDATE stage_progress SET rewarded_stage = {stage} WHERE player_id = {player}");
        player.Grant(player.WithRunePieceBonus(FloorMap.MilestoneReward(stage)));
        return new();
    }
}
