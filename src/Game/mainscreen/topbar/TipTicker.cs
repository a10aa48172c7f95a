using System.Numerics;

namespace Fivefold.Game;

/// <summary>
/// Slides the tips through the chat strip: each flies in from just right of the strip, rests, and crawls out to the left
/// until its end is well past where it rested; the next follows a little later. Hiding the bar stops it for good.
/// </summary>
public sealed class TipTicker : GameComponent
{
    private const float Tick = 0.02f, FlyStep = 20, CrawlStep = 1, Gap = 10, Clearance = 50;
    private const float SecondsBefore = 1, SecondsAtRest = 6, SecondsAfter = 3;

    private Text tChat = null!;
    private Vector2 v3OriChatPos, v3ChatOut;
    private int iNowTipIdx;

    protected override void OnFirstFrame()
    {
        (tChat, v3OriChatPos) = (Node.Get<Text>(), Node.Position);
        ShowTipText();
    }

    protected override void OnHide() => CancelAll();

    private void ShowTipText()
    {
        if (gm.tipList.Count == 0) return;

        tChat.Value = gm.tipList[iNowTipIdx];
        tChat.Position = v3OriChatPos + new Vector2(tChat.Holder!.Size.X + Gap, 0);
        Every(Tick, MoveChat_1, SecondsBefore);
    }

    private void MoveChat_1()
    {
        tChat.Position = Toward(tChat.Position, v3OriChatPos, FlyStep);
        if (Math.Abs(tChat.Position.X - v3OriChatPos.X) > FlyStep + 1) return;

        Cancel(MoveChat_1);
        tChat.Position = v3OriChatPos;
        v3ChatOut = v3OriChatPos - new Vector2(tChat.PreferredWidth + Clearance, 0);
        Every(Tick, MoveChat_2, SecondsAtRest);
    }

    private void MoveChat_2()
    {
        tChat.Position = Toward(tChat.Position, v3ChatOut, CrawlStep);
        if (Math.Abs(tChat.Position.X - v3ChatOut.X) > CrawlStep + 1) return;

        Cancel(MoveChat_2);
        iNowTipIdx = (iNowTipIdx + 1) % gm.tipList.Count;
        After(SecondsAfter, ShowTipText);
    }

    /// <summary>A straight step of at most the length, which stops exactly on the target.</summary>
    private static Vector2 Toward(Vector2 from, Vector2 to, float length) =>
        Vector2.Distance(from, to) <= length ? to : from + Vector2.Normalize(to - from) * length;
}
