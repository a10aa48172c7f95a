using System.Text.Json;

namespace Fivefold.Server;

/// <summary>Who sent a request. Deliberately not a record, so that printing it does not show the token.</summary>
public sealed class Caller(string token, string address, string requestKey)
{
    /// <summary>The same in a request and in its resends; "" when the client gives none.</summary>
    public string RequestKey => requestKey;

    public string Token { get; } = token;

    public string Address { get; } = address;
}

/// <summary>
/// The body of a request. Clients leave old values in the fields that an action does not use, so a field is only judged
/// when a handler reads it; one that does not hold what is asked for refuses the request.
/// </summary>
public sealed class Fields
{
    private readonly Dictionary<string, string> values;

    private Fields(Dictionary<string, string> values, Caller caller) => (this.values, Caller) = (values, caller);

    public Caller Caller { get; }

    /// <summary>The field as text, whether it came quoted or bare; "" when it is missing.</summary>
    public string Text(string key) => values.GetValueOrDefault(key, "");

    public int Int(string key, int min = int.MinValue, int max = int.MaxValue)
    {
        Require(int.TryParse(Text(key), System.Globalization.CultureInfo.InvariantCulture, out var number));
        Require(number >= min && number <= max);
        return number;
    }

    /// <summary>The member of an enum that has the field's number.</summary>
    public T Choice<T>(string key) where T : struct, Enum
    {
        var choice = (T)Enum.ToObject(typeof(T), Int(key));
        Require(Enum.IsDefined(choice));
        return choice;
    }

    /// <summary>The rows that "pageNum" (from 1) and "pageSize" ask for.</summary>
    public (int Skip, int Take) Page(int maxSize = 100)
    {
        var size = Math.Min(Int("pageSize", min: 1), maxSize);
        return (int.CreateSaturating((Int("pageNum", min: 1) - 1L) * size), size);
    }

    internal static Fields Parse(byte[] body, Caller caller)
    {
        // Some clients put a byte-order mark before the JSON; it says nothing about the request.
        var text = body.AsSpan();
        if (text.StartsWith(System.Text.Encoding.UTF8.Preamble)) text = text[System.Text.Encoding.UTF8.Preamble.Length..];
        try
        {
            return new Fields(Wire.Read<Dictionary<string, string>>(System.Text.Encoding.UTF8.GetString(text)), caller);
        }
        catch (JsonException)
        {
            throw new Refusal(ErrorCode.InvalidRequest);
        }
    }
}
