using System.Collections;

namespace Fivefold.Game;

/// <summary>The idle battle's backdrop: two pictures, of which the one ahead slides in over the other's place.</summary>
public sealed class Scenery : GameComponent
{
    private const float ScrollSeconds = 1.1f;
    private const int LandsWithVariants = 3;

    private static readonly string[] Variants = ["", "_1", "_2"];

    private Image here = null!, ahead = null!;

    public static string TowerPicture(int tower) => $"Img/BgBattle/EndlessTower_{tower.ToText()}";

    /// <summary>Shows the place where the team stands now, at rest.</summary>
    public void ShowHere() => Arrive(NextPicture());

    /// <summary>Travels one picture in the direction. The rider lies on the ground ahead, and ends where it stands now.</summary>
    public void Scroll(Vector2 direction, Node? rider, Action onArrival) => StartRoutine(Travel(direction, rider, onArrival));

    protected override void OnCreate() => (here, ahead) = (Find<Image>("bg1"), Find<Image>("bg2"));

    private IEnumerator Travel(Vector2 direction, Node? rider, Action onArrival)
    {
        var (way, destination) = (direction * Node.Size, NextPicture());
        rider?.ResetPosition();
        var riderHome = rider?.Position ?? Vector2.Zero;
        ahead.Src = destination;
        ahead.Show();
        for (var time = 0f; time < ScrollSeconds; time += World.DeltaTime)
        {
            // Whole units keep the seam between the pictures closed.
            var left = Vector2.Round(way * (1 + MathF.Cos(MathF.PI * time / ScrollSeconds)) / 2);
            (here.Position, ahead.Position) = (left - way, left);
            rider?.Position = riderHome + left;
            yield return null;
        }

        rider?.ResetPosition();
        Arrive(destination);
        onArrival();
    }

    private void Arrive(string picture)
    {
        (here.Src, here.Position) = (picture, Vector2.Zero);
        ahead.Hide();
    }

    private string NextPicture()
    {
        if (gm.IsInEndlessTower) return TowerPicture(gm.EndlessTowerNumber);

        var land = Stages.Land(gm.Stage);
        return $"Img/BgBattle/mainTowerBg{land.ToText()}{(land <= LandsWithVariants ? World.Random.Pick(Variants) : "")}";
    }
}
