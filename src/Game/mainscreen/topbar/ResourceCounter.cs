using System.Numerics;
using SkiaSharp;

namespace Fivefold.Game;

/// <summary>One of the top bar's counters, from which a gain or a loss floats up.</summary>
public sealed class ResourceCounter : GameComponent
{
    private const float RestSeconds = 0.6f, Period = 0.02f, FadePerStep = 0.04f, RiseSpeed = 80, Height = 40;

    private static readonly SKColor colPlus = new(0x00, 0xFD, 0x2A), colMinus = SKColors.Red;

    public Resource resource;

    private int announced;
    private float risen;

    private Text Change => field ??= Find<Text>("TextAni");

    public void Redraw() => SetText("Text", gm.HoldingText(resource));

    /// <summary>Shows by how much the amount has changed since this was last called, if it has.</summary>
    public void FloatChange()
    {
        var difference = gm.GetResourceNum(resource) - announced;
        if (difference == 0) return;

        announced += difference;
        (Change.Value, Change.Color) = difference > 0 ? ($"+{difference.ToText()}", colPlus) : (difference.ToText(), colMinus);
        (Change.Alpha, risen) = (1, 0);
        Change.ResetPosition();
        Change.Show();
        Cancel(Rise);
        Every(Period, Rise, RestSeconds);
    }

    protected override void OnCreate() => announced = gm.GetResourceNum(resource);

    private void Rise()
    {
        const float Step = RiseSpeed * World.StepSeconds;
        risen += Step;
        Change.Position += new Vector2(0, Step);
        Change.Alpha = Math.Max(0, Change.Alpha - FadePerStep);
        if (risen <= Height) return;

        Change.Hide();
        Cancel(Rise);
    }
}
