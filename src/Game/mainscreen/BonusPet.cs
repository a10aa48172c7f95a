/*
 * Sends a bird or bat across the screen when a gift is on offer and enough time has passed since
 * the last one. A timer runs CheckShowBirdTime, which launches the flier that MoveBird then steps
 * along. A click opens the box, ends the flight and claims the gift; the reply brings the next
 * offer and restarts the wait.
 */
using System.Numerics;

namespace Fivefold.Game;

/// <summary>The bird that now and then carries a gift across the screen and back. In the mine it is a bat.</summary>
public sealed class BonusPet : GameComponent
{
    private const int SecondsBetweenGifts = 181, CheckPeriod = 61, GoldSpeed = 3;
    private const float Tick = 0.02f, BoxShownSeconds = 1.5f, BoxShrink = 0.8f, BoxGone = 0.1f;

    /// <summary>Where a flight begins and ends, just off the right edge. It turns at the mirror point.</summary>
    private static readonly Vector2 Start = new(350, 320);

    private static readonly SendRules Rules = SendRules.Background with { Keys = "actionType 'reward'" };

    private Node? flier;
    private int iBirdSpeed, iBirdDir;

    private Node Box => Find("Box");

    /// <summary>
    /// Null unless gm.smallReward parses to exactly one reward; without one there is no launch and
    /// a click does nothing.
    /// </summary>
    private Reward? Offer => Reward.Parse(string.Join('_', gm.smallReward)) is [var reward] ? reward : null;

    public void ClickBird()
    {
        if (flier is null || Offer is not { } gift) return;

        (Box.Scale, Box.Position) = (Vector2.One, flier.Position);
        SetText("Box/Text", gm.smallReward[1]);
        Find<Image>("Box/ImgItem").Src = Pictures.Of(gift.Resource);
        Box.Show();
        Find<Figure>("Box/BoxClickAni").Animator!.SetTrigger("tShow");
        Every(Tick, DisapearBox, BoxShownSeconds);
        Play(Sound.ClickBonusPet);
        // This clears flier, so a second click finds nothing to claim. It must come after the box
        // has taken the flier's position.
        StopBirdMove();
        Ask(PetAction.Claim);
    }

    public void StopBirdMove()
    {
        Cancel(MoveBird);
        flier?.Hide();
        flier = null;
    }

    protected override void OnCreate() => WhileShown(gm.MineEnteredOrLeft, StopBirdMove);

    protected override void OnFirstFrame()
    {
        if (Offer is null)
        {
            // The wait starts now, so the first offer does not fly as soon as it arrives.
            gm.prefs[Pref.LastPetGift] = gm.Now;
            Ask(PetAction.AskForOffer);
        }

        Every(CheckPeriod, CheckShowBirdTime, 0);
    }

    protected override void OnHide() => CancelAll();

    private void CheckShowBirdTime()
    {
        // With no stored time the comparison is false and nothing flies. An unclaimed flight
        // leaves the time as it was, so the next check launches another.
        if (Offer is not { } gift || !((gm.Now - gm.prefs[Pref.LastPetGift])?.TotalSeconds >= SecondsBetweenGifts)) return;

        StopBirdMove();
        iBirdSpeed = gift.Resource == Resource.Gold ? GoldSpeed : World.Random.Between(1, 2);
        iBirdDir = 1;
        flier = Find(gm.iMenu == Page.Mine ? "Bat" : "Bird");
        (flier.Position, flier.Scale) = (Start, Vector2.One);
        flier.Show();
        flier.Find<Figure>("Figure").Animator!.SetFlag("bFly", true);
        Every(Tick, MoveBird, 0);
    }

    private void MoveBird()
    {
        // A direction of 1 flies left. Beyond -350 it becomes -1 and the figure is mirrored;
        // beyond 350 on the way back the flight ends.
        flier!.ScenePosition -= Vector2.UnitX * iBirdDir * iBirdSpeed / World.StepsPerSecond;
        if (flier.Position.X < -Start.X) (iBirdDir, flier.Scale) = (-1, new(-1, 1));
        else if (flier.Position.X > Start.X) StopBirdMove();
    }

    private void DisapearBox()
    {
        Box.Scale *= BoxShrink;
        // Each tick takes off a fifth: ten leave a scale of about 0.107, and the eleventh brings
        // it to 0.086 and hides the box.
        if (Box.Scale.X > BoxGone) return;

        Cancel(DisapearBox);
        Box.Hide();
    }

    private void Ask(PetAction action)
    {
        var request = new ApiCallData(Api.SetSmallReward) { actionType = action, reward = string.Join('_', gm.smallReward) };
        Post<SetSmallRewardRe>(request, Rules, reply =>
        {
            // A refused claim keeps both the offer and the time, so the same gift can be flown
            // again.
            if (reply.Error != ErrorCode.None)
            {
                gm.PopupError(reply.Error);
                return;
            }

            gm.callApi.KeepResources(reply);
            gm.smallReward = reply.reward.Split('_');
            if (action == PetAction.Claim) gm.prefs[Pref.LastPetGift] = gm.Now;
        });
    }
}

public sealed partial class GameManager
{
    /// <summary>The code and the count of what the bonus pet carries; both empty until the server has been asked.</summary>
    public string[] smallReward = ["", ""];
}

public static partial class Pref
{
    public static readonly Pref<DateTime?> LastPetGift = new("sTimeBird");
}
