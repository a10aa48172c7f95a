namespace Fivefold.Game;

/// <summary>A button with a hero's portrait, which can be marked as the chosen one.</summary>
public sealed class HeroCell : GameComponent
{
    /// <param name="charType">Null for a free place.</param>
    public void Draw(int? charType, bool isChosen)
    {
        Find("OnImg2").SetActive(isChosen);
        Find("HeroImg").SetActive(charType is not null);
        if (charType is { } type) Find<Image>("HeroImg").Src = Pictures.Portrait(type);
    }
}
