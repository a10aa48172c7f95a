namespace Fivefold.Game;

/// <summary>Up to five things that the player has just received, on the layout "Prefabs/core/PrizeGrid".</summary>
public sealed class PrizeGrid : GameComponent
{
    private const int Slots = 5;

    private List<ItemUi> items => field ??= [.. Node.NamedChildren.Select(slot => new ItemUi(slot))];

    /// <summary>Shows a reward text such as "1_5000|5_30".</summary>
    public void Show(string rewards) => Fill(Entries(rewards));

    /// <summary>Shows a floor's resources, then what else it gave, such as a scroll or a relic.</summary>
    public void Show(GameResultReward gRe)
    {
        // What else the floor gave follows the last reward, never in the place of one.
        var prizes = Entries(gRe.reward);
        foreach (var feature in gm.Features) prizes.AddRange(feature.PrizesOf(gRe));
        Fill(prizes);
    }

    // When there is too much to show, the first entries give way: the rare prizes come last.
    private void Fill(List<Prize?> prizes)
    {
        var shown = prizes.TakeLast(Slots).ToList();
        foreach (var (index, slot) in items.Index()) slot.Show(shown.ElementAtOrDefault(index));
    }

    // Each entry keeps its own slot, so an empty one leaves a gap; the empty ends after the last entry take none, so that
    // five rewards and the usual closing "|" show all five. The amount is shown as the text writes it.
    private List<Prize?> Entries(string rewards)
    {
        List<Prize?> entries =
        [
            .. rewards.Split('|').Select(entry => entry.Split('_') is [var code, var amount, ..]
                && (Resource)code.ToIntOr(0) is var resource && Enum.IsDefined(resource)
                    ? new Prize(Pictures.Of(resource), gm.NameOf(resource), amount)
                    : null),
        ];
        while (entries is [.., null]) entries.RemoveAt(entries.Count - 1);
        return entries;
    }

    /// <summary>One slot's picture and words; a grade frames it, with as many stars where it has them.</summary>
    public sealed record Prize(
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
