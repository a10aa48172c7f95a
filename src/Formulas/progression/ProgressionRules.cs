namespace Fivefold.Formulas;

/// <summary>What runes cost and which rune opens which.</summary>
public static class RuneRules
{
    public const int MaxLevel = 100, PiecesPerLevel = 10, ResetGems = 100;

    /// <summary>From slot 2 on: the slot that opens it, and at which level.</summary>
    private static readonly (int Slot, int Level)[] Openers =
        [(1, 30), (2, 40), (3, 50), (4, 60), (3, 50), (6, 60), (1, 30), (8, 40), (9, 50), (10, 60), (9, 50), (12, 60)];

    public static Rune At(HeroClass heroClass, int slot) => (Rune)((int)heroClass * 100 + slot);

    /// <summary>Null for the first rune of a class, which is always open.</summary>
    public static (Rune Rune, int Level)? Requirement(this Rune rune)
    {
        if (rune.Index() == 0) return null;

        var (slot, level) = Openers[rune.Index() - 1];
        return (At(rune.Class(), slot), level);
    }

    public static bool IsOpen(this RuneLevels levels, Rune rune) =>
        rune.Requirement() is not { } needed || levels.Level(needed.Rune) >= needed.Level;

    public static int Levels(this RuneAction action) => action == RuneAction.RaiseTen ? 10 : 1;
}

/// <summary>The relic boxes, under their codes as goods.</summary>
[ActionKinds(Api.SetServerUpdate)]
public enum RelicBox { Dusty = 2007, Ancient = 2008, Sacred = 2009 }

/// <summary>What relic boxes and relic slots cost.</summary>
public static class RelicRules
{
    public const int MaxSlots = 20;

    public static int Gems(this RelicBox box) => box switch { RelicBox.Dusty => 500, RelicBox.Ancient => 800, _ => 1500 };

    /// <summary>The gems for one more slot. Everybody starts with three, so the fourth is free.</summary>
    public static int SlotGems(int slots) => Math.Min(50 * slots - 150, 1000);
}

/// <summary>How the passive tree may grow and shrink, and at what price.</summary>
public static class PassiveRules
{
    public const int OpensAtLevel = 20, MaxPoints = 250, MedalsPerPoint = 8, UnlearnGems = 10, ResetGems = 300;

    private static readonly string[] StartsByPrecedence = ["38@38", "38@27", "27@38", "27@27"];

    public static bool IsStart(string node) => PassiveBoard.StartNodes.Contains(node);

    /// <summary>
    /// A start other than the one that the tree grows from. Should a tree ever hold two, it grows from the first of them in
    /// the order of <see cref="StartsByPrecedence"/>.
    /// </summary>
    public static bool IsSecondStart(string node, IReadOnlyCollection<string> learned) =>
        IsStart(node) && StartsByPrecedence.FirstOrDefault(learned.Contains) is { } learnedStart && learnedStart != node;

    public static bool CanLearn(string node, IReadOnlyCollection<string> learned) =>
        !learned.Contains(node) && (IsStart(node) ? !learned.Any(IsStart) : Touching(node, learned) > 0);

    /// <summary>Only a leaf can go, which keeps the rest connected. A closed loop has none, and goes only by a reset.</summary>
    public static bool CanUnlearn(string node, IReadOnlyCollection<string> learned) =>
        learned.Contains(node) && Touching(node, learned) == (IsStart(node) ? 0 : 1);

    private static int Touching(string node, IReadOnlyCollection<string> learned) =>
        PassiveBoard.Neighbours(node).Count(learned.Contains);
}
