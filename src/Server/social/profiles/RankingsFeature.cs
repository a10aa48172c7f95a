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
        Columns.Values.Select(columns => Rank(who, columns[0], Standings(who.Realm, columns[0])));

    private static CommonListData List(Ranking ranking, Contender viewer, Fields request)
    {
        var ((skip, take), columns) = (request.Page(LongestPage), Columns[ranking]);
        var standings = Standings(viewer.Realm, columns[0]).ToList();
        var page = standings.Order().Skip(skip).Take(take)
            .Select((standing, index) => Row(viewer.Realm.Population[IdOf(standing)], skip + index + 1)).ToList();
        var ownRank = Rank(viewer, columns[0], standings);
        return new() { rowCount = page.Count, commonList = page, value1 = ownRank, data = Row(viewer, ownRank).data };

        GlobalDefineData Row(Contender who, int rank) =>
            new RankingEntry(rank, who.Id, who.Portrait, who.Nickname, who.Level, [.. columns.Select(feat => who[feat])]).ToRow();
    }

    private static int Rank(Contender who, Feat feat, IEnumerable<long> standings)
    {
        var own = Standing(who.Id, who[feat]);
        return 1 + standings.Count(other => other < own);
    }

    private static IEnumerable<long> Standings(Realm realm, Feat feat) =>
        SeededPopulation.Of(realm).Tallies(feat).Select(row => Standing(row.Id, row.Tally));

    /// <summary>
    /// One number to sort by, the best being the lowest. The lower id wins a tie, so a person without a score stands behind
    /// all the rivals.
    /// </summary>
    private static long Standing(int id, int score) => ((long)-score << 32) + id;

    private static int IdOf(long standing) => (int)standing;
}
