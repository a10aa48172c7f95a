/*
 * Makes 40 puzzles per language from fixed seeds, so a failure can be repeated, and passes each
 * through Write and Read. The grid is then rebuilt from the words' cells and read back line by
 * line.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

public class CrosswordMakerTests
{
    [Theory]
    [InlineData(Locale.Ko)]
    [InlineData(Locale.En)]
    [InlineData(Locale.Es)]
    public void Every_run_of_letters_is_a_clued_word_and_every_word_crosses_another(Locale locale)
    {
        Assert.True(CrosswordMaker.WordsOf(locale).Count >= 300);
        for (var seed = 0; seed < 40; seed++)
        {
            var words = Crossword.Read(Crossword.Write(CrosswordMaker.Make(locale, new Random(seed))))!;
            Assert.Equal(CrosswordMaker.WordsPerPuzzle, words.Count);

            // A lookup keeps both letters of a crossing, so a cell with two entries is one where
            // words cross.
            var grid = words.SelectMany(word => word.Cells.Zip(word.Answer)).ToLookup(at => at.First, at => at.Second);
            var span = Enumerable.Range(0, Crossword.Size).ToList();
            var lines = span.Select(row => Line(span.Select(column => (column, row))))
                .Concat(span.Select(column => Line(span.Select(row => (column, row)))));
            // Empty cells read as spaces and split the line into runs. Single letters belong to a
            // word in the other direction and are dropped; a longer run that is no placed word
            // breaks the equality below.
            var runs = lines.SelectMany(line => line.Split(' ')).Where(run => run.Length > 1);
            Assert.Equal(words.Select(word => word.Answer).Order(), runs.Order());
            Assert.All(words, word => Assert.Contains(word.Cells, cell => grid[cell].Count() == 2));

            string Line(IEnumerable<(int, int)> cells) => string.Concat(cells.Select(cell => grid[cell].FirstOrDefault(' ')));
        }
    }
}
