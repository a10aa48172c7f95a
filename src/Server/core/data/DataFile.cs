using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>
/// Reads the designers' JSON files into records, strictly: a missing, unknown or null member is an error.
/// Comments are allowed. Keep the result in a static field, and it is loaded and checked when the server starts.
/// </summary>
public static class DataFile
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(), new RewardsConverter() },
    };

    /// <param name="name">The file's name without its folder.</param>
    /// <param name="isSound">What else must hold for the content; quoted in the error when it does not.</param>
    public static T Load<T>(
        string name, Func<T, bool>? isSound = null, [CallerArgumentExpression(nameof(isSound))] string rule = "")
    {
        try
        {
            var content = JsonSerializer.Deserialize<T>(Embedded.Read(name), Options) ?? throw new JsonException("It is null.");
            return isSound?.Invoke(content) == false ? throw new JsonException($"It breaks the rule {rule}.") : content;
        }
        catch (JsonException error)
        {
            throw new ServerStartException($"The data file {name} is wrong. {error.Message}", error);
        }
    }

    /// <summary>Fills every static field now, so that a bad file stops the start and not a player's request.</summary>
    internal static void LoadAll()
    {
        try
        {
            foreach (var type in typeof(DataFile).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }
        catch (TypeInitializationException error)
        {
            var cause = error.InnerException;
            while (cause is TypeInitializationException) cause = cause.InnerException;
            throw new ServerStartException(cause?.Message ?? error.Message, error);
        }
    }

    /// <summary>Designers write a <c>Reward[]</c> as <c>{ "Gold": 500, "Gems": 30 }</c>.</summary>
    private sealed class RewardsConverter : JsonConverter<Reward[]>
    {
        public override Reward[] Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        [
            .. JsonSerializer.Deserialize<OrderedDictionary<Resource, int>>(ref reader, options)!
                .Select(entry => new Reward(entry.Key, entry.Value)),
        ];

        public override void Write(Utf8JsonWriter writer, Reward[] value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Data files are only read.");
    }
}
