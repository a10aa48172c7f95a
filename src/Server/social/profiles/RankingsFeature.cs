namespace Fivefold.Server;

/// <summary>The four rankings of people and rivals.</summary>
public sealed class RankingsFeature() : Feature(820)
{
    private const int LongestPage = 300;

    /// <summary>The tallies that each ranking shows, led by the one that it goes by. In the order of a profile's ranks.</summary>
    private static readonly OrderedDictionary<Ranking, Feat[]> Columns = new()
    {
        [Ranking.Ladder] = [Feat.LadderPoints, Feat.LadderWins, Feat.LadderLosses],
        [Ranking.DevilTower] = [Feat.TowerFloors],
        [Ranking.Prison] = [Feat.PrisonWins, Feat.PrisonLosses],
        [Ranking.Tournament] = [Feat.TournamentWins, Feat.TournamentLosses],
    };

    public override void Register(Routes routes)
    {
        foreach (var ranking in Columns.Keys)
            routes.On(Api.GetCommonList, ranking, (player, request) => List(ranking, player.AsContender(), request));
    }

    internal static IEnumerable<int> RanksOf(Contender who) =>
        Columns.Values.Select(columns => Rank(who, ScoreBy(who.Realm, columns[0])));

    private static CommonListData List(Ranking ranking, Contender viewer, Fields request)
    {
        var (skip, take) = request.Page(LongestPage);
        var scores = Array.ConvertAll(Columns[ranking], feat => ScoreBy(viewer.Realm, feat));
        var page = Everybody(viewer.Realm).OrderByDescending(scores[0]).Skip(skip).Take(take)
            .Select((who, index) => Row(who, skip + index + 1)).ToList();
        var ownRank = Rank(viewer, scores[0]);
        return new() { rowCount = page.Count, commonList = page, value1 = ownRank, data = Row(viewer, ownRank).data };

        GlobalDefineData Row(Contender who, int rank) =>
            new RankingEntry(rank, who.Id, who.Portrait, who.Nickname, who.Level, [.. scores.Select(of => of(who))]).ToRow();
    }

    /// <summary>The lower number wins a tie, so a person without a score stands behind all the rivals.</summary>
    private static int Rank(Contender who, Func<Contender, int> scoreOf)
    {
        var own = scoreOf(who);
        return 1 + Everybody(who.Realm).Count(other => other.Id < who.Id ? scoreOf(other) >= own : scoreOf(other) > own);
    }

    /// <summary>In the order of their numbers.</summary>
    private static IEnumerable<Contender> Everybody(Realm realm) => realm.Population.Rivals.Concat(realm.Population.People);

    private static Func<Contender, int> ScoreBy(Realm realm, Feat feat)
    {
        var added = realm.Db.List<(int, int)>($"SELECT contender_id, amount FROM feats WHERE feat = {feat.ToString()}")
            .ToDictionary();
        return who => who.Tally(feat, added.GetValueOrDefault(who.Id));
    }
}
