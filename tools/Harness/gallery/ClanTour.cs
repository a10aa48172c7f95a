/*
 * Photographs clan life in one session at level 40: searching, founding and running a clan, then a
 * war. The parts depend on their order, since each leaves the player's level, clan and open page
 * for the next. Fights and clock jumps between the pictures bring the war from its entry to its
 * results.
 */
namespace Fivefold.Harness;

/// <summary>Finding, founding and running a clan, and a war from entry to speech.</summary>
public sealed class ClanTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        using var game = GameSession.AtLevel(40, camera.Language);
        Search(game, camera);
        Found(game, camera);
        War(game, camera);
    }

    private static void Search(GameSession game, Camera camera)
    {
        // Below the level for founding, with a top bar that says so too.
        game.gm.userInfo.userLevel = "19";
        // The level was written straight into the user's data, so the top bar has to be told.
        game.gm.mainCon.topMenu.ChangeLevel();
        game.GoToClan();
        camera.Shoot(game, "clan-locked");
        game.OpenClanCard("DragonCrown");
        camera.Shoot(game, "clan-card");
        game.Tap("PopClanInfo/Bg/BtnClose");
        camera.Shoot(game, "clan-list");
        game.gm.userInfo.userLevel = "40";
        game.gm.mainCon.topMenu.ChangeLevel();
        // Entered again at level 40, so that the page no longer shows the lock.
        game.GoToClan();
        camera.Shoot(game, "clan-none");
    }

    private static void Found(GameSession game, Camera camera)
    {
        game.FillClanForm("Fivefolders");
        game.Tap("ClanMakeInfo/ClanMark/BtnChangeBadge");
        // A badge is picked before the picture, so that the founding form then shows the choice.
        game.Tap("PopClanSelBadge/Bg/ScrollView/Viewport/Content/Row9");
        camera.Shoot(game, "clan-badges");
        game.Tap("PopClanSelBadge/Bg/CloseBtn");
        camera.Shoot(game, "clan-founding");
        game.Tap("ClanMakeInfo/BtnMakeSlot");
        game.Tap("Sub_81/ClanInfo/ClanTalk/BtnEditTalk");
        camera.Shoot(game, "clan-notice");
        game.Type("PopClanTalkEdit/Bg/ClanTalk/InputField", "War at three. Bring both tickets, and plenty of meat!");
        game.Tap("PopClanTalkEdit/Bg/BtnOk");
        game.Tap("Sub_81/ClanInfo/SubTab/SubTap1");
        camera.Shoot(game, "clan-requests");
        // The row to accept isn't known by name, so the first visible button of that kind is used.
        game.TapAndConfirm(game.FirstShown("Sub_81/ClanInfo", "BtnJoinOk"));
        camera.Shoot(game, "clan-members");
        game.Tap("Sub_81/ClanInfo/BtnSetClan");
        camera.Shoot(game, "clan-settings");
        game.Tap("ClanInfoSet/BtnClose");
        game.TapAndConfirm(game.FirstShown("Sub_81/ClanInfo", "BtnOutClan"));
    }

    private static void War(GameSession game, Camera camera)
    {
        game.GoToClan(ClanMoves.ClanWar);
        camera.Shoot(game, "clan-wars");
        // The entry comes before the clock is moved into the war, two minutes after its start.
        game.Tap(game.FirstShown("ClanTornaList1", "BtnJoin"));
        game.Host.Clock.Now = ClanMoves.WarStart.AddMinutes(2);
        game.OpenClanMatch(round: 1);
        game.WinClanFight();
        // Opened again after the first win, so that the targets are pictured with one fight
        // already fought.
        game.OpenClanMatch(round: 1);
        camera.Shoot(game, "clan-war-targets");
        game.WinClanFight();
        // Exactly one round after the start, so the lists beneath are pictured once the first
        // round's time is over. They are closed from the top down.
        game.Host.Clock.Now = ClanMoves.WarStart + ClanMoves.Round;
        game.Tap("ClanTornaList4/Title/BtnClose");
        camera.Shoot(game, "clan-war-matches");
        game.Tap("ClanTornaList3/Title/BtnClose");
        camera.Shoot(game, "clan-war-rounds");

        // Round 1 was fought above, so the helper takes over from the second.
        game.WinClanWar(fromRound: 2);
        camera.Shoot(game, "clan-war-won");
        // The speech is written after the war is won and before the ranking and results are
        // pictured.
        game.Tap(game.FirstShown("ClanTornaList1", "BtnOneTalk"));
        game.Type("PopClanWarWinMent/Bg/ClanTalk/InputField", "One banner, five heroes, no regrets.");
        camera.Shoot(game, "clan-war-speech");
        game.Tap("PopClanWarWinMent/Bg/BtnOk");
        game.Tap(game.FirstShown("ClanTornaList1", "BtnRank"));
        camera.Shoot(game, "clan-war-ranking", settleSeconds: 1);
        game.Tap("MainClan/Taps/Tap4");
        camera.Shoot(game, "clan-war-results");
    }
}
