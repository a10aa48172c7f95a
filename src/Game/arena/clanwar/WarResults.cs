using System.Collections;
using System.Numerics;

namespace Fivefold.Game;

/// <summary>The results tab: the podium and the winner's speech of every finished war.</summary>
public sealed class Sub84 : ClanComponent
{
    private List<WarListing> wars = [];

    private ClanListView ListView => Find<ClanListView>("ListView");

    private Pool<Node> Rows => field ??= ListView.Rows<Node>("ListClanRankAll");

    public void RecordClan() => Send(Requests.GetOwnClan(), Sender.BeforeClanWarResults);

    public void GetListInfo() =>
        Send(Requests.GetClanWarList(ClanWarQuery.Wars, state: WarState.Finished), Sender.ClanWarResults);

    public void ResetList(ClanWarList dt)
    {
        wars = dt.commonList.ConvertAll(WarListing.Parse);
        Rows.Show(wars, (row, war, index) =>
        {
            row.Find<Text>("Title").Literal = war.Title;
            row.Find<Text>("JangMentBg/txtTitle").Literal = war.Winner.Speech;

            // A war won without a speech keeps the bubble's room, but no speaking mark over nothing.
            row.Find("JangMentBg/Icon").SetActive(war.Winner.Speech != "");

            // A place that no clan took has no name: its step stands empty.
            var podium = war.Podium.Select(clan => clan.Name == "" ? null : clan).ToList();
            row.Find<ClanPodium>("Podium").Show(podium, step => ClickHero(index, step));
        });
        ListView.Rewind(isEmpty: Rows.Count == 0);
    }

    /// <param name="iType">The step of the podium, from 0.</param>
    public void ClickHero(int idx, int iType) => OpenCard(wars[idx].Podium[iType].ClanId, Sender.ClanWarResults);

    protected override void OnShow() => RecordClan();
}

/// <summary>The ranking of one finished war, under the winner's speech.</summary>
public sealed class ClanTornaList5 : ClanComponent, IBackKey
{
    // The speech waits a moment before its first pass only; later passes follow the 2 s pause at once.
    private const float SecondsBeforeFirstPass = 0.1f;

    private static readonly Ticker Pace = new(FlySpeed: 2000, SecondsBefore: 0, SecondsAtRest: 3, SecondsAfter: 2, StartGap: 10);

    public ClanWarList dt = new();

    private List<WarPlacing> ranking = [];
    private Vector2? v3OriChatPos;

    private ClanListView ListView => Find<ClanListView>("ListView");

    private Pool<WarPlacingRow> Rows => field ??= ListView.Rows<WarPlacingRow>("ListClanTornaRank");

    public void ClickList(int idx)
    {
        Play(Sound.Btn);
        OpenCard(ranking[idx].ClanId, Sender.ClanWarRanking);
    }

    public void ClcikHero(int idx) => ClickList(idx);

    public void ClcikExit()
    {
        Play(Sound.Btn);
        World.Get<Sub83>().ShowSubTab(WarPanel.Wars);
    }

    public void OnBackKey() => ClcikExit();

    protected override void OnCreate() => OnSilentTap("Title/BtnClose", ClcikExit);

    protected override void OnShow()
    {
        ranking = dt.commonList.ConvertAll(WarPlacing.Parse);
        SetLiteral("Title/txtTitle", dt.data);
        Find<ClanPodium>("ListView/ScrollView/Viewport/Content/Podium").Show(ranking, ClcikHero, namedSteps: 1);
        Rows.Show(ranking, (row, placing) => row.Show(placing));
        ListView.Rewind();

        // The strip stays, empty until a speech flies in; without one it stays empty.
        Find<Text>("ClanJangMent/txtTitle").Value = "";
        var speech = ranking.FirstOrDefault()?.Speech ?? "";
        if (speech != "") StartRoutine(ShowTipText(speech));
    }

    private IEnumerator ShowTipText(string speech)
    {
        var line = Find<Text>("ClanJangMent/txtTitle");
        v3OriChatPos ??= line.Position;
        line.Value = "";
        yield return Wait.Seconds(SecondsBeforeFirstPass);
        while (true) yield return Pace.Pass(line, v3OriChatPos.Value, Markup.Literal(speech));
    }
}

/// <summary>A clan in a war's ranking. A tap opens its card.</summary>
public sealed class WarPlacingRow : ClanRow
{
    /// <summary>
    /// The first three places wear their podium colours, as in every other ranking: clans that tie share one. A place
    /// that is not one of them, or that the row leaves empty, is drawn as the rows below them.
    /// </summary>
    public void Show(WarPlacing placing)
    {
        var onPodium = placing.Rank is >= 1 and <= Podium.Places;
        Node.SetStyle(onPodium ? $"rank{placing.Rank.ToText()}" : gm.IsMyClan(placing.Name) ? "rowLit" : "row");
        SetBadge("Badge", placing.Badge);
        SetLiteral("Rank", $"{placing.WrittenRank} {placing.Name}");
        SetLiteral("Name", placing.Leader);
    }

    protected override void OnCreate() => OnSilentTap(Node, () => World.Get<ClanTornaList5>().ClickList(Index));
}

/// <summary>The leaders of the three best clans on their steps. A tap on one opens the clan's card.</summary>
public sealed class ClanPodium : ClanComponent
{
    private Action<int> openCard = null!;

    /// <param name="ranking">From the first place; a step without a clan, null or beyond the list, stands empty.</param>
    /// <param name="onTap">Is given the step, from 0.</param>
    /// <param name="namedSteps">How many steps, from the top, name their clan beside its leader.</param>
    public void Show(IReadOnlyList<WarPlacing?> ranking, Action<int> onTap, int namedSteps = Podium.Places)
    {
        openCard = onTap;
        for (var place = 1; place <= Podium.Places; place++)
        {
            var (step, taken) = ($"CharHeroRank{place}", ranking.ElementAtOrDefault(place - 1));
            var clan = taken ?? WarListing.NobodyAt(place);
            Find(step).SetActive(taken is not null);
            Find<Image>($"{step}/Hero").Src = Pictures.Portrait(clan.Portrait);
            SetBadge($"{step}/Badge", clan.Badge);
            SetLiteral($"{step}/NameBg/ClanName", place <= namedSteps ? clan.Name : "");
            SetLiteral($"{step}/NameBg/Name", clan.Leader);
        }
    }

    public void ClickStep(int place) => openCard(place - 1);
}
