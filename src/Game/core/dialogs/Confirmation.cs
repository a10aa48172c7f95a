namespace Fivefold.Game;

/// <summary>
/// A popup that asks before a prepared request is sent. It remembers that request, because the idle battle or a resume can
/// overwrite the shared record while the player thinks.
/// </summary>
public abstract class Confirmation : GameComponent
{
    private ApiCallData asked = new();

    protected override void OnShow() => asked = gm.callApi.apiCallData.Copy();

    protected override void OnHide() => gm.sAlertType = "";

    /// <summary>Clicks once, sends the request that was asked about, and closes. Bind its button silently.</summary>
    protected void Accept()
    {
        Play(Sound.Btn);
        gm.callApi.apiCallData.Restore(asked);
        SendAccepted();
        Hide();
    }

    protected virtual void SendAccepted() => gm.SetUserItemChangeInfo();
}
