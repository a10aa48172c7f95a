namespace Fivefold.Server;

/// <summary>The language that the server speaks to a player.</summary>
public enum Locale { Ko, En, Es }

/// <summary>A text in all three languages; in a data file, <c>{ "ko": "...", "en": "...", "es": "..." }</c>.</summary>
public sealed record Localized(string Ko, string En, string Es)
{
    public string In(Locale locale) => locale switch { Locale.Ko => Ko, Locale.Es => Es, _ => En };

    /// <summary>The text with its "{0}", "{1}"... filled in.</summary>
    public string In(Locale locale, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, In(locale), values);

    public static Localized Of(Func<Locale, string> text) => new(text(Locale.Ko), text(Locale.En), text(Locale.Es));

    /// <summary>What reads alike in every language, such as a player's own words.</summary>
    public static Localized Same(string text) => new(text, text, text);

    /// <summary>All three texts filled in. A value that is itself localized goes in in the matching language.</summary>
    public Localized With(params object[] values) =>
        Of(locale => In(locale, [.. values.Select(value => (value as Localized)?.In(locale) ?? value)]));

    /// <summary>All three texts as one, for a column of the database.</summary>
    public string Pack() => System.Text.Json.JsonSerializer.Serialize(this);

    public static Localized Unpack(string packed) => System.Text.Json.JsonSerializer.Deserialize<Localized>(packed)!;
}
