namespace Fivefold.Game;

/// <summary>The player, who stands on the left, or whoever is fought or looked at.</summary>
public enum Side { Own = 1, Other = 2 }
