/*
 * Shows the switches and language frames straight from the preferences, keeping no copy of its
 * own. Each handler changes a preference first and then calls Draw, which repaints all of them.
 * The remaining buttons open other popups or links, and OnCreate hides those whose address setting
 * is empty.
 */
namespace Fivefold.Game;

/// <summary>The options: sound, language, moving the account, and ways to reach the makers.</summary>
public sealed class PopOption : GameComponent
{
    /// <summary>
    /// Feeds both the taps in OnCreate and the frames in Draw, so a new entry needs a button with a
    /// "Frame" child.
    /// </summary>
    private static readonly (string Button, int Language)[] Languages =
        [("Info/BtnKor", Language.Korean), ("Info/BtnEng", Language.English), ("Info/BtnEsp", Language.Spanish)];

    public void ClickClose() => Dismiss();

    public void ClickBtnBgm()
    {
        // The preference must flip before the music starts, because PlayNextBgm returns at once
        // while it is off. StopBgm also cancels the timer for the next track.
        gm.prefs[Pref.Music] = !gm.prefs[Pref.Music];
        if (gm.prefs[Pref.Music]) gm.PlayNextBgm();
        else gm.StopBgm();
        Draw();
    }

    public void ClickBtnEffect()
    {
        gm.prefs[Pref.Effects] = !gm.prefs[Pref.Effects];
        Draw();
    }

    /// <summary>A mail program that refuses the whole draft, perhaps for its length, is offered a short one.</summary>
    public void ClickBtnMail()
    {
        // The short draft is tried only when OpenLink returns false for the full one.
        if (!gm.Device.OpenLink(SupportMail.Link(gm))) gm.Device.OpenLink(SupportMail.ShortLink(gm));
    }

    public void ClickShowLog()
    {
        gm.PopLog();
        Hide();
    }

    protected override void OnCreate()
    {
        OnSilentTap("Info/BtnClose", ClickClose);
        OnTap("Info/BtnBgm", ClickBtnBgm);
        OnTap("Info/BtnEffect", ClickBtnEffect);
        OnTap("Info/BtnSave", () => Open<PopOptionSave>());
        OnTap("Info/BtnLoad", () => Open<PopOptionLoad>());
        OnTap("Info/BtnRestart", () => Open<PopResetData>());
        OnTap("Info/BtnShowLog", ClickShowLog);
        OnTap("Info/BtnMail", ClickBtnMail).SetActive(gm.settings.SupportAddress != "");
        OnTap("Info/BtnSns", () => Open<PopSnsEvent>());
        OnTap("Info/BtnReview", () => Open<PopReview>()).SetActive(gm.settings.StoreUrl != "");
        Link("Info/BtnForum", gm.settings.ForumUrl);
        Link("Info/BtnCommunity", gm.settings.ChatInviteUrl);
        foreach (var (button, language) in Languages) OnTap(button, () => ChooseLanguage(language));
        SetText("Info/TxtVer", "ver " + gm.sVer);
    }

    protected override void OnShow() => Draw();

    private void Link(string button, string url) => OnSilentTap(button, () => gm.Device.OpenLink(url)).SetActive(url != "");

    private void ChooseLanguage(int language)
    {
        // Stored before the notice opens, since PopLanguageSet reads this preference to pick the
        // language of its texts.
        gm.prefs[Pref.Language] = language;
        Draw();
        Open<PopLanguageSet>();
    }

    private void Draw()
    {
        DrawSwitch("Info/BtnBgm", gm.prefs[Pref.Music]);
        DrawSwitch("Info/BtnEffect", gm.prefs[Pref.Effects]);
        // With Korean chosen, only the frame of "Info/BtnKor" is active.
        foreach (var (button, language) in Languages) Find(button + "/Frame").SetActive(language == gm.prefs[Pref.Language]);
    }

    private void DrawSwitch(string button, bool on)
    {
        Find(button + "/ImgOn").SetActive(on);
        Find(button + "/ImgOff").SetActive(!on);
    }
}
