namespace Fivefold.Server;

/// <summary>For the features that apply a rune on the server.</summary>
public static class RuneBonuses
{
    /// <summary>The rune's value at the player's level of it: a fraction for a percent rune, so 0.3 is 30%.</summary>
    public static double RuneValue(this Player player, Rune rune) => Feature.Service<IRunes>().LevelsOf(player).Value(rune);

    /// <summary>Rune pieces that the player has earned, with what <see cref="Rune.Collector"/> adds.</summary>
    public static int WithRunePieceBonus(this Player player, int pieces) =>
        (int)Math.Round(pieces * (1 + player.RuneValue(Rune.Collector)));

    /// <summary>The same for a prize that may be anything.</summary>
    public static Reward WithRunePieceBonus(this Player player, Reward prize) =>
        prize.Resource == Resource.RunePiece ? prize with { Amount = player.WithRunePieceBonus(prize.Amount) } : prize;
}
