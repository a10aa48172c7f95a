/*
 * Checks the built game from end to end: three starts that must fail, then a new player's session,
 * then a returning player's, each session in its own temporary data folder. The places to click
 * come from a GameSession in this process, while the real program runs on a VirtualScreen.
 * Progress is read from outside, by polling the preferences file and game.log in the data folder.
 * A failed check throws a HarnessException, which Run turns into a message, the log of the folder
 * in play and exit code 1.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Fivefold.Game;
using SkiaSharp;

namespace Fivefold.Dev;

/// <summary>Plays the real program with a real mouse. A windowless twin says where the buttons are.</summary>
public sealed class WindowCommand : ICommand
{
    /// <summary>
    /// Each wait has this long to itself: every call of Repeat starts its own clock, and so does
    /// each wait for an exit.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan PollingPause = TimeSpan.FromMilliseconds(250);

    /// <summary>Long enough for a list in flight to come to rest.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The saved account and the twin are both made at this level, so that places found in the twin
    /// fit the returning player's game.
    /// </summary>
    private const int ReturningLevel = 40;

    /// <summary>A map that slid by a third of its height has changed in most of its pixels; idle figures change few.</summary>
    private const double SceneryMoved = 0.3;

    /// <summary>
    /// Typed into the chat and later looked for, byte for byte, in the saved files.
    /// </summary>
    private const string Said = "window check 7";

    public string Usage => "window PROGRAM.dll";

    public string Summary =>
        "Starts the built game on a virtual screen, clicks a new player into the game, and has a returning one drag and type.";

    public int Run(Arguments arguments)
    {
        if (arguments.Words is not [var program]) throw arguments.Wrong();

        var (folder, returning) = (NewFolder(), NewFolder());
        // The folder whose log is printed on a failure. It must change before the second session
        // begins, or a failure there would show the first player's log.
        var watched = folder;
        try
        {
            // Comes before the virtual screen is made, and leaves the new player's folder empty
            // again.
            RefuseToStart(program, folder);
            using var screen = new VirtualScreen();
            Play(screen, screen.Start("dotnet", program, "--data", folder), folder);
            watched = returning;
            AccountCommand.Make(ReturningLevel, returning);
            Return(screen, screen.Start("dotnet", program, "--data", returning), returning);
            Console.WriteLine("The window opened, was resized, took clicks, drags, the wheel and typing, and closed cleanly.");
            return 0;
        }
        catch (HarnessException failure)
        {
            Console.Error.WriteLine($"{failure.Message}\n{LogOf(watched)}");
            return 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            Directory.Delete(returning, recursive: true);
        }

        static string NewFolder() => Directory.CreateTempSubdirectory("fivefold-window-").FullName;
    }

    /// <summary>A bad option, a folder that cannot be written and a missing display each get one line and a failure.</summary>
    private static void RefuseToStart(string program, string folder)
    {
        var scratch = Directory.CreateDirectory(Path.Combine(folder, "refused")).FullName;
        // No folder can be made below an ordinary file, which makes the second mistake's data
        // folder impossible.
        File.WriteAllText(Path.Combine(scratch, "file"), "");
        // The last entry has good arguments and a writable folder, so only the lack of a display
        // can stop that start.
        string[][] mistakes =
        [
            ["--data", scratch, "--colour", "red"],
            ["--data", Path.Combine(scratch, "file", "below")],
            ["--data", scratch],
        ];
        foreach (var arguments in mistakes)
        {
            var start = new ProcessStartInfo("dotnet", [program, .. arguments]) { RedirectStandardError = true };
            // These are prefixes of names that the child would otherwise inherit. The matches are
            // copied to a list first, so that the environment is not changed while its keys are
            // being read.
            string[] unwanted = ["FIVEFOLD_", "SDL_", "DISPLAY", "WAYLAND_DISPLAY"];
            var names = start.Environment.Keys.Where(name => unwanted.Any(name.StartsWith)).ToList();
            foreach (var name in names) start.Environment.Remove(name);

            using var game = Process.Start(start)!;
            var said = game.StandardError.ReadToEnd().TrimEnd().Split('\n');
            // No output at all still splits into one empty string, so the pattern asks for exactly
            // one line with something in it. Exit code 0 counts as a failure here, because the
            // start had to be refused.
            if (!game.WaitForExit(Patience) || game.ExitCode == 0 || said is not [{ Length: > 0 }])
            {
                var (line, output) = (string.Join(' ', arguments), string.Join('\n', said));
                throw new HarnessException($"./play {line} without a display said \"{output}\" and went on.");
            }
        }

        Directory.Delete(scratch, recursive: true);
    }

    /// <summary>
    /// Each step waits for what the one before it leaves behind: a window, a saved preference or a
    /// line in the log.
    /// </summary>
    private static void Play(VirtualScreen screen, Process game, string folder)
    {
        // Found before the window is awaited, and listed in the order in which a new player has to
        // press them.
        var places = PlacesOf("Cartoon/BtnClose", "SelectCharPop/CharList/Btn_3", "SelectCharPop/BtnMake");
        Repeat(game, "the window to open", () => screen.FindWindow("Fivefold"));
        Repeat(game, "the comic", () => IsSet(folder, Pref.IntroComicSeen));

        screen.Resize(width: 1000, height: 700);
        // Every round looks at the saved preference first and then clicks all three places, so a
        // click that came too early is made again a pause later, and none follows once the hero is
        // saved.
        Repeat(game, "the clicks to choose a hero", () =>
        {
            if (IsSet(folder, Pref.FirstHeroMade)) return true;

            Array.ForEach(places, screen.Click);
            return false;
        });
        Repeat(game, "the main scene", () => LogOf(folder).Contains($"Scene {Scene.MainGame}"));
        Close(screen, game, folder);
    }

    /// <summary>A returning player drags the stage map, turns the wheel over it and says something in the chat.</summary>
    private static void Return(VirtualScreen screen, Process game, string folder)
    {
        // Expects an account of ReturningLevel in the folder already; Run has AccountCommand make
        // it before the game starts.
        var (map, chat, field) = ReturningPlaces();
        Repeat(game, "the window to open", () => screen.FindWindow("Fivefold"));
        screen.Resize(width: 700, height: 900);
        Repeat(game, "the main scene", () => LogOf(folder).Contains($"Scene {Scene.MainGame}"));
        // The map must be at rest before it is pictured, or its own movement would count as the
        // drag's.
        Thread.Sleep(Settling);

        var before = screen.Picture(map.ToSkia());
        screen.Drag(map.Middle(), map.Middle() + new Vector2(0, map.Height / 3));
        Thread.Sleep(Settling);
        var dragged = screen.Picture(map.ToSkia());
        if (VirtualScreen.Change(before, dragged) < SceneryMoved)
            throw new HarnessException("A drag did not move the stage map.");

        screen.TurnWheel(map.Middle(), notches: 3);
        Thread.Sleep(Settling);
        // Compared with the picture taken after the drag, not the first one, so the wheel has to
        // move the map by itself.
        if (VirtualScreen.Change(dragged, screen.Picture(map.ToSkia())) < SceneryMoved)
            throw new HarnessException("The wheel did not move the stage map.");

        screen.Click(chat);
        // The field is there to click only once the chat has opened.
        Thread.Sleep(Settling);
        screen.Click(field);
        screen.Type(Said);
        screen.PressKey("Return");
        Thread.Sleep(Settling);
        screen.PressKey("Escape");
        Close(screen, game, folder);

        // What the chat keeps is in the server's database, or still in its journal.
        var saved = Directory.GetFiles(folder, "fivefold.db*").Select(File.ReadAllBytes);
        // Searches the raw bytes of each matching file, after the game has exited, so one file
        // that holds the whole text is enough.
        if (!saved.Any(bytes => bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(Said)) >= 0))
            throw new HarnessException("What was typed into the chat never reached the server.");
    }

    /// <summary>
    /// The log is read only after the exit, so that faults logged while closing are found too.
    /// </summary>
    private static void Close(VirtualScreen screen, Process game, string folder)
    {
        screen.AskToEnd(game);
        if (!game.WaitForExit(Patience) || game.ExitCode != 0) throw new HarnessException("The game did not close cleanly.");
        if (LogOf(folder).Contains(" Fault")) throw new HarnessException("The game logged a fault.");
    }

    /// <summary>
    /// Tries first and checks the limits only after a failed try, so an attempt that succeeds at
    /// once passes without a pause. With a pause of 250 ms and a patience of 120 s that makes about
    /// 480 tries at most. A game that has exited ends the wait early.
    /// </summary>
    private static void Repeat(Process game, string what, Func<bool> attempt)
    {
        for (var waited = Stopwatch.StartNew(); !attempt(); Thread.Sleep(PollingPause))
        {
            if (game.HasExited || waited.Elapsed > Patience) throw new HarnessException($"Gave up waiting for {what}.");
        }
    }

    /// <summary>Where a returning player finds the stage map, the chat button and, once that is open, the chat's field.</summary>
    private static (Rect Map, Vector2 Chat, Vector2 Field) ReturningPlaces()
    {
        using var twin = GameSession.AtLevel(ReturningLevel);
        var map = twin.Find("MainStage/Panel1/ScrollView").Bounds;
        var chat = twin.Find("ChatBg/BtnChat").Bounds.Middle();
        // The map and the chat button are measured before this tap, as the real player meets them;
        // the field is measured a second after it, when the chat is open.
        twin.Tap("ChatBg/BtnChat");
        twin.Run(seconds: 1);
        return (map, chat, twin.Find("PopChat").Find("InputField").Bounds.Middle());
    }

    /// <summary>Where a new player taps to press these buttons one after another.</summary>
    private static Vector2[] PlacesOf(params string[] buttons)
    {
        using var twin = new GameSession().Start();
        return Array.ConvertAll(buttons, button =>
        {
            // Each tap leads to the next button, so the order of the names matters. The place is
            // read before the tap, which may take the button away.
            twin.Run(seconds: 1);
            var place = twin.Find(button).Bounds.Middle();
            twin.Tap(button);
            return place;
        });
    }

    /// <summary>
    /// A preference counts as set only if it is stored as the number 1; a missing file or a missing
    /// key gives false, so callers can poll before the game has written anything.
    /// </summary>
    internal static bool IsSet(string folder, Pref<bool> pref) =>
        TextOf(folder, FilePreferences.FileName) is { } json && (int?)JsonNode.Parse(json)![pref.Key] == 1;

    /// <summary>
    /// Empty until the game has made its log, so a search for a line just fails and the caller goes
    /// on waiting.
    /// </summary>
    internal static string LogOf(string folder) => TextOf(folder, "game.log") ?? "";

    private static string? TextOf(string folder, string file) =>
        File.Exists(Path.Combine(folder, file)) ? File.ReadAllText(Path.Combine(folder, file)) : null;
}
