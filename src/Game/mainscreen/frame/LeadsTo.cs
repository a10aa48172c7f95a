namespace Fivefold.Game;

/// <summary>Keeps a control hidden in a scene that lacks the screen that it opens.</summary>
public sealed class LeadsTo : GameComponent
{
    /// <summary>The name of that screen's node. Empty for a control that needs none.</summary>
    public string screen = "";

    protected override void OnCreate()
    {
        if (screen != "" && gm.ScreenNamed(screen) is null) Hide();
    }
}
