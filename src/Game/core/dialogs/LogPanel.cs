namespace Fivefold.Game;

/// <summary>Shows the newest lines of the game's log, for a player who is writing to support.</summary>
public sealed class LogPanel : GameComponent
{
    private const int LinesKept = 200;

    private readonly Queue<string> lines = [];

    public void Add(string line)
    {
        lines.Enqueue(line);
        if (lines.Count > LinesKept) lines.Dequeue();
        if (IsShown) Draw();
    }

    public void CloseLog() => Dismiss();

    public void SetLogTextEmpty()
    {
        lines.Clear();
        Draw();
    }

    protected override void OnCreate()
    {
        OnSilentTap("Close", CloseLog);
        OnTap("Clear", SetLogTextEmpty);
    }

    protected override void OnShow() => Draw();

    private void Draw()
    {
        // Each line is written after a line break, the first one too.
        Find<Text>("Lines/Viewport/txtLog").Literal = string.Concat(lines.Select(line => "\n" + line));
        Find("Empty").SetActive(lines.Count == 0);
        Find<ScrollView>("Lines").ScrollToBottom();
    }
}
