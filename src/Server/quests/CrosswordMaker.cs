/*
 * Makes a crossword by laying one word at random and then adding words that cross the letters
 * already there, until there are enough or none fits. Make repeats this from scratch and keeps the
 * fullest result. Each try has its own instance, since words, letters and lanes describe one grid
 * and are changed together in Place. All chance comes from the given Random, so the same seed and
 * word list give the same puzzle.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>Lays clued words into the grid so that they hang together, and touch only where they cross.</summary>
public sealed partial class CrosswordMaker
{
    public const int WordsPerPuzzle = 12;

    private const int Tries = 200;

    private static readonly Dictionary<Locale, OrderedDictionary<string, string>> Clues = Enum.GetValues<Locale>().ToDictionary(
        locale => locale,
        locale => DataFile.Load<OrderedDictionary<string, string>>(
            $"words.{locale.ToString().ToLowerInvariant()}.json", CrosswordMakerJson.Default,
            clues => clues.All(clue => clue.Key.Length is >= 2 and <= Crossword.Size && clue.Value != "")));

    private readonly List<CrosswordEntry> words = [];
    private readonly Dictionary<(int Column, int Row), char> letters = [];
    /// <summary>
    /// The directions in which words run through each cell. The letters alone cannot show that a
    /// word would lie on top of another in the same direction.
    /// </summary>
    private readonly HashSet<((int, int) Cell, bool IsDown)> lanes = [];

    private CrosswordMaker() { }

    public static IReadOnlyDictionary<string, string> WordsOf(Locale locale) => Clues[locale];

    /// <summary>A start can lead nowhere, above all in Korean, where few words share a syllable. The fullest try wins.</summary>
    public static List<CrosswordEntry> Make(Locale locale, Random random)
    {
        List<CrosswordEntry> best = [];
        for (var tried = 0; tried < Tries && best.Count < WordsPerPuzzle; tried++)
        {
            // OrderBy asks for each key once, so random keys shuffle the words.
            var words = new CrosswordMaker().Fill([.. Clues[locale].OrderBy(_ => random.Next())], random);
            if (words.Count > best.Count) best = words;
        }

        return [.. best.OrderBy(word => (word.Row, word.Column))];
    }

    private List<CrosswordEntry> Fill(List<KeyValuePair<string, string>> stock, Random random)
    {
        var (answer, clue) = stock[0];
        // An answer as long as the grid leaves only column 0, as Next(1) gives 0. The row stays at
        // least two away from either edge, so that down words can cross.
        Place(new(random.Next(Crossword.Size - answer.Length + 1), random.Next(2, Crossword.Size - 2), false, answer, clue));
        while (words.Count < WordsPerPuzzle && stock.SelectMany(Crossings).FirstOrDefault(HasRoomFor) is { } next) Place(next);
        return words;
    }

    /// <summary>Every way to lay a word through a letter that is already there.</summary>
    private IEnumerable<CrosswordEntry> Crossings(KeyValuePair<string, string> word)
    {
        // Runs lazily: Fill stops at the first word that fits, so this loop has ended before Place
        // adds to letters.
        foreach (var ((column, row), letter) in letters)
        {
            for (var index = 0; index < word.Key.Length; index++)
            {
                if (word.Key[index] != letter) continue;

                // The start is moved back so that the matching letter falls on the cell: index 2
                // at row 5 starts at row 3. It can be negative, which is why HasRoomFor begins
                // with Crossword.Fits.
                yield return new(column, row - index, IsDown: true, word.Key, word.Value);
                yield return new(column - index, row, IsDown: false, word.Key, word.Value);
            }
        }
    }

    /// <summary>
    /// The cells just before and after the word must be empty, or it would run on into another.
    /// Laid words stay in the stock, so the last test keeps them from being used twice.
    /// </summary>
    private bool HasRoomFor(CrosswordEntry word) =>
        Crossword.Fits(word)
        && !letters.ContainsKey(word.CellAt(-1)) && !letters.ContainsKey(word.CellAt(word.Answer.Length))
        && word.Cells.Zip(word.Answer).All(step => CanHold(step.First, step.Second, word.IsDown))
        && !words.Exists(other => other.Answer == word.Answer);

    private bool CanHold((int Column, int Row) cell, char letter, bool isDown)
    {
        if (letters.TryGetValue(cell, out var there)) return there == letter && !lanes.Contains((cell, isDown));

        // An empty cell needs empty cells on both sides across the word's direction: a down word
        // through column 4, row 3 needs columns 3 and 5 of that row free.
        var (column, row) = cell;
        return isDown
            ? !letters.ContainsKey((column - 1, row)) && !letters.ContainsKey((column + 1, row))
            : !letters.ContainsKey((column, row - 1)) && !letters.ContainsKey((column, row + 1));
    }

    private void Place(CrosswordEntry word)
    {
        words.Add(word);
        foreach (var (cell, letter) in word.Cells.Zip(word.Answer))
        {
            // At a crossing this writes the letter that is already there, and the cell gets its
            // second lane.
            letters[cell] = letter;
            lanes.Add((cell, word.IsDown));
        }
    }

    [JsonSerializable(typeof(OrderedDictionary<string, string>))]
    private sealed partial class CrosswordMakerJson : JsonSerializerContext;
}
