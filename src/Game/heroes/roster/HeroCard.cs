/*
 * Draws a hero's figure, worn items and statistics into nodes found by fixed paths. Draw does both
 * halves from one hero, its gear and a HeroSheet, while DrawGear and DrawStatistics can also be
 * called alone. Per mille values go through Percent and coloured parts through Highlight.
 */
namespace Fivefold.Game;

/// <summary>A hero standing between the six things that they wear, beside their statistics.</summary>
public sealed class HeroCard : GameComponent
{
    private const string ValueColor = "#00B1F7";

    /// <summary>
    /// Paired by position with the values array in DrawStatistics and with the numbered StatsTxt
    /// nodes, so a new order here needs the same order there.
    /// </summary>
    private static readonly Ability[] Captions =
        [Ability.Attack, Ability.Defence, Ability.Life, Ability.Avoid, Ability.CriticalChance, Ability.CriticalDamage];

    /// <summary>Per mille as whole percent, the fraction dropped.</summary>
    public static string Percent(int perMille) => $"{(perMille / 10).ToText()}%";

    public static string Highlight(string value) => Markup.Color(value, ValueColor);

    public void Draw(CharInfoData hero, IReadOnlyList<ItemInfoList?> gear, HeroSheet sheet)
    {
        DrawGear(hero, gear, CellStyle.Card);
        DrawStatistics(sheet);
    }

    /// <param name="gear">Six entries, null where the slot is free.</param>
    public void DrawGear(CharInfoData hero, IReadOnlyList<ItemInfoList?> gear, CellStyle style)
    {
        Find<Figure>("WearItem/Char").Src = Pictures.HeroFigure(hero.charType);
        SetText("WearItem/TypeTxt", gm.NameOf(hero.Class()));
        foreach (var (index, item) in gear.Index()) Find<ItemCell>($"WearItem/List_{index + 1}").Show(item, style);
    }

    public void DrawStatistics(HeroSheet sheet)
    {
        // Avoid is per mille but its cap is already a whole percent: 120 and 60 read 12%/60%.
        string[] values =
        [
            WithBonus(sheet.Attack, sheet.AttackBonus), WithBonus(sheet.Defence, sheet.DefenceBonus),
            WithBonus(sheet.Life, sheet.LifeBonus), $"{Percent(sheet.Avoid)}/{sheet.AvoidCap.ToText()}%",
            Percent(sheet.CriticalChance), Percent(sheet.CriticalDamage),
        ];
        foreach (var (index, ability) in Captions.Index())
        {
            // The hint suits the three values made by WithBonus; the test relies on no other
            // caption sorting at or before Life.
            var bonusHint = ability <= Ability.Life ? $" ({gm.Text(WordHeroSub1Text.Bonus)}%)" : "";
            SetText($"StatsTxt_{index + 1}_1", gm.NameOf(ability) + bonusHint);
            SetText($"StatsTxt_{index + 1}_2", values[index]);
        }
    }

    /// <summary>
    /// A value of 1200 with a bonus of 155 per mille reads 1200(15%).
    /// </summary>
    private static string WithBonus(long value, int bonus) => $"{value.ToText()}({Highlight(Percent(bonus))})";
}
