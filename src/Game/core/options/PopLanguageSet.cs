namespace Fivefold.Game;

/// <summary>Says, in the language just chosen, that it applies from the next start.</summary>
public sealed class PopLanguageSet : GameComponent
{
    public void ClickClose() => Dismiss();

    protected override void OnCreate() => OnSilentTap("BtnOk", ClickClose);

    protected override void OnShow()
    {
        var chosen = new Texts(World.Content, Language.FromPreference(gm.prefs[Pref.Language]));
        SetText("TxtTitle", chosen.Get(LanguageText.NoticeTitle));
        SetText("TxtSubject", chosen.Get(LanguageText.NoticeMessage));
        SetText("BtnOk/Text", chosen.Get(LanguageText.Confirm));
    }
}
