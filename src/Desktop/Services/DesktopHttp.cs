using System.Text;

namespace Fivefold.Desktop;

/// <summary>Sends the game's requests from other threads, and remembers which are still on their way.</summary>
/// <param name="resolve">Turns a request's address into the one to send it to; it may wait for a server to start.</param>
/// <param name="answered">Called on any thread once a request's task has finished.</param>
public sealed class DesktopHttp(Func<string, Task<string>>? resolve = null, Action? answered = null) : IHttp, IDisposable
{
    private const int LargestReplyBytes = 16 << 20;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Lazy<HttpClient> local = new(() => NewClient(useProxy: false));
    private readonly Lazy<HttpClient> remote = new(() => NewClient(useProxy: true));
    private readonly List<Task> underWay = [];

    public Task<HttpReply> Send(HttpRequest request)
    {
        var exchange = Task.Run(() => Exchange(request));
        if (answered is not null) exchange.ContinueWith(_ => answered(), TaskContinuationOptions.ExecuteSynchronously);
        underWay.RemoveAll(task => task.IsCompleted);
        underWay.Add(exchange);
        return exchange;
    }

    /// <summary>Waits until every request has been answered, but no longer than <paramref name="limit"/>.</summary>
    public void Finish(TimeSpan limit) => Task.WaitAll([.. underWay], limit);

    public void Dispose()
    {
        if (local.IsValueCreated) local.Value.Dispose();
        if (remote.IsValueCreated) remote.Value.Dispose();
    }

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, AllowAutoRedirect = false })
        {
            Timeout = Patience,
            MaxResponseContentBufferSize = LargestReplyBytes,
        };

    private async Task<HttpReply> Exchange(HttpRequest request)
    {
        try
        {
            var address = new Uri(resolve is null ? request.Url : await resolve(request.Url));
            using var message = new HttpRequestMessage(request.Body is null ? HttpMethod.Get : HttpMethod.Post, address);
            if (request.Body is { } body) message.Content = new StringContent(body, Encoding.UTF8, "application/json");
            if (request.Authorization is { } token) message.Headers.TryAddWithoutValidation("Authorization", token);
            message.Headers.Add(HttpRequest.KeyHeader, request.Key);

            using var response = await (address.IsLoopback ? local : remote).Value.SendAsync(message);
            return new HttpReply((int)response.StatusCode, await response.Content.ReadAsStringAsync());
        }
        catch (Exception fault) when (fault is HttpRequestException or IOException or OperationCanceledException
            or FormatException or InvalidOperationException or NotSupportedException)
        {
            return HttpReply.ConnectionError;
        }
    }
}
