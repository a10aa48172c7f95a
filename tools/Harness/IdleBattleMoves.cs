using System.Numerics;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>Short cuts to the moments of the idle battle that take a player hours to reach.</summary>
public static class IdleBattleMoves
{
    /// <summary>A spot of the battlefield that no button of the top bar covers.</summary>
    private static readonly Vector2 OpenField = new(400, 240);

    public static TopGame Battle(this GameSession game) => game.World.Get<TopGame>();

    public static void AwaitFight(this GameSession game) => game.RunUntil(() => game.Battle().IsFighting);

    /// <summary>Waits for a fight, strikes down the side, and stops in the step in which the result is sent.</summary>
    public static void Defeat(this GameSession game, Side side)
    {
        game.AwaitFight();

        // The blow that is already on its way must not turn the result into a draw.
        foreach (var winner in game.Battle().Fighters(side.Opposite())) winner.SetShield(int.MaxValue);
        game.RunUntil(() =>
        {
            foreach (var unit in game.Battle().Fighters(side).Living()) unit.ChangeLife(unit.iLife * 2);
            return !game.Battle().IsFighting;
        });
    }

    public static void TapField(this GameSession game) => game.TapAt(OpenField);

    /// <summary>Changes the stored player and starts the game anew.</summary>
    public static void RestartWith(this GameSession game, Action<Player> change)
    {
        game.Edit(change);
        game.Restart();
    }

    public static void GoToStage(this GameSession game, int stage) =>
        game.RestartWith(player => StageProgress.MoveTo(player, stage));

    public static void GoToFloor(this GameSession game, int floor, int points = 0) => game.RestartWith(player =>
        (EndlessClimb.Of(player).At(floor) with { IsInside = true, Points = points }).Save(player));
}
