using System.Text;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>
/// One device talking to a <see cref="TestServer"/> over HTTP, without the game.
/// A body is an anonymous object, <c>new { actionType = 7, value = "Bramble" }</c>, or JSON text sent as it is.
/// </summary>
public sealed class ApiClient(TestServer host)
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public string UserId { get; set; } = "";

    public string Token { get; set; } = "";

    /// <summary>The stages' secure code of the last log-in, ready to send back.</summary>
    public string SecureCode { get; set; } = "";

    public UserInfoClass Info => Send<UserInfoClass>(Api.GetUserInfo);

    /// <summary>The player's number, <c>userSeq</c>.</summary>
    public int Id => Read(player => player.Id);

    /// <summary>Logs in, creating an account when there is no user id yet.</summary>
    public LoginPlayerClass LogIn()
    {
        var reply = Send<LoginPlayerClass>(Api.LoginPlayer, new { uuid = UserId, pushid = "" });
        (UserId, Token, SecureCode) = (reply.createUserId, reply.token, Echo(reply.secureCode));
        return reply;
    }

    /// <summary>A received secure code in the form to send back.</summary>
    public string Echo(string secureCode) => host.Server.Options.Keys.Echo(secureCode);

    /// <summary>Sends a request that must succeed.</summary>
    public T Send<T>(string action, object? body = null) where T : Reply
    {
        var reply = Post<T>(action, body);
        return reply.result == 0 ? reply : throw new InvalidOperationException($"{action} was refused: {reply.Error}.");
    }

    /// <summary>Sends a request and tells how it ended: <see cref="ErrorCode.None"/> for success.</summary>
    public ErrorCode Try(string action, object? body = null) => Post<Reply>(action, body).Error;

    /// <summary>Sends a request and returns whatever the reply is. An exception inside the server is rethrown here.</summary>
    public T Post<T>(string action, object? body = null) where T : Reply
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, host.BaseUrl + action);
        request.Content = new StringContent(body as string ?? Wire.Write(body ?? new { }), Encoding.UTF8, "application/json");
        request.Headers.TryAddWithoutValidation("Authorization", Token);
        using var response = Http.Send(request);
        using var text = new StreamReader(response.Content.ReadAsStream());
        var reply = Wire.Read<T>(text.ReadToEnd());
        return host.Faults.FirstOrDefault() is { } fault ? throw new InvalidOperationException(fault) : reply;
    }

    /// <summary>Changes the stored player directly: <c>Edit(player => player.Grant(Resource.Gems, 500))</c>.</summary>
    public void Edit(Action<Player> change) => host.Server.Edit(realm => change(Accounts.PlayerOf(realm, UserId)!));

    public T Read<T>(Func<Player, T> read) => host.Server.Edit(realm => read(Accounts.PlayerOf(realm, UserId)!));

    public int Amount(Resource resource) => Read(player => player.Amount(resource));
}
