namespace Fivefold.Formulas;

/// <summary>What it takes to renew the ladder, the prison's targets or the hero shop before their time.</summary>
public static class ListRefresh
{
    public const int GemPrice = 30;

    /// <summary>The wait between two refreshes of one list by an ad.</summary>
    public const int AdCoolDownSeconds = 1800;
}
