/*
 * Shows one ranking at a time. Tapping a tab marks it and requests its rows; ProfileReplies passes
 * the answer, with the ranking it was asked for, to ShowBattleInfo, which fills the podium, the
 * list and the player's own line. Describe words the scores for the rows and the own line alike
 * and picks them by position, so FromAccount has to list them in the order in which Describe reads
 * them.
 */
namespace Fivefold.Game;

/// <summary>The four rankings, each with its three leaders and the player's own standing.</summary>
public sealed class RankPop : GameComponent
{
    private const int RowsPerTab = 300;

    /// <summary>
    /// In tab order, with tabs counted from 1: tab 3 is element 2, the devil tower. The nodes Tap1
    /// to Tap4 have to keep the same order.
    /// </summary>
    private static readonly Ranking[] sTypes = [Ranking.Ladder, Ranking.Prison, Ranking.DevilTower, Ranking.Tournament];

    private Pool<RankRow> lists = null!;
    private int iSelTab;

    public void ClickMainTab(int iNum)
    {
        // Tapping the marked tab again sends no request.
        if (iNum == iSelTab) return;

        Play(Sound.Btn);
        MarkTab(iNum);
        Send(Requests.GetCommonList(sTypes[iNum - 1], RowsPerTab), Sender.Rankings);
    }

    public void ShowBattleInfo(Ranking ranking, CommonListData reply)
    {
        var entries = reply.commonList.ConvertAll(row => RankingEntry.Parse(row.data));
        Find<Podium>("Podium").Show(entries);
        lists.Show(entries, (row, entry) =>
        {
            var (score, detail) = Describe(ranking, entry, isOwn: false);
            row.Show(entry, score, detail, nameGap: "  ");
        });
        Find<ScrollView>("ListView").ScrollToTop();
        // The place comes from value1 even when the other figures are taken from the account.
        DrawOwnLine(ranking, reply.value1, reply.data == "" ? FromAccount(ranking) : RankingEntry.Parse(reply.data));
    }

    public void ClickClose() => Dismiss();

    protected override void OnCreate() => lists = new(Find("ListView/Viewport/Content"), "Prefabs/social/RankRow");

    /// <summary>
    /// Marks the first tab without requesting anything; the rows come in through ShowBattleInfo.
    /// </summary>
    protected override void OnShow() => MarkTab(1);

    private void MarkTab(int iNum)
    {
        iSelTab = iNum;
        for (var tab = 1; tab <= sTypes.Length; tab++) Find($"Taps/Tap{tab}/OnImg").SetActive(tab == iNum);
    }

    private void DrawOwnLine(Ranking ranking, int rank, RankingEntry own)
    {
        // Places past LastRank are not told apart: if it were 1000, place 1000 would read "1,000"
        // and place 1001 "1,000+".
        var place = rank <= RankingEntry.LastRank ? rank.Grouped() : $"{RankingEntry.LastRank.Grouped()}+";
        // The player's own tournament line has no figures, so Describe is asked for an own line
        // only in the other three rankings.
        var (score, detail) = ranking == Ranking.Tournament ? ("", "") : Describe(ranking, own, isOwn: true);
        Find<Avatar>("MyHero").Show(own.Portrait);
        SetText("MyRank2", Markup.Color(gm.Text(MainBattleText.MyRank), "#ffffff") + place);
        RankRow.Write(Find<Text>("MyPoint"), score);
        RankRow.Write(Find<Text>("MyWinLose"), detail);
    }

    // The reply's own line is fresher than the account, which is fetched only at log-in; a reply without one falls back on it.
    private RankingEntry FromAccount(Ranking ranking)
    {
        var user = gm.userInfo;
        // The positions are those that Describe reads: for the ladder, 0 is the points, 1 the wins
        // and 2 the losses; for the prison, 0 is the wins and 1 the losses. The tournament gets an
        // empty list, which its blank own line does not read.
        string[] scores = ranking switch
        {
            Ranking.Ladder => [user.combatLadderPoint, user.combatTotalWin, user.combatTotalLose],
            Ranking.Prison => [user.slaveTotalWin, user.slaveTotalLose],
            Ranking.DevilTower => [user.towerTryLevel],
            _ => [],
        };
        // A score that is missing or not a number counts as 0.
        return new(0, user.userSeq.ToIntOr(0), user.representChar.ToIntOr(1), user.nickname, user.userLevel.ToIntOr(0),
            [.. scores.Select(score => score.ToIntOr(0))]);
    }

    // The ladder groups its wins and losses everywhere; the prison and the tournament only on the player's own line, and
    // their rows write them as the server does.
    private (string Score, string Detail) Describe(Ranking ranking, RankingEntry entry, bool isOwn) => ranking switch
    {
        Ranking.Ladder => (entry.Score(0).Grouped(), WinsAndLosses(entry.Score(1).Grouped(), entry.Score(2).Grouped())),
        Ranking.DevilTower => (entry.Score(0).Grouped() + gm.Text(ButtonWordsText.FloorUnit), ""),
        _ => ("", isOwn
            ? WinsAndLosses(entry.Score(0).Grouped(), entry.Score(1).Grouped())
            : WinsAndLosses(entry.WrittenScore(0), entry.WrittenScore(1))),
    };

    private string WinsAndLosses(string wins, string losses) =>
        $"{wins}{gm.Text(MainBattleText.Won)} / {losses}{gm.Text(MainBattleText.Lost)}";
}
