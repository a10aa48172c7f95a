namespace Fivefold.Game;

// Requests that the game manager carries, so that they outlive the screen that asked.
public sealed partial class GameManager
{
    /// <summary>The <see cref="sAlertType"/> of a roulette spin that is being confirmed.</summary>
    public const string RouletteSpinAlert = "RoulletBtnDis";

    /// <summary>The base address of the chosen server.</summary>
    public string aipUrl = "";

    public string sToken = "";

    /// <summary>The codes that the next stage save and the next tower request must hand back.</summary>
    public string sSecureCode = "", sSecureCodeTower = "";

    /// <summary>Marks the request that is being confirmed.</summary>
    public string sAlertType = "";

    /// <summary>Writes a request into the shared record without sending it.</summary>
    public void Prepare(ApiCallData request, string? sender = null)
    {
        callApi.apiCallData.Fill(request);
        if (sender is not null) callApi.apiCallData.senderName = sender;
    }

    /// <summary>Sends the shared record as it stands.</summary>
    public void GmCallApi() => StartRoutine(callApi.CallAPI());

    /// <summary>Sends by the shared road, whatever becomes of the screen that asked.</summary>
    public void Send(ApiCallData request, string? sender = null)
    {
        Prepare(request, sender);
        GmCallApi();
    }

    /// <summary>Asks the player, and sends the request only if they press the button.</summary>
    public void Confirm(string question, string button, ApiCallData request, string? sender = null)
    {
        Prepare(request, sender);
        Open<PopConfirmNormal>(dialog => (dialog.sInfo, dialog.sBtnName) = (question, button));
    }

    /// <summary>Sends the shared record as a confirmed request.</summary>
    public void SetUserItemChangeInfo()
    {
        if (sAlertType == RouletteSpinAlert) RouletteSpinConfirmed.Raise();
        sAlertType = "";
        GmCallApi();
    }

    /// <summary>Turns a secure code from the server into the form in which it goes back.</summary>
    /// <returns>False, with the fatal error popup up, when the code is missing or cannot be deciphered.</returns>
    public bool RenewSecureCode(string received, ref string kept)
    {
        var echo = settings.Keys.Echo(received);
        if (echo == "") PopupError(ErrorCode.TryAgain);
        else kept = echo;
        return echo != "";
    }
}
