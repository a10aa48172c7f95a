/*
 * Plays a crossword on a CrosswordBoard, which holds the rules while this scene turns taps into
 * moves and repaints after them. OnCreate builds the board from the loaded puzzle and the saved
 * progress before any tap is wired. Laying the tile that fills the selected word has it judged at
 * once; solving the last word only sends the result, and the success panel waits until
 * CrosswordReplies calls SaveEndServer. Lives are counted here alone and are not part of the saved
 * progress.
 */
using System.Collections;

namespace Fivefold.Game;

/// <summary>The crossword scene: the grid is filled word by word from tiles, and every wrong word costs a life.</summary>
public sealed class CrossGame : GameComponent
{
    private const int Lives = 10, TilesPerRow = 6;

    private static readonly Color SuccessInk = new(35, 255, 60), FailureInk = new(255, 73, 35), GuessInk = new(31, 98, 190);
    private static readonly SendRules HintRules = SendRules.Once with { Keys = "actionType value1 value2 value3 value4" };

    /// <summary>
    /// The quotient becomes the column, so the cells run down one column before the next: index
    /// Size + 2 is column 1, row 2.
    /// </summary>
    private static readonly (int Column, int Row)[] Grid =
        [.. Enumerable.Range(0, Crossword.Size * Crossword.Size).Select(index => Math.DivRem(index, Crossword.Size))];

    private int iLifeNum = Lives;
    private DateTime dtNow;

    public CrosswordBoard Board { get; private set; } = null!;

    public Node BlockAt((int Column, int Row) cell) => Find($"Blocks/Panel{cell.Column + 1}/CrossBlockTop{cell.Row + 1}");

    /// <summary>
    /// Tiles count from zero and nodes from one: tile 7 is the second in Panel2.
    /// </summary>
    public Node TileAt(int tile) => Find($"Bogi/Panel{tile / TilesPerRow + 1}/ListCrossBogi{tile % TilesPerRow + 1}");

    public void ClickDelete()
    {
        if (!Board.IsSelectedOpen) return;

        Play(Sound.Btn);
        Board.TakeBackLast();
        Draw();
    }

    /// <summary>Lays a right tile as a tap would, which may complete and judge the word, and then pays for it.</summary>
    public void ClickHint()
    {
        if (gm.GetResourceNum(Resource.Gems) < Crossword.GemsPerHint)
        {
            Play(Sound.Btn);
            gm.Alert(ExpWordsText.NotEnoughGems);
            return;
        }

        if (!Board.IsSelectedOpen) return;

        Play(Sound.Btn);
        // No tile fits while the cursor's own tile lies elsewhere in the word; leaving here means
        // that nothing is charged.
        if (Board.HintTile is not { } tile) return;

        ClickBogi(tile);
        SaveCrossHint();
    }

    /// <summary>
    /// True while the server's date is still the one on which the scene opened, so false means that
    /// the day has changed.
    /// </summary>
    public bool CheckChangeDate() => gm.ServerNow.Date == dtNow.Date;

    public void SaveEndServer() =>
        ShowEnd(Sound.CrossSuc, "Img/ui#trophy", CrosswordText.Solved, SuccessInk, CrosswordText.Congratulations);

    public void ExitGame()
    {
        Play(Sound.Btn);
        SaveContinueData();
        gm.MoveScene(Scene.MainGame);
    }

    /// <summary>Leaves after the day has changed, without this visit's progress.</summary>
    public void ExitGame2() => gm.MoveScene(Scene.MainGame);

    protected override void OnCreate()
    {
        var level = gm.userInfo.userMainTowerCrossWordLevel.ToInt();
        // Saved progress is only a list of flags by cell order, so flags kept from another level
        // would mark the wrong cells as solved.
        if (gm.prefs[Pref.CrosswordNumber] != level)
            (gm.prefs[Pref.CrosswordNumber], gm.prefs[Pref.CrosswordProgress]) = (level, "");
        // Needs a puzzle with at least one word, since the board selects one as it is built.
        Board = new(gm.crossData.Words, gm.prefs[Pref.CrosswordProgress], World.Random);
        dtNow = gm.ServerNow;

        foreach (var cell in Grid) OnSilentTap(BlockAt(cell), () => ListClicked(cell));
        foreach (var tile in Enumerable.Range(0, CrosswordTiles.Count)) OnSilentTap(TileAt(tile), () => ClickBogi(tile));
        SetText("TopBg/CrossNum", gm.Fill(CrosswordText.Level, gm.userInfo.userMainTowerCrossWordLevel));
        SetText("Bogi/BtnHint/Text", $"{Crossword.GemsPerHint} · {gm.Text(CrosswordText.Hint)}");
        Draw();
        StartRoutine(ReportAttempt());
    }

    protected override void OnQuit() => SaveContinueData();

    // A grid that opens solved is one whose result never got through.
    private IEnumerator ReportAttempt()
    {
        // Read before the wait: a puzzle solved during the call is reported by CheckAnswer, and
        // reading it afterwards would report it twice.
        var opensSolved = Board.IsSolved;
        gm.Prepare(Requests.SetServerUpdate(QuestUpdate.CrosswordAttempt), Sender.CrosswordMeat);
        yield return gm.callApi.CallAPI();
        if (opensSolved) ReportSolved();
    }

    private void SaveCrossHint() => Post<SetServerUpdate>(Requests.SetServerUpdate(QuestUpdate.CrosswordHint), HintRules, reply =>
    {
        if (reply.Error == ErrorCode.None) gm.callApi.KeepResources(reply);
    });

    private void ReportSolved() => Send(Requests.CrosswordSolved(), Sender.CrosswordResult);

    private void SaveContinueData() => gm.prefs[Pref.CrosswordProgress] = Board.Progress;

    private void ListClicked((int, int) cell)
    {
        if (!Board.Has(cell)) return;

        Play(Sound.Btn);
        // Selecting a word takes back the tiles laid so far and deals new ones, so the whole scene
        // is redrawn.
        Board.Tap(cell);
        Draw();
    }

    private void ClickBogi(int tile)
    {
        if (!Board.IsFree(tile) || Board.Cursor is null) return;

        Play(Sound.Btn);
        Board.Place(tile);
        // Cells solved through crossing words count as filled: a five-letter word with two of them
        // is judged after three tiles.
        if (Board.Cursor is null) CheckAnswer();
        Draw();
    }

    private void CheckAnswer()
    {
        // Comes before the judging, so after a change of day the word stays unjudged and costs no
        // life.
        if (!CheckChangeDate())
        {
            Find("CrossEndDate").Show();
        }
        else if (Board.Check())
        {
            Play(Sound.CrossRight);
            // IsSolved is asked first because the board does not move on after the last word,
            // which leaves MovedAsTapped as an earlier word set it.
            if (Board.IsSolved) ReportSolved();
            else if (Board.MovedAsTapped) Play(Sound.Btn);
        }
        else
        {
            Play(Sound.CrossWrong);
            if (--iLifeNum == 0)
                ShowEnd(Sound.CrossFail, "Img/ui#skull", CrosswordText.Failed, FailureInk, CrosswordText.TryAgain);
        }
    }

    private void ShowEnd(Sound sound, string emblem, CrosswordText result, Color ink, CrosswordText remark)
    {
        Play(sound);
        Find<Image>("CrossEnd/Emblem").Src = emblem;
        Find<Text>("CrossEnd/txtResult").Color = ink;
        SetText("CrossEnd/txtResult", gm.Text(result));
        SetText("CrossEnd/txtRank", gm.Text(remark));
        Find("CrossEnd").Show();
    }

    private void Draw()
    {
        SetText("TopBg/HeartNum", iLifeNum.ToText());
        SetText("Que/Direction", gm.Text(Board.Selected.IsDown ? CrosswordText.Down : CrosswordText.Across));
        Find<Text>("Que/Txt").Literal = Board.Selected.Clue;
        foreach (var cell in Grid.Where(Board.Has)) DrawBlock(cell);
        foreach (var (tile, letter) in Board.Tiles.Index())
        {
            TileAt(tile).Find("Bg").SetActive(Board.IsFree(tile));
            TileAt(tile).Find<Text>("Bg/Text").Literal = letter.ToString();
        }
    }

    private void DrawBlock((int, int) cell)
    {
        var block = BlockAt(cell);
        block.Find("Bg1").Show();
        block.Find("Bg2").SetActive(Board.Selected.Cells.Contains(cell));
        // The cursor is null in a full word, which equals no cell, so no line shows.
        block.Find("HintLine").SetActive(Board.Cursor == cell);
        // An empty cell's null letter turns into empty text, which wipes a letter that was taken
        // back.
        block.Find<Text>("Text").Literal = Board.LetterAt(cell).ToString() ?? "";
        block.Find<Text>("Text").Color = Board.IsGuess(cell) ? GuessInk : World.Content.Theme.Color("ink");
    }
}
