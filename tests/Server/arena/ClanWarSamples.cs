/*
 * Plays one clan war through its requests: joining while it waits, fighting once it starts, then
 * reading the results and giving a speech. Ids flow forward, from the war list to the match list
 * to the target list, so the order of the calls matters.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class ClanWarSamples : RequestSamples<ClanWarFeature>
{
    protected override void Send()
    {
        const string War = Api.SetClanWarTournamentAction;
        // One minute before tomorrow's start, so that Join goes out while the war still waits; the
        // one-minute advance below then lands exactly on the start.
        Clock.Now = Clock.Now.Date.AddDays(1) + ClanMoves.WarStart.TimeOfDay - TimeSpan.FromMinutes(1);
        var wars = new { actionType = ClanWarQuery.Wars, status = WarState.Waiting, pageNum, pageSize };
        var clanWarMainSeq = WarListing.Parse(Do<ClanWarList>(Api.GetClanWarList, wars).commonList[0]).Id;
        Do(War, new { actionType = ClanWarAction.Join, clanWarMainSeq });
        Clock.Advance(TimeSpan.FromMinutes(1));

        var matches = new { actionType = ClanWarQuery.Matches, clanWarMainSeq, clanWarMainRound = 1 };
        var tournamentSeq = Do<ClanWarList>(Api.GetClanWarList, matches).commonList.Select(WarSide.Parse)
            .Single(side => side.Name == "Bramblers").MatchId;
        var targets = Do<TournamentList>(Api.GetClanWarTournamentList, new { tournamentSeq }).userListInfo;
        // Zip pairs the first target with a win and the second with a loss, and stops early if
        // there are fewer targets.
        foreach (var (end, target) in new[] { MatchReport.ClanWarWon, MatchReport.ClanWarLost }.Zip(targets))
        {
            Do(War, new { actionType = ClanWarAction.StartFight, tournamentSeq, value = target.userSeq });
            Do(War, new { actionType = end, tournamentSeq, value = target.userSeq });
        }

        Clock.Advance(TimeSpan.FromHours(1));
        Each(Api.GetClanWarList, actionType => new { actionType, clanWarMainSeq }, ClanWarQuery.Rounds, ClanWarQuery.Ranking);
        // Set directly, so that the speech below doesn't depend on how the two fights ended.
        Store($"UPDATE clan_war_entries SET rank = 0 WHERE is_volunteer; UPDATE clan_wars SET speech = NULL");
        Do(Api.SetClanAction, new { actionType = ClanAction.GiveSpeech, clantSeq = clanWarMainSeq, todayMessage = "Hooray" });
    }
}
