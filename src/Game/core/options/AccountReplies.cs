/*
 * Hands the server's answers about account moves and renames to the popup that asked, and does
 * nothing when Screen finds no such popup. A rename has two branches, one for success and one for
 * refusal, and both end in Renamed, which passes on the error code.
 */
namespace Fivefold.Game;

/// <summary>The replies to moving the account and to changing the nickname.</summary>
public sealed class AccountReplies : Replies
{
    protected override void Register()
    {
        On<SetAccountSave>(Api.SetAccountAction).For(AccountAction.IssueCode)
            .Do(reply => Screen<PopOptionSave>()?.SaveSuccess(reply.tempPassword));
        On<SetAccountSave>(Api.SetAccountAction).For(AccountAction.RedeemCode)
            .Do(_ => Screen<PopOptionLoad>()?.LoadSuccess());

        On<SetCharacterReturn>(Api.SetCharacter).For(CharacterAction.RenamePlayer).Do(Renamed);
        // Of the refusals, this branch names just these two, the ones after which
        // NickChangeSuccess empties the field.
        On<SetCharacterReturn>(Api.SetCharacter).For(CharacterAction.RenamePlayer)
            .Refused(Renamed, ErrorCode.NameTaken, ErrorCode.ForbiddenWord);
    }

    private void Renamed(Reply reply) => Screen<PopChangeNick>()?.NickChangeSuccess(reply.Error);
}

public static partial class Requests
{
    public static ApiCallData SetAccountAction(AccountAction action, string code) =>
        new(Api.SetAccountAction) { actionType = action, tempPassword = code };
}

public static partial class Sender
{
    public const string ChangeNick = "ChangeNick_1";
}
