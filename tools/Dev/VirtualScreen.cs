using System.Diagnostics;
using System.Numerics;

namespace Fivefold.Dev;

/// <summary>An X display of its own with a mouse to drive. Whatever was started on it ends with it.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly List<Process> programs = [];
    private readonly Process server;
    private readonly string display = "";
    private string window = "";
    private Vector2 size;

    public VirtualScreen()
    {
        // The server picks a free display number, and prints it once it is ready.
        server = Launch("Xvfb", "-displayfd", "1", "-screen", "0", "1280x1200x24", "-nolisten", "tcp", "-noreset");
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
    public void Click(Vector2 onCanvas)
    {
        var canvas = new Vector2(World.CanvasWidth, World.CanvasHeight);
        var point = (size / 2) + ((onCanvas - (canvas / 2)) * (size.Y / canvas.Y));
        Run("xdotool", "mousemove", "--window", window, ((int)point.X).ToText(), ((int)point.Y).ToText(), "click", "1");
    }

    /// <summary>Focus and minimising exist only under a window manager.</summary>
    public void StartWindowManager()
    {
        Start("openbox", "--sm-disable");
        for (var tries = 0; tries < 100 && Run("xdotool", "get_num_desktops") == ""; tries++) Thread.Sleep(100);
    }

    public void TakeFocusAway() =>
        Run("xdotool", "windowfocus", Run("xdotool", "search", "--maxdepth", "0", "--name", "").Trim());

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
