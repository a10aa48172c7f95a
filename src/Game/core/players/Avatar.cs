namespace Fivefold.Game;

/// <summary>A player's portrait in its round frame.</summary>
public sealed class Avatar : GameComponent
{
    private int userSeq;
    private string sender = Sender.Profile;
    private bool clicks = true;

    /// <param name="owner">Whose profile a tap opens; nobody's when 0.</param>
    /// <param name="profileSender">What the request for the profile is sent as.</param>
    /// <param name="clicks">False for a tap that opens the profile without a sound.</param>
    public void Show(int portrait, int owner = 0, string profileSender = Sender.Profile, bool clicks = true)
    {
        (userSeq, sender, this.clicks) = (owner, profileSender, clicks);
        Find<Image>("Hero").Src = Pictures.Portrait(portrait);
        Node.Get<Button>().Pressable = owner != 0;
    }

    protected override void OnCreate() => OnSilentTap(Node, () =>
    {
        if (clicks) Play(Sound.Btn);
        gm.OpenProfile(userSeq, sender);
    });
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
