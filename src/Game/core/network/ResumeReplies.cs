namespace Fivefold.Game;

/// <summary>Time stands still while the offline gains are fetched. When they are refused, no popup will start it again.</summary>
public sealed class ResumeReplies : Replies
{
    protected override void Register()
    {
        On<SetServerUpdate>(Api.SetServerUpdate).From(Sender.Resume).For(ServerUpdate.PreviewOfflineGains).Refused(PlayOn);
        On<EndlessTowerInfo>(Api.SetInfiniteTowerActionController).From(Sender.Resume).Refused(PlayOn);
    }

    private void PlayOn(Reply refusal)
    {
        gm.World.TimeScale = 1;
        gm.PopupError(refusal.Error);
    }
}
