/*
 * Plays one account and keeps the last state that the server acknowledged, to compare it with what
 * a restarted server reports. A lost connection makes a move return false and leaves that state
 * alone, while a refusal throws. LogIn has to come first, since it fetches the token and the
 * secure code that later requests send.
 */
namespace Fivefold.Dev;

/// <summary>A player who remembers what the server has acknowledged. Its moves tell whether they were answered.</summary>
internal sealed class Witness
{
    private string userId = "", token = "", secureCode = "";
    private bool hasHero;
    private (int Stage, int Gold, int Experience)? saved;

    public int Changes { get; private set; }

    public bool LogIn(string server)
    {
        if (Ask<LoginPlayerClass>(server, Api.LoginPlayer, new { uuid = userId }) is not { } reply) return false;

        (userId, token, secureCode) = (reply.createUserId, reply.token, CipherKeys.Default.Echo(reply.secureCode));
        return true;
    }

    public bool ChooseHero(string server)
    {
        var choice = new { actionType = CharacterAction.FirstHero, charType = 1 };
        // Stays false when the reply is lost, so Check then accepts the account with or without a
        // hero.
        return hasHero = Change<SetCharacterReturn>(server, Api.SetCharacter, choice) is not null;
    }

    public bool WinStage(string server)
    {
        var win = new { actionType = StageAction.Won, value5 = "0", value6 = secureCode };
        if (Change<SetServerUpdate>(server, Api.SetServerUpdate, win) is not { userResource: var block } reply) return false;

        // Each answered win brings the code that the next win has to send.
        secureCode = CipherKeys.Default.Echo(reply.secureCode);
        saved = (block.userMainTowerCurLevel, block.goldPoint, block.userExp);
        return true;
    }

    /// <summary>The win that the kill cut off may have been saved or not, but only as a whole.</summary>
    public void Check(string server)
    {
        var info = (LogIn(server) ? Ask<UserInfoClass>(server, Api.GetUserInfo, new { }) : null)
            ?? throw new HarnessException("The server does not answer.");
        if (hasHero && info.characterInfoList.Count == 0) throw new HarnessException("A hero was lost.");

        var found = (Stage: info.userMainTowerCurLevel.ToInt(), Gold: info.goldPoint.ToInt(), Experience: info.userExp.ToInt());
        var (stage, gold, experience) = saved ?? found;
        // At most one win can be unanswered, as a player stops at the first lost reply. After (4,
        // 100, 50), finding (5, 120, 60) passes, but (5, 100, 60) fails because the gold is
        // missing.
        var isOneWinOn = found.Stage == stage + 1 && found.Gold > gold && found.Experience > experience;
        if (found != (stage, gold, experience) && !isOneWinOn)
            throw new HarnessException($"Stage, gold and experience were acknowledged as {saved}, but are {found}.");
        // A win that was saved without an answer counts from here on, so a later kill must not
        // lose it.
        saved = found;
    }

    private T? Change<T>(string server, string action, object body) where T : Reply
    {
        var reply = Ask<T>(server, action, body);
        // Log-ins go through Ask directly and are not counted.
        if (reply is not null) Changes++;
        return reply;
    }

    private T? Ask<T>(string server, string action, object body) where T : Reply
    {
        var answer = TestHttp.Forward(new HttpRequest(server + action, Wire.Write(body), token));
        if (answer == HttpReply.ConnectionError) return null;

        var reply = Wire.Read<T>(answer.Body);
        return reply.result == 0 ? reply : throw new HarnessException($"{action} was refused: {reply.Error}.");
    }
}
