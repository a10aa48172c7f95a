namespace Fivefold.Game;

/// <summary>Takes the lists of the clan war to its panels. The fights' own replies belong to the battle scene.</summary>
public sealed class ClanWarReplies : Replies
{
    protected override void Register()
    {
        OnList(ClanWarQuery.Wars, Sender.ClanWars, reply => Screen<ClanTornaList1>()?.ResetList(reply));
        OnList(ClanWarQuery.Wars, Sender.ClanWarResults, reply => Screen<Sub84>()?.ResetList(reply));
        OnList(ClanWarQuery.Rounds, Sender.ClanWarRounds, reply => Screen<ClanTornaList2>()?.ResetList(reply));
        OnList(ClanWarQuery.Matches, Sender.ClanWarMatches, reply => Screen<ClanTornaList3>()?.ResetList(reply));
        OnList(ClanWarQuery.Ranking, Sender.ClanWarRounds, reply => Screen<ClanTornaList1>()?.ShowClanWarRank(reply));

        On<TournamentList>(Api.GetClanWarTournamentList).From(Sender.ClanWarTargets)
            .Do(reply => Screen<ClanTornaList4_2>()?.ResetListUser(reply));
        On<SetTournamentAction>(Api.SetClanWarTournamentAction).For(ClanWarAction.Join)
            .Do(_ => Screen<ClanTornaList1>()?.GetListInfo());
    }

    private void OnList(ClanWarQuery query, string sender, Action<ClanWarList> draw) =>
        On<ClanWarList>(Api.GetClanWarList).For(query).From(sender).Do(reply =>
        {
            draw(reply);
            Send(Requests.ReportPower(gm.GetAbsoluteAbil(Side.Own, Team.Arena).Total / 2), Sender.ClanPower);
        });
}
