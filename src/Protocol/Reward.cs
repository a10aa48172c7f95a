namespace Fivefold.Protocol;

/// <summary>An amount of a resource, given or asked. A list of them travels as reward text: "1_5000|5_30".</summary>
public readonly record struct Reward(Resource Resource, int Amount)
{
    /// <summary>Skips empty entries, and any that do not name a resource and an amount.</summary>
    public static List<Reward> Parse(string text) =>
    [
        .. from entry in text.Split('|')
           let parts = entry.Split('_')
           where parts.Length >= 2
           let reward = new Reward((Resource)parts[0].ToIntOr(0), parts[1].ToIntOr(-1))
           where Enum.IsDefined(reward.Resource) && reward.Amount >= 0
           select reward,
    ];

    public static string Write(params IEnumerable<Reward> rewards) => string.Join('|', rewards);

    public override string ToString() => Packed.Join('_', Resource, Amount);
}
