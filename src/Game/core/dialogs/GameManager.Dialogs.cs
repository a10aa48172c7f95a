namespace Fivefold.Game;

// The dialogs that every scene has: the alert, the spinner, the fatal error, the log and the help.
public sealed partial class GameManager
{
    public HelpPage iHelpPopNum = HelpPage.Resources;

    public void PopUpHelp(HelpPage page) => Open<PopupGameHelp>(_ => iHelpPopNum = page);

    /// <summary>A fault is announced only after so many seconds without one, as some come again in every frame.</summary>
    private const double FaultSilence = 20;

    private double lastFaultTime = double.NegativeInfinity;

    /// <summary>Holds those dialogs, above every scene.</summary>
    public Node popup { get; private set; } = null!;

    /// <summary>The code that the fatal error popup shows.</summary>
    public ErrorCode sErrorMsg { get; private set; }

    /// <summary>Shows a message with one button. While one is open, another is ignored.</summary>
    public void Alert(string message) => Open<PopAlert>(alert => alert.info = message);

    /// <inheritdoc cref="Alert(string)"/>
    public void Alert<T>(T text) where T : struct, Enum => Alert(Text(text));

    /// <summary>The shared road does this by itself. The spinner swallows every tap.</summary>
    public void ShowSpinner(bool on) => Screen<PopLoading>()?.Node.SetActive(on);

    /// <summary>Reports a refusal: as an alert when the code has a message, otherwise by the fatal error popup.</summary>
    public void PopupError(ErrorCode code)
    {
        Device.Log($"Error {((int)code).ToText()}");
        ShowSpinner(callApi.IsWaiting);
        Screen<TitleScreen>()?.OfferRetry();
        if (dicPopupErrorMsg.GetValueOrDefault((int)code) is { Length: > 0 } message)
        {
            Alert(message);
            return;
        }

        sErrorMsg = code;
        Open<PopError>();
    }

    /// <summary>Tells the player that a screen has thrown an exception. Play goes on, as far as it can.</summary>
    public void AnnounceFault()
    {
        // Not from inside the failing call, and not through it again should the alert itself be what fails.
        if (World.RealTime - lastFaultTime > FaultSilence) AfterRealTime(0, ShowFaultNotice);
        lastFaultTime = World.RealTime;
    }

    public void PopLog() => Open<LogPanel>();

    /// <summary>
    /// Adds a line to the log panel, which the options show, and to the device's log, where the rest of the diagnostics go.
    /// Never give it a user id, a token or a code.
    /// </summary>
    public void SetLogText(string line)
    {
        Device.Log(line);
        Screen<LogPanel>()?.Add(line);
    }

    private void ShowFaultNotice()
    {
        ShowSpinner(callApi.IsWaiting);
        Screen<TitleScreen>()?.OfferRetry();
        Screen<PopAlert>()?.Hide();
        Alert(FaultText.Notice);
    }
}
