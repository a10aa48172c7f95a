namespace Fivefold.Game;

/// <summary>The base of every screen, popup and actor: the short ways to taps, words, sounds, dialogs and the server.</summary>
public abstract class GameComponent : Component
{
    public GameManager gm => field ??= World.Get<GameManager>();

    /// <summary>Makes a button click and then call <paramref name="handler"/>.</summary>
    protected Button OnTap(string path, Action handler) => OnTap(Find(path), handler);

    /// <inheritdoc cref="OnTap(string, Action)"/>
    protected Button OnTap(Node button, Action handler) => OnSilentTap(button, () =>
    {
        Play(Sound.Btn);
        handler();
    });

    /// <summary>For a handler that clicks only sometimes, or never.</summary>
    protected Button OnSilentTap(string path, Action handler) => OnSilentTap(Find(path), handler);

    /// <inheritdoc cref="OnSilentTap(string, Action)"/>
    protected static Button OnSilentTap(Node node, Action handler)
    {
        var button = node.Get<Button>();
        button.Clicked += handler;
        return button;
    }

    /// <summary>Writes the game's own words, tags and all. What a player typed goes into <see cref="Text.Literal"/>.</summary>
    protected void SetText(string path, string words) => Find<Text>(path).Value = words;

    protected void Play(Sound sound) => gm.EffectSoundPlay(sound);

    /// <summary>Clicks and hides: what a close button does, and the back key in its place.</summary>
    protected void Dismiss()
    {
        Play(Sound.Btn);
        Hide();
    }

    /// <inheritdoc cref="GameManager.Screen{T}"/>
    protected T? Screen<T>() where T : Component => gm.Screen<T>();

    /// <inheritdoc cref="GameManager.Open{T}"/>
    protected T Open<T>(Action<T>? prepare = null) where T : Component => gm.Open(prepare);

    /// <summary>
    /// Sends by the shared road; the reply goes to a branch of some <see cref="Replies"/>. Hiding this screen drops the reply,
    /// so one that closes as it asks uses <see cref="GameManager.Send"/>.
    /// </summary>
    /// <param name="sender">Without one, the request keeps the sender of the one before it.</param>
    protected Routine Send(ApiCallData request, string? sender = null)
    {
        gm.Prepare(request, sender);
        return StartRoutine(gm.callApi.CallAPI());
    }

    /// <summary>
    /// Sends by this screen's own rules, past the shared record and the dispatch. Whatever the server answers, a refusal too,
    /// goes to <paramref name="onReply"/>, which also applies the resource block. Hiding this screen drops the reply.
    /// </summary>
    protected Routine Post<TReply>(ApiCallData request, SendRules rules, Action<TReply> onReply, Action? onLost = null)
        where TReply : Reply, new() => StartRoutine(gm.callApi.CallPrivately(request, rules, onReply, onLost));

    /// <inheritdoc cref="GameManager.Confirm"/>
    protected void Confirm(string question, string button, ApiCallData request, string? sender = null) =>
        gm.Confirm(question, button, request, sender);

    /// <summary>Has the handler called whenever the signal is raised while this screen is shown. Call it once.</summary>
    protected void WhileShown(Signal signal, Action handler) => signal.Add(this, handler);
}
