namespace Fivefold.Game;

public static partial class Sender
{
    /// <summary>Announces a fight of the clan war; its report inherits the name.</summary>
    public const string ClanWarFight = "8_3_1";
}

/// <summary>Starts a match of a tournament or of the clan war, once the opponent has been fetched.</summary>
public sealed class MatchReplies : Replies
{
    protected override void Register() => On<UserInfoTarget>(Api.GetUserInfoTarget).From(Sender.Match).Do(_ => StartMatch());

    private void StartMatch()
    {
        // A tournament sends nothing: its report needs the action and the number that the bracket left in the record.
        if (gm.iMenu == Page.Clan) Send(ClanWarStart(), Sender.ClanWarFight);
        gm.FightOpponent();
    }

    private ApiCallData ClanWarStart() => new(Api.SetClanWarTournamentAction)
    {
        actionType = ClanWarAction.StartFight,
        clanWarMainSeq = gm.currentClanWarSeq,
        tournamentSeq = gm.currentClanTourSeq,
        value = gm.currentClanTourEnemySeq,
    };
}
