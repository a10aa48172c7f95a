using System.Buffers.Binary;
using System.Diagnostics;
using System.Numerics;
using SkiaSharp;

namespace Fivefold.Dev;

/// <summary>An X display of its own with a mouse to drive. Whatever was started on it ends with it.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly List<Process> programs = [];
    private readonly string frames = Directory.CreateTempSubdirectory("fivefold-screen-").FullName;
    private readonly Process server;
    private readonly string display = "";
    private string window = "";
    private Vector2 size;

    public VirtualScreen()
    {
        // The server picks a free display number, and prints it once it is ready. It keeps what it shows in a file.
        server = Launch(
            "Xvfb", "-displayfd", "1", "-screen", "0", "1280x1200x24", "-fbdir", frames, "-nolisten", "tcp", "-noreset");
        display = ":" + (server.StandardOutput.ReadLine() ?? throw new HarnessException("The virtual screen did not start."));
    }

    public Process Start(string program, params string[] arguments)
    {
        programs.Add(Launch(program, arguments));
        return programs[^1];
    }

    /// <summary>Whether a window with that title shows. The other methods then act on it.</summary>
    public bool FindWindow(string title)
    {
        window = Run("xdotool", "search", "--onlyvisible", "--limit", "1", "--name", title).Trim();
        return window != "";
    }

    public void Resize(int width, int height)
    {
        size = new Vector2(width, height);
        Run("xdotool", "windowmove", window, "0", "0", "windowsize", window, width.ToText(), height.ToText());
    }

    /// <summary>Clicks a point of the canvas, which lies in the middle of the window and fills its height.</summary>
    public void Click(Vector2 onCanvas) => Run("xdotool", [.. MoveTo(onCanvas), "click", "1"]);

    /// <summary>Presses, moves in small steps, as a hand does, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Run("xdotool", [.. MoveTo(from), "mousedown", "1"]);
        for (var step = 1; step <= 10; step++)
        {
            Run("xdotool", MoveTo(Vector2.Lerp(from, to, step / 10f)));
            Thread.Sleep(20);
        }

        Run("xdotool", "mouseup", "1");
    }

    /// <summary>Turns the wheel towards the player, as when reading on down a list.</summary>
    public void TurnWheel(Vector2 onCanvas, int notches) =>
        Run("xdotool", [.. MoveTo(onCanvas), "click", "--repeat", notches.ToText(), "--delay", "30", "5"]);

    /// <summary>Types into the window under the pointer.</summary>
    public void Type(string text) => Run("xdotool", "type", "--delay", "30", text);

    /// <summary>A key by its X name: "Return", "Escape".</summary>
    public void PressKey(string key) => Run("xdotool", "key", key);

    /// <summary>What a part of the canvas shows now.</summary>
    public uint[] Picture(SKRect onCanvas)
    {
        var corner = ToWindow(onCanvas.Location);
        return Pixels(SKRect.Create(corner.X, corner.Y, onCanvas.Width * Scale, onCanvas.Height * Scale));
    }

    /// <summary>The share of the pixels that differ between two pictures of the same part.</summary>
    public static double Change(uint[] before, uint[] after) =>
        (double)after.Where((pixel, i) => Differs(pixel, before[i])).Count() / after.Length;

    /// <summary>Focus and minimising exist only under a window manager.</summary>
    public void StartWindowManager()
    {
        Start("openbox", "--sm-disable");
        for (var tries = 0; tries < 100 && Run("xdotool", "get_num_desktops") == ""; tries++) Thread.Sleep(100);
    }

    /// <summary>
    /// Opens a small window of another program beside the game, as a player's other work would be. Focusing the bare
    /// desktop is not enough: the window manager gives the focus straight back to the last window that had it.
    /// </summary>
    /// <exception cref="HarnessException">The game's window kept the focus.</exception>
    public void TakeFocusAway()
    {
        Start("xmessage", "-geometry", "+1000+0", "elsewhere");
        for (var waited = Stopwatch.StartNew(); Run("xdotool", "getwindowfocus").Trim() == window; Thread.Sleep(100))
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(10)) throw new HarnessException("The game's window kept the focus.");
        }
    }

    public void Minimise() => Run("xdotool", "windowminimize", window);

    public void AskToEnd(Process process) => Run("sh", "-c", $"kill {process.Id.ToText()}");

    public void Dispose()
    {
        foreach (var program in programs)
        {
            program.Kill();
            program.WaitForExit();
        }

        AskToEnd(server);
        server.WaitForExit();
        Directory.Delete(frames, recursive: true);
    }

    private float Scale => size.Y / World.CanvasHeight;

    /// <summary>Whether red, green or blue is clearly apart, beyond what soft edges and dithering do.</summary>
    private static bool Differs(uint a, uint b)
    {
        for (var shift = 0; shift < 24; shift += 8)
        {
            if (Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)) > 24) return true;
        }

        return false;
    }

    private Vector2 ToWindow(SKPoint onCanvas)
    {
        var canvas = new Vector2(World.CanvasWidth, World.CanvasHeight);
        return (size / 2) + ((new Vector2(onCanvas.X, onCanvas.Y) - (canvas / 2)) * Scale);
    }

    private string[] MoveTo(Vector2 onCanvas)
    {
        var point = ToWindow(new SKPoint(onCanvas.X, onCanvas.Y));
        return ["mousemove", "--window", window, ((int)point.X).ToText(), ((int)point.Y).ToText()];
    }

    /// <summary>
    /// The screen's pixels in a rectangle, as its file has them: a dump header of big-endian numbers, a colour table, then
    /// rows of four bytes a pixel. The window sits at the top left, undecorated.
    /// </summary>
    private uint[] Pixels(SKRect area)
    {
        var file = File.ReadAllBytes(Path.Combine(frames, "Xvfb_screen0"));
        uint Header(int field) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4 * field));
        var (start, rowBytes) = ((int)(Header(0) + (Header(19) * 12)), (int)Header(12));

        var box = SKRectI.Round(area);
        var pixels = new uint[box.Width * box.Height];
        for (var y = 0; y < box.Height; y++)
        {
            var row = start + ((box.Top + y) * rowBytes) + (box.Left * 4);
            for (var x = 0; x < box.Width; x++) pixels[(y * box.Width) + x] = BitConverter.ToUInt32(file, row + (x * 4));
        }

        return pixels;
    }

    private string Run(string program, params string[] arguments)
    {
        using var process = Launch(program, arguments);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    private Process Launch(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };

        // The developer's own settings must not send the check to a real server, nor its sound to the speakers.
        var settings = start.Environment.Keys.Where(name => name.StartsWith("FIVEFOLD_", StringComparison.Ordinal)).ToList();
        foreach (var name in settings) start.Environment.Remove(name);
        start.Environment["DISPLAY"] = display;
        start.Environment["LC_ALL"] = "C";
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        return Process.Start(start)!;
    }
}
