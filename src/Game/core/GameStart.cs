namespace Fivefold.Game;

/// <summary>The game's one entry point.</summary>
public static class GameStart
{
    /// <summary>Starts the game in a new world. The title screen is up after the next step.</summary>
    public static GameManager Boot(World world, GameSettings settings)
    {
        world.MakeCurrent();
        var gm = world.Root.Add(new Node { Name = nameof(GameManager), Keep = true }).AddComponent<GameManager>();
        gm.StartFunction(settings);
        return gm;
    }

    /// <summary>
    /// Reads, while the window opens and the game is built, what the start needs first: the tune that it starts with and the
    /// buttons' click, the common popups, the title and the pictures that it shows, then the main screen. Only a head start:
    /// whatever is wrong is reported when the game loads it, and what the game needs before it is read is read by the game,
    /// or waited for.
    /// </summary>
    public static void ReadAhead(Content content)
    {
        // The first tune is picked at random as the game is built, before any layout.
        Task.Run(() =>
        {
            foreach (var tune in GameManager.PlaylistOf(content)) content.ReadSoundAhead(tune);

            // The main screen's first frame plays it, after the log-in's fixed second.
            content.ReadSoundAhead(GameManager.ClipOf(Sound.Btn));
        });
        content.CheckLayout(GameManager.Popups);
        content.CheckLayout($"Scenes/{Scene.Loading}");
        content.ReadPicturesShown($"Scenes/{Scene.Loading}");
        content.CheckLayout($"Scenes/{Scene.MainGame}");
    }
}

/// <summary>The scenes, each a file in content/Scenes.</summary>
public static class Scene
{
    public const string Loading = "Loading", MainGame = "MainGame", Battle = "Battle1";
    public const string Raid = "Raid", Marathon = "Maraton", Crossword = "CrossWord", Restore = "Restore";
}
