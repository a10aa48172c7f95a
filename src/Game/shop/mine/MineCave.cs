using System.Collections;
using System.Numerics;

namespace Fivefold.Game;

/// <summary>The mine as a place: its rock, the ore that flies into the cart, and the dark between two floors.</summary>
public sealed class MineCave : GameComponent
{
    /// <summary>The pick lands this long after a swing begins.</summary>
    private const float SwingSeconds = 0.42f;

    private const float FlightSeconds = 0.75f, FlightHeight = 120, SpinDegrees = 400, BonusChimeDelay = 0.25f;

    /// <summary>How far the heap sinks into an empty cart.</summary>
    private const float HeapDepth = 34;

    private Vector2? fullHeap;

    public Figure Miner => Find<Figure>("Miner");

    public float Darkness { get => Find("NextAni").Alpha; set => Find("NextAni").Alpha = value; }

    public static string OrePicture(int kind) => $"Img/Mine/Props#ore{kind.ToText()}";

    public void ShowFloor(int floor, bool isGold)
    {
        Find("GoldBg").SetActive(isGold);
        Find("Bg").SetActive(!isGold);
        Find<Image>(isGold ? "GoldBg" : "Bg").Mirror = floor % 2 == 0;
    }

    /// <param name="share">How full the bag is, from 0 to 1.</param>
    public void ShowLoad(float share)
    {
        var heap = Find("Cart/Heap");

        // The root lets the first lumps show over the rim.
        heap.Position = (fullHeap ??= heap.Position) - Vector2.UnitY * HeapDepth * (1 - MathF.Sqrt(share));
    }

    /// <summary>Sends a lump from the vein nearest to <paramref name="digger"/> into the cart.</summary>
    public void ThrowOre(int kind, Node digger) => StartRoutine(Flight(kind, Find(digger.Position.X < 0 ? "Vein_1" : "Vein_2")));

    /// <summary>Slides the rock upward, as if everybody were sinking to the floor below.</summary>
    public void Descend() => Node.Get<Timeline>().Play();

    public IEnumerator Fade(float darkness, float seconds)
    {
        var (from, start) = (Darkness, World.Time);
        while (World.Time - start < seconds)
        {
            Darkness = float.Lerp(from, darkness, (float)(World.Time - start) / seconds);
            yield return null;
        }

        Darkness = darkness;
    }

    public void ShowBonus(Reward bonus)
    {
        Find<Image>("PopBonus/Mal/BonusIcon").Src = Pictures.Of(bonus.Resource);
        SetText("PopBonus/Mal/TxtName", gm.NameOf(bonus.Resource));
        SetText("PopBonus/Mal/TxtNum", "x" + bonus.Amount.Grouped());
        Find("PopBonus").Show();
        After(BonusChimeDelay, () => Play(Sound.MineBonus));
    }

    public void HideBonus()
    {
        CancelAll();
        Find("PopBonus").Hide();
    }

    private IEnumerator Flight(int kind, Node vein)
    {
        yield return Wait.Seconds(SwingSeconds);
        vein.Get<Timeline>().Play();
        var lump = IdleLump();
        var (from, to, start) = (vein.Position, Find("Cart").Position, World.Time);
        var height = FlightHeight * World.Random.Between(0.8f, 1.3f);
        lump.Src = OrePicture(kind);
        lump.Show();
        try
        {
            for (var part = 0f; part < 1; part = (float)(World.Time - start) / FlightSeconds)
            {
                lump.Position = Vector2.Lerp(from, to, part) + Vector2.UnitY * height * MathF.Sin(part * MathF.PI);
                lump.Rotation = part * SpinDegrees;
                yield return null;
            }
        }
        finally
        {
            lump.Hide();
        }
    }

    private Image IdleLump()
    {
        var lumps = Find("Lumps");
        return (lumps.Children.FirstOrDefault(lump => !lump.IsActive) ?? lumps.Children[0].Clone(lumps)).Get<Image>();
    }
}
