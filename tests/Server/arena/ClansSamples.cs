/*
 * Takes one clan from its founding to a kick, with three players: Me runs it, Newcomer is
 * rejected, and Stranger is accepted, leaves and comes back to be kicked. Founding has to come
 * first, because the clan's id is read from Me's info afterwards and the later requests use it.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class ClansSamples : RequestSamples<ClansFeature>
{
    protected override void Send()
    {
        Me.Send<ClanInfo>(Api.GetClan, new { actionType = ClanQuery.OwnAndList, pageNum, pageSize });
        Each(Api.SetClanAction,
            actionType => new { actionType, name = "Bramblers", description = "Hi", badge = 1, limitLevel = 1 },
            ClanAction.Found, ClanAction.ChangeSettings);
        Do(Api.SetClanAction, new { actionType = ClanAction.ChangeNotice, todayMessage = "Hello" });
        var clan = Me.Info.clanSeq;
        Do(Api.GetClan, new { actionType = ClanQuery.OwnAndList, pageNum, pageSize, orderBy = 0 });
        Do(Api.GetClan, new { actionType = ClanQuery.Card, clanSeq = clan });

        var apply = new { actionType = ClanAction.Apply, clantSeq = clan };
        DoAs(Stranger, Api.SetClanAction, apply);
        Newcomer.Try(Api.SetClanAction, apply);
        Decide(ClanAction.Reject, Newcomer);
        Decide(ClanAction.Accept, Stranger);
        DoAs(Stranger, Api.SetClanAction, new { actionType = ClanAction.Leave }, "clan_members");
        // Stranger has just left, so the membership is restored without another application, which
        // gives the kick below a member to remove.
        Stranger.Edit(player => Clan.Find(player.Realm, clan.ToInt())!.Admit(player.Realm, player.Id));
        Decide(ClanAction.Kick, Stranger);

        void Decide(ClanAction actionType, ApiClient other) =>
            DoAs(Me, Api.SetClanAction, new { actionType, userSeq = other.Id }, "clan_members");
    }
}
