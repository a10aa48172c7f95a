namespace Fivefold.Game;

// The colours that code, rather than a layout, puts on things.
public sealed partial class GameManager
{
    /// <summary>The tints of a mark that is on and of one that is off.</summary>
    public static readonly Color onColor = Color.White, offColor = Color.White.WithAlpha(0);

    /// <summary>For colour tags: grade g at g - 1.</summary>
    public static readonly IReadOnlyList<string> itemClassColors =
        ["#CCCCCC", "#00B1F7", "#ffd400", "#8000FF", "#DF752F", "#FF09FF"];

    /// <summary>The same colours, for frames.</summary>
    public static readonly IReadOnlyList<Color> itemClassLines = [.. itemClassColors.Select(Color.Parse)];
}
