namespace Fivefold.Server;

/// <summary>The master data in the form that the formulas take it.</summary>
public static class Rulebook
{
    // Lazy, because gathering asks every feature, and those are still being set up when static fields are filled.
    private static readonly Lazy<(HeroRules Heroes, Dictionary<string, PassiveNode> Board)> Gathered = new(() =>
    {
        var master = MasterDataFeature.Gather(Locale.En);
        var board = PassiveBoard.Build();
        foreach (var row in master.passiveSkillTreeList) PassiveBoard.Override(board, row.data);
        return (HeroRules.From(master), board);
    });

    public static HeroRules Heroes => Gathered.Value.Heroes;

    public static IReadOnlyDictionary<string, PassiveNode> Board => Gathered.Value.Board;
}
