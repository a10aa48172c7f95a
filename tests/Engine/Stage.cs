/*
 * Gives tests a world of their own: a temporary folder with a theme, a driver over it, and a diary
 * on the root node. Build writes a layout into the folder and puts it into the world, where a Spy
 * reports its callbacks to the diary through World.Get. xUnit makes a new instance for each test
 * case and disposes of it afterwards, so folders, layout numbers and notes are not shared between
 * cases.
 */
namespace Fivefold.Tests.Engine;

/// <summary>A bare world over a temporary content folder, which each test fills with the layouts it needs.</summary>
public abstract class Stage : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("fivefold-content");
    /// <summary>
    /// Gives every Build a file of its own, starting with layout1.xml, a name that LayoutTests
    /// relies on.
    /// </summary>
    private int layouts;

    protected Stage()
    {
        Write("theme.xml", """<Theme><Color name="gold" value="#FFC648"/><Style name="wide" width="300" height="40"/></Theme>""");
        Driver = Driver.Bare(new Content(folder.FullName), typeof(Stage).Assembly);
        // On the root it outlives scene changes, and spies anywhere in the world can find it.
        World.Root.AddComponent(Diary);
    }

    protected Driver Driver { get; }

    protected World World => Driver.World;

    protected Diary Diary { get; } = new();

    public void Dispose() => folder.Delete(recursive: true);

    protected void Write(string file, string text)
    {
        var path = Path.Combine(folder.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    protected Node Build(string layout)
    {
        Write($"layout{++layouts}.xml", layout);
        return World.Instantiate($"layout{layouts}", World.Root);
    }
}

/// <summary>What has happened, in order.</summary>
public sealed class Diary : Component
{
    private readonly List<string> entries = [];

    public void Note(string entry) => entries.Add(entry);

    /// <summary>The entries since the last reading.</summary>
    public string Read()
    {
        var text = string.Join(", ", entries);
        entries.Clear();
        return text;
    }
}

/// <summary>Writes its callbacks into the diary.</summary>
public sealed class Spy : Component
{
    /// <summary>
    /// Filled from layouts by the attributes ref.labels and set.number, so the names must match.
    /// </summary>
    public List<Text> labels = [];
    public int number;

    /// <summary>
    /// Counted and not noted, or each step would fill the diary.
    /// </summary>
    public int Frames { get; private set; }

    /// <summary>
    /// Layouts call it too: onClick="Note(go)" on a button under P notes "P go".
    /// </summary>
    public void Note(string what) => World.Get<Diary>().Note($"{Node.Name} {what}");

    protected override void OnCreate() => Note("created");

    protected override void OnShow() => Note("shown");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame() => Frames++;

    protected override void OnHide() => Note("hidden");

    protected override void OnPause() => Note("paused");

    protected override void OnResume() => Note("resumed");

    protected override void OnQuit() => Note("quit");
}
