using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Fivefold.Protocol;

/// <summary>
/// Reads and writes the JSON of replies. Reading is forgiving: numbers may come in quotes, texts may come as bare numbers,
/// and whatever is null or missing keeps its default.
/// </summary>
public static class Wire
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new TextConverter(), new NumberConverter<int>(), new NumberConverter<long>() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepDefaultsOverNull } },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The document is null.");

    /// <summary>
    /// Never throws: a body that cannot be read becomes a reply with <see cref="ErrorCode.Failed"/>. So does one that names no
    /// "result", such as a proxy's own JSON, which would otherwise pass for a success that has emptied every field.
    /// </summary>
    public static T ReadReply<T>(string body) where T : Reply, new()
    {
        try
        {
            return Read<Envelope>(body).result is null ? Failure() : Read<T>(body);
        }
        catch (JsonException)
        {
            return Failure();
        }

        static T Failure() => new() { result = (int)ErrorCode.Failed };
    }

    /// <summary>A deep copy of a record.</summary>
    public static T Copy<T>(T record) where T : class => Read<T>(Write(record));

    private static void KeepDefaultsOverNull(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.Set is not { } set) continue;
            property.Set = (record, value) =>
            {
                if (value is not null) set(record, value);
            };
        }
    }

    private static string ReadScalar(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Null => "",
        JsonTokenType.String => reader.GetString()!,
        JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False => Encoding.UTF8.GetString(reader.ValueSpan),
        _ => throw new JsonException("Expected a text or a number."),
    };

    private sealed record Envelope(int? result);

    private sealed class TextConverter : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            ReadScalar(ref reader);

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }

    private sealed class NumberConverter<T> : JsonConverter<T> where T : struct, IBinaryInteger<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var text = ReadScalar(ref reader);
            if (text.Length == 0) return T.Zero;
            return decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                ? T.CreateSaturating(number)
                : throw new JsonException("Expected a number.");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(long.CreateChecked(value));
    }
}
