namespace Fivefold.Game;

/// <summary>The steps of the log-in after the account and its language, in the order in which they are asked for.</summary>
public enum LoginStep
{
    Mine,
    MineBonus,
    HeroShop,
    Items,
    Skills,
    MasterData,
    OfflineGains,
    RaidBoards,
    MarathonBoards,
    Runes,
    Relics,
    Notices,
    TowerGains,
    Passives,
}

/// <summary>
/// The request of each step of the log-in, as its feature names it. A step's reply keeps what came and calls
/// <see cref="Replies.ContinueLogin"/>, which asks for the next step, or enters the game after the last.
/// </summary>
public sealed class LoginChain
{
    private readonly Dictionary<LoginStep, (Func<ApiCallData> Request, string? Sender, string? Logged)> steps = [];

    /// <param name="logged">How the log names the step once it has ended, when not by its action.</param>
    public void Ask(LoginStep step, Func<ApiCallData> request, string? sender = null, string? logged = null)
    {
        if (!steps.TryAdd(step, (request, sender, logged))) throw new InvalidOperationException($"Two features ask for the log-in's step {step}");
    }

    internal string? LoggedAs(LoginStep step) => steps.GetValueOrDefault(step).Logged;

    internal (ApiCallData Request, string? Sender) First => Of(LoginStep.Mine);

    /// <summary>The step after this one; none after the last.</summary>
    internal (ApiCallData Request, string? Sender)? After(LoginStep step) =>
        step == Enum.GetValues<LoginStep>().Max() ? null : Of(step + 1);

    private (ApiCallData Request, string? Sender) Of(LoginStep step) => steps.TryGetValue(step, out var ask)
        ? (ask.Request(), ask.Sender)
        : throw new InvalidOperationException($"No feature asks for the log-in's step {step}");
}
