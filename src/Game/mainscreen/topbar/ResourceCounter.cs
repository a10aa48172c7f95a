using System.Numerics;

namespace Fivefold.Game;

/// <summary>One of the top bar's counters, from which a gain or a loss floats up.</summary>
public sealed class ResourceCounter : GameComponent
{
    private const float RestSeconds = 0.6f, Period = 0.02f, FadePerStep = 0.04f, RiseSpeed = 80, Height = 40;
    private const float RestGap = 13, EndInset = 4;

    private static readonly Color colPlus = new(0x00, 0xFD, 0x2A), colMinus = new(0xFF, 0x00, 0x00);

    public Resource resource;

    private int announced;
    private float risen;

    /// <summary>The change floats in the battle's field, where the chat strip and the buttons over the field cover it.</summary>
    private Text Change => field ??= World.Get<TopGame>().Find<Text>($"GainFloats/{Node.Name}");

    public void Redraw() => SetText("Text", gm.HoldingText(resource));

    /// <summary>Shows by how much the amount has changed since this was last called, if it has.</summary>
    public void FloatChange()
    {
        var difference = gm.GetResourceNum(resource) - announced;
        if (difference == 0) return;

        announced += difference;
        (Change.Value, Change.Color) = difference > 0 ? ($"+{difference.ToText()}", colPlus) : (difference.ToText(), colMinus);
        (Change.Alpha, risen) = (1, 0);
        Change.CanvasPosition = RestPlace();
        Change.Show();
        Cancel(Rise);
        Every(Period, Rise, RestSeconds);
    }

    protected override void OnCreate() => announced = gm.GetResourceNum(resource);

    /// <summary>Above the counter's right end, just clear of what lies on the field's lower edge.</summary>
    private Vector2 RestPlace()
    {
        var (counter, strip, buttons) = (Node.Bounds, World.Find("ChatBg").Bounds, World.Find("HotIconPanel").Bounds);
        var y = Math.Min(counter.Top, Math.Min(strip.Top, buttons.Top)) - RestGap;
        return new(counter.Right - EndInset - World.CanvasWidth / 2f, World.CanvasHeight / 2f - y);
    }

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
