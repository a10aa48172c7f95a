using System.Text;

namespace Fivefold.Server;

/// <summary>
/// A new player's log-in, answered once on a database of its own in memory as soon as a server has started, while the game
/// still draws its first picture: the code and data that each answer needs are then loaded and compiled before the real
/// request comes, where the first answer of each used to take several times as long as the next. It shares the world's
/// seed, so what it works out of the rivals and keeps for that seed (their names, and each one's figures at a level)
/// holds for the real world too; its own world is founded now, so its rivals stand at the levels of a new world. Nothing
/// of it reaches the server's database, its log or a player; once a process has had one, another gains nothing.
/// </summary>
public static class Rehearsal
{
    private static int held;

    // A new player's first hero, and then the requests of the game's log-in, in its order, after the one that logs in.
    private static readonly ApiCallData[] LogIn =
    [
        new(Api.SetCharacter) { actionType = CharacterAction.FirstHero, charSeq = 0, charType = 1, value = "0" },
        new(Api.GetUserInfo),
        new(Api.SetServerUpdate) { actionType = ServerUpdate.SetLanguage, value5 = "en", value6 = "" },
        new(Api.GetMineData),
        new(Api.SetMineData) { actionType = MineAction.AskBonus, bonusCode = "" },
        new(Api.GetStoreItem) { type = 1 },
        new(Api.GetCharacterItem) { charSeq = 0, itemSeq = 0 },
        new(Api.GetCharacterSkill) { charSeq = 0 },
        new(Api.GetGlobalDefine) { actionType = 2, pageNum = 1, pageSize = 1_000_000 },
        new(Api.SetServerUpdate) { actionType = ServerUpdate.PreviewOfflineGains },
        new(Api.GetCommonList) { actionType = 901, pageNum = 1, pageSize = 100, value1 = "" },
        new(Api.GetCommonList) { actionType = 911, pageNum = 1, pageSize = 100, value1 = "" },
        new(Api.SetRuneAction) { actionType = 1, charType = 0, runeCode = 0 },
        new(Api.SetRelicItemAction) { actionType = 1, itemSeq = 0 },
        new(Api.GetBoardList) { boardType = BoardType.Notices, pageNum = 1, pageSize = 3 },
        new(Api.SetInfiniteTowerActionController) { actionType = 17, value = "", secureCode = "" },
        new(Api.SetPSTAction) { actionType = 11, targetUserSeq = 0, row = 0, column = 0 },
    ];

    /// <summary>Answers the log-in on a database in memory, in a world of that seed.</summary>
    /// <returns>Each request's action and the result of its answer, 0 for success.</returns>
    public static List<(string Action, int Result)> Run(ServerOptions options, int seed)
    {
        using var server = GameServer.Apart(options with { Seed = seed, Log = Ignore }, Database.InMemory());
        var login = Wire.Read<LoginPlayerClass>(server.Answer(
            Api.LoginPlayer, Body(new(Api.LoginPlayer) { uuid = "", pushid = "" }), Guest("")));
        var caller = Guest(login.token);
        return
        [
            (Api.LoginPlayer, login.result),
            .. LogIn.Select(request => (request.apiType, Result(server.Answer(request.apiType, Body(request), caller)))),
        ];
    }

    /// <summary>Runs it on a thread of its own, the first time a process starts a server.</summary>
    internal static void Begin(ServerOptions options, int seed)
    {
        if (Interlocked.Exchange(ref held, 1) == 0) _ = Task.Run(() => RunQuietly(options, seed));
    }

    private static void RunQuietly(ServerOptions options, int seed)
    {
        try
        {
            Run(options, seed);
        }
        catch (Exception)
        {
            // Only a head start: the real requests meet whatever went wrong here, and answer for it.
        }
    }

    private static int Result(string answer) => Wire.Read<Reply>(answer).result;

    private static byte[] Body(ApiCallData request) => Encoding.UTF8.GetBytes(RequestBody.Write(request));

    private static Caller Guest(string token) => new(token, "", "");

    private static void Ignore(string fault)
    {
    }
}
