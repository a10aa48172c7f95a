namespace Fivefold.Protocol;

/// <summary>The "result" of a reply. Each ordinary refusal is described by the message that the player reads.</summary>
public enum ErrorCode
{
    None = 0,

    /// <summary>Something went wrong. Please try again.</summary>
    Failed = -1,
    /// <summary>This account was not found, or is now used on another device. Please restart the game.</summary>
    NotLoggedIn = -10001,
    /// <inheritdoc cref="NotLoggedIn"/>
    UnknownAccount = -10002,
    /// <inheritdoc cref="NotLoggedIn"/>
    AccountMoved = -10003,
    /// <summary>That transfer code is wrong or has expired.</summary>
    BadTransferCode = -10102,
    /// <summary>Too many attempts. Please try again in a few minutes.</summary>
    TooManyAttempts = -10103,
    /// <summary>That text is too short, too long or has characters that cannot be used.</summary>
    InvalidText = -10104,
    /// <summary>There is no room for more. Make some space first.</summary>
    BoxFull = -30601,
    /// <summary>That is no longer there.</summary>
    NotFound = -30602,
    /// <summary>Not enough gold.</summary>
    NotEnoughGold = -10503,
    /// <summary>Not enough gems.</summary>
    NotEnoughGems = -10601,
    /// <summary>Not enough materials.</summary>
    NotEnoughMaterials = -10504,
    /// <inheritdoc cref="NotEnoughMaterials"/>
    NotEnoughPieces = -10505,
    /// <summary>Your level is too low for that.</summary>
    LevelTooLow = -30801,
    /// <summary>Your level is too high for that.</summary>
    LevelTooHigh = -30802,
    /// <summary>That is already at its maximum.</summary>
    AtMaximum = -30803,
    /// <summary>Not enough points.</summary>
    NotEnoughPoints = -30804,
    /// <summary>That is still locked. Finish the step before it first.</summary>
    Locked = -30805,
    /// <inheritdoc cref="Locked"/>
    OutOfOrder = -30807,
    /// <summary>You have already claimed that reward.</summary>
    AlreadyClaimed = -30806,
    /// <inheritdoc cref="AlreadyClaimed"/>
    PrizeAlreadyClaimed = -40109,
    /// <summary>That cannot be equipped.</summary>
    CannotEquip = -30701,
    /// <summary>Not enough meat. It comes back over time.</summary>
    NotEnoughMeat = -10701,
    /// <summary>Not enough dungeon keys.</summary>
    NotEnoughKeys = -10702,
    /// <summary>Not enough medals.</summary>
    NotEnoughMedals = -10703,
    /// <summary>Every team needs at least one hero.</summary>
    LastTeamMember = -20101,
    /// <summary>That team has no free slot.</summary>
    TeamFull = -20102,
    /// <summary>All places are taken.</summary>
    RoomFull = -40101,
    /// <summary>That is not open right now.</summary>
    NotOpen = -40102,
    /// <summary>This event has already ended.</summary>
    RaidEnded = -40103,
    /// <summary>Time ran out and the raid has failed.</summary>
    RaidFailed = -40104,
    /// <summary>You have already done that.</summary>
    AlreadyDone = -40105,
    /// <inheritdoc cref="AlreadyDone"/>
    AlreadyJoined = -40107,
    /// <summary>You are not taking part in this.</summary>
    NotJoined = -40106,
    /// <summary>No dice left. They come back over time.</summary>
    NoDiceLeft = -40108,
    /// <summary>There is no reward to claim yet.</summary>
    NothingToClaim = -40110,
    /// <summary>It is too soon for that. Please wait a little.</summary>
    CoolingDown = -40111,
    /// <summary>That is all for today. Come back tomorrow.</summary>
    DailyLimit = -40112,
    /// <summary>That player was not found.</summary>
    PlayerNotFound = -40113,
    /// <summary>That opponent cannot be challenged right now.</summary>
    OpponentBusy = -40114,
    /// <summary>You cannot do that while you are a prisoner.</summary>
    Imprisoned = -40115,
    /// <summary>You have none of those left.</summary>
    NoneLeft = -40116,
    /// <inheritdoc cref="NoneLeft"/>
    NoTicketsLeft = -40118,
    /// <summary>Your prison is full.</summary>
    PrisonFull = -40117,
    /// <summary>You cannot choose yourself.</summary>
    NotYourself = -40119,
    /// <summary>This match has already been decided.</summary>
    MatchOver = -40129,
    /// <summary>That is still in use.</summary>
    InUse = -50102,
    /// <summary>This free gift is not ready yet.</summary>
    AdCoolingDown = -40120,
    /// <summary>That contains a word that cannot be used.</summary>
    ForbiddenWord = -40122,
    /// <summary>A clan with that name already exists.</summary>
    ClanNameTaken = -60101,
    /// <summary>That clan is full.</summary>
    ClanFull = -60102,
    /// <summary>Already a member of a clan.</summary>
    AlreadyInClan = -60103,
    /// <summary>Join a clan first.</summary>
    NotInClan = -60104,
    /// <summary>Only the clan leader can do that.</summary>
    NotClanLeader = -60105,
    /// <summary>That cannot be done.</summary>
    InvalidRequest = -50110,
    /// <summary>That is sold out.</summary>
    SoldOut = -40301,

    // The codes below have no message. Unless a screen handles them itself, they end in the fatal error popup.

    /// <summary>Only for renames, whose popups have their own words for it.</summary>
    NameTaken = -10105,
    /// <summary>Closing the error popup returns to the first page instead of quitting.</summary>
    BackToFirstPage = -10707,
    /// <summary>Progress could not be saved.</summary>
    SaveRejected = -20303,
    /// <summary>A save carried a secure code that the server never issued.</summary>
    BadSecureCode = -30101,
    /// <summary>A save carried the secure code of an earlier log-in.</summary>
    StaleSecureCode = -30102,
    /// <summary>The server is busy: the client sends the request again.</summary>
    TryAgain = -39999,
    /// <summary>Only for a raid claim: counts as one glory medal, and must carry the resource block.</summary>
    ConsolationPrize = -40121,
    /// <summary>Raised by the client when a hero has spent more skill points than exist.</summary>
    SkillPointsOverspent = -50101,
    /// <summary>Raised by the client when every resend has failed.</summary>
    ConnectionLost = -123456,
}

/// <summary>Finds the message of an error code.</summary>
public static class ErrorCodes
{
    /// <summary>In the order of the text list "popupErrorMsg"; the codes of one entry share a message.</summary>
    private static readonly ErrorCode[][] ByMessage =
    [
        [ErrorCode.Failed], [ErrorCode.NotLoggedIn, ErrorCode.UnknownAccount, ErrorCode.AccountMoved],
        [ErrorCode.BadTransferCode], [ErrorCode.TooManyAttempts], [ErrorCode.InvalidText], [ErrorCode.BoxFull],
        [ErrorCode.NotFound], [ErrorCode.NotEnoughGold], [ErrorCode.NotEnoughGems],
        [ErrorCode.NotEnoughMaterials, ErrorCode.NotEnoughPieces], [ErrorCode.LevelTooLow], [ErrorCode.LevelTooHigh],
        [ErrorCode.AtMaximum], [ErrorCode.NotEnoughPoints], [ErrorCode.Locked, ErrorCode.OutOfOrder],
        [ErrorCode.AlreadyClaimed, ErrorCode.PrizeAlreadyClaimed], [ErrorCode.CannotEquip], [ErrorCode.NotEnoughMeat],
        [ErrorCode.NotEnoughKeys], [ErrorCode.NotEnoughMedals], [ErrorCode.LastTeamMember], [ErrorCode.TeamFull],
        [ErrorCode.RoomFull], [ErrorCode.NotOpen], [ErrorCode.RaidEnded], [ErrorCode.RaidFailed],
        [ErrorCode.AlreadyDone, ErrorCode.AlreadyJoined], [ErrorCode.NotJoined], [ErrorCode.NoDiceLeft],
        [ErrorCode.NothingToClaim], [ErrorCode.CoolingDown], [ErrorCode.DailyLimit], [ErrorCode.PlayerNotFound],
        [ErrorCode.OpponentBusy], [ErrorCode.Imprisoned], [ErrorCode.NoneLeft, ErrorCode.NoTicketsLeft], [ErrorCode.PrisonFull],
        [ErrorCode.NotYourself], [ErrorCode.MatchOver], [ErrorCode.InUse], [ErrorCode.AdCoolingDown], [ErrorCode.ForbiddenWord],
        [ErrorCode.ClanNameTaken], [ErrorCode.ClanFull], [ErrorCode.AlreadyInClan], [ErrorCode.NotInClan],
        [ErrorCode.NotClanLeader], [ErrorCode.InvalidRequest], [ErrorCode.SoldOut],
    ];

    /// <summary>For each code that has a message, its position in the text list "popupErrorMsg".</summary>
    public static IReadOnlyDictionary<ErrorCode, int> TextPositions { get; } =
        ByMessage.SelectMany((codes, position) => codes.Select(code => (code, position))).ToDictionary();
}
