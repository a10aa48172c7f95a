using Fivefold.Server;

namespace Fivefold.Tests;

/// <summary>A code takes the player to another device, and a log-in clears old rooms away: nothing may come after.</summary>
internal sealed class TransferSamples : RequestSamples<AccountFeature>
{
    public override bool ComesLast => true;

    protected override void Send()
    {
        var issue = new { actionType = AccountAction.IssueCode };
        Do(Api.SetAccountAction, issue);
        var tempPassword = Me.Send<SetAccountSave>(Api.SetAccountAction, issue).tempPassword;
        var redeem = new { actionType = AccountAction.RedeemCode, tempPassword };
        DoAs(Newcomer, Api.SetAccountAction, redeem, "accounts", "logins", "transfer_codes");

        // Whoever sends the key is that player.
        DoAs(Stranger, Api.LoginPlayer, new { uuid = Stranger.UserId }, "logins", "secure_codes", "visits", "raid_members");
    }
}
