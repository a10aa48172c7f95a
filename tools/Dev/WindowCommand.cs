using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;
using Fivefold.Game;

namespace Fivefold.Dev;

/// <summary>Plays the real program with a real mouse. A windowless twin says where the buttons are.</summary>
public sealed class WindowCommand : ICommand
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan PollingPause = TimeSpan.FromMilliseconds(250);

    public string Usage => "window PROGRAM.dll";

    public string Summary => "Starts the built game on a virtual screen, clicks a new player into the game, and closes it.";

    public int Run(Arguments arguments)
    {
        if (arguments.Words is not [var program]) throw arguments.Wrong();

        var folder = Directory.CreateTempSubdirectory("fivefold-window-").FullName;
        try
        {
            using var screen = new VirtualScreen();
            Play(screen, screen.Start("dotnet", program, "--data", folder), folder);
            Console.WriteLine("The window opened, was resized, took clicks, reached the main scene and closed cleanly.");
            return 0;
        }
        catch (HarnessException failure)
        {
            Console.Error.WriteLine($"{failure.Message}\n{LogOf(folder)}");
            return 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Play(VirtualScreen screen, Process game, string folder)
    {
        var places = PlacesOf("Cartoon/BtnClose", "SelectCharPop/CharList/Btn_3", "SelectCharPop/BtnMake");
        Repeat("the window to open", () => screen.FindWindow("Fivefold"));
        Repeat("the comic", () => IsSet(folder, Pref.IntroComicSeen));

        screen.Resize(width: 1000, height: 700);
        Repeat("the clicks to choose a hero", () =>
        {
            if (IsSet(folder, Pref.FirstHeroMade)) return true;

            Array.ForEach(places, screen.Click);
            return false;
        });
        Repeat("the main scene", () => LogOf(folder).Contains($"Scene {Scene.MainGame}"));

        screen.AskToEnd(game);
        if (!game.WaitForExit(Patience) || game.ExitCode != 0) throw new HarnessException("The game did not close cleanly.");
        if (LogOf(folder).Contains(" Fault")) throw new HarnessException("The game logged a fault.");

        void Repeat(string what, Func<bool> attempt)
        {
            for (var waited = Stopwatch.StartNew(); !attempt(); Thread.Sleep(PollingPause))
            {
                if (game.HasExited || waited.Elapsed > Patience) throw new HarnessException($"Gave up waiting for {what}.");
            }
        }
    }

    /// <summary>Where a new player taps to press these buttons one after another.</summary>
    private static Vector2[] PlacesOf(params string[] buttons)
    {
        using var twin = new GameSession().Start();
        return Array.ConvertAll(buttons, button =>
        {
            twin.Run(seconds: 1);
            var place = twin.Find(button).Bounds.Middle();
            twin.Tap(button);
            return place;
        });
    }

    internal static bool IsSet(string folder, Pref<bool> pref) =>
        TextOf(folder, FilePreferences.FileName) is { } json && (int?)JsonNode.Parse(json)![pref.Key] == 1;

    internal static string LogOf(string folder) => TextOf(folder, "game.log") ?? "";

    private static string? TextOf(string folder, string file) =>
        File.Exists(Path.Combine(folder, file)) ? File.ReadAllText(Path.Combine(folder, file)) : null;
}
