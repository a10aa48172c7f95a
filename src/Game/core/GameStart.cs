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
}

/// <summary>The scenes, each a file in content/Scenes.</summary>
public static class Scene
{
    public const string Loading = "Loading", MainGame = "MainGame", Battle = "Battle1";
    public const string Raid = "Raid", Marathon = "Maraton", Crossword = "CrossWord", Restore = "Restore";
}
