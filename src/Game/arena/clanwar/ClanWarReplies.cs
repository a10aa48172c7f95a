namespace Fivefold.Game;

/// <summary>Takes the lists of the clan war to its panels. The fights' own replies belong to the battle scene.</summary>
public sealed class ClanWarReplies : Replies
{
    protected override void Register()
    {
        // Only the list of wars goes by who asked; every list, drawn or not, is followed by the team's power.
        OnList(List(ClanWarQuery.Wars).From(Sender.ClanWars), reply => Screen<ClanTornaList1>()?.ResetList(reply));
        OnList(List(ClanWarQuery.Wars).From(Sender.ClanWarResults), reply => Screen<Sub84>()?.ResetList(reply));
        OnList(List(ClanWarQuery.Rounds), reply => Screen<ClanTornaList2>()?.ResetList(reply));
        OnList(List(ClanWarQuery.Matches), reply => Screen<ClanTornaList3>()?.ResetList(reply));
        OnList(List(ClanWarQuery.Ranking), reply => Screen<ClanTornaList1>()?.ShowClanWarRank(reply));
        OnList(On<ClanWarList>(Api.GetClanWarList), _ => { });

        On<TournamentList>(Api.GetClanWarTournamentList).From(Sender.ClanWarTargets)
            .Do(reply => Screen<ClanTornaList4_2>()?.ResetListUser(reply));
        On<SetTournamentAction>(Api.SetClanWarTournamentAction).For(ClanWarAction.Join)
            .Do(_ => Screen<ClanTornaList1>()?.GetListInfo());
    }

    private Branch<ClanWarList> List(ClanWarQuery query) => On<ClanWarList>(Api.GetClanWarList).For(query);

    private void OnList(Branch<ClanWarList> branch, Action<ClanWarList> draw) => branch.Do(reply =>
    {
        draw(reply);
        Send(Requests.ReportPower(gm.GetAbsoluteAbil(Side.Own, Team.Arena).Total / 2), Sender.ClanPower);
    });
}
