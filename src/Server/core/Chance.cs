namespace Fivefold.Server;

/// <summary>The rolls that features make again and again.</summary>
public static class Chance
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <param name="odds">The weights of the grades from 1 up.</param>
    public static int PickGrade(this Random random, IReadOnlyList<int> odds) =>
        random.Pick([.. odds.Index()], grade => grade.Item).Index + 1;

    /// <summary>One of the choices, each as likely as its weight.</summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices, Func<T, double> weight)
    {
        var roll = random.NextDouble() * choices.Sum(weight);
        foreach (var choice in choices)
        {
            roll -= weight(choice);
            if (roll < 0) return choice;
        }
        return choices[^1];
    }
}
