namespace Fivefold.Engine;

public static class Chance
{
    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>, both included.</summary>
    public static int Between(this Random random, int least, int most) => random.Next(least, most + 1);

    public static float Between(this Random random, float least, float most) => least + random.NextSingle() * (most - least);

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
