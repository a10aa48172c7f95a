/*
 * Plays devil tower battles in one session at level 60: a win on a low floor, a loss to a boss on
 * a high one, and a match against a rival whose result is refused. EndCombat takes the side that
 * loses, so Side.Other gives a victory and Side.Own a defeat. Each part leads the game to its own
 * starting point.
 */
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>The devil towers from the first to the last, and the battle scene with its popups.</summary>
public sealed class DevilTowerTour : IGalleryTour
{
    private const string Floors = "SubDevilTower/ListView11/ScrollView/Viewport/Content";

    public void Walk(Camera camera)
    {
        using var game = GameSession.AtLevel(60, camera.Language);
        FirstTower(game, camera);
        HighTowers(game, camera);
        Rivals(game, camera);
    }

    private static void FirstTower(GameSession game, Camera camera)
    {
        // Marks the comic as unseen before the fight, so that it plays once the result of the win
        // is closed.
        game.gm.prefs[Pref.BattleComicSeen] = false;
        game.GoToDevilTowers(new(1, 4, 0, 0));
        camera.Shoot(game, "devil-towers");
        game.World.Get<SubDevilTower>().ClickList1(0);
        camera.Shoot(game, "devil-top-floor");
        // The floor tapped is one above the second number given to GoToDevilTowers: 4 and Floor5
        // here, 24 and Floor25 below.
        game.Tap($"{Floors}/Floor5/Btn1");
        camera.Shoot(game, "battle-intro", settleSeconds: 0.6);
        game.EndCombat(Side.Other);
        camera.Shoot(game, "battle-floor-won", settleSeconds: 1);
        game.Tap("PopGameResult/BtnOk");
        camera.Shoot(game, "battle-comic", settleSeconds: 1);
    }

    private static void HighTowers(GameSession game, Camera camera)
    {
        game.GoToDevilTowers(new(10, 24, 9, 3));
        camera.Shoot(game, "devil-last-towers");
        game.World.Get<SubDevilTower>().ClickList1(9);
        camera.Shoot(game, "devil-floors");
        game.Tap($"{Floors}/Floor25/Btn1");
        camera.Shoot(game, "battle-boss", settleSeconds: 6);
        game.Tap("bgCenter1/BtnPause");
        camera.Shoot(game, "battle-pause");
        game.Tap("PopPause/Bg/BtnClose");
        game.EndCombat(Side.Own);
        camera.Shoot(game, "battle-lost", settleSeconds: 1);
        game.LeaveResult();
    }

    private static void Rivals(GameSession game, Camera camera)
    {
        game.FightRival(Page.Battle, PageTab.Tournament, new() { actionType = MatchReport.FirstWindow });
        camera.Shoot(game, "battle-rival", settleSeconds: 3.5);
        // Has to be in place before the combat ends, so that the result meets the refusal.
        game.Refuse(Api.SetTournamentActionController, ErrorCode.MatchOver);
        game.EndCombat(Side.Other);
        camera.Shoot(game, "battle-too-late");
    }
}
