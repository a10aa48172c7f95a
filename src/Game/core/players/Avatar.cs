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

/// <summary>
/// The clover beside the name of a player whom others have found helpful. It grows richer in ten tiers. It stands in
/// its label, over the blanks that begin the label's words when it shows.
/// </summary>
public sealed class Clover : GameComponent
{
    private static readonly int[] TierStarts = [30, 60, 90, 120, 160, 200, 240, 280, 320, 360];

    /// <summary>The room between the clover and the first letter.</summary>
    public float gap = 4;

    /// <summary>From 0; -1 for no clover.</summary>
    public static int Tier(int helperPoints) => TierStarts.Count(start => helperPoints >= start) - 1;

    /// <summary>
    /// Shows the tier of <paramref name="helperPoints"/>, or nothing, and returns the blanks that its label's words
    /// begin with. Blanks are narrower than the clover: the words move on by what they leave short of its width. The
    /// clover owns its label's left padding and hang.
    /// </summary>
    public string Show(int helperPoints, int blanks)
    {
        var tier = Tier(helperPoints);
        Node.SetActive(tier >= 0);
        if (tier >= 0) Node.Get<Image>().Src = $"Img/clovers#{tier.ToText()}";

        var label = Node.Holder as Text ?? throw new InvalidOperationException($"{Node} stands in no label");
        var (shows, room) = (tier >= 0, blanks * label.BlankWidth);
        var reach = (Node.Left ?? 0) + (Node.Width.Units ?? Node.Size.X) + gap;
        label.Padding = label.Padding with { Left = shows ? Math.Max(0, reach - room) : 0 };

        // A line that wraps goes on under the first letter, not under the clover.
        label.Hang = shows ? room : 0;
        return shows ? new string(' ', blanks) : "";
    }
}
