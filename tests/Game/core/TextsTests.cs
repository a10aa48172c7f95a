/*
 * Checks the game's packaged wordings, the helpers that fill values into their slots, and the maps
 * that a GameManager builds from them. One Texts per language is built once and shared by the
 * tests, which only read it; the tests of the manager make their own. The wording test runs once
 * for each key of Texts.Enums and holds the languages against each other through SlotsOf, which
 * boils a template down to a string that can be compared. The fill tests need no tables and work
 * on literal templates.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Fivefold.Game;

namespace Fivefold.Tests;

public class TextsTests
{
    private static readonly Texts[] Languages =
        [.. Enumerable.Range(0, Language.Count).Select(language => new Texts(Content.Packaged, language))];

    public static TheoryData<string> Lists => [.. Texts.Enums.Keys];

    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_named_position_is_worded_in_every_language_with_the_same_slots(string list)
    {
        var positions = Texts.Enums[list];
        var source = positions.GetCustomAttribute<TextListAttribute>()!;
        Assert.Single(Languages.Select(texts => texts.List(source.Table, source.List).Count).Distinct());

        foreach (var position in positions.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var name = $"{list}.{position.Name}";
            var wordings = Languages.Select(texts => texts.Named(name)).ToList();
            Assert.False(wordings.Contains(""), $"{name} is empty in some language");
            // Slots may differ here, but the check for empty wordings above has already run for
            // this position too.
            if (position.IsDefined(typeof(SlotsVaryAttribute))) continue;

            Assert.True(wordings.Select(SlotsOf).Distinct().Count() == 1, $"{name} differs across the languages in its slots or tags");
        }

        // A list beside the named one holds something about each of the same things, at the same position.
        foreach (var beside in source.Beside)
        {
            var lists = Languages.Select(texts => texts.List(source.Table, beside)).ToList();
            foreach (var position in positions.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                // Unboxing to int works only for an enum whose underlying type is int. The value
                // is the index into the list beside, so the constants needn't be numbered in
                // sequence.
                var (name, index) = ($"{list}.{position.Name} in \"{beside}\"", (int)position.GetRawConstantValue()!);
                // The length is tested first, so a list that is too short fails with the
                // position's name instead of an index exception.
                Assert.All(lists, texts => Assert.True(index < texts.Count && texts[index] != "", $"{name} is empty somewhere"));
                if (position.IsDefined(typeof(SlotsVaryAttribute))) continue;

                Assert.True(lists.Select(texts => SlotsOf(texts[index])).Distinct().Count() == 1, $"{name} differs in its slots or tags");
            }
        }
    }

    [Fact]
    public void Texts_that_the_game_compares_or_checks_keep_their_promises()
    {
        foreach (var texts in Languages)
        {
            // A confirmation closes the revival popup by its button's label.
            Assert.Equal(texts.Get(PopupText.DoubleRevival), texts.Get(PopupEndlessText.ConfirmDoubleRevival));
            Assert.NotEqual(texts.Get(PopupText.DoubleRevival), texts.Get(PopupEndlessText.ConfirmHeadStart));

            // A crafted item's default name ends in its slot's name.
            Assert.All(texts.List<ItemTypeNameText>(), slot => Assert.Matches("^[0-9a-zA-Z가-힣]+$", slot));
        }
    }

    [Fact]
    public void Slots_take_values_as_they_stand()
    {
        // Values go to the slots in order, whatever the marker says: _10_ takes 1.5, and the
        // underscore in a_b opens no new slot.
        Assert.Equal("1.5 for a_b?", "_10_ for _name_?".Fill(1.5, "a_b"));
        Assert.Equal("Rare box 3", "name_ box _0".FillAt((0, "Rare"), (2, 3)));
        Assert.Equal("Meat 50 of 1000", "Meat _x_ of _y".Fill(50, 1000, 7));
        Assert.Equal("More meat", "More meat".Fill(1000));
        // Values are put in by marker name in a single pass: a second pass would turn the "made"
        // that stands for user into "user" as well.
        Assert.Equal("made by user, user", "_user_ by _made_, _made_".FillMarked(("user", "made"), ("made", "user")));
        Assert.Equal(["12 rows", "Back 12", "no slot"], new[] { "1_ rows", "Back _x", "no slot" }.Select(text => text.FillCount(12)));
        // Without a slot, FillFirst puts the value in place of the whole text, where Fill would
        // keep the wording.
        Assert.Equal(["<b>5%</b> more", "<b>5%</b>"], new[] { "_x_ more", "more" }.Select(text => text.FillFirst("x", "<b>5%</b>")));
    }

    // A wording that lost its slot, or never had one, fills what it has and never throws.
    [Theory]
    [InlineData("Max _x_ meat", "Max 50 meat")]
    [InlineData("Max meat", "Max meat")]
    [InlineData("_x_", "50")]
    [InlineData("", "")]
    [InlineData("Max _x", "Max 50")]
    [InlineData("Meat comes back up, for good.", "Meat comes back up, for good.")]
    public void A_template_without_its_slot_keeps_what_it_has(string template, string filled) =>
        Assert.Equal(filled, template.Fill(50));

    /// <summary>
    /// Pieces are counted from 0 between the underscores. With one underscore there are only pieces
    /// 0 and 1, so the value for 2 is dropped; without any, piece 0 is the whole text.
    /// </summary>
    [Theory]
    [InlineData("name_ box _0", "Rare box 3")]
    [InlineData("name_ box", "Rare box")]
    [InlineData("box", "Rare")]
    public void Numbered_pieces_past_the_end_are_left_out(string template, string filled) =>
        Assert.Equal(filled, template.FillAt((0, "Rare"), (2, 3)));

    /// <summary>
    /// The names are an unknown position, an unknown list and a name without a list; each has to
    /// appear in the exception's message.
    /// </summary>
    [Theory]
    [InlineData("PopupText.Nothing")]
    [InlineData("NothingText.Ok")]
    [InlineData("Ok")]
    public void An_unknown_name_is_reported(string name) =>
        Assert.Contains(name, Assert.Throws<ContentException>(() => Languages[0].Named(name)).Message);

    [Theory]
    [InlineData(0, "ko", "고기", "닫기")]
    [InlineData(2, "es", "Carne", "Cerrar")]
    [InlineData(7, "en", "Meat", "Close")]
    [InlineData(-1, "en", "Meat", "Close")]
    public void The_stored_choice_picks_the_language(int stored, string code, string meat, string close)
    {
        var gm = new GameManager();
        gm.LoadTexts(stored);

        Assert.Equal((code, meat, close), (gm.systemLan, gm.NameOf(Resource.Meat), gm.Text(BattleSceneText.Close)));
    }

    [Fact]
    public void A_refresh_rewords_the_maps_but_keeps_the_start_up_language_code()
    {
        var gm = new GameManager();
        gm.LoadTexts(Language.Korean);
        // Read again after the refresh through this same reference, so the map has to be refilled
        // in place: a new dictionary would leave Korean names here.
        var resources = gm.dicResourceName;

        gm.LanguageIndexRefresh(Language.Spanish);

        Assert.Equal(("ko", "Medalla de gladiador", "Santo"), (gm.systemLan, resources["104"], gm.dicHeroName[25]));
    }

    [Fact]
    public void Each_error_code_with_a_message_reads_its_own_place_of_the_list_and_the_others_have_none()
    {
        // Each pair is an error code and its index in popupErrorMsg. Codes may share an index:
        // -10001, -10002 and -10003 all read message 1.
        const string Places = """
        -1:0 -10001:1 -10002:1 -10003:1 -10102:2 -10103:3 -10104:4 -10503:7 -10504:9 -10505:9 -10601:8
        -10701:17 -10702:18 -10703:19 -20101:20 -20102:21 -30601:5 -30602:6 -30701:16 -30801:10 -30802:11
        -30803:12 -30804:13 -30805:14 -30806:15 -30807:14 -40101:22 -40102:23 -40103:24 -40104:25 -40105:26
        -40106:27 -40107:26 -40108:28 -40109:15 -40110:29 -40111:30 -40112:31 -40113:32 -40114:33 -40115:34
        -40116:35 -40117:36 -40118:35 -40119:37 -40120:40 -40122:41 -40129:38 -40301:48 -50102:39 -50110:47
        -60101:42 -60102:43 -60103:44 -60104:45 -60105:46
        """;
        var gm = new GameManager();
        gm.LoadTexts(Language.Spanish);
        var messages = gm.texts.List("Naming", "popupErrorMsg");

        var expected = Places.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(':'))
            .Select(pair => (pair[0].ToInt(), messages[pair[1].ToInt()]));
        // Both sides are sorted, as a dictionary promises no order; a missing or an extra code
        // fails the comparison.
        Assert.Equal(expected.Order(), gm.dicPopupErrorMsg.Select(entry => (entry.Key, entry.Value)).Order());
        Assert.DoesNotContain((int)ErrorCode.TryAgain, gm.dicPopupErrorMsg.Keys);
        Assert.DoesNotContain((int)ErrorCode.ConnectionLost, gm.dicPopupErrorMsg.Keys);
    }

    /// <summary>
    /// What every language shares: the number of pieces and the markers among them, the colour and size tags, in any order,
    /// and the line breaks before and after the words.
    /// </summary>
    private static string SlotsOf(string template)
    {
        // Markers stand at odd indexes: "Max _x_ meat" has the pieces "Max ", "x" and " meat", so
        // its result begins "3: x". Sorting lets a language put its slots in another order.
        var markers = template.Pieces().Where((piece, index) => index % 2 == 1 && Regex.IsMatch(piece, "^[a-z0-9]+$"));
        var tags = Regex.Matches(template, "</?(?:color|size)[^>]*>", RegexOptions.IgnoreCase)
            .Select(tag => tag.Value.ToLowerInvariant());
        // The length lost by trimming is the number of breaks: "\nOk\n\n" gives 1 before and 2
        // after.
        var (before, after) = (template.Length - template.TrimStart('\n').Length, template.Length - template.TrimEnd('\n').Length);
        return $"{template.Pieces().Length}: {string.Join(' ', markers.Order())} | {string.Join(' ', tags.Order())} | {before} {after}";
    }
}
