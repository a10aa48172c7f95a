namespace Fivefold.Game;

/// <summary>Up to five things that the player has just received, on the layout "Prefabs/core/PrizeGrid".</summary>
public sealed class PrizeGrid : GameComponent
{
    private const int Slots = 5;

    private List<ItemUi> items => field ??= [.. Node.NamedChildren.Select(slot => new ItemUi(slot))];

    /// <summary>Shows a reward text such as "1_5000|5_30".</summary>
    public void Show(string rewards) => Fill(Entries(rewards));

    /// <summary>Shows a floor's resources, then the scroll and the relic if it gave them.</summary>
    public void Show(GameResultReward gRe)
    {
        var prizes = Entries(gRe.reward);
        if (gRe.makeItemInfo.itemType.ToIntOr(0) != 0) prizes.Add(Scroll(gRe.makeItemInfo));
        if (gRe.relicItem.itemSeq != 0) prizes.Add(Relic(gRe.relicItem));
        Fill(prizes);
    }

    // When there is too much to show, the first entries give way: the rare prizes come last.
    private void Fill(List<Prize> prizes)
    {
        var shown = prizes.TakeLast(Slots).ToList();
        foreach (var (index, slot) in items.Index()) slot.Show(shown.ElementAtOrDefault(index));
    }

    private List<Prize> Entries(string rewards) => Reward.Parse(rewards)
        .ConvertAll(reward => new Prize(Pictures.Of(reward.Resource), gm.NameOf(reward.Resource), reward.Amount.ToText()));

    private Prize Scroll(MakeRollInfo scroll)
    {
        var type = scroll.itemType.ToInt();
        var name = gm.itemTypeName[type / 100 - 1] + gm.Text(MakeItemText.ScrollSuffix);
        return new Prize(Pictures.Scroll(type), name, WhoCanUse(scroll.itemRole.ToIntOr(0)))
        {
            Grade = scroll.itemGrade.ToInt(),
            Level = "Lv." + scroll.itemLevel,
        };
    }

    private Prize Relic(UmulListInfo relic) =>
        new(Pictures.Relic(relic.itemCode.ToInt()), relic.itemName, WhoCanUse(relic.itemRole))
        {
            Grade = relic.itemGrade,
            HasStars = true,
        };

    private string WhoCanUse(int role) => (HeroClass)role == HeroClass.Any
        ? gm.Text(RuneText.AllClasses)
        : $"{gm.NameOf((HeroClass)role)} {gm.Text(RuneText.ClassOnly)}";

    private sealed record Prize(
        string Picture, string Name, string Detail, int Grade = 0, string Level = "", bool HasStars = false);

    private sealed class ItemUi(Node host)
    {
        public void Show(Prize? prize)
        {
            host.SetActive(prize is not null);
            if (prize is null) return;

            host.Find<Image>("ItemImg").Src = prize.Picture;
            host.Find<Text>("TextName").Value = prize.Name;
            host.Find<Text>("TextType").Value = prize.Detail;
            host.Find<Text>("TextLv").Value = prize.Level;

            var frame = host.Find("ClassLine");
            frame.SetActive(prize.Grade > 0);
            if (prize.Grade > 0) frame.Border = GameManager.itemClassLines[prize.Grade - 1];

            var stars = host.Find("Star");
            stars.SetActive(prize.HasStars);
            foreach (var (index, star) in stars.NamedChildren.Index()) star.SetActive(index < prize.Grade);
        }
    }
}
