namespace Fivefold.Game;

/// <summary>The final ranking of one tournament.</summary>
public sealed class TournamentRanking : TournamentPanel
{
    private Pool<RankRow> Rows => field ??= new(View.Content, "Prefabs/social/RankRow");

    public void Draw(TournamentList dt)
    {
        List<RankingEntry> entries =
        [
            .. dt.userListInfo.Where(slot => !slot.IsEmpty()).Select(slot => new RankingEntry(
                slot.userTournamentRank.ToIntOr(0), slot.userSeq.ToIntOr(0), slot.charType.ToIntOr(1),
                slot.nickName, slot.userLevel.ToIntOr(0))
            {
                // Both as the server wrote them.
                WrittenLevel = slot.userLevel,
                WrittenRank = slot.userTournamentRank,
            }),
        ];
        // An entrant the server has not placed keeps its row; the player then has no place to show in the title.
        var own = entries.Find(entry => entry.UserSeq.ToText() == gm.userInfo.userSeq && entry.WrittenRank.IsInt());
        // The caption keeps its own trailing blank, so the colon follows it: "내 순위 :1,234 위".
        var (caption, unit) = (gm.Text(MainBattleText.MyRank), gm.Text(MainBattleText.PlaceUnit));
        var place = own is null ? "" : $"  {caption}:{own.Rank.Grouped()} {unit}";
        SetText("Title/txtTitle", dt.listInfo[0].title + place);
        Find<Podium>("Podium").Show(entries);
        Rows.Show(entries, (row, entry) => row.Show(entry, rankGap: " "));
        View.ScrollToTop();
    }

    protected override void Close() => Tab.ClickBtnCloseSub3();
}

/// <summary>The three winners of each finished tournament in the list.</summary>
public sealed class TornaRecord : TournamentPanel
{
    private Pool<Node> Rows => field ??= new(View.Content.Find("Sample"));

    public void ResetList()
    {
        SetText("Title/txtTitle", $"{gm.Text(MainBattleText.Tournament)} > {gm.Text(MainBattleText.TournamentRecord)}");
        Rows.Show(Tab.listDatas.Where(tournament => tournament.Status() == TournamentStatus.Finished), (row, tournament) =>
        {
            row.Find<Text>("Title").Value = $"{tournament.title}[vs {tournament.roundType}]  {tournament.LevelRange()}";
            row.Find<Podium>("Podium").Show(WinnersOf(tournament), clicks: false);
        });
        Find("Empty").SetActive(Rows.Count == 0);
        View.ScrollToTop();
    }

    public void ClickBtnRecordAll() => Tab.ClickBtnCloseRecord();

    protected override void Close() => ClickBtnRecordAll();

    protected override void OnShow() => ResetList();

    private static RankingEntry[] WinnersOf(TournamentListInfo info) =>
    [
        new(1, info.wonUser1Userseq.ToIntOr(0), info.wonUser1CharType.ToIntOr(1), info.wonUser1, info.wonUser1Level.ToIntOr(0)),
        new(2, info.wonUser2Userseq.ToIntOr(0), info.wonUser2CharType.ToIntOr(1), info.wonUser2, info.wonUser2Level.ToIntOr(0)),
        new(3, info.wonUser3Userseq.ToIntOr(0), info.wonUser3CharType.ToIntOr(1), info.wonUser3, info.wonUser3Level.ToIntOr(0)),
    ];
}
