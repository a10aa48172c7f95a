using System.Text.Json.Nodes;
using Fivefold.Server;

namespace Fivefold.Tests;

/// <summary>Sends a valid request in every wrong way, winding the world back after each, and at last in the right way.</summary>
internal sealed class Abuser : IDisposable
{
    /// <summary>As JSON; null leaves the field out.</summary>
    private static readonly string?[] WrongValues =
    [
        null, "true", "1.5", "[]", "0", "1", "-1", "2147483647", "-2147483648", "99999999999999999999",
        "\"-1_-1\"", "\"2147483647_2147483647\"", "\"|_@,{0}<b>'\\u0000\"", "\"\\ud800\"", $"\"{new string('A', 5000)}\"",
    ];

    private static readonly TimeSpan[] ClockJumps = [TimeSpan.FromDays(-40), TimeSpan.FromDays(400)];

    /// <summary>The screens that can get these handle them without a message.</summary>
    private static readonly ErrorCode[] Silent = [ErrorCode.NameTaken, ErrorCode.BadSecureCode];

    /// <summary>These are answers, not refusals: the guess is counted and the medal paid.</summary>
    private static readonly ErrorCode[] Answers = [ErrorCode.None, ErrorCode.BadTransferCode, ErrorCode.ConsolationPrize];

    private readonly TestServer host;
    private readonly SavedWorld world;
    private readonly Dictionary<ApiClient, int> ids;

    public Abuser(TestServer host, params ApiClient[] everybody)
    {
        (this.host, world, Untried) = (host, new SavedWorld(host), [.. Routes]);
        ids = everybody.ToDictionary(client => client, client => client.Id);
    }

    public IReadOnlyList<Route> Routes { get; } = new Routes().All;

    public List<Route> Untried { get; }

    public SortedSet<string> Findings { get; } = [];

    /// <param name="reaches">The tables in which the request is meant to change somebody else's rows.</param>
    public T Do<T>(ApiClient sender, string action, object body, params string[] reaches) where T : Reply
    {
        var fields = JsonNode.Parse(Wire.Write(body))!.AsObject()
            .ToDictionary(pair => pair.Key, pair => pair.Value!.ToJsonString());
        var route = Routes.Where(route => route.Action == action)
            .Where(route => route.Selectors.All(pair => fields.GetValueOrDefault(pair.Key)?.Trim('"') == pair.Value))
            .MaxBy(route => route.Selectors.Count)!;
        var valid = new Attempt(sender, action, fields, reaches);
        Untried.Remove(route);

        // A list first catches up with the clock, which is too slow to do anew for each wrong value.
        if (action.StartsWith("Get", StringComparison.Ordinal)) host.Answer(Request(valid));

        world.Mark();
        foreach (var key in fields.Keys.Except(route.Selectors.Keys))
        {
            foreach (var value in WrongValues.Concat(ids.Values.Select(id => id.ToText()))) TryOut(valid.With(key, value));
        }
        foreach (var key in route.Selectors.Keys)
        {
            foreach (var value in WrongValues.Where(value => !Selects(action, key, value))) TryOut(valid.With(key, value));
        }
        foreach (var other in ids.Keys.Where(other => other != sender)) TryOut(valid with { Sender = other });
        foreach (var jump in ClockJumps)
        {
            host.Clock.Advance(jump);
            TryOut(valid);
            host.Clock.Advance(-jump);
        }

        var reply = Wire.Read<T>(SendTwiceAtOnce(valid));
        var faults = string.Join('\n', host.Faults);
        Assert.True(Answers.Contains(reply.Error), $"{route}: {valid} is not valid: {reply.Error}\n{faults}");
        RepeatForProfit(valid);
        return reply;
    }

    public void Dispose() => world.Dispose();

    /// <summary>A wrong kind is one that no route of the action has: it meets a more general handler, or none.</summary>
    private bool Selects(string action, string key, string? value) => Routes.Any(route =>
        route.Action == action && route.Selectors.GetValueOrDefault(key) is { } kind && kind == value?.Trim('"'));

    private void TryOut(Attempt attempt)
    {
        Judge(attempt, () => host.Answer(Request(attempt)));
        world.Rewind();
    }

    /// <summary>Under one key, as a client that gave up waiting sends them.</summary>
    private string SendTwiceAtOnce(Attempt attempt) => Judge(attempt, () =>
    {
        var request = Request(attempt);
        var twin = Task.Factory.StartNew(() => TestHttp.Forward(request), TaskCreationOptions.LongRunning);
        var (reply, twinReply) = (TestHttp.Forward(request), twin.Result);
        var isReceipted = attempt.Action.StartsWith("Set", StringComparison.Ordinal) && attempt.Action != Api.SetAccountAction;
        var areAlike = JsonNode.DeepEquals(JsonNode.Parse(reply.Body), JsonNode.Parse(twinReply.Body));
        Note(attempt, isReceipted && !areAlike, "ran twice");
        return reply;
    });

    /// <summary>Sent anew, a request may be carried out again, but whatever it then brings must have a price.</summary>
    private void RepeatForProfit(Attempt attempt)
    {
        world.Mark();
        var before = Wealth(attempt.Sender);
        Judge(attempt, () => host.Answer(Request(attempt)));
        var gains = Wealth(attempt.Sender).Zip(before, (now, then) => now - then).ToList();
        Note(attempt, gains.Max() > 0 && gains.Min() >= 0, "paid twice");
        world.Rewind();
    }

    private string Judge(Attempt attempt, Func<HttpReply> send)
    {
        var faults = host.Faults.Count;
        var reply = send();
        var code = Wire.ReadReply<Reply>(reply.Body).Error;
        var isRefused = !Answers.Contains(code);
        Note(attempt, reply.Status != 200, $"got status {reply.Status}");
        Note(attempt, host.Faults.Count > faults, $"threw {string.Concat(host.Faults.Skip(faults).Take(1))}");
        Note(attempt, isRefused && !ErrorCodes.TextPositions.ContainsKey(code) && !Silent.Contains(code), $"got the mute {code}");
        Note(attempt, isRefused && world.Touched.Count > 0, $"was refused with {code}, but changed something");

        // Anybody's visit can end a war or sell a crafted item, for which others are then mailed.
        var others = ids.Values.Except([ids[attempt.Sender]]);
        foreach (var table in world.Touched.Except([.. attempt.Reaches, "mail"]))
            Note(attempt, world.ChangedFor(table).Intersect(others).Any(), $"changed another player's {table}");
        return reply.Body;
    }

    private void Note(Attempt attempt, bool isWrong, string fault)
    {
        if (isWrong) Findings.Add($"{attempt} by player {ids[attempt.Sender]} at {host.Clock.Now:s} {fault}");
    }

    // A balance below zero breaks a rule of the database, and so shows as an exception.
    private List<int> Wealth(ApiClient client) => host.Server.Edit(realm => WealthOf(realm.Player(ids[client])));

    private static List<int> WealthOf(Player player) =>
    [
        .. Enum.GetValues<Resource>().Select(player.Amount), player.Experience, Item.AllOf(player).Count,
        Relic.AllOf(player).Count, Hero.AllOf(player).Count, Scroll.AllOf(player).Count,
        player.Db.One<int>($"SELECT count(*) FROM mail WHERE player_id = {player}"),
    ];

    private HttpRequest Request(Attempt attempt) => new(host.BaseUrl + attempt.Action, attempt.Body, attempt.Sender.Token);

    private sealed record Attempt(ApiClient Sender, string Action, Dictionary<string, string> Fields, string[] Reaches)
    {
        public string Body => $"{{{string.Join(',', Fields.Select(pair => $"\"{pair.Key}\":{pair.Value}"))}}}";

        public Attempt With(string key, string? value)
        {
            var fields = new Dictionary<string, string>(Fields) { [key] = value ?? "" };
            if (value is null) fields.Remove(key);
            return this with { Fields = fields };
        }

        public override string ToString() => $"{Action} {string.Concat(Body.Take(200))}";
    }
}
