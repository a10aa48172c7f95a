namespace Fivefold.Server;

/// <summary>The master data in the form that the formulas take it.</summary>
public static class Rulebook
{
    // Lazy, because gathering asks every feature, and those are still being set up when static fields are filled.
    private static readonly Lazy<HeroRules> Gathered = new(() => HeroRules.From(MasterDataFeature.Gather(Locale.En)));

    public static HeroRules Heroes => Gathered.Value;

    public static IReadOnlyDictionary<string, PassiveNode> Board => PassiveNodes.Board;
}
