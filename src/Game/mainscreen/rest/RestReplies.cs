/*
 * Turns the server's replies about gains made while the player was away, in the stages and in the
 * endless tower, into popups and a running clock. A preview goes through Offer, which raises
 * bRestShowTime and shows the matching popup; the reply to a claim lowers that flag again. The
 * tower's claim then asks for the tower's state as Sender.GameStart, and refusals end in PlayOn.
 */
namespace Fivefold.Game;

public static partial class Sender
{
    public const string StageRest = "MainCon", TowerRest = "Main";
}

/// <summary>Time stands still while the offline gains are fetched and claimed, so every way out starts it again.</summary>
public sealed class RestReplies : Replies
{
    protected override void Register()
    {
        On(UpdateRoute.OfflineGains).Do(reply =>
        {
            gm.KeepOfflineGains(reply);
            Offer(popup => popup.ShowRestExpPopup());
        });
        On(UpdateRoute.OfflineGainsClaimed).Do(_ =>
        {
            gm.bRestShowTime = false;
            gm.World.TimeScale = 1;
        });
        Tower().For(EndlessAction.PreviewRest).Do(_ =>
        {
            // A revival that was left open counts floors from before the absence.
            Screen<PopEndlessReSur>()?.Hide();
            Offer(popup => popup.ShowRestPopTower());
        });
        TowerClaim().Do(_ =>
        {
            gm.bRestShowTime = false;
            Send(Requests.EndlessTower(EndlessAction.Look), Sender.GameStart);
        });

        On(UpdateRoute.OfflineGains).Refused(PlayOn);
        On(UpdateRoute.OfflineGainsClaimed).Refused(PlayOn);
        Tower().From(Sender.Resume).Refused(PlayOn);
        TowerClaim().Refused(PlayOn);
    }

    private Branch<EndlessTowerInfo> Tower() => On<EndlessTowerInfo>(Api.SetInfiniteTowerActionController);

    private Branch<EndlessTowerInfo> TowerClaim() => Tower().For(EndlessAction.ClaimRest, EndlessAction.ClaimRestDoubled);

    private void Offer(Action<ResetPopup> show)
    {
        gm.bRestShowTime = true;
        // Without a ResetPopup on screen nothing here could lead to a claim, so the clock starts
        // again at once.
        if (Screen<ResetPopup>() is { } popup) show(popup);
        else gm.World.TimeScale = 1;
    }

    private void PlayOn(Reply refusal)
    {
        gm.World.TimeScale = 1;
        gm.PopupError(refusal.Error);
    }
}
