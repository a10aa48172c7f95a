using System.Collections;

namespace Fivefold.Game;

/// <summary>The client of the game's server: one transport that sends, waits, resends and reports, under any rules.</summary>
public sealed partial class CallApiManager : GameComponent
{
    private const float ResendDelay = 3;

    private int waitedFor;

    /// <summary>
    /// The shared road's one record. It is never cleared: a request inherits every field that it does not set. While a reply
    /// is handled it holds that reply's request again.
    /// </summary>
    public ApiCallData apiCallData { get; } = new();

    /// <summary>Whether the player is waiting for any request.</summary>
    public bool IsWaiting => waitedFor > 0;

    private Dispatcher Dispatcher => field ??= new Dispatcher(gm);

    /// <summary>The routine that sends the shared record as it is now, and dispatches the reply.</summary>
    public IEnumerator CallAPI()
    {
        var sent = apiCallData.Copy();

        // The code is stamped on the way out in any case; kept here, it tells the reply whether a save has overtaken it.
        sent.secureCode = gm.sSecureCodeTower;
        return Exchange(ToHttp(sent, null), SendRules.Shared, answer => Dispatcher.Read(sent.apiType, answer), reply =>
        {
            gm.bAdViewMode = false;
            apiCallData.Restore(sent);
            Dispatcher.Dispatch(sent, reply);
        });
    }

    /// <summary>The routine behind <see cref="GameComponent.Post"/>.</summary>
    public IEnumerator CallPrivately<TReply>(ApiCallData request, SendRules rules, Action<TReply> onReply, Action? onLost)
        where TReply : Reply, new() => Exchange(ToHttp(request, rules.Keys), rules, Read<TReply>, onReply, onLost);

    internal static TReply Read<TReply>(HttpReply answer) where TReply : Reply, new() => Wire.ReadReply<TReply>(answer.Body);

    private HttpRequest ToHttp(ApiCallData request, string? keys)
    {
        // No screen writes these: they always come from the device, the game manager and the features.
        var stamp = new ApiCallData
        {
            uuid = gm.prefs[Pref.UserId],
            pushid = gm.prefs[Pref.PushToken],
            secureCode = gm.sSecureCodeTower,
        };
        foreach (var feature in gm.Features) feature.Stamp(stamp);
        var complete = request.Copy().Fill(stamp);
        var anonymous = request.apiType is Api.LoginPlayer or Api.GetVersion or Api.GetVersionGoogle;
        return new HttpRequest(gm.aipUrl + request.apiType, RequestBody.Write(complete, keys), anonymous ? "" : gm.sToken);
    }

    private IEnumerator Exchange<TReply>(
        HttpRequest request, SendRules rules, Func<HttpReply, TReply> read, Action<TReply> onReply, Action? onLost = null)
        where TReply : Reply
    {
        TReply? reply;
        using (rules.ShowsSpinner ? new Waiting(this) : null)
        {
            for (var iReConnectTry = 0; ; iReConnectTry++)
            {
                var sending = World.Platform.Http.Send(request);
                yield return sending;

                reply = sending.Result.IsConnectionError ? null : read(sending.Result);
                if (iReConnectTry >= rules.ResendsAfter(reply)) break;

                if (reply is not null || rules.LogsLostResends)
                {
                    gm.Device.Log($"ReConnectServer = {(iReConnectTry + 1).ToText()}");
                }

                if (rules.ShowsSpinner) gm.ShowSpinner(true);
                yield return rules.InRealTime ? Wait.RealSeconds(ResendDelay) : Wait.Seconds(ResendDelay);
                if (rules.IsAbandoned?.Invoke() == true) yield break;
            }
        }

        if (reply is not null)
        {
            onReply(reply);
            yield break;
        }

        if (rules.ReportsLoss) gm.PopupError(ErrorCode.ConnectionLost);
        onLost?.Invoke();
    }

    /// <summary>
    /// Keeps the spinner on while any request waits, however each ends. Before the main screen the log-in works the spinner.
    /// </summary>
    private sealed class Waiting : IDisposable
    {
        private readonly CallApiManager road;

        public Waiting(CallApiManager road)
        {
            this.road = road;
            Count(+1);
        }

        public void Dispose() => Count(-1);

        private void Count(int change)
        {
            road.waitedFor += change;
            if (road.gm.iMenu != Page.None) road.gm.ShowSpinner(road.IsWaiting);
        }
    }
}
