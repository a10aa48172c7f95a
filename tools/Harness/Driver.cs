using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Fivefold.Harness;

/// <summary>Plays a world without a window: steps its clock, and taps, drags and types as a person would.</summary>
public class Driver
{
    private readonly VirtualClock? clock;

    /// <summary>Every step also moves <paramref name="clock"/>, if one is given.</summary>
    public Driver(World world, VirtualClock? clock) => (World, this.clock) = (world, clock);

    public World World
    {
        get
        {
            // Game code finds its manager through the current world, also when a test calls it directly.
            field.MakeCurrent();
            return field;
        }
        protected set;
    }

    /// <summary>The words of every label that is showing.</summary>
    public IEnumerable<string> ShownTexts =>
        Shown(World.Root).OfType<Text>().Select(text => text.Literal).Where(words => words != "");

    /// <summary>A world with one layout in it and no game: for widgets, pictures and the engine's own tests.</summary>
    public static Driver Bare(Content? content = null, params Assembly[] components) => Seeded(1, content, components);

    public static Driver Seeded(int seed, Content? content, params Assembly[] components)
    {
        var clock = new VirtualClock();
        content ??= Content.Packaged;
        var platform = new Platform(new TestHttp(), new MemoryPreferences(), new TestAudio(content), new TestDevice(), clock);
        return new Driver(new World(platform, content, new Random(seed), components), clock);
    }

    /// <summary>The active nodes under <paramref name="node"/>, in drawing order.</summary>
    public static IEnumerable<Node> Shown(Node node) =>
        node.Children.Where(child => child.IsActive && child.Alpha > 0).SelectMany(child => Shown(child).Prepend(child));

    public Node Find(string path) => World.Find(path);

    public bool IsShown(string path) => World.TryFind(path)?.IsActiveInTree == true;

    /// <summary>What a label says, without its tags.</summary>
    public string TextOf(string path) => World.Find<Text>(path).Literal;

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            // Whole ticks that add up to exactly one second in sixty steps.
            var next = World.StepCount + 1;
            clock?.Advance(TimeSpan.FromTicks(TicksAt(next) - TicksAt(next - 1)));
            World.Step();
        }

        static long TicksAt(long step) => step * TimeSpan.TicksPerSecond / World.StepsPerSecond;
    }

    /// <summary>Lets so many seconds of real time pass.</summary>
    public void Run(double seconds) => Step((int)Math.Round(seconds * World.StepsPerSecond));

    public void RunUntil(
        Func<bool> condition, double atMostSeconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = atMostSeconds * World.StepsPerSecond; !condition(); left--)
        {
            if (left <= 0)
                throw new HarnessException($"Gave up waiting for {what}. Showing: {string.Join(" | ", ShownTexts.TakeLast(12))}");
            Step();
        }
    }

    public void Tap(string path) => Tap(Find(path));

    /// <summary>Taps where the node is drawn, scrolling to it first. Fails if it is hidden, covered or off the canvas.</summary>
    public void Tap(Node node)
    {
        if (!node.IsActiveInTree) throw new HarnessException($"{node} is hidden.");
        if (!Reaches(node, node.Bounds.Middle()))
        {
            foreach (var view in node.Ancestors.OfType<ScrollView>()) view.CenterOn(node);
        }

        var point = node.Bounds.Middle();
        if (!Reaches(node, point))
        {
            var taker = World.Input.HitTest(point)?.ToString() ?? "nothing";
            throw new HarnessException($"{node} cannot be tapped: the tap lands on {taker}.");
        }

        TapAt(point);
    }

    /// <summary>Taps a point of the canvas, y down from its top left.</summary>
    public void TapAt(Vector2 point)
    {
        World.Input.Press(point);
        World.Input.Release(point);
        World.Input.Move(new Vector2(-1));
        AfterInput();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        World.Input.Press(from);
        for (var i = 1; i <= steps; i++)
        {
            World.Input.Move(Vector2.Lerp(from, to, (float)i / steps));
            Step();
        }

        World.Input.Release(to);
        AfterInput();
    }

    /// <summary>Taps a field and replaces what it holds.</summary>
    public void Type(string path, string text)
    {
        Tap(path);
        World.Input.PressKey(Key.SelectAll);
        World.Input.Type(text);
        AfterInput();
    }

    public void Press(Key key)
    {
        World.Input.PressKey(key);
        AfterInput();
    }

    public void SavePicture(string file, float density = 1)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var image = Renderer.Snapshot(World, density);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>Gives the game time to react to a tap or key.</summary>
    protected virtual void AfterInput() => Step();

    /// <summary>A label or picture is reached when the tap goes to the button that it lies on.</summary>
    private bool Reaches(Node node, Vector2 point) => World.Input.HitTest(point) switch
    {
        var hit when hit == node => true,
        Button button when node is not (Button or InputField) =>
            node.Ancestors.Contains(button) || button.Ancestors.Contains(node),
        _ => false,
    };
}

/// <summary>The game could not be played as a test or tool wanted.</summary>
public sealed class HarnessException(string message) : Exception(message);
