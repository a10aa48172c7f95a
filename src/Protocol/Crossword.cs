using System.Xml;
using System.Xml.Linq;

namespace Fivefold.Protocol;

/// <summary>A word of a crossword, one character to a cell. Columns and rows count from 0.</summary>
public sealed record CrosswordEntry(int Column, int Row, bool IsDown, string Answer, string Clue)
{
    public IEnumerable<(int Column, int Row)> Cells => Enumerable.Range(0, Answer.Length).Select(CellAt);

    public (int Column, int Row) CellAt(int index) => IsDown ? (Column, Row + index) : (Column + index, Row);
}

/// <summary>The crossword's terms, and the XML in which a puzzle travels.</summary>
public static class Crossword
{
    public const int Size = 9, MeatPerAttempt = 80, GemsPerHint = 2;

    /// <summary>The action type of "GetCommonData" that asks for a puzzle.</summary>
    public const int PuzzleAction = 4;

    /// <summary>What "SetGameResult" carries for a solved puzzle.</summary>
    public const int GameCode = 101, SolvedPosition = 201;

    public static string Write(IReadOnlyList<CrosswordEntry> words)
    {
        List<CrosswordEntry> down = [.. words.Where(word => word.IsDown)], across = [.. words.Where(word => !word.IsDown)];
        var starts = words.Select(word => word.CellAt(0)).Distinct()
            .Select(start => Packed.Join('_', Number(down, start), Number(across, start), start.Column, start.Row));
        var puzzle = new XElement("puzzle", string.Join(',', starts));
        return new XElement("list", puzzle, Clues("quecol", down), Clues("querow", across))
            .ToString(SaveOptions.DisableFormatting);

        static string Number(List<CrosswordEntry> list, (int, int) start) =>
            list.FindIndex(word => word.CellAt(0) == start) is >= 0 and var index ? (index + 1).ToText() : "";

        static XElement Clues(string name, List<CrosswordEntry> list) => new(
            name, list.Select(word => new XElement("item", new XElement("que", word.Clue), new XElement("ans", word.Answer))));
    }

    /// <returns>The words by their start cells, the one down before the one across; null for a text that is no puzzle.</returns>
    public static List<CrosswordEntry>? Read(string xml)
    {
        try
        {
            var list = Child(XDocument.Parse(xml), "list");
            List<CrosswordEntry> words = [.. Child(list, "puzzle").Value.Split(',').SelectMany(start => WordsAt(start, list))];
            return words.Count > 0 && words.TrueForAll(Fits) ? words : null;
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Whether the word has at least two characters and lies inside the grid.</summary>
    public static bool Fits(CrosswordEntry word) =>
        word.Answer.Length >= 2 && word.Cells.All(cell => cell is ( >= 0 and < Size, >= 0 and < Size));

    private static IEnumerable<CrosswordEntry> WordsAt(string start, XElement list)
    {
        if (start.Split('_') is not [var down, var across, var column, var row]) throw new FormatException();
        if (down != "") yield return Word("quecol", down, isDown: true);
        if (across != "") yield return Word("querow", across, isDown: false);

        CrosswordEntry Word(string clues, string number, bool isDown)
        {
            var clue = Child(list, clues).Elements().ElementAtOrDefault(number.ToIntOr(0) - 1) ?? throw new FormatException();
            return new(column.ToIntOr(-1), row.ToIntOr(-1), isDown, Child(clue, "ans").Value, Child(clue, "que").Value);
        }
    }

    private static XElement Child(XContainer parent, string name) => parent.Element(name) ?? throw new FormatException();
}
