/*
 * Keeps the highlighted button, the figure and the texts in step with one chosen class, all
 * through Select. A tap reaches it by way of BtnClickChar, and BtnClickMake hands the choice to
 * GameManager.
 */
namespace Fivefold.Game;

/// <summary>The choice of the first hero's class.</summary>
public sealed class SelectCharPop : GameComponent
{
    private HeroClass iSelChar;

    public void BtnClickChar(HeroClass heroClass)
    {
        // A second tap on the chosen class neither clicks nor restarts the attack.
        if (heroClass == iSelChar) return;

        Play(Sound.Btn);
        Select(heroClass);
        Find<Figure>("Hero").Animator.SetTrigger("tAtt");
    }

    public void BtnClickMake() => gm.CharacterNewMake(CharacterAction.FirstHero, (int)iSelChar);

    public void BtnClickClose() => Dismiss();

    protected override void OnCreate()
    {
        foreach (var heroClass in HeroTypes.Classes) OnSilentTap(ButtonOf(heroClass), () => BtnClickChar(heroClass));
        OnTap("BtnMake", BtnClickMake);
        OnSilentTap("BtnClose", BtnClickClose);
    }

    protected override void OnShow()
    {
        // Calls Select directly, so opening plays no sound or attack.
        Select(HeroClass.Warrior);
        // During loading the log-in waits for a first hero, so there is no way to close.
        Find("BtnClose").SetActive(World.SceneName != Scene.Loading);
    }

    private void Select(HeroClass chosen)
    {
        iSelChar = chosen;
        foreach (var heroClass in HeroTypes.Classes) ButtonOf(heroClass).Find("OnImg2").SetActive(heroClass == chosen);

        Find<Figure>("Hero").Src = $"Prefabs/Hero/Hero_{chosen:D}";
        // Classes count from 1 and the lists from 0: class 2 reads entry 1.
        SetText("BgExp/TextClass", gm.texts.List<FirstHeroClassText>()[(int)chosen - 1]);
        SetText("BgExp/TextExp", gm.texts.List<FirstHeroDescriptionText>()[(int)chosen - 1]);
    }

    private Node ButtonOf(HeroClass heroClass) => Find($"CharList/Btn_{heroClass:D}");
}
