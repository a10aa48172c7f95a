/*
 * Sends the account feature's two sample requests, a player rename and a language change.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class AccountSamples : RequestSamples<AccountFeature>
{
    protected override void Send()
    {
        Do(Api.SetCharacter, new { actionType = CharacterAction.RenamePlayer, value = "Thistle" });
        Write(ServerUpdate.SetLanguage, "en");
    }
}
