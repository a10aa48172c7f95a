/*
 * Keeps each player's crossword level, current puzzle and time of the last solution in one row of
 * crosswords. SendPuzzle stores the puzzle of the level, and Solved clears it and moves on to the
 * next level.
 */
namespace Fivefold.Server;

/// <summary>The crossword: one puzzle for each level, made when it is first asked for.</summary>
public sealed class CrosswordFeature() : Feature(1110)
{
    private sealed record Progress(int Level, string? Puzzle, DateTime? SolvedAt);

    public override void Register(Routes routes)
    {
        routes.On(Api.GetCommonData, Crossword.PuzzleAction, SendPuzzle);
        routes.On(Api.SetServerUpdate, QuestUpdate.CrosswordAttempt, Charge(Resource.Meat, Crossword.MeatPerAttempt));
        routes.On(Api.SetServerUpdate, QuestUpdate.CrosswordHint, Charge(Resource.Gems, Crossword.GemsPerHint));
        routes.On(Api.SetGameResult, Crossword.GameCode, Crossword.SolvedPosition, Solved);
    }

    public override void Describe(Player player, UserResource block)
    {
        var progress = ProgressOf(player);
        block.userMainTowerCrossWordLevel = progress.Level;
        if (progress.SolvedAt is { } date) block.userMainTowerCrossWordDate = Dates.Write(date);
    }

    /// <summary>
    /// A player who has not asked for a puzzle has no row and counts as being at level 1.
    /// </summary>
    private static Progress ProgressOf(Player player) =>
        player.Db.Find<Progress>($"SELECT * FROM crosswords WHERE player_id = {player}") ?? new(1, null, null);

    private static RouteHandler Charge(Resource resource, int price) => (player, _) =>
    {
        player.Spend(resource, price);
        return new SetServerUpdate();
    };

    private static CommonData SendPuzzle(Player player, Fields request)
    {
        var (level, puzzle, _) = ProgressOf(player);
        Require(request.Int("value1") == level, ErrorCode.OutOfOrder);
        // A stored puzzle is sent again unchanged, even if the language has changed since. A new
        // one depends on the realm's seed, the level and the language, so players who share these
        // get the same puzzle.
        puzzle ??= Crossword.Write(CrosswordMaker.Make(player.Locale, new Random(Seeds.Mix(player.Realm.Seed, level))));
        // On a conflict only the puzzle is replaced; level and solved_at stay.
        player.Db.Execute($"""
            INSERT INTO crosswords (player_id, puzzle) VALUES ({player}, {puzzle})
            ON CONFLICT DO UPDATE SET puzzle = excluded.puzzle
            """);
        return new() { data = puzzle };
    }

    private static GameResultReward Solved(Player player, Fields request)
    {
        // Solving sets the puzzle to null, so a repeated report is refused until SendPuzzle has
        // stored the next one.
        Require(ProgressOf(player).Puzzle is not null, ErrorCode.AlreadyDone);
        player.Db.Execute(
            $"UPDATE crosswords SET level = level + 1, puzzle = NULL, solved_at = {player.Now} WHERE player_id = {player}");
        player.Report(Deed.CrosswordSolved);
        return new();
    }
}
