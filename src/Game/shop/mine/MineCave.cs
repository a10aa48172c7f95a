using System.Collections;
using System.Numerics;

namespace Fivefold.Game;

/// <summary>The mine as a place: its rock, the ore that flies into the cart, and the dark between two floors.</summary>
public sealed class MineCave : GameComponent
{
    /// <summary>The pick lands this long after a swing begins.</summary>
    private const float SwingSeconds = 0.42f;

    private const float FlightSeconds = 0.75f, FlightHeight = 120, SpinDegrees = 400;

    /// <summary>The dark between two floors comes and goes by this much a step.</summary>
    private const float DarknessStep = 0.1f;

    /// <summary>The bonus pops up this small and grows by a fifth of its size a step, until it is whole.</summary>
    private const float BonusFirstScale = 0.1f, BonusGrowth = 0.2f, BonusStepSeconds = 0.05f;

    private float bonusScale;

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

    /// <summary>Takes the cave one step towards <paramref name="darkness"/> at once, and one more every period.</summary>
    public IEnumerator Fade(float darkness, float period)
    {
        while (Darkness != darkness)
        {
            Darkness = Darkness < darkness
                ? MathF.Min(Darkness + DarknessStep, darkness)
                : MathF.Max(Darkness - DarknessStep, darkness);
            if (Darkness != darkness) yield return Wait.Seconds(period);
        }
    }

    public void ShowBonus(Reward bonus)
    {
        Find<Image>("PopBonus/Mal/BonusIcon").Src = Pictures.Of(bonus.Resource);
        SetText("PopBonus/Mal/TxtName", gm.NameOf(bonus.Resource));
        SetText("PopBonus/Mal/TxtNum", "x" + bonus.Amount.Grouped());
        Find("PopBonus").Show();
        bonusScale = BonusFirstScale;
        Find("PopBonus").Scale = new Vector2(bonusScale);
        Every(BonusStepSeconds, GrowBonus);
    }

    public void HideBonus()
    {
        CancelAll();
        Find("PopBonus").Hide();
    }

    private void GrowBonus()
    {
        bonusScale += BonusGrowth;
        Find("PopBonus").Scale = new Vector2(bonusScale);
        if (bonusScale < 1) return;

        Cancel(GrowBonus);
        Play(Sound.MineBonus);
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
