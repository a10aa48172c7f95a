/*
 * Turns the game's HTTP traffic into a book of income and spending per activity. The constructor
 * takes a first count of the player's holdings and then installs Book as the interceptor. For each
 * request that it books, Book settles twice: before the answer, for whatever changed since the
 * last count, and after it, for what the request itself changed. The field held carries the last
 * count from one settlement to the next, so the order of count, answer and count must stay.
 */
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>Books what every request adds to the player's holdings or takes from them, under the activity that sent it.</summary>
public sealed class Ledger
{
    /// <summary>
    /// Count yields no Seconds, so that account is filled by calls to Add from outside.
    /// </summary>
    public const string Experience = "Experience", Seconds = "Seconds";

    private readonly Dictionary<(string Account, string Activity, bool IsIncome), long> totals = [];
    private readonly GameSession game;
    private readonly int playerId;
    private Dictionary<string, int> held;

    public Ledger(GameSession game)
    {
        (this.game, playerId) = (game, game.UserSeq());
        // Counted before Book is installed, because Settle compares with held.
        held = Count();
        game.Http.Intercept = Book;
    }

    /// <summary>Tells whether it was won.</summary>
    public event Action<bool>? StageFought;

    public static IReadOnlyList<string> Accounts { get; } = [Seconds, Experience, .. Enum.GetNames<Resource>()];

    /// <summary>What the player is busy with.</summary>
    public string Activity { get; set; } = "Start";

    /// <summary>The activities that paid an account, or that it paid for, the largest first.</summary>
    public List<(string Activity, long Amount)> Entries(string account, bool isIncome) =>
    [
        .. totals.Where(entry => entry.Key.Account == account && entry.Key.IsIncome == isIncome)
            .Select(entry => (entry.Key.Activity, entry.Value)).OrderByDescending(entry => entry.Value),
    ];

    public void Add(string account, string activity, long change)
    {
        // The sign of the change picks the side and the size is stored without it: -30 adds 30 to
        // the spending entry. Income and spending of one activity therefore never cancel out.
        var key = (account, activity, change > 0);
        if (change != 0) totals[key] = totals.GetValueOrDefault(key) + Math.Abs(change);
    }

    /// <summary>The idle battle and the pet go on beside whatever the player does.</summary>
    private string SenderOf(HttpRequest request) => Path.GetFileName(request.Url) switch
    {
        Api.SetSmallReward => "Pet",
        Api.SetServerUpdate when IsAction(request, StageAction.Won) || IsAction(request, StageAction.Lost) => "Stages",
        _ => Activity,
    };

    /// <summary>
    /// The comma after the number keeps action 1 from matching 12.
    /// </summary>
    private static bool IsAction(HttpRequest request, StageAction action) =>
        request.Body!.Contains($"\"actionType\":{action:D},");

    private HttpReply? Book(HttpRequest request)
    {
        if (request.Body is null) return null;
        // Nothing is counted here, so a change made by such a request would show up under "Time"
        // at the next settlement.
        if (Path.GetFileName(request.Url).StartsWith("Get", StringComparison.Ordinal)) return game.Host.Answer(request);

        if (SenderOf(request) == "Stages") StageFought?.Invoke(IsAction(request, StageAction.Won));
        Settle("Time");
        var reply = game.Host.Answer(request);
        Settle(SenderOf(request));
        return reply;
    }

    private void Settle(string activity)
    {
        var now = Count();
        foreach (var (account, amount) in now) Add(account, activity, amount - held.GetValueOrDefault(account));
        held = now;
    }

    private Dictionary<string, int> Count() => game.Host.Server.Edit(realm =>
    {
        // Meat and experience are set from the player object after the query, which replaces a
        // stored meat row or adds a missing one.
        var player = realm.Player(playerId);
        var amounts = realm.Db
            .List<(Resource Kind, int Amount)>($"SELECT resource, amount FROM holdings WHERE player_id = {player}")
            .ToDictionary(holding => holding.Kind.ToString(), holding => holding.Amount);
        (amounts[Experience], amounts[nameof(Resource.Meat)]) = (player.Experience, player.Amount(Resource.Meat));
        return amounts;
    });
}
