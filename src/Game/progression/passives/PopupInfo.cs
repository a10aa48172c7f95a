using static Fivefold.Formulas.Ability;
using static Fivefold.Game.PassiveLines;

namespace Fivefold.Game;

/// <summary>The summary of what all learned nodes give together.</summary>
public sealed class PopupInfo : GameComponent
{
    private enum Tab { Stats, Skills, NewSkills, SeventhSkills }

    private static readonly Ability[] aAbils =
    [
        Attack, AttackPercent, Defence, DefencePercent, Life, LifePercent, CriticalChance, CriticalDamage, Experience, ItemFind,
        Avoid, ExtraAttack, Penetration, Thorns, GoldFind, RestExperience, Block,
    ];

    /// <summary>The picture beside each card, in the order of the cards.</summary>
    private static readonly string[] StatIcons = ["power", "buffSpeed", "book", "defence", "search", "star"],
        ClassIcons = ["class1", "class2", "class3", "class4", "class5", "friend"];

    public TabStrip taps = null!;
    public ScrollView view = null!;

    private Pool<Text> Cards => field ??= new(view.Content.Find("Card"));

    /// <param name="idx">From 0.</param>
    public void BtnTaps(int idx)
    {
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
        var icons = (Tab)(taps.Chosen - 1) == Tab.Stats ? StatIcons : ClassIcons;
        Cards.Show(cards, (card, words, index) => (card.Value, card.Find<Image>("Icon").Src) = (words, $"Img/ui#{icons[index]}"));
        view.ScrollToTop();
    }

    public void ClosePop() => Dismiss();

    protected override void OnShow()
    {
        taps.Mark(1);
        ShowInfo();
    }

    private static IEnumerable<Skill> TreeSkills(HeroClass heroClass) =>
        Enum.GetValues<Skill>().Where(skill => skill.Class() == heroClass && skill.Slot() > Skills.SeventhSlot);

    /// <summary>A header, a blank line and the card's words.</summary>
    private static string Card(string header, string words) => $"{Header(header)}\n\n{words}";

    private static string Lines(IEnumerable<string> lines) => string.Join("\n\n", lines);

    private IEnumerable<string> ByClass(Func<HeroClass, string> words) =>
        HeroTypes.Classes.Select(heroClass => Card(gm.NameOf(heroClass), words(heroClass)));

    private float Sum(Ability ability) => gm.passives.Abilities.GetValueOrDefault(ability);

    private IEnumerable<string> StatCards() =>
    [
        Stat(Strength),
        Stat(Agility),
        Stat(Intellect),
        Stat(Toughness, gm.PerPoint(Strength)[^1] * Sum(Strength)),
        Stat(Accuracy, gm.PerPoint(Intellect)[^1] * Sum(Intellect)),
        string.Concat(aAbils.Select(ability => Lit(gm.AbilityLine(ability, Sum(ability)), Sum(ability) > 0) + "\n")),
    ];

    private string Stat(Ability stat, double fromAttribute = 0)
    {
        var points = Sum(stat) + fromAttribute;
        return Lit(gm.StatBlock(stat, points, isTotal: true), points > 0);
    }

    private string SkillBonuses(Skill skill)
    {
        var chance = gm.passives.SkillChances.GetValueOrDefault(skill);
        var levels = gm.passives.SkillLevels.GetValueOrDefault(skill);
        return $"- {gm.skillInfo.dicSkills[skill].Name}\n"
            + $"{OnlyIf($"  : {gm.Text(PassiveSkillText.SkillPercent)} +{chance.ToText("G7")}%", chance > 0)},    "
            + OnlyIf($"{gm.Text(PassiveSkillText.SkillPoints)} +{levels.ToText("G7")}", levels > 0) + "\n\n";
    }

    private string SharedSkills() => Card(gm.Text(PassiveSkillText.SharedSkills),
        Lines(Enum.GetValues<Skill>().Where(skill => skill >= Skill.Fellowship).Select(NewSkill)));

    private string NewSkill(Skill skill) =>
        SkillLine(skill, gm.passives.NewSkills.TryGetValue(skill, out var level) ? level : null);

    private string SeventhSkill(HeroClass heroClass) =>
        SkillLine(Skills.Of(heroClass, Skills.SeventhSlot), gm.dicPrice[HeroRules.SeventhSkillRow][(int)heroClass - 1].ToInt());

    private string SkillLine(Skill skill, float? level)
    {
        var row = gm.skillInfo.dicSkills[skill];
        return OnlyIf($"- {row.Name}: {row.Effect(level)}", level is not null);
    }

    /// <summary>Gained bonuses in the colour of the learned nodes; the others as they are.</summary>
    private static string OnlyIf(string words, bool isGained) => isGained ? Markup.Color(words, OnColor) : words;
}
