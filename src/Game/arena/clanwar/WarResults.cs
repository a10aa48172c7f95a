using System.Collections;
using System.Numerics;

namespace Fivefold.Game;

/// <summary>The results tab: the podium and the winner's speech of every finished war.</summary>
public sealed class Sub84 : GameComponent
{
    private ClanListView ListView => Find<ClanListView>("ListView");

    private Pool<Node> Rows => field ??= ListView.Rows<Node>("ListClanRankAll");

    public void GetListInfo() =>
        Send(Requests.GetClanWarList(ClanWarQuery.Wars, state: WarState.Finished), Sender.ClanWarResults);

    public void ResetList(ClanWarList dt)
    {
        Rows.Show(dt.commonList.Select(WarListing.Parse), (row, war) =>
        {
            row.Find<Text>("Title").Literal = war.Title;
            row.Find<Text>("JangMentBg/txtTitle").Literal = war.Winner.Speech;
            row.Find("JangMentBg").SetActive(war.Winner.Speech != "");
            row.Find<ClanPodium>("Podium").Show(war.Podium, Sender.ClanWarResults);
        });
        ListView.Rewind(isEmpty: Rows.Count == 0);
    }

    protected override void OnShow() => Send(Requests.GetOwnClan(), Sender.BeforeClanWarResults);
}

/// <summary>The ranking of one finished war, under the winner's speech.</summary>
public sealed class ClanTornaList5 : ClanComponent, IBackKey
{
    private static readonly Ticker Pace = new(FlySpeed: 2000, SecondsBefore: 0.1f, SecondsAtRest: 3, SecondsAfter: 2);

    public ClanWarList dt = new();

    private Vector2? v3OriChatPos;

    private ClanListView ListView => Find<ClanListView>("ListView");

    private Pool<WarPlacingRow> Rows => field ??= ListView.Rows<WarPlacingRow>("ListClanTornaRank");

    public void ClcikExit()
    {
        Play(Sound.Btn);
        World.Get<Sub83>().ShowSubTab(WarPanel.Wars);
    }

    public void OnBackKey() => ClcikExit();

    protected override void OnCreate() => OnSilentTap("Title/BtnClose", ClcikExit);

    protected override void OnShow()
    {
        var ranking = dt.commonList.ConvertAll(WarPlacing.Parse);
        SetLiteral("Title/txtTitle", dt.data);
        Find<ClanPodium>("ListView/ScrollView/Viewport/Content/Podium").Show(ranking, Sender.ClanWarRanking);
        Rows.Show(ranking, (row, placing) => row.Show(placing));
        ListView.Rewind();

        var speech = ranking.FirstOrDefault()?.Speech ?? "";
        Find("ClanJangMent").SetActive(speech != "");
        if (speech != "") StartRoutine(ShowTipText(speech));
    }

    private IEnumerator ShowTipText(string speech)
    {
        var line = Find<Text>("ClanJangMent/txtTitle");
        v3OriChatPos ??= line.Position;
        while (true) yield return Pace.Pass(line, v3OriChatPos.Value, speech);
    }
}

/// <summary>A clan in a war's ranking. A tap opens its card.</summary>
public sealed class WarPlacingRow : ClanComponent
{
    private int idxSeq;

    public void Show(WarPlacing placing)
    {
        idxSeq = placing.ClanId;
        Node.SetStyle(placing.Rank <= Podium.Places ? $"rank{placing.Rank}" : gm.IsMyClan(placing.Name) ? "rowLit" : "row");
        SetBadge("Badge", placing.Badge);
        SetLiteral("Rank", $"{placing.Rank.ToText()} {placing.Name}");
        SetLiteral("Name", placing.Leader);
    }

    protected override void OnCreate() => OnTap(Node, () => OpenCard(idxSeq, Sender.ClanWarRanking));
}

/// <summary>The leaders of the three best clans on their steps. A tap on one opens the clan's card.</summary>
public sealed class ClanPodium : ClanComponent
{
    private IReadOnlyList<WarPlacing> placings = [];
    private string sender = "";

    public void Show(IReadOnlyList<WarPlacing> ranking, string cardSender)
    {
        (placings, sender) = (ranking, cardSender);
        for (var place = 1; place <= Podium.Places; place++)
        {
            var (step, clan) = ($"CharHeroRank{place}", ranking.ElementAtOrDefault(place - 1) ?? WarListing.NobodyAt(place));
            Find(step).SetActive(clan.Name != "");
            Find<Image>($"{step}/Hero").Src = Pictures.Portrait(clan.Portrait);
            SetBadge($"{step}/Badge", clan.Badge);
            SetLiteral($"{step}/NameBg/ClanName", clan.Name);
            SetLiteral($"{step}/NameBg/Name", clan.Leader);
        }
    }

    public void ClickHero(int place)
    {
        Play(Sound.Btn);
        OpenCard(placings[place - 1].ClanId, sender);
    }
}
