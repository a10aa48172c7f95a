using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>Ways into the battle scene, and quick ways to the end of its fight.</summary>
public static class BattleSceneMoves
{
    public static Combat1Game Combat(this GameSession game) => game.World.Get<Combat1Game>();

    /// <summary>Strikes down the sides, and waits until the result has been reported and answered.</summary>
    public static void EndCombat(this GameSession game, params Side[] fallen)
    {
        game.WaitForScene(Scene.Battle);
        game.RunUntil(() =>
        {
            foreach (var unit in fallen.SelectMany(game.Combat().Fighters).Living()) unit.ChangeLife(unit.iLife * 2);
            return game.Combat().IsResultSent;
        });
        game.Settle();
    }

    /// <summary>Confirms the result and waits for the main screen.</summary>
    public static void LeaveResult(this GameSession game)
    {
        game.Tap("PopGameResult/BtnOk");
        game.EnterMain();
    }

    /// <summary>Starts the game anew with this progress, on the dungeon page.</summary>
    public static void GoToDevilTowers(this GameSession game, DevilProgress progress)
    {
        game.RestartWith(player => DevilTowerFeature.Save(player, progress));
        game.gm.mainCon.OpenTab(Page.Dungeons, PageTab.DevilTower);
        game.Settle();
    }

    /// <summary>Fights the first rival as if from a page, with <paramref name="start"/> in the shared record.</summary>
    public static void FightRival(this GameSession game, Page page, int tab = 1, ApiCallData? start = null)
    {
        const int FirstRival = 10001;
        var gm = game.gm;
        gm.userInfoT = game.Host.Server.Edit(realm => realm.Population[FirstRival].RosterIn(Locale.En));
        (gm.userInfoT.nickname, gm.userInfoT.combatLadderPoint) = ("Bramble", "100");
        gm.GetPartyHeroListTarget(Team.Arena);
        gm.Prepare(new ApiCallData { targetUserSeq = FirstRival }.Fill(start ?? new()));
        (gm.iMenu, gm.iSubMenu) = (page, tab);
        gm.MoveScene(Scene.Battle);
        game.WaitForScene(Scene.Battle);
    }
}
