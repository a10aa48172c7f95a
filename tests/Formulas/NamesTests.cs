/*
 * Pins which player names are accepted and which error a refused one gets, with one table of names
 * run through the same check.
 */
using Fivefold.Formulas;

namespace Fivefold.Tests;

public class NamesTests
{
    [Fact]
    public void A_name_is_refused_for_its_characters_its_length_or_a_forbidden_word_anywhere_inside_it()
    {
        // Twelve characters pass and thirteen do not. Case matters to the word check, so a mixed
        // spelling passes, and single Korean letters are refused where whole syllables are not.
        foreach (var (name, expected) in new (string, ErrorCode)[]
        {
            ("Bramble", ErrorCode.None),
            ("용사_01", ErrorCode.None),
            ("TwelveCharsX", ErrorCode.None),
            ("ThirteenChars", ErrorCode.InvalidText),
            ("", ErrorCode.InvalidText),
            ("two words", ErrorCode.InvalidText),
            ("<b>x</b>", ErrorCode.InvalidText),
            ("ㅅㅂ", ErrorCode.InvalidText),
            ("MrShit", ErrorCode.ForbiddenWord),
            ("bullshitter", ErrorCode.ForbiddenWord),
            ("SHIT", ErrorCode.ForbiddenWord),
            ("sHiT", ErrorCode.None),
            ("나는씨발", ErrorCode.ForbiddenWord),
            ("운영자1", ErrorCode.ForbiddenWord),
            ("Classic", ErrorCode.None),
            ("disputa", ErrorCode.None),
        })
        {
            // The message carries the name, since the loop stops at the first wrong row.
            Assert.True(expected == Names.Check(name), $"{name}: {Names.Check(name)}, not {expected}");
        }

        Assert.False(Names.HasForbiddenWord(""));
    }
}
