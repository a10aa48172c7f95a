using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>The taps that tests and tours of the crafting page share.</summary>
public static class CraftingSteps
{
    public static string ScrollRow(int number) => $"MainItemMake/ListView/ScrollView/Viewport/Content/Row{number}";

    public static string MarketRow(int number) => $"MainItemMake/ListView2/ScrollView/Viewport/Content/Row{number}";

    public static GameSession GoToCrafting(this GameSession game)
    {
        game.Tap("BtnMenu_4");
        return game;
    }

    /// <summary>Taps the plus button of each of these lines of the open chooser.</summary>
    public static void Pick(this GameSession game, string chooser, params int[] lines)
    {
        foreach (var line in lines) game.Tap($"{chooser}/Bg/Stats/List{line}/BtnP");
    }

    /// <summary>Opens a scroll's panel and uses all its picks, doubling up as far as its grade allows.</summary>
    public static void PickAll(this GameSession game, string row)
    {
        game.Tap($"{row}/ListBtn");
        game.Tap($"{row}/Info/StatInfo/BtnStat");
        game.Pick(nameof(PopStat), 6, 6, 6, 6, 5, 5, 1);
        game.Tap("PopStat/Bg/BtnClose");
        game.Tap($"{row}/Info/SkillInfo/BtnSkill");
        game.Pick(nameof(PopSkill), 2, 2, 2, 1);
        game.Press(Key.Back);
    }
}
