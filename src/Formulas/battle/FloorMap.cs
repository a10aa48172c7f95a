namespace Fivefold.Formulas;

/// <summary>The map of the stages: its pages, and the milestones along the road.</summary>
public static class FloorMap
{
    /// <summary>The action type of "GetCommonList" that lists the players on a page.</summary>
    public const int ListAction = 801;

    public const int StagesPerPage = 400, StagesPerMilestone = 20, StagesPerStone = 5;

    /// <summary>From 0.</summary>
    public static int PageOf(int stage) => (stage - 1) / StagesPerPage;

    /// <summary>
    /// Whether another player's pin stands on a page: from four stages before its start, on the road that leads up to
    /// its first stone, to one stage before its last stone, where the next page takes over.
    /// </summary>
    public static bool IsDrawnOn(int page, int stage) => stage - page * StagesPerPage is >= -(StagesPerStone - 1) and < StagesPerPage;

    public static Reward MilestoneReward(int stage) => (stage % 100) switch
    {
        0 => new(Resource.RunePiece, 50),
        20 => new(Resource.RouletteTicket, 1),
        60 => new(Resource.ItemBox2, 1),
        80 => new(Resource.Gems, 30),
        _ => new(Resource.Gold, stage * 10 + 2000),
    };
}
