/*
 * Lets a wheel of twelve slots pick the raid's attack bonus. OnShow deals out the bonuses and
 * starts a countdown, and either its end or a click on the button begins the spin. When the
 * pointer rests, the bonus in its slot goes to RaidGame and the popup hides.
 */
using System.Collections;

namespace Fivefold.Game;

/// <summary>Draws the attack bonus of a raid that has no board, and then sends the player to the boss.</summary>
public sealed class PopRoullet : GameComponent
{
    private const int Slots = 12, FastLaps = 2, CountdownSeconds = 5;
    private const float Tick = 0.05f, Friction = 0.96f, RingRadius = 168;
    private const double StoppingSpeed = 0.99;

    private List<int> attAddPoints = [];

    private Node Cover => Find("Bg/BtnStart/OffImg");

    public void StartAddAttRoullet()
    {
        // The cover lies over the button from the start of a spin, so further clicks do nothing.
        if (Cover.IsActive) return;

        Play(Sound.Btn);
        // Ends the countdown, which would otherwise start a second spin when it ran out.
        StopRoutines();
        StartRoutine(RoulletStartSpin());
    }

    protected override void OnShow()
    {
        attAddPoints = gm.GetRandomList([.. RaidRules.Bonuses, .. RaidRules.Bonuses]);
        foreach (var (slot, bonus) in attAddPoints.Index())
        {
            var tile = Find($"Bg/Map{(slot + 1).ToText()}");
            tile.Position = PlaceOf(slot);
            tile.Find<Text>("Text").Value = $"{gm.itemOptionName_1[0]} x{bonus.ToText()}%";
        }
        Find("Bg/Line").Position = PlaceOf(0);
        StartRoutine(CountAddAttRoullet());
    }

    /// <summary>Clockwise from the top.</summary>
    private static Vector2 PlaceOf(int slot)
    {
        // Sine goes across and cosine up, which puts slot 0 at the top and slot 3 at the right, at
        // (168, 0).
        var (across, up) = MathF.SinCos(slot * MathF.Tau / Slots);
        return new Vector2(across, up) * RingRadius;
    }

    private IEnumerator CountAddAttRoullet()
    {
        for (var left = CountdownSeconds; left >= 0; left--)
        {
            SetText("Bg/BtnStart/Time", $"{gm.Text(PopupText.TimeLeft)}: {left.ToText()}sec");
            yield return left > 0 ? Wait.Seconds(1) : RoulletStartSpin();
        }
    }

    private IEnumerator RoulletStartSpin()
    {
        Cover.Show();
        var (reach, slot) = (World.Random.Between(Slots, 3 * Slots), 0);
        // Whole laps end on slot 0, where the slowing part below begins.
        for (var step = 1; step <= FastLaps * Slots; step++)
        {
            MoveRoullet(step % Slots);
            yield return Wait.Seconds(Tick);
        }

        // The pointer covers the distance that its speed loses.
        for (float speed = reach; ; speed *= Friction)
        {
            // The draw of reach settles the result. The loop stops with speed just under 1, so a
            // reach of 20 ends at 19, and 19 % 12 is slot 7.
            var next = (int)(reach - speed) % Slots;
            // Several ticks can fall within one slot as the pointer slows; it moves and sounds
            // only on a change.
            if (next != slot) MoveRoullet(slot = next);
            if (speed <= StoppingSpeed) break;

            yield return Wait.Seconds(Tick);
        }

        Find("Bg/Line").Border = GameManager.itemClassLines[1];
        yield return Wait.Seconds(1);

        Node.GetAbove<RaidGame>().EnterBossRoom(attAddPoints[slot]);
        Hide();
    }

    private void MoveRoullet(int slot)
    {
        Find("Bg/Line").Position = PlaceOf(slot);
        Play(Sound.RoulletBar);
    }
}
