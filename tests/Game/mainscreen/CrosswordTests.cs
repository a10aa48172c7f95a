using Fivefold.Game;

namespace Fivefold.Tests;

public class CrosswordTests
{
    private static readonly CrosswordEntry[] Crossing =
    [
        new(0, 0, true, "ABC", "A down"), new(0, 0, false, "AXY", "A across"),
        new(2, 0, true, "YZW", "B down"), new(0, 2, false, "CQW", "D across"),
    ];

    private static readonly CrosswordEntry[] Apart =
        [new(0, 0, true, "AB", "E down"), new(4, 4, true, "CD", "F down"), new(4, 4, false, "CE", "F across")];

    private static readonly CrosswordEntry[] Corner = [new(0, 0, true, "CAT", "Purrs"), new(0, 0, false, "CO", "With")];

    [Theory]
    [InlineData("ko", "1회차")]
    [InlineData("en", "Puzzle 1")]
    [InlineData("es", "Crucigrama 1")]
    public void A_puzzle_is_solved_with_a_miss_a_hint_and_a_break(string language, string title)
    {
        using var game = GameSession.AtLevel(10, language);
        var (gems, meat) = (game.gm.GetResourceNum(Resource.Gems), game.gm.GetResourceNum(Resource.Meat));
        var board = game.OpenCrossword().Board;
        Assert.Equal(title, game.TextOf("TopBg/CrossNum"));
        Assert.All(board.Tiles, tile => Assert.Equal(language == "ko", tile >= '가'));
        game.FillWord(isRight: false);
        Assert.Equal("9", game.TextOf("TopBg/HeartNum"));
        game.Tap("Bogi/BtnHint");
        Assert.Equal((gems - 2, meat - 80), (game.gm.GetResourceNum(Resource.Gems), game.gm.GetResourceNum(Resource.Meat)));
        game.FillWord();
        var words = game.gm.crossData.Words;
        game.LeaveCrossword("TopBg/BackBtn");

        game.gm.prefs[Pref.Language] = game.gm.prefs[Pref.Language] % 2 + 1;
        Assert.Equal(board.Progress, game.Restart().OpenCrossword().Board.Progress);
        Assert.Equal(words, game.gm.crossData.Words);
        game.SolveCrossword();
        game.LeaveCrossword("CrossEnd/BtnOk");
        Assert.Equal("2", game.gm.userInfo.userMainTowerCrossWordLevel);
        Assert.Equal(QuestButton.Claim, game.QuestAt(QuestPlace.Crossword).Button);

        game.gm.Send(Requests.CrosswordSolved(), Sender.CrosswordResult);
        game.Settle();
        Assert.NotNull(game.Alert);
    }

    [Fact]
    public void A_refused_result_is_no_success_and_is_sent_again_at_the_next_visit()
    {
        using var game = GameSession.AtLevel(10);
        game.OpenCrossword();
        game.Refuse(Api.SetGameResult, ErrorCode.NotOpen);
        game.SolveCrossword();
        Assert.False(game.IsShown("CrossEnd"));
        game.Press(Key.Back);

        // With the alert gone, a stray key must not throw away the meat that the visit cost.
        game.Press(Key.Back);
        game.LeaveCrossword("TopBg/BackBtn");

        game.Refuse(Api.SetServerUpdate, ErrorCode.NotEnoughMeat);
        game.OpenCrossword();
        Assert.Equal("Quest complete", game.TextOf("CrossEnd/txtResult"));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 120)]
    public void Midnight_on_the_servers_clock_ends_the_game_at_the_next_word(int minutesLater, int serverAheadSeconds)
    {
        using var game = GameSession.AtLevel(10);
        game.Host.Clock.Advance(game.gm.Now.Date.AddDays(1).AddMinutes(-1) - game.gm.Now);
        game.OpenCrossword();

        // The device's clock may still be in the day before.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(minutesLater));
        game.gm.iNowTimeGapSec = serverAheadSeconds;
        game.FillWord();
        Assert.True(game.IsShown("CrossEndDate"));
    }

    /// <summary>
    /// CAT down and COW across from the corner, TEA across from CAT's last cell, WHA down from COW's last cell. The progress
    /// has an entry for each start cell and for the other cells of each word from it, so (0, 2), (2, 0) and (2, 2) have two.
    /// </summary>
    private const string Square =
        "<list><puzzle>1_1_0_0,_2_0_2,2__2_0</puzzle>" +
        "<quecol><q><que>Purrs</que><ans>CAT</ans></q><q><que>Who, in Scots</que><ans>WHA</ans></q></quecol>" +
        "<querow><q><que>Moos</que><ans>COW</ans></q><q><que>Brew</que><ans>TEA</ans></q></querow></list>";

    [Theory]
    [InlineData("", "0,0,0,0,0,0,0,0,0,0,0")]
    [InlineData("1,1,1", "1,1,1,0,0,1,0,0,0,0,0")]
    [InlineData("0,0,0,0,1", "0,0,0,0,1,0,0,0,1,0,0")]
    [InlineData("0,0,0,0,0,0,0,0,0,0,1", "0,0,0,0,0,0,0,1,0,0,1")]
    [InlineData("1,1,1,1,1,1,1,1,1,1,1,1,1", "1,1,1,1,1,1,1,1,1,1,1")]
    public void Progress_has_an_entry_for_each_time_the_words_reach_a_cell(string saved, string written)
    {
        var words = Crossword.Read(Square)!;
        Assert.Equal(
            [("CAT", true, 0, 0), ("COW", false, 0, 0), ("TEA", false, 0, 2), ("WHA", true, 2, 0)],
            words.Select(word => (word.Answer, word.IsDown, word.Column, word.Row)));
        Assert.Equal(written, new CrosswordBoard(words, saved, new Random(1)).Progress);
    }

    // An opened grid selects the first word whose start cell is open, and the first word when every start cell is solved.
    [Theory]
    [InlineData("", "CAT")]
    [InlineData("1", "TEA")]
    [InlineData("1,1,1,1,1", "CAT")]
    [InlineData("1,1,1,1,1,1,1,1,1,0,1", "CAT")]
    public void An_opened_grid_selects_the_first_word_whose_start_is_open(string saved, string selected) =>
        Assert.Equal(selected, new CrosswordBoard(Crossword.Read(Square)!, saved, new Random(1)).Selected.Answer);

    // A runs down and across from the corner, B down from the end of A's across word, D across from the end of A's down
    // word; B and D cross at (2, 2). Each row taps from A's down word, which a fresh grid selects.
    [Theory]
    [InlineData("0,1", 0, 0, true)]
    [InlineData("0,0", 0, 0, false)]
    [InlineData("0,0 0,0", 0, 0, true)]
    [InlineData("1,0", 0, 0, false)]
    [InlineData("2,0", 2, 0, true)]
    [InlineData("2,0 2,0", 0, 0, false)]
    [InlineData("2,0 0,0", 0, 0, false)]
    [InlineData("1,2", 0, 2, false)]
    [InlineData("1,2 1,2", 0, 2, false)]
    [InlineData("1,2 2,0", 0, 0, false)]
    [InlineData("0,0 2,2", 2, 0, true)]
    [InlineData("2,0 0,2", 0, 0, true)]
    public void A_tapped_cell_selects_by_its_start_cells_and_the_direction_before(
        string taps, int column, int row, bool isDown)
    {
        var board = new CrosswordBoard(Crossing, "", new Random(1));
        foreach (var tap in taps.Split(' ')) board.Tap((tap[0] - '0', tap[2] - '0'));

        Assert.Equal((column, row, isDown), (board.Selected.Column, board.Selected.Row, board.Selected.IsDown));
    }

    // A solved word turns to a word across it from one of its cells, or to that start cell's other word where the one
    // across is solved; with none, the first open cell is taken as tapped, and a start cell tapped while a down word was
    // selected turns across. The taps choose the words solved first, one before each.
    [Theory]
    [InlineData(false, "", "0,0,A 2,0,D 0,2,A")]
    [InlineData(false, "1,0 2,1", "0,0,D 0,0,D 0,2,A")]
    [InlineData(true, "", "4,4,A(tap) 4,4,D")]
    public void A_solved_word_leads_on_to_the_next(bool apart, string taps, string next)
    {
        var words = apart ? Apart : Crossing;
        var answers = words.SelectMany(word => word.Cells.Zip(word.Answer)).ToLookup(pair => pair.First, pair => pair.Second);
        var board = new CrosswordBoard(words, "", new Random(1));
        var selected = new List<string>();
        var toTap = new Queue<string>(taps.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        while (!board.IsSolved)
        {
            if (toTap.TryDequeue(out var tap)) board.Tap((tap[0] - '0', tap[2] - '0'));
            Assert.True(board.IsSelectedOpen);
            foreach (var cell in board.Selected.Cells.Where(cell => board.LetterAt(cell) is null).ToList())
            {
                var letter = answers[cell].First();
                var tiles = Enumerable.Range(0, board.Tiles.Length);
                board.Place(tiles.First(tile => board.IsFree(tile) && board.Tiles[tile] == letter));
            }

            Assert.True(board.Check());
            var word = board.Selected;
            if (!board.IsSolved) selected.Add($"{word.Column},{word.Row},{(word.IsDown ? 'D' : 'A')}{(board.MovedAsTapped ? "(tap)" : "")}");
        }

        Assert.Equal(next, string.Join(' ', selected));
    }

    [Fact]
    public void Progress_saved_for_another_level_is_dropped()
    {
        using var game = GameSession.AtLevel(10);
        game.gm.prefs[Pref.CrosswordNumber] = game.gm.userInfo.userMainTowerCrossWordLevel.ToInt() + 1;
        game.gm.prefs[Pref.CrosswordProgress] = "1,1,1,1,1,1,1,1,1,1,1,1";

        Assert.DoesNotContain('1', game.OpenCrossword().Board.Progress);
        Assert.Equal("", game.gm.prefs[Pref.CrosswordProgress]);
    }

    [Theory]
    [InlineData("<list>")]
    [InlineData("<list><puzzle>1__0_0</puzzle><quecol/><querow/></list>")]
    [InlineData("<list><puzzle>1__0_8</puzzle><quecol><q><que>Purrs</que><ans>CAT</ans></q></quecol><querow/></list>")]
    public void A_bad_puzzle_does_not_count_as_loaded(string data)
    {
        using var game = GameSession.AtLevel(10);
        game.Answer(Api.GetCommonData, new HttpReply(200, Wire.Write(new CommonData { data = data })));
        game.gm.OpenCrossword();
        game.Settle();
        Assert.NotNull(game.Alert);
        Assert.Equal("0", game.gm.crossData.seq);
    }

    [Fact]
    public void A_hint_lays_its_tile_and_judges_the_word_before_it_is_paid_and_asks_for_gems_even_on_a_solved_grid()
    {
        using var game = GameSession.AtLevel(10);
        var board = game.OpenCrossword().Board;
        var words = game.gm.crossData.Words;
        while (words.Count(word => word.Cells.Any(cell => board.LetterAt(cell) is null)) > 1) game.FillWord();

        var sent = game.Http.Sent.Count;
        var empty = board.Selected.Cells.Count(cell => board.LetterAt(cell) is null);
        for (var hint = 0; hint < empty; hint++) game.Tap("CrossGame/Bogi/BtnHint");
        string[] last = [.. game.Http.Sent.Skip(sent).TakeLast(2).Select(request => request.Url.Split('/')[^1])];
        Assert.Equal([Api.SetGameResult, Api.SetServerUpdate], last);
        Assert.True(game.IsShown("CrossEnd"));

        game.gm.userInfo.gemPoint = "1";
        game.World.Get<CrossGame>().ClickHint();
        Assert.Equal(game.gm.Text(ExpWordsText.NotEnoughGems), game.Alert);
    }

    [Fact]
    public void A_hint_answered_without_its_resource_block_leaves_the_players_numbers()
    {
        using var game = GameSession.AtLevel(10);
        game.OpenCrossword();
        game.Settle();
        var (gems, level) = (game.gm.userInfo.gemPoint, game.gm.userInfo.userLevel);
        game.Answer(Api.SetServerUpdate, new(200, """{"result":0}"""));
        game.Tap("Bogi/BtnHint");
        game.Settle();

        Assert.Equal((gems, level), (game.gm.userInfo.gemPoint, game.gm.userInfo.userLevel));
    }

    [Fact]
    public void A_misplaced_tile_blocks_the_hint_and_a_solved_word_leads_to_the_open_one()
    {
        // A in C's cell: the cursor's A lies in the word, and T would go where A belongs.
        var board = new CrosswordBoard(Corner, "", new Random(1));
        board.Place(Array.IndexOf(board.Tiles, 'A'));
        Assert.Null(board.HintTile);

        board.TakeBackLast();
        while (board.HintTile is { } tile) board.Place(tile);
        Assert.True(board.Check());
        Assert.Equal(("1,1,1,0", Corner[1], (1, 0)), (board.Progress, board.Selected, board.Cursor!.Value));
        board.TakeBackLast();
        Assert.Equal('C', board.LetterAt((0, 0)));
    }
}
