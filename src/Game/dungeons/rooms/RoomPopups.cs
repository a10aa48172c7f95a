/*
 * Holds two popups that RaidReplies opens and fills: a ranking, shown as a podium and a list, and
 * a table of prizes by rank, read from packed text.
 */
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
    /// <summary>
    /// Bands are parted by '@' and their fields by '/': first rank, last rank and prize, with the
    /// amount after the prize's first '_'. A band without exactly three fields and one prize is
    /// dropped, and the next moves up into its slot.
    /// </summary>
    public void IniInfoString(string gRe)
    {
        // Ranks and amounts read as the table writes them.
        var bands = gRe.Split('@').Select(band => band.Split('/'))
            .Where(parts => parts.Length == 3 && Reward.Parse(parts[2]).Count == 1)
            .Select(parts => (From: parts[0], To: parts[1], Prize: Reward.Parse(parts[2])[0], Amount: parts[2].Split('_')[1]))
            .ToList();
        // The slots are fixed: spare ones are hidden, and bands beyond the last slot do not
        // appear.
        foreach (var (index, item) in Find("Items").NamedChildren.Index())
        {
            item.SetActive(index < bands.Count);
            if (index >= bands.Count) continue;

            var (from, to, prize, amount) = bands[index];
            // A last rank that is no number counts as the highest possible, so its band gets the
            // plain style instead of a podium one.
            var last = to.ToIntOr(int.MaxValue);
            item.SetStyle(last <= Podium.Places ? $"rank{last.ToText()}" : "row");
            item.Find<Image>("ItemImg").Src = Pictures.Of(prize.Resource);
            item.Find<Text>("TextType").Value = amount;
            item.Find<Text>("TextName").Value = from == to ? from : $"{from}-{to}";
        }
    }

    public void ClickBtnClose() => Dismiss();
}
