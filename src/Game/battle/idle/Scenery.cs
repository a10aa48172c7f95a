using System.Collections;

namespace Fivefold.Game;

/// <summary>The idle battle's backdrop: two pictures, of which the one ahead slides in over the other's place.</summary>
public sealed class Scenery : GameComponent
{
    /// <summary>The pictures move by a fixed distance each tick, and stop once they are within a few units of home.</summary>
    private const float StepSeconds = 0.02f, StepLength = 20, Home = 5;

    private const int LandsWithVariants = 3;

    /// <summary>The first three lands are drawn in two versions; the first picture of a game is always the first.</summary>
    private static readonly string[] Variants = ["_1", "_2"];

    private Image here = null!, ahead = null!;

    /// <summary>The stage picture last shown, which stays while the team is in the tower. Null before the first.</summary>
    private string? landPicture;

    private int land;

    public static string TowerPicture(int tower) => $"Img/BgBattle/EndlessTower_{tower.ToText()}";

    /// <summary>Shows the place where the team stands now, at rest. A stage of the same land keeps its picture.</summary>
    public void ShowHere()
    {
        if (gm.IsInEndlessTower)
        {
            Arrive(TowerPicture(gm.EndlessTowerNumber));
            return;
        }

        if (landPicture is null || Stages.Land(gm.Stage) != land)
            SetLand(landPicture is null ? Variants[0] : World.Random.Pick(Variants));
        Arrive(landPicture!);
    }

    /// <summary>Travels one picture in the direction. The rider comes in from half a picture ahead, at half the pace.</summary>
    public void Scroll(Vector2 direction, Node? rider, Action onArrival) => StartRoutine(Travel(direction, rider, onArrival));

    protected override void OnCreate() => (here, ahead) = (Find<Image>("bg1"), Find<Image>("bg2"));

    private IEnumerator Travel(Vector2 direction, Node? rider, Action onArrival)
    {
        var way = direction * Node.Size;
        var destination = NextPicture();
        rider?.ResetPosition();
        var riderHome = rider?.Position ?? Vector2.Zero;
        ahead.Src = destination;
        ahead.Show();
        var left = way;

        // The first step is taken as the journey starts, and one more each tick after it.
        for (var clock = StepSeconds; ; clock += World.DeltaTime)
        {
            for (; clock >= StepSeconds && left.Length() > Home; clock -= StepSeconds)
                left = left.Length() <= StepLength ? Vector2.Zero : left - Vector2.Normalize(left) * StepLength;
            Place(left);
            if (left.Length() <= Home) break;

            yield return null;
        }

        rider?.ResetPosition();
        Arrive(destination);
        onArrival();

        void Place(Vector2 gap)
        {
            (here.Position, ahead.Position) = (gap - way, gap);
            rider?.Position = riderHome + gap / 2;
        }
    }

    private void Arrive(string picture)
    {
        (here.Src, here.Position) = (picture, Vector2.Zero);
        ahead.Hide();
    }

    private string NextPicture()
    {
        if (gm.IsInEndlessTower) return TowerPicture(gm.EndlessTowerNumber);

        SetLand(World.Random.Pick(Variants));
        return landPicture!;
    }

    private void SetLand(string variant)
    {
        land = Stages.Land(gm.Stage);
        landPicture = $"Img/BgBattle/mainTowerBg{land.ToText()}{(land <= LandsWithVariants ? variant : "")}";
    }
}
