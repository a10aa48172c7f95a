namespace Fivefold.Formulas;

/// <summary>What client and server agree on about clans and their wars.</summary>
public static class ClanRules
{
    public const int FoundingGems = 100, FoundingLevel = 20;
    public const int MostMembers = 30, Badges = 60;

    /// <summary>The attacks that a member has in each match of a war.</summary>
    public const int Tickets = 2;

    /// <summary>The longest description, notice or speech.</summary>
    public const int LongestText = 60;

    public const int HighestJoinLevel = 999;
}
