/*
 * Sums up what the learned nodes give, as cards of text on four tabs. OnShow and BtnTaps lead to
 * ShowInfo, which builds the Card values of the chosen tab and hands them to the pool, each with
 * the picture at its position. The figures come from gm.passives, except the levels of the seventh
 * skills, which come from a row of gm.dicPrice. A key missing from gm.passives becomes null rather
 * than zero, and for most lines that null decides the colour.
 */
using static Fivefold.Formulas.Ability;
using static Fivefold.Game.PassiveLines;

namespace Fivefold.Game;

/// <summary>The summary of what all learned nodes give together.</summary>
public sealed class PopupInfo : GameComponent
{
    /// <summary>
    /// The order is that of the tab strip. The strip counts from 1 and this from 0, so ShowInfo
    /// subtracts one before the cast.
    /// </summary>
    private enum Tab { Stats, Skills, NewSkills, SeventhSkills }

    private static readonly Ability[] aAbils =
    [
        Attack, AttackPercent, Defence, DefencePercent, Life, LifePercent, CriticalChance, CriticalDamage, Experience, ItemFind,
        Avoid, ExtraAttack, Penetration, Thorns, GoldFind, RestExperience, Block,
    ];

    /// <summary>The picture beside each card, in the order of the cards.</summary>
    private static readonly string[] StatIcons = ["power", "buffSpeed", "book", "defence", "search", "star"],
        ClassIcons = ["class1", "class2", "class3", "class4", "class5", "friend"];

    private static readonly Color colorOn = Color.Parse(OnColor), colorOff = Color.Parse(OffColor);

    public TabStrip taps = null!;
    public ScrollView view = null!;

    /// <summary>
    /// Built at first use and then kept, so changing tabs goes through the same pool.
    /// </summary>
    private Pool<Text> Cards => field ??= new(view.Content.Find("Card"));

    /// <param name="idx">From 0.</param>
    public void BtnTaps(int idx)
    {
        // The cards are rebuilt only when Turn returns true.
        if (taps.Turn(idx + 1)) ShowInfo();
    }

    public void ShowInfo()
    {
        var cards = (Tab)(taps.Chosen - 1) switch
        {
            Tab.Stats => StatCards(),
            Tab.Skills => ByClass(heroClass => string.Concat(Skills.Of(heroClass).Select(SkillBonuses))),
            Tab.NewSkills => ByClass(heroClass => Lines(TreeSkills(heroClass).Select(NewSkill))).Append(SharedSkills()),
            _ => ByClass(heroClass => SeventhSkill(heroClass) + "\n"),
        };
        // Both picture lists hold six entries and are read by card index, so a tab that yields a
        // seventh card would run past the end.
        var icons = (Tab)(taps.Chosen - 1) == Tab.Stats ? StatIcons : ClassIcons;
        var plain = view.Content.Find<Text>("Card").Color;
        Cards.Show(cards, (text, card, index) =>
        {
            (text.Value, text.Color) = (card.Words, card.Ink ?? plain);
            text.Find<Image>("Icon").Src = $"Img/ui#{icons[index]}";
        });
        view.ScrollToTop();
    }

    public void ClosePop() => Dismiss();

    protected override void OnShow()
    {
        // Each opening goes back to the first tab. The mark comes first because ShowInfo reads the
        // chosen tab.
        taps.Mark(1);
        ShowInfo();
    }

    private static IEnumerable<Skill> TreeSkills(HeroClass heroClass) =>
        Enum.GetValues<Skill>().Where(skill => skill.Class() == heroClass && skill.Slot() > Skills.SeventhSlot);

    /// <summary>A header, a blank line and the card's words.</summary>
    private static Card Titled(string header, string words) => new($"{Header(header)}\n\n{words}");

    private static string Lines(IEnumerable<string> lines) => string.Join("\n\n", lines);

    private IEnumerable<Card> ByClass(Func<HeroClass, string> words) =>
        HeroTypes.Classes.Select(heroClass => Titled(gm.NameOf(heroClass), words(heroClass)));

    /// <summary>
    /// Null means that no entry exists for the ability; callers show it as 0 but in the unlit
    /// colour.
    /// </summary>
    private float? Sum(Ability ability) => gm.passives.Abilities.TryGetValue(ability, out var sum) ? sum : null;

    /// <summary>
    /// The three stats, lit once learned; toughness and accuracy, which the third part of strength and of intellect feed,
    /// lit once above nothing; then every option, each line lit on its own.
    /// </summary>
    private IEnumerable<Card> StatCards() =>
    [
        Stat(Strength, Sum(Strength)),
        Stat(Agility, Sum(Agility)),
        Stat(Intellect, Sum(Intellect)),
        Fed(Toughness, Strength),
        Fed(Accuracy, Intellect),
        new(string.Concat(aAbils.Select(OptionLine)), colorOff),
    ];

    private string OptionLine(Ability ability) =>
        Lit(gm.AbilityLine(ability, Sum(ability) ?? 0), Sum(ability) is not null) + "\n";

    private Card Stat(Ability stat, float? points) =>
        new(gm.StatBlock(stat, points ?? 0, isTotal: true), points is null ? colorOff : colorOn);

    private Card Fed(Ability stat, Ability feeder)
    {
        // The feeder's last per-point value is the one that feeds this stat. If it were 0.5, then
        // 30 strength and 4 toughness gained directly would give 0.5 * 30 + 4 = 19. A missing sum
        // on either side counts as 0.
        var points = (Sum(feeder) is { } fed ? gm.PerPoint(feeder)[^1] * fed : 0) + (Sum(stat) ?? 0);
        return new(gm.StatBlock(stat, (float)points, isTotal: true), points > 0 ? colorOn : colorOff);
    }

    private string SkillBonuses(Skill skill)
    {
        var chance = gm.passives.SkillChances.TryGetValue(skill, out var percent) ? percent : (float?)null;
        var levels = gm.passives.SkillLevels.TryGetValue(skill, out var points) ? points : (float?)null;
        // Both parts are written even when nothing is gained, then with +0 and no colour, so each
        // skill keeps the same layout.
        return $"- {gm.skillInfo.dicSkills[skill].Name}\n"
            + $"{OnlyIf($"  : {gm.Text(PassiveSkillText.SkillPercent)} +{(chance ?? 0).ToText("G7")}%", chance is not null)},    "
            + OnlyIf($"{gm.Text(PassiveSkillText.SkillPoints)} +{(levels ?? 0).ToText("G7")}", levels is not null) + "\n\n";
    }

    /// <summary>
    /// Takes every skill from Fellowship upwards, so the place of a skill in the enum decides
    /// whether it appears on this card.
    /// </summary>
    private Card SharedSkills() => Titled(gm.Text(PassiveSkillText.SharedSkills),
        Lines(Enum.GetValues<Skill>().Where(skill => skill >= Skill.Fellowship).Select(NewSkill)));

    private string NewSkill(Skill skill) =>
        SkillLine(skill, gm.passives.NewSkills.TryGetValue(skill, out var level) ? level : null);

    /// <summary>
    /// The row starts with the class numbered 1, hence the minus one. The level is a number and not
    /// null, so this line comes out coloured.
    /// </summary>
    private string SeventhSkill(HeroClass heroClass) =>
        SkillLine(Skills.Of(heroClass, Skills.SeventhSlot), gm.dicPrice[HeroRules.SeventhSkillRow][(int)heroClass - 1].ToInt());

    private string SkillLine(Skill skill, float? level)
    {
        var row = gm.skillInfo.dicSkills[skill];
        // Without a level the description reads "?%" and keeps the card's own colour.
        return OnlyIf($"- {row.Name}: {row.Effect(level)}", level is not null);
    }

    /// <summary>Gained bonuses in the colour of the learned nodes; the others as they are.</summary>
    private static string OnlyIf(string words, bool isGained) => isGained ? Markup.Color(words, OnColor) : words;

    /// <summary>A card's words, and the colour of the whole card where it has one of its own.</summary>
    private readonly record struct Card(string Words, Color? Ink = null);
}
