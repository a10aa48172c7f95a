using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Fivefold.Server;

/// <summary>
/// The HTTP side of the server: the status file for GET, and one action per POST. It listens as soon as it is made, and an
/// action waits until <see cref="Serve"/> hands it the dispatcher.
/// </summary>
internal sealed class HttpHost : IDisposable
{
    private const string FreeLoopbackPort = "http://127.0.0.1:0";
    private const int MaxBodyBytes = 64 * 1024;
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(2);

    private readonly ServerOptions options;
    private readonly TaskCompletionSource<Dispatcher> dispatcher = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly WebApplication app;

    public HttpHost(ServerOptions options)
    {
        this.options = options;

        var urls = string.IsNullOrEmpty(options.Urls) ? FreeLoopbackPort : options.Urls;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        app = builder.Build();
        app.Run(Answer);
        try
        {
            Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
        }
        catch (Exception error)
        {
            ((IDisposable)app).Dispose();
            throw new ServerStartException($"The server cannot listen on {urls}: {error.Message}", error);
        }
        BaseUrl = app.Urls.First() + "/";
    }

    public string BaseUrl { get; }

    public void Serve(Dispatcher answering) => dispatcher.SetResult(answering);

    public void Dispose()
    {
        // An action that came during a start that failed is dropped with the connection.
        dispatcher.TrySetCanceled();
        Task.Run(() => app.StopAsync(StopTimeout)).GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
    }

    private async Task Answer(HttpContext http)
    {
        var name = Path.GetFileName(http.Request.Path.Value) ?? "";
        var answer = HttpMethods.IsPost(http.Request.Method) ? await Post(name, http)
            : name == Api.StatusFile ? Status()
            : Fail(http, StatusCodes.Status404NotFound);

        http.Response.ContentType = "application/json; charset=utf-8";
        await http.Response.WriteAsync(Wire.Write(answer));
    }

    private async Task<object> Post(string action, HttpContext http)
    {
        // Before it, the data files may still be read: nothing of the server's own may be touched on this thread.
        var answering = await dispatcher.Task;
        using var body = new MemoryStream();
        try
        {
            await http.Request.Body.CopyToAsync(body);
        }
        catch (BadHttpRequestException error)
        {
            return Fail(http, error.StatusCode);
        }
        var headers = http.Request.Headers;
        var address = $"{http.Connection.RemoteIpAddress}";
        var caller = new Caller($"{headers.Authorization}", address, $"{headers["Idempotency-Key"]}");
        return answering.Answer(action, body.ToArray(), caller);
    }

    // The client splits the file at commas and quotes instead of parsing it.
    private GetCheckServer Status() => options.Maintenance is { } text
        ? new() { status = "0", checkDuration = text.Replace(",", "").Replace('"', '\'') }
        : new() { status = "1" };

    private static Reply Fail(HttpContext http, int status)
    {
        http.Response.StatusCode = status;
        return new Reply { result = (int)ErrorCode.InvalidRequest };
    }

    /// <summary>Leaves Ctrl+C and other signals to the program that the server runs in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
