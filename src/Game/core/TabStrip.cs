namespace Fivefold.Game;

/// <summary>A row of tabs named "Tap1", "Tap2" and so on, of which one is marked.</summary>
public sealed class TabStrip : GameComponent
{
    /// <summary>The marked tab, from 1.</summary>
    public int Chosen { get; private set; } = 1;

    public void Mark(int number)
    {
        Chosen = number;
        foreach (var (index, tab) in Node.NamedChildren.Index()) tab.Find("OnImg").SetActive(index + 1 == number);
    }

    /// <summary>Answers a tap. False, without a sound, when the tab is marked already.</summary>
    public bool Turn(int number)
    {
        if (number == Chosen) return false;

        Play(Sound.Btn);
        Mark(number);
        return true;
    }
}
