namespace Fivefold.Game;

/// <summary>The ranking of one raid or marathon.</summary>
public sealed class RaidRankPop : GameComponent
{
    private Pool<RankRow> Rows => field ??= new(Find("ListView/Viewport/Content"), "Prefabs/social/RankRow");

    public void ShowBattleInfo(RaidRankingList ranking, bool isRaid)
    {
        var entries = ranking.commonList.ConvertAll(row => RankingEntry.Parse(row.data));
        SetText("TitleTxt", gm.Text(isRaid ? PopupText.RaidRankingTitle : PopupText.MarathonRankingTitle));
        SetText("MyRank2", $"    {ranking.value1.Grouped()}{gm.Text(MainBattleText.PlaceUnit)}");
        Find<Podium>("Podium").Show(entries, Sender.Profile);
        Rows.Show(entries, (row, entry) => row.Show(entry, profileSender: Sender.Profile));
        Find<ScrollView>("ListView").ScrollToTop();
    }

    public void ClickClose() => Dismiss();
}

/// <summary>A room's prizes by rank.</summary>
public sealed class RaidEndRewardPop : GameComponent
{
    public void IniInfoString(string gRe)
    {
        var bands = PrizeBand.ParseAll(gRe).ToList();
        foreach (var (index, item) in Find("Items").NamedChildren.Index())
        {
            item.SetActive(index < bands.Count);
            if (bands.ElementAtOrDefault(index) is not var (from, to, prize)) continue;

            item.SetStyle(to <= Podium.Places ? $"rank{to.ToText()}" : "row");
            item.Find<Image>("ItemImg").Src = Pictures.Of(prize.Resource);
            item.Find<Text>("TextType").Value = prize.Amount.ToText();
            item.Find<Text>("TextName").Value = from == to ? from.ToText() : Packed.Join('-', from, to);
        }
    }

    public void ClickBtnClose() => Dismiss();
}
