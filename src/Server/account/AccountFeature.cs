/*
 * Connects the account's requests to the static classes that carry them out, and adds no state of
 * its own. Register binds each action to a handler: the version checks and the log-in run without
 * a player, the others receive the one who asks. The two Describe overloads write the account's
 * share of larger replies. The remaining public methods pass straight on to Accounts, Transfers,
 * Receipts and SecureCodes.
 */
using System.Text.Json.Nodes;

namespace Fivefold.Server;

/// <summary>The version check, the log-in, and what a player can change about the account itself.</summary>
public sealed class AccountFeature() : Feature(100), IGatekeeper, ISecureCodes
{
    public override void Register(Routes routes)
    {
        routes.OnAnonymous(Api.GetVersionGoogle, (realm, _) => new GetGoogleStoreAppVersion { version = realm.Options.Version });
        routes.OnAnonymous(Api.GetVersion, (realm, _) => Published(realm.Options.Version));
        // Anonymous because the log-in itself hands out the token by which later calls are
        // recognised.
        routes.OnAnonymous(Api.LoginPlayer, Accounts.LogIn);

        routes.On(Api.GetUserInfo, (player, _) => player.UserInfo());
        routes.On(Api.SetServerUpdate, ServerUpdate.SetLanguage, StoreLanguage);
        routes.On(Api.SetCharacter, CharacterAction.RenamePlayer, Nicknames.Change);
        routes.On(Api.SetAccountAction, AccountAction.IssueCode, Transfers.IssueCode);
        routes.On(Api.SetAccountAction, AccountAction.RedeemCode, Transfers.RedeemCode);
    }

    public override void Describe(Player player, UserResource block) =>
        block.nicknameChangeCount = player.NicknameChanges.ToText();

    public override void Describe(Player player, UserInfoClass info)
    {
        info.userSeq = player.Id.ToText();
        info.nickname = player.Nickname;
        info.representChar = player.Portrait.ToText();
        info.language = Code(player.Locale);
        info.movieViewTotal = player.Total(Deed.AdWatched).ToText();
    }

    /// <summary>
    /// Null stands for a known token without a player; a token that has no row is refused with
    /// NotLoggedIn instead.
    /// </summary>
    public Player? Authenticate(Realm realm, Caller caller) => Accounts.Authenticate(realm, caller);

    public Reply AnswerAbandonedDevice(string action) => Transfers.AnswerAbandonedDevice(action);

    public JsonNode? Earlier(Player player, Caller caller) => Receipts.Find(player, caller);

    public void Keep(Player player, Caller caller, string action, Reply reply) => Receipts.Keep(player, caller, action, reply);

    public (Player Player, string UserId) CreateAccount(Realm realm) => Accounts.Create(realm);

    public string Latest(Player player, SecurePurpose purpose) => SecureCodes.Latest(player, purpose);

    public bool IsFresh(Player player, SecurePurpose purpose, string echo) => SecureCodes.IsFresh(player, purpose, echo);

    public string Renew(Player player, SecurePurpose purpose) => SecureCodes.Renew(player, purpose);

    private static GetiOSVersion Published(string version) =>
        new() { versionInfoList = [new() { version = version, version_ios = version }] };

    /// <summary>
    /// StoreLanguage compares with this same spelling, so a code sent out in UserInfo is recognised
    /// when it comes back.
    /// </summary>
    private static string Code(Locale locale) => locale.ToString().ToLowerInvariant();

    private static Reply StoreLanguage(Player player, Fields request)
    {
        // The code travels in "value5" because "value1" to "value4" are written as whole numbers,
        // which would turn a text into 0. An unknown code, or one in capitals, matches nothing and
        // leaves the current locale.
        player.Locale = Enum.GetValues<Locale>().FirstOrDefault(locale => Code(locale) == request.Text("value5"), player.Locale);
        return new SetServerUpdate();
    }
}
