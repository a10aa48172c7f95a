namespace Fivefold.Game;

/// <summary>The boss room's bar: a sword slides along it, and where it is stopped decides the blow.</summary>
public sealed class TimingBar : GameComponent
{
    private const int NarrowestZone = 90, WidestZone = 179;
    private const float GreatShare = 0.68f, CriticalShare = 0.25f;
    private const float VerdictOffset = 184;
    private const float MovePeriod = 0.01f, TurnSeconds = 3;

    /// <summary>Half the sword's travel.</summary>
    private const float maxW = 250;

    private float zoneWidth, velocity;

    /// <summary>Gives the value of the attack.</summary>
    public event Action<string>? Stopped;

    public bool bCriMove { get; private set; }

    /// <summary>What stopping the sword now would give.</summary>
    public string Aim => Judge(Sword.Position.X - Zone.Position.X, zoneWidth);

    private Node Sword => field ??= Find("Sword");

    private Node Zone => field ??= Find("CriArea");

    /// <param name="offset">From the zone's centre to the sword.</param>
    public static string Judge(float offset, float zoneWidth) =>
        Math.Abs(offset) <= zoneWidth * CriticalShare / 2 ? RaidRules.Critical
        : Math.Abs(offset) <= zoneWidth * GreatShare / 2 ? RaidRules.Great
        : RaidRules.Glancing;

    /// <summary>Starts a turn with a new zone. The sword goes on from where it stopped.</summary>
    public void AttStart()
    {
        foreach (var part in new[] { "Verdict/TxtCri", "Verdict/TxtGreat", "Dis" }) Find(part).Hide();
        zoneWidth = World.Random.Between(NarrowestZone, WidestZone);
        Zone.Width = zoneWidth;
        Zone.Find("Great").Width = zoneWidth * GreatShare;
        Zone.Find("Critical").Width = zoneWidth * CriticalShare;
        Zone.Position = new(World.Random.Between(World.SceneUnit - maxW, maxW - World.SceneUnit), 0);

        (bCriMove, velocity) = (true, World.Random.Between(2, 3) * World.SceneUnit);
        Every(MovePeriod, MoveCriBar);
        After(TurnSeconds, MoveCriAutoStop);
    }

    public void ClickCirBar()
    {
        if (!bCriMove) return;

        Play(Sound.Btn);
        CheckCriticalAtt();
    }

    public void Halt()
    {
        CancelAll();
        bCriMove = false;
        Find("Dis").Show();
    }

    private void MoveCriBar()
    {
        var x = Sword.Position.X + velocity / World.StepsPerSecond;
        Sword.Position = Sword.Position with { X = x };
        if (Math.Abs(x) > maxW) velocity = MathF.CopySign(velocity, -x);
    }

    private void MoveCriAutoStop() => CheckCriticalAtt();

    private void CheckCriticalAtt()
    {
        Halt();

        // Across the bar from the zone, so that the player can see where the sword stopped.
        Find("Verdict").Position = new(MathF.CopySign(VerdictOffset, -Zone.Position.X), 0);
        Find("Verdict/TxtCri").SetActive(Aim == RaidRules.Critical);
        Find("Verdict/TxtGreat").SetActive(Aim == RaidRules.Great);
        Stopped?.Invoke(Aim);
    }
}
