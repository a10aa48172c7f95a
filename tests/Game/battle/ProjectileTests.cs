using System.Numerics;
using Fivefold.Game;

namespace Fivefold.Tests;

public class ProjectileTests
{
    // A projectile moves 40 at once and every 0.04 s, and hides as soon as it is less than 50 from its target across.
    [Theory]
    [InlineData(30, 0, 1, 0, 0)]
    [InlineData(200, 0, 4, 40, 0)]
    [InlineData(0, 500, 1, 0, 460)]
    public void A_projectile_flies_until_it_is_level_with_its_target(float x, float y, int steps, float endX, float endY)
    {
        var stage = Driver.Bare(null, typeof(GameManager).Assembly);
        var target = stage.World.Root.Add(new Node { Name = "Target" });
        var flier = stage.World.Root.Add(new Node { Name = "Flier" }).AddComponent<DamageAniEvent>();

        flier.MoveStart(new Vector2(x, y), target);
        var places = new List<Vector2> { flier.Node.Position };
        for (var frame = 0; flier.IsShown && frame < 60; frame++)
        {
            stage.Step();
            if (flier.Node.Position != places[^1]) places.Add(flier.Node.Position);
        }

        Assert.False(flier.IsShown);
        Assert.Equal((steps, new Vector2(endX, endY)), (places.Count, places[^1]));
    }
}
