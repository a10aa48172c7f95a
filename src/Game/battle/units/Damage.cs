namespace Fivefold.Game;

/// <summary>How much of an attack gets through defence.</summary>
public static class Damage
{
    /// <summary>The share of defence that piercing damage ignores.</summary>
    private const float DefenceLoss = 0.9f;

    /// <summary>Every hundred points of defence ask for the same attack again.</summary>
    public static long Through(long attack, long defence) => attack * 100 / (defence + 100);

    public static long Piercing(long attack, long defence) => Through(attack, (long)((1 - DefenceLoss) * defence));

    /// <summary>
    /// Attacks grow sixfold in the tenth turn, elevenfold in the twentieth and so on, so that every fight ends.
    /// </summary>
    public static int LateTurnFactor(int turn) => turn / 10 * 5 + 1;
}
