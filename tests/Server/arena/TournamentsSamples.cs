/*
 * Plays two tournaments, each with a win reported from a different side of the pair, and then
 * claims from the second. The id is declared outside the loop because the claim needs the one from
 * the last round.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class TournamentsSamples : RequestSamples<TournamentsFeature>
{
    protected override void Send()
    {
        const string Tournament = Api.SetTournamentActionController;
        var tournamentSeq = "";
        // Index gives FirstWindow slot 0 and SecondWindow slot 1. If Me's entry has the other
        // parity, the update below swaps the neighbours within the pairs, so that slot 4 becomes 5
        // and 5 becomes 4, and opponents stay together.
        foreach (var (slot, actionType) in new[] { MatchReport.FirstWindow, MatchReport.SecondWindow }.Index())
        {
            var start = Clock.OpenNextTournaments();
            var list = new { tournamentSeq = 0, pageNum, pageSize };
            tournamentSeq = Do<TournamentList>(Api.GetTournamentList, list).listInfo[0].seq;
            Do(Tournament, new { actionType = TournamentAction.Join, tournamentSeq });
            // Join was sent before this moment, while the tournament had yet to start.
            Clock.Now = start;
            Do(Api.GetTournamentList, new { tournamentSeq, tournamentStatus = TournamentStatus.Any });

            // The first of a pair reports in the first window, and the second in the other.
            Store($"""
                UPDATE tournament_entrants SET slot = slot + 1 - 2 * (slot % 2)
                WHERE tournament_id = {tournamentSeq} AND {slot} !=
                    (SELECT slot % 2 FROM tournament_entrants WHERE tournament_id = {tournamentSeq} AND contender_id = {Me.Id})
                """);
            Clock.Advance(TimeSpan.FromSeconds(TournamentHours.SecondWindowOpens));
            Do(Tournament, new { actionType, tournamentSeq, value = Outcome.Won });
        }

        Clock.Advance(TimeSpan.FromHours(1));
        Do(Tournament, new { actionType = TournamentAction.Claim, tournamentSeq });
    }
}
