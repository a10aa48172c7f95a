namespace Fivefold.Game;

/// <summary>A relic's picture in a frame of its grade's colour, with a star for each grade.</summary>
public sealed class RelicCell : GameComponent
{
    private const byte GlowAlpha = 130;

    public void Show(UmulListInfo relic) => Show(relic.itemCode.ToInt(), relic.itemGrade, isVeiled: false);

    public void Show(RelicKind kind, bool isVeiled = false) => Show(kind.Code, kind.Grade, isVeiled);

    private void Show(int code, int grade, bool isVeiled)
    {
        var color = GameManager.itemClassLines[grade - 1];
        Find<Image>("Icon").Src = Pictures.Relic(code);
        Find("ClassLine").Border = color;
        Find("ClassLine").Glow = color.WithAlpha(isVeiled ? default : GlowAlpha);
        Find("OffImg").SetActive(isVeiled);
        foreach (var (index, star) in Find("Star").Children.Index()) star.SetActive(index < grade);
    }
}
