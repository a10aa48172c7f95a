namespace Fivefold.Game;

/// <summary>A player's portrait in its round frame.</summary>
public sealed class Avatar : GameComponent
{
    private int userSeq;

    /// <param name="owner">Whose profile a tap opens; nobody's when 0.</param>
    public void Show(int portrait, int owner = 0)
    {
        userSeq = owner;
        Find<Image>("Hero").Src = Pictures.Portrait(portrait);
        Node.Get<Button>().Pressable = owner != 0;
    }

    protected override void OnCreate() => OnTap(Node, () => gm.OpenProfile(userSeq));
}

/// <summary>The clover beside the name of a player whom others have found helpful. It grows richer in ten tiers.</summary>
public sealed class Clover : GameComponent
{
    private static readonly int[] TierStarts = [30, 60, 90, 120, 160, 200, 240, 280, 320, 360];

    /// <summary>From 0; -1 for no clover.</summary>
    public static int Tier(int helperPoints) => TierStarts.Count(start => helperPoints >= start) - 1;

    public void Show(int helperPoints)
    {
        var tier = Tier(helperPoints);
        Node.SetActive(tier >= 0);
        if (tier >= 0) Node.Get<Image>().Src = $"Img/clovers#{tier.ToText()}";
    }
}
