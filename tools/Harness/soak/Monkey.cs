/*
 * Plays one random deed per call of Act, which reports the controls on show to the coverage, picks
 * one of them and rolls for what to do. Use counts the control's path and family in a shared
 * table, and Choose reads that table to favour what is little used. Deeds go through Do, which
 * counts them and writes them to the journal before they happen, so a fault follows its cause
 * there. Steps pass here just through the wait delegate. The random source is shared with the
 * soak, so an added or moved draw changes the run that a seed gives.
 */
using System.Numerics;

namespace Fivefold.Harness;

/// <summary>A player without a plan. It prefers the controls that it has used least, and so gets everywhere in time.</summary>
/// <param name="wait">Lets so many steps pass.</param>
public sealed class Monkey(Random random, Journal journal, Coverage coverage, Action<int> wait)
{
    /// <summary>A use of one of these counts as many, or few accounts and fights would last.</summary>
    private const int FinalUses = 12;

    /// <summary>
    /// Matched as parts of a path, so PopPause covers whatever lies within that popup.
    /// </summary>
    private static readonly string[] FinalControls = ["PopGameQuit/BtnSell", "PopResetData", "PopPause"];

    /// <summary>The ways out of a scene or a page.</summary>
    private static readonly string[] Exits = ["BtnPause", "BackBtn", "BottomMenu", "TopMenu", "Taps"];

    /// <summary>
    /// Blanks, numbers out of range, other scripts, markup, separators, quotes, a line break and a
    /// long text, to try whatever reads the input.
    /// </summary>
    private static readonly string[] Words =
    [
        "", " ", "0", "1", "7", "500", "-3", "99999999999999999999", "1.5", "Bramble", "나무꾼", "Ñandú", "🙂🙂",
        "e\u0301\u200B", "<color=red>x", "</size>", "a|b_c@d,e", "{0}", "\"}\\", "'; DROP TABLE players", "one\ntwo",
        new('W', 300),
    ];

    /// <summary>
    /// Holds two kinds of key: the full path, and the family with a star. A tap on "List/Row12/Btn"
    /// counts for that path and for "List/Row/Btn*". The star keeps a path without digits apart
    /// from its own family.
    /// </summary>
    private readonly Dictionary<string, int> uses = [];

    /// <summary>Keeps away from the exits and the Escape key, so that what has begun is also played to its end.</summary>
    public bool Stays { get; set; }

    /// <summary>Does one thing.</summary>
    /// <returns>False when there was no control to be reached.</returns>
    public bool Act(World world)
    {
        var shown = Driver.Shown(world.Root).ToList();
        shown.ForEach(coverage.Saw);
        var control = Choose(world, shown);
        // The cases are tried in order on one roll from 0 to 99. Without Stays, 0 to 2 is Escape,
        // 3 to 5 a drag, 6 the wheel, 7 to 11 a tap anywhere, 12 to 29 Escape if bored, and the
        // rest uses the control. With Stays, the first case takes all rolls below 30, so the
        // others can reach just the second and the last.
        switch (random.Next(100))
        {
            case < 30 when Stays: TapUnlessExit(world, Anywhere()); break;
            // Choose puts exits last but still returns one when nothing else is in reach; the turn
            // is then passed.
            case var _ when Stays && IsExit(control): break;
            case < 3: PressEscape(world); break;
            case < 6: Drag(world); break;
            case < 7: TurnWheel(world); break;
            case < 12: Tap(world, Anywhere()); break;
            case < 30 when control is not null && IsBoredWith(control): PressEscape(world); break;
            case var _ when control is not null: Use(world, control); break;
        }

        // Tells what the search found, not whether a deed was done; the watchdog relies on this.
        return control is not null;
    }

    /// <summary>The rows of a list differ only in their numbers.</summary>
    private static string FamilyOf(string path) => string.Concat(path.Where(letter => !char.IsAsciiDigit(letter)));

    private static bool IsExit(Node? node) => node?.Ancestors.Prepend(node).Any(part => Exits.Contains(part.Name)) == true;

    private static bool IsHit(World world, Node node) => world.Input.HitTest(node.Bounds.Middle()) == node;

    /// <summary>
    /// Gives up when something covers the middle of the view. Otherwise the view stays scrolled,
    /// even if the node turns out to be out of reach.
    /// </summary>
    private static bool CanScrollTo(World world, Node node)
    {
        if (node.Ancestors.OfType<ScrollView>().FirstOrDefault() is not { } view) return false;
        if (world.Input.HitTest(view.Bounds.Middle()) is not { } hit || !hit.Ancestors.Prepend(hit).Contains(view)) return false;

        view.CenterOn(node);
        return IsHit(world, node);
    }

    /// <summary>
    /// The staleness scales an exponential draw and the smallest result goes first, so chances are
    /// inverse to staleness: of two controls at 1 and 4, the first leads 4 times in 5. Reach is
    /// tested lazily in that order, so no view scrolls for a control after the chosen one.
    /// </summary>
    private Node? Choose(World world, List<Node> shown) => shown
        .Where(node => node is Button { Pressable: true } or InputField)
        .OrderBy(node => Stays && IsExit(node))
        .ThenBy(node => Staleness(node.Path) * -Math.Log(1 - random.NextDouble()))
        .FirstOrDefault(node => IsHit(world, node) || CanScrollTo(world, node));

    /// <summary>
    /// An unused control scores 1; one used twice in a family used five times scores 3 * 6 = 18.
    /// </summary>
    private double Staleness(string path) =>
        (1.0 + uses.GetValueOrDefault(path)) * (1.0 + uses.GetValueOrDefault(FamilyOf(path) + "*"));

    /// <summary>When even a screen's freshest control is well worn, there is more to see elsewhere.</summary>
    private bool IsBoredWith(Node control) => uses.GetValueOrDefault(control.Path) > random.Next(1, 8);

    private void Use(World world, Node control)
    {
        var path = control.Path;
        coverage.Used(FamilyOf(path));
        var weight = FinalControls.Any(path.Contains) ? FinalUses : 1;
        foreach (var key in new[] { path, FamilyOf(path) + "*" }) uses[key] = uses.GetValueOrDefault(key) + weight;

        var point = control.Bounds.Middle();
        Tap(world, point);
        if (control is InputField) Type(world);
        else if (random.Next(12) == 0) TapAgain(world, point);
    }

    private void Tap(World world, Vector2 point)
    {
        Do("taps", $"tap {world.Input.HitTest(point)}");
        world.Input.Press(point);
        world.Input.Release(point);
    }

    private void TapUnlessExit(World world, Vector2 point)
    {
        if (!IsExit(world.Input.HitTest(point))) Tap(world, point);
    }

    /// <summary>
    /// Waits 0 to 3 steps, then taps the same point, whatever is there by now.
    /// </summary>
    private void TapAgain(World world, Vector2 point)
    {
        wait(random.Next(4));
        Tap(world, point);
    }

    private void Type(World world)
    {
        var text = random.Next(2) == 0 ? random.Pick(Words) : $"Ape{random.Next(10_000).ToText()}";
        Do("texts typed", $"type \"{text[..Math.Min(text.Length, 24)]}\"");
        if (random.Next(4) > 0) world.Input.PressKey(Key.SelectAll);
        world.Input.Type(text);
        if (random.Next(8) == 0) world.Input.Compose("하");
        while (random.Next(3) == 0) Press(world, random.Next(2) == 0 ? Key.Enter : random.Pick(Enum.GetValues<Key>()));
    }

    private void PressEscape(World world) => Press(world, Key.Back);

    private void Press(World world, Key key)
    {
        Do("keys", $"press {key}");
        world.Input.PressKey(key, shift: random.Next(4) == 0);
    }

    private void Drag(World world)
    {
        // One step passes before each move, and the eighth lands exactly on the target, as 8 / 8
        // is 1.
        const int Moves = 8;
        var (from, to) = (Anywhere(), Anywhere());
        Do("drags", $"drag from {world.Input.HitTest(from)}");
        world.Input.Press(from);
        for (var move = 1; move <= Moves; move++)
        {
            wait(1);
            world.Input.Move(Vector2.Lerp(from, to, (float)move / Moves));
        }

        world.Input.Release(to);
    }

    private void TurnWheel(World world)
    {
        Do("turns of the wheel", "turn the wheel");
        world.Input.TurnWheel(Anywhere(), random.Next(-10, 11));
    }

    private Vector2 Anywhere() => new(random.Next(World.CanvasWidth), random.Next(World.CanvasHeight));

    private void Do(string deed, string line)
    {
        coverage.Count(deed);
        journal.Note(line);
    }
}
