/*
 * Keeps the chosen button in iSelChar, from which CharType follows, and with it the figure,
 * statistics and price. Choose redraws everything for a button, and each showing starts at the
 * first. BtnClickMake asks for the hero once the gems suffice, and HeroReplies hides the popup
 * when the reply comes.
 */
namespace Fivefold.Game;

/// <summary>Recruits a hero of one of ten kinds for gems. It stays open until the hero has arrived.</summary>
public sealed class MakeCharPop : GameComponent
{
    /// <summary>The chosen button, from 1.</summary>
    public int iSelChar { get; private set; } = 1;

    private int CharType => Training.Recruits[iSelChar - 1];

    public void BtnClickChar(int iType)
    {
        if (iType == iSelChar) return;

        Play(Sound.Btn);
        Choose(iType);
    }

    public void BtnClickMake()
    {
        Play(Sound.Btn);
        if (gm.CanPay(Resource.Gems, Training.RecruitGems(CharType))) gm.CharacterNewMake(CharacterAction.Recruit, CharType);
    }

    public void BtnClickClose() => Dismiss();

    public void SetHeroAbilText()
    {
        var born = gm.itemInfo.baseAbil[CharType];
        // The order must match the nodes from txtStat1 to txtStat9. Critical damage is the same
        // constant for every kind, and percentages are whole here, not per mille as on HeroCard.
        string[] lines =
        [
            Stat(Ability.Attack, born.Attack), Stat(Ability.Defence, born.Defence), Stat(Ability.Life, born.Life),
            Stat(Ability.CriticalChance, born.CriticalChance), Stat(Ability.Avoid, born.Avoid),
            Stat(Ability.CriticalDamage, HeroRules.BaseCriticalDamage),
            Growth(born.AttackPerLevel), Growth(born.DefencePerLevel), Growth(born.LifePerLevel),
        ];
        foreach (var (index, line) in lines.Index()) SetText($"Bg/BgExp/txtStat{index + 1}", line);
        SetText("Bg/BtnMake/Price/Text", Training.RecruitGems(CharType).ToText());

        string Stat(Ability ability, int value) =>
            $"{gm.NameOf(ability)}:{HeroCard.Highlight(value.ToText() + (ability.IsPercent() ? "%" : ""))}";

        string Growth(int value) => $"{gm.Text(ExpWords3Text.PerLevel)} +{value.ToText()}";
    }

    protected override void OnShow() => Choose(1);

    private void Choose(int button)
    {
        // Set first, because CharType is read from it below.
        iSelChar = button;
        foreach (var (index, type) in Training.Recruits.Index())
            Find<HeroCell>($"Bg/ListView/Btn_{index + 1}").Draw(type, type == CharType);
        Find<Figure>("Bg/BgExp/Char").Src = Pictures.HeroFigure(CharType);
        SetText("Bg/BgExp/TextClass", gm.dicHeroName[CharType]);
        // The texts are found by counting on from Warrior, so they must stand in the order of
        // Training.Recruits: button 3 takes Warrior + 2.
        SetText("Bg/BgExp/TextExp", gm.Text(MakeHeroText.Warrior + (button - 1)));
        SetHeroAbilText();
    }
}
