using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Fivefold.Server;

/// <summary>
/// Reads the designers' JSON files into records, strictly: a missing, unknown or null member is an error.
/// Comments are allowed. Keep the result in a static field, and it is loaded and checked when the server starts.
/// Beside the field, name its type in a <see cref="JsonSerializerContext"/> of its own (<c>[JsonSerializable]</c>), and pass
/// that: the reader is then written as the server is built. Left to reflection, reading the files took most of the server's
/// start, nearly all of it working out each type's reader and compiling it.
/// </summary>
public static partial class DataFile
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(), new RewardsConverter() },
    };

    // While the server's first start reads every file: the readers that the files share.
    private static volatile Readers? reading;
    private static int started;

    /// <param name="name">The file's name without its folder.</param>
    /// <param name="isSound">What else must hold for the content; quoted in the error when it does not.</param>
    public static T Load<T>(
        string name, Func<T, bool>? isSound = null, [CallerArgumentExpression(nameof(isSound))] string rule = "") =>
        Read(name, Options, isSound, rule);

    /// <summary>The same, with the reader that was generated for <typeparamref name="T"/> as the server was built.</summary>
    /// <param name="types">A context that names <typeparamref name="T"/>. Its own options are not used: these are.</param>
    public static T Load<T>(
        string name,
        IJsonTypeInfoResolver types,
        Func<T, bool>? isSound = null,
        [CallerArgumentExpression(nameof(isSound))] string rule = "")
    {
        if (reading is { } all && all.Add(types)) return Read(name, all.Options, isSound, rule);

        var generated = new JsonSerializerOptions(Options)
        {
            TypeInfoResolver = JsonTypeInfoResolver.Combine(types, Shared.Default),
        };
        return Read(name, generated, isSound, rule);
    }

    private static T Read<T>(string name, JsonSerializerOptions options, Func<T, bool>? isSound, string rule)
    {
        try
        {
            var content = JsonSerializer.Deserialize<T>(Embedded.Read(name), options) ?? throw new JsonException("It is null.");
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
        var types = typeof(DataFile).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters).ToList();
        var first = Interlocked.Exchange(ref started, 1) == 0;
        using var ahead = first ? new Readers(types) : null;
        if (first) reading = ahead;
        try
        {
            foreach (var type in types) RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }
        catch (TypeInitializationException error)
        {
            var cause = error.InnerException;
            while (cause is TypeInitializationException) cause = cause.InnerException;
            throw new ServerStartException(cause?.Message ?? error.Message, error);
        }
        finally
        {
            // Nothing reads a file after the start: the readers' hundreds of objects can go.
            if (first) reading = null;
        }
    }

    /// <summary>
    /// One set of options for every file that the start reads, asking each context that its owner has named, so that what
    /// the files share (their enums, rewards, lists and numbers) is worked out once for them all. Beside the reading, a
    /// thread of its own works out the readers of every type that a context names, in the order in which the files come:
    /// each file then finds its reader ready, or waits for the one being worked out. That is only a head start: whatever is
    /// wrong is reported when the file itself is read.
    /// </summary>
    private sealed class Readers : IJsonTypeInfoResolver, IDisposable
    {
        private readonly Lock adding = new();
        private readonly Task working;
        private volatile IJsonTypeInfoResolver[] known = [Shared.Default];
        private volatile bool done;

        public Readers(List<Type> types)
        {
            Options = new JsonSerializerOptions(DataFile.Options) { TypeInfoResolver = this };
            working = Task.Run(() => WorkAhead(types));
        }

        public JsonSerializerOptions Options { get; }

        /// <returns>False once the reading is over.</returns>
        public bool Add(IJsonTypeInfoResolver types)
        {
            lock (adding)
            {
                if (done) return false;
                if (Array.IndexOf(known, types) < 0) known = [types, .. known];
                return true;
            }
        }

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var types in known)
            {
                if (types.GetTypeInfo(type, options) is { } info) return info;
            }
            return null;
        }

        public void Dispose()
        {
            lock (adding) done = true;
            working.Wait();
        }

        private void WorkAhead(List<Type> types)
        {
            foreach (var type in types)
            {
                if (done) return;
                if (!type.IsSubclassOf(typeof(JsonSerializerContext))) continue;

                try
                {
                    if (!Add((IJsonTypeInfoResolver)type.GetProperty("Default")!.GetValue(null)!)) return;

                    foreach (var named in type.GetCustomAttributesData())
                    {
                        if (done) return;
                        var isNamed = named.AttributeType == typeof(JsonSerializableAttribute);
                        if (isNamed && named.ConstructorArguments is [{ Value: Type root }]) Options.GetTypeInfo(root);
                    }
                }
                catch (Exception)
                {
                    // The file's own reading meets it again, and says what is wrong.
                }
            }
        }
    }

    // What the rewards' reader below asks for, whichever file it is in.
    [JsonSerializable(typeof(OrderedDictionary<Resource, int>))]
    private sealed partial class Shared : JsonSerializerContext;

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
