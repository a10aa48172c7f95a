namespace Fivefold.Game;

/// <summary>Keeps the device's newest push token, which the next log-in hands to the server.</summary>
public sealed class PushTokenReceiver : GameComponent
{
    protected override void OnCreate()
    {
        World.Platform.Push.TokenReceived += Keep;
        World.Platform.Push.CheckDependencies(Checked);
    }

    protected override void OnDestroy() => World.Platform.Push.TokenReceived -= Keep;

    // A service that cannot start is only noted: the log-in sends whatever token is kept, none at all on a first run.
    private void Checked(PushStatus status) => gm.Device.Log(status == PushStatus.Available
        ? "Push messaging initialised"
        : $"Push messaging could not be initialised: {status}");

    private void Keep(string token) => gm.prefs[Pref.PushToken] = token;
}
