/*
 * Redraws the mission board once a reward or the user info it asked for arrives, and thanks the
 * player for the promotion form.
 */
namespace Fivefold.Game;

/// <summary>The replies to the mission board and to the promotion form.</summary>
public sealed class TutorialReplies : Replies
{
    protected override void Register()
    {
        On(UpdateRoute.TutorialReward).Do(RefreshBoard);
        On<UserInfoClass>(Api.GetUserInfo).From(Sender.MissionBoard).Do(RefreshBoard);
        On<SetSnsAlarm>(Api.SetSNSAction).WithoutResources().Do(_ => gm.Alert(GuideText.PromotionThanks));
    }

    /// <summary>
    /// Does nothing when Screen finds no board.
    /// </summary>
    private void RefreshBoard(Reply reply) => Screen<PopTutoSectionManager>()?.RefreshSectionAuth();
}

public static partial class Sender
{
    public const string MissionBoard = "Tutorial_RefreshOne";
}
