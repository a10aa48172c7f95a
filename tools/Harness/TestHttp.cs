using System.Text;

namespace Fivefold.Harness;

/// <summary>Real HTTP in no virtual time: the server has answered when Send returns, so every run is the same.</summary>
public sealed class TestHttp : IHttp
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false });

    private readonly List<(TaskCompletionSource<HttpReply> Source, HttpReply Reply)> held = [];

    public List<HttpRequest> Sent { get; } = [];

    /// <summary>Answers in the server's place, unless it returns null. <see cref="Forward"/> lets it lose a real reply.</summary>
    public Func<HttpRequest, HttpReply?>? Intercept { get; set; }

    /// <summary>The replies to the requests that it picks stay on their way until <see cref="Release"/>.</summary>
    public Func<HttpRequest, bool>? Hold { get; set; }

    /// <summary>Carries every request in its own way and time, in place of the two above.</summary>
    public Func<HttpRequest, Task<HttpReply>>? Line { get; set; }

    public static HttpReply Forward(HttpRequest request)
    {
        using var message = new HttpRequestMessage(request.Body is null ? HttpMethod.Get : HttpMethod.Post, request.Url);
        if (request.Body is not null) message.Content = new StringContent(request.Body, Encoding.UTF8, "application/json");
        if (request.Authorization is { } token) message.Headers.TryAddWithoutValidation("Authorization", token);
        message.Headers.Add(HttpRequest.KeyHeader, request.Key);
        try
        {
            using var response = Client.Send(message);
            using var reader = new StreamReader(response.Content.ReadAsStream());
            return new HttpReply((int)response.StatusCode, reader.ReadToEnd());
        }
        catch (HttpRequestException)
        {
            return HttpReply.ConnectionError;
        }
    }

    public Task<HttpReply> Send(HttpRequest request)
    {
        Sent.Add(request);
        if (Line is not null) return Line(request);

        var reply = Intercept?.Invoke(request) ?? Forward(request);
        if (Hold?.Invoke(request) != true) return Task.FromResult(reply);

        held.Add((new TaskCompletionSource<HttpReply>(), reply));
        return held[^1].Source.Task;
    }

    /// <summary>Delivers the held replies and holds no more.</summary>
    public void Release()
    {
        Hold = null;
        foreach (var (source, reply) in held) source.SetResult(reply);
        held.Clear();
    }
}
