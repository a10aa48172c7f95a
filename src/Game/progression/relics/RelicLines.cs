namespace Fivefold.Game;

/// <summary>The lines that describe relics, wherever they are shown.</summary>
public static class RelicLines
{
    public static RelicSet? SetOf(this RelicKind kind) => Relics.Sets.FirstOrDefault(set => set.Id == kind.Set);

    /// <summary>"[Relic] Lion Crest"; the frame and stars beside it tell the grade.</summary>
    public static string RelicTitle(this GameManager gm, string name) => $"[{gm.Text(RuneText.Relic)}] {Markup.Literal(name)}";

    /// <inheritdoc cref="RelicTitle(GameManager, string)"/>
    public static string RelicTitle(this GameManager gm, UmulListInfo relic) => gm.RelicTitle(relic.itemName);

    /// <summary>"Warrior only" or "All classes".</summary>
    public static string Wearers(this GameManager gm, HeroClass role) =>
        role == HeroClass.Any ? gm.Text(RuneText.AllClasses) : $"{gm.NameOf(role)} {gm.Text(RuneText.ClassOnly)}";

    public static string RelicRole(this GameManager gm, UmulListInfo relic) => $"[{gm.Wearers((HeroClass)relic.itemRole)}]";

    /// <summary>"Attack +12"</summary>
    public static string RelicBonus(this GameManager gm, UmulListInfo relic) => gm.BonusLine(Option.Parse(relic.itemOption));

    public static string BonusLine(this GameManager gm, Option option) => option.IsSkill
        ? $"{gm.skillInfo.dicSkills[option.Skill].Name} +{option.Value.ToText()}"
        : $"{gm.NameOf(option.Ability)} +{option.Value.ToText()}{gm.UnitOf(option)}";
}
