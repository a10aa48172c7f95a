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
}
