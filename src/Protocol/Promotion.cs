namespace Fivefold.Protocol;

/// <summary>The form on which a player tells us of a post about the game.</summary>
public static class Promotion
{
    /// <summary>The "actionType" of "SetSNSAction".</summary>
    public const int Enter = 2;

    public const int LongestText = 300;
}
