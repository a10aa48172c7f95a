using System.Text.RegularExpressions;

namespace Fivefold.Formulas;

/// <summary>What players may call themselves, their heroes, their items and their clans.</summary>
public static partial class Names
{
    /// <summary>The longest nickname or hero name.</summary>
    public const int MaxLength = 12;

    /// <summary>Gems for every change of nickname after the first.</summary>
    public const int RenamePrice = 200;

    // Words match inside longer ones, so none here may be part of an innocent word ("class", "disputa").
    private const string Words =
        "fuck,shit,bitch,asshole,bastard,whore,slut,nigger,faggot,hitler," +
        "mierda,cabron,cabrón,gilipollas,pendejo,maricon,maricón,joder,hijoputa," +
        "씨발,시발,병신,개새끼,지랄,좆,썅,운영자,관리자";

    /// <summary>Each word in lower case, capitalised and in capitals.</summary>
    public static IReadOnlyList<string> ForbiddenWords { get; } =
    [
        .. Words.Split(',')
            .SelectMany(word => new[] { word, char.ToUpperInvariant(word[0]) + word[1..], word.ToUpperInvariant() })
            .Distinct(),
    ];

    public static bool HasForbiddenWord(string text) => ForbiddenWords.Any(text.Contains);

    /// <summary>True for digits, Latin letters, Hangul syllables and "_", in any number.</summary>
    public static bool HasOnlyNameCharacters(string text) => NameCharacters().IsMatch(text);

    /// <summary>Why a name is refused, or <see cref="ErrorCode.None"/>.</summary>
    public static ErrorCode Check(string name, int maxLength = MaxLength)
    {
        if (name.Length == 0 || name.Length > maxLength || !HasOnlyNameCharacters(name)) return ErrorCode.InvalidText;
        return HasForbiddenWord(name) ? ErrorCode.ForbiddenWord : ErrorCode.None;
    }

    [GeneratedRegex(@"^[0-9a-zA-Z가-힣_]*\z")]
    private static partial Regex NameCharacters();
}
