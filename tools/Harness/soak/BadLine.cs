using System.Text.Json;

namespace Fivefold.Harness;

/// <summary>What a <see cref="BadLine"/> does to a request.</summary>
public enum Mishap { None, SlowRequest, SlowReply, LostRequest, LostReply, Busy, Refusal, Rubbish, GarbledReply }

/// <summary>A connection to the real server that delays, loses, refuses and garbles a share of the requests.</summary>
public sealed class BadLine(Random random, Journal journal, Coverage coverage)
{
    private const double LongestDelay = 8;

    private static readonly ErrorCode[] Refusals = [.. Enum.GetValues<ErrorCode>().Except(
        [ErrorCode.None, ErrorCode.ConsolationPrize, ErrorCode.SkillPointsOverspent, ErrorCode.ConnectionLost])];

    private static readonly HttpReply[] Rubbish =
    [
        new(200, ""), new(200, "null"), new(200, "{}"), new(200, "[1,2]"), new(200, "\"ok\""), new(200, "\0\uFFFD\u0001"),
        new(200, """{"result":"fine"}"""), new(200, """{"result":[]}"""), new(200, """{"result":null}"""),
        new(200, """{"message":"Sign in to this network"}"""), new(200, "<html><body>Sign in to this network</body></html>"),
        new(404, "Not Found"), new(500, "{}"), new(502, "<html>Bad Gateway</html>"), new(503, "[]"),
    ];

    private readonly List<(double Due, Action Arrive)> underWay = [];
    private readonly HashSet<HttpRequest> unanswered = new(ReferenceEqualityComparer.Instance);

    public Weather Weather { get; set; } = Weather.Fair;

    /// <summary>Nothing gets through until the journal's clock shows this.</summary>
    public double DownUntil { get; set; }

    public bool IsBusy => underWay.Count > 0;

    /// <summary>The journal's step of the newest request. Its reply, though answered at once, is read by the next steps.</summary>
    public long LastSentStep { get; private set; }

    /// <summary>The server has carried out a request whose reply the game has not had.</summary>
    public bool IsInDoubt => unanswered.Count > 0;

    /// <summary>Since <see cref="Reconnect"/>, it has done something that may rightly bring up the fatal error popup.</summary>
    public bool MayHaveEndedTheGame { get; private set; }

    /// <summary>The newest resource block that the server has sent since <see cref="Reconnect"/>.</summary>
    public UserResource? LastResources { get; private set; }

    /// <summary>The game has ended: requests on their way still reach the server, but nobody hears the replies.</summary>
    public void HangUp()
    {
        while (IsBusy) Deliver(double.MaxValue);
    }

    public void Reconnect()
    {
        unanswered.Clear();
        (LastResources, MayHaveEndedTheGame) = (null, false);
    }

    public Task<HttpReply> Send(HttpRequest request)
    {
        LastSentStep = journal.Steps;
        var mishap = journal.Seconds < DownUntil ? Mishap.LostRequest
            : random.NextDouble() < Weather.Trouble ? random.Pick(Weather.Mishaps) : Mishap.None;
        coverage.Met(mishap);
        if (mishap != Mishap.None) journal.Note($"    {NameOf(request)} meets {mishap}");

        var reply = new TaskCompletionSource<HttpReply>();
        switch (mishap)
        {
            case Mishap.None: Answer(Forward(request)); break;
            case Mishap.SlowRequest: Later(() => Answer(Forward(request))); break;
            case Mishap.SlowReply when Forward(request) is var real: Later(() => Answer(real)); break;
            default: reply.SetResult(Spoil(request, mishap)); break;
        }

        return reply.Task;

        void Answer(HttpReply real)
        {
            unanswered.Remove(request);
            reply.SetResult(real);
        }
    }

    /// <summary>Lets whatever was delayed until then arrive.</summary>
    public void Deliver(double until)
    {
        while (underWay.FindIndex(delayed => delayed.Due <= until) is >= 0 and var index)
        {
            var arrive = underWay[index].Arrive;
            underWay.RemoveAt(index);
            arrive();
        }
    }

    private static HttpReply Refusal(ErrorCode code) => new(200, Wire.Write(new Reply { result = (int)code }));

    /// <summary>Only the numbers: the texts include the user id and the secure codes.</summary>
    private static string DetailsOf(HttpRequest request) => string.Join(", ", JsonElement.Parse(request.Body!).EnumerateObject()
        .Where(member => member.Name != "actionType" && $"{member.Value}".ToIntOr(0) != 0)
        .Select(member => $"{member.Name} {member.Value}"));

    /// <summary>The action and its kind.</summary>
    private static string NameOf(HttpRequest request)
    {
        var action = request.Url[(request.Url.LastIndexOf('/') + 1)..];
        return JsonElement.Parse(request.Body ?? "{}").TryGetProperty("actionType", out var kind) ? $"{action} {kind}" : action;
    }

    private void Later(Action arrive) =>
        underWay.Add((journal.Seconds + LongestDelay * Math.Pow(random.NextDouble(), 4), arrive));

    private HttpReply Spoil(HttpRequest request, Mishap mishap)
    {
        var real = mishap is Mishap.LostReply or Mishap.GarbledReply ? Forward(request) : null;
        var spoilt = mishap switch
        {
            Mishap.Busy => Refusal(ErrorCode.TryAgain),
            Mishap.Refusal => Refusal(random.Pick(Refusals)),
            Mishap.Rubbish => random.Pick(Rubbish),
            Mishap.GarbledReply => real! with { Body = real.Body[..random.Next(real.Body.Length)] },
            _ => HttpReply.ConnectionError,
        };
        if (mishap is Mishap.Refusal or Mishap.Rubbish) journal.Note($"      {spoilt.Status} {spoilt.Body}");
        MayHaveEndedTheGame |= mishap is not (Mishap.Rubbish or Mishap.GarbledReply);
        return spoilt;
    }

    private HttpReply Forward(HttpRequest request)
    {
        var real = TestHttp.Forward(request);
        if (request.Body is null) return real;

        var (name, reply) = (NameOf(request), Wire.ReadReply<ResourceReply>(real.Body));
        journal.Note($"    {name} ({DetailsOf(request)}): {(reply.Error == ErrorCode.None ? "done" : reply.Error)}");
        coverage.Answered(name, reply.Error);
        if (reply.Error != ErrorCode.None) return real;

        unanswered.Add(request);
        if (reply.HasResources) LastResources = reply.userResource;
        return real;
    }
}
