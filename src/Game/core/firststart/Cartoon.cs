namespace Fivefold.Game;

/// <summary>
/// A page of comic that fades in from black. The layout says which story it tells. The comic is told in Korean and in
/// English; Spanish players read the English one.
/// </summary>
public sealed class Cartoon : GameComponent, IBackKey
{
    /// <summary>The dark lifts a tenth at a time: at once, then every 0.1 s, so it is gone with the tenth step.</summary>
    private const float FadeStep = 0.1f, FadeInterval = 0.1f;

    private double shownAt;

    public void ClickBtnClose()
    {
        Dismiss();
        if (World.SceneName == Scene.Loading) gm.callApi.EndCartoonAni();
        else gm.MoveScene(Scene.MainGame);
    }

    public void OnBackKey() => ClickBtnClose();

    protected override void OnCreate()
    {
        OnSilentTap("BtnClose", ClickBtnClose);
        OnSilentTap("BtnClose2", ClickBtnClose);
    }

    protected override void OnShow()
    {
        shownAt = World.RealTime;
        DrawWords();
        DrawChampion();
        OnFrame();
    }

    protected override void OnFrame()
    {
        // Written as steps taken, with a little room, so that 0.3 s does not count as 2.999 steps.
        var steps = Math.Floor((World.RealTime - shownAt) / FadeInterval + 1e-6) + 1;
        Find("DarkAni").Alpha = (float)Math.Max(0, 1 - FadeStep * steps);
    }

    /// <summary>The language in which the comic is told to a player of <paramref name="language"/>; none for no language.</summary>
    public static int? LanguageOf(int language) => language switch
    {
        Language.Korean => Language.Korean,
        Language.English or Language.Spanish => Language.English,
        _ => null,
    };

    private void DrawWords()
    {
        if (LanguageOf(gm.prefs[Pref.Language]) is not { } language) return;

        var words = new Texts(Content.Packaged, language);
        foreach (var text in Node.Descendants.OfType<Text>())
        {
            if (text.Components.OfType<ComicCaption>().FirstOrDefault() is { } caption) text.Value = words.Named(caption.key);
        }

        SetText("BtnClose/Text", words.Get(ComicText.Onward));
    }

    // The story stars the hero whom the player chose first; before that choice, the layout's own.
    private void DrawChampion()
    {
        if (gm.userInfo.characterInfoList.FirstOrDefault() is not { } first) return;

        foreach (var champion in Node.Descendants.OfType<Figure>().Where(figure => figure.Name == "Champion"))
        {
            champion.Src = Pictures.HeroFigure(first.charType);
        }
    }
}

/// <summary>Names the words under a picture of a comic, so that the comic can tell them in its own language.</summary>
public sealed class ComicCaption : Component
{
    public string key = "";
}
