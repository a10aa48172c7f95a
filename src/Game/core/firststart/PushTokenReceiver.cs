namespace Fivefold.Game;

/// <summary>Keeps the device's newest push token, which the next log-in hands to the server.</summary>
public sealed class PushTokenReceiver : GameComponent
{
    protected override void OnCreate() => World.Platform.Push.TokenReceived += Keep;

    protected override void OnDestroy() => World.Platform.Push.TokenReceived -= Keep;

    private void Keep(string token) => gm.prefs[Pref.PushToken] = token;
}
