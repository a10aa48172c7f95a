namespace Fivefold.Game;

/// <summary>One player in any ranking. A tap opens their profile.</summary>
public sealed class RankRow : GameComponent
{
    private int userSeq;
    private string sender = Sender.RankedProfile;

    /// <param name="score">The number that the ranking goes by, in gold.</param>
    /// <param name="detail">A quieter line under it.</param>
    /// <param name="rankGap">Between the place and its unit.</param>
    /// <param name="nameGap">Between the level and the name.</param>
    /// <param name="profileSender">What the request for the profile is sent as.</param>
    public void Show(
        RankingEntry entry, string score = "", string detail = "", string rankGap = "", string nameGap = " ",
        string profileSender = Sender.RankedProfile)
    {
        (userSeq, sender) = (entry.UserSeq, profileSender);
        var hasMedal = entry.Rank is >= 1 and <= Podium.Places;
        Node.SetStyle(hasMedal ? $"rank{entry.Rank}" : userSeq.ToText() == gm.userInfo.userSeq ? "rowLit" : "row");
        Find("Medal").SetActive(hasMedal);
        if (hasMedal) Find<Image>("Medal").Src = $"Img/ui#rank{entry.Rank}";
        Write(Find<Text>("Rank"), hasMedal ? "" : entry.WrittenRank + rankGap + gm.Text(MainBattleText.PlaceUnit));
        Find<Avatar>("BgHero").Show(entry.Portrait, userSeq, sender);
        Find<Text>("Name").Literal = $"Lv.{entry.WrittenLevel}{nameGap}{entry.Nickname}";
        Write(Find<Text>("Score"), score);
        Write(Find<Text>("Detail"), detail);
    }

    public void ClickListHero() => gm.OpenProfile(userSeq, sender);

    /// <summary>An empty label leaves its room to the others.</summary>
    internal static void Write(Text label, string words)
    {
        label.Value = words;
        label.SetActive(words != "");
    }

    protected override void OnCreate() => OnTap(Node, ClickListHero);
}

/// <summary>The first three of a ranking on their steps.</summary>
public sealed class Podium : GameComponent
{
    public const int Places = 3;

    /// <param name="profileSender">What the request for a leader's profile is sent as.</param>
    /// <param name="clicks">False for leaders that open their profiles without a sound.</param>
    public void Show(IReadOnlyList<RankingEntry> entries, string profileSender = Sender.RankedProfile, bool clicks = true)
    {
        for (var place = 1; place <= Places; place++)
        {
            var (leader, entry) = (Find($"CharHeroRank{place}"), entries.ElementAtOrDefault(place - 1));
            leader.SetActive(entry is not null);
            if (entry is null) continue;

            leader.Find<Avatar>("Hero").Show(entry.Portrait, entry.UserSeq, profileSender, clicks);
            leader.Find<Text>("NameBg/Name").Literal = entry.Nickname;
        }
    }
}
