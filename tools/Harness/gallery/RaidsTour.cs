/*
 * Plays a raid, its ranking, a marathon and the field boss in one level 45 session. Waiting is cut
 * short by advancing the host's clock, and outcomes are forced by editing the raider or moving the
 * player to a given row, after which RunUntil plays on until the wanted popup shows. The order
 * counts: leaving the won raid returns to the list on which the prizes part taps its tabs, and the
 * finished raid is there to be ranked.
 */
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>A raid from its list to its prize, a marathon, and the field boss.</summary>
public sealed class RaidsTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        using var game = GameSession.AtLevel(45, camera.Language);
        // The tour skips hours, and the gift bird would keep flying into its pictures.
        game.gm.prefs[Pref.LastPetGift] = game.gm.Now.AddDays(1);
        Raid(game, camera);
        Prizes(game, camera);
        Marathon(game, camera);
        FieldBoss(game, camera);
    }

    private static void Raid(GameSession game, Camera camera)
    {
        game.OpenRooms(PageTab.Raid);
        camera.Shoot(game, "raid-list");
        game.GoIntoRoom();
        camera.Shoot(game, "raid-start", settleSeconds: 2.5);
        game.Host.Clock.Advance(TimeSpan.FromSeconds(40));
        game.ContinueFrom(row: 20);
        camera.Shoot(game, "raid-board");
        // Rivals are put in the way first, so that the run below ends in a duel and not at the
        // boss.
        game.CrowdTheWay(game.Raid());
        game.RunUntil(() => game.IsShown("TopUi/UserBattle"));
        camera.Shoot(game, "raid-duel", settleSeconds: 2.5);
        game.RunUntil(() => game.Raid().bBossEnter);
        game.StrikeCritically();
        camera.Shoot(game, "raid-boss", settleSeconds: 0.7);
        // With a single point of life left, the next blow is enough to bring the raider down for
        // the picture.
        game.EditRaider(me => me with { Life = 1 });
        game.StrikeCritically();
        camera.Shoot(game, "raid-fallen");
        // The raider is credited with half of the boss's full life, 500,000 of 1,000,000 for
        // example, before the clock jumps ahead to the end of the raid.
        game.EditRaider(me => me with { Damage = game.gm.raidInfo.bossLifeMax / 2 });
        game.Host.Clock.Advance(TimeSpan.FromMinutes(5));
        game.RunUntil(() => game.IsShown("RaidEnd"));
        camera.Shoot(game, "raid-won");
        game.LeaveRoom("RaidEnd/BtnOk");
    }

    private static void Prizes(GameSession game, Camera camera)
    {
        game.Tap("SubRaid/SubTap2");
        camera.Shoot(game, "raid-list-ended");
        game.Tap(game.FirstRoom().Find("BtnRank"));
        camera.Shoot(game, "raid-ranking");
        game.Tap("RaidRankPop/BtnClose");
        game.Tap("SubRaid/SubTap3");
        camera.Shoot(game, "raid-list-coming");
    }

    private static void Marathon(GameSession game, Camera camera)
    {
        game.OpenRooms(PageTab.Marathon);
        game.Tap(game.FirstRoom().Find("BtnReward2"));
        camera.Shoot(game, "marathon-prizes");
        game.Tap("RaidEndRewardPop/BtnOk");
        game.GoIntoRoom();
        game.Host.Clock.Advance(TimeSpan.FromHours(9));
        game.ContinueFrom(row: 47);
        game.Tap("Dice1/Btn");
        // Either sight ends the wait, as the dice decide which comes first; the settling time
        // below is chosen by the one that did.
        game.RunUntil(() => game.IsShown("TopUi/AlertArea") || game.IsShown("BattleMaraton"));
        // The alert blinks, so it is caught at once; a duel's banner takes a moment to show its word.
        camera.Shoot(game, "marathon-board", settleSeconds: game.IsShown("BattleMaraton") ? 0.6 : 0.1);
        game.LeaveRoom();
        camera.Shoot(game, "marathon-list");
        game.Tap("SubMaraton/SubTap3");
        camera.Shoot(game, "marathon-list-coming");
        game.Tap("SubMaraton/SubTap1");
        // The room was left halfway, so it is entered again by its continue button and not by the
        // default one.
        game.GoIntoRoom("BtnContinue");
        // The duel is asked for directly, against the first racer in the room's list, so it does
        // not hang on a lucky throw. Settle lets the reply arrive before the picture.
        game.gm.Send(Requests.GetUserInfoTarget(game.gm.raidInfo.raidInfo[0].userSeq), Sender.MarathonDuel);
        game.Settle();
        camera.Shoot(game, "marathon-duel", settleSeconds: 3.5);
        // Row 159 is close enough to the finish for the throw below to lead to the standings.
        game.ContinueFrom(row: 159);
        camera.Shoot(game, "marathon-finish");
        game.Tap("Dice1/Btn");
        game.RunUntil(() => game.IsShown("RaidEnd"));
        camera.Shoot(game, "marathon-standings");
        game.LeaveRoom("RaidEnd/BtnOk");
        camera.Shoot(game, "marathon-list-finished");
    }

    private static void FieldBoss(GameSession game, Camera camera)
    {
        // The tab is pictured with the boss still to come; its button is tapped only after the
        // second call has moved the time to 2.
        game.AwaitFieldBoss(minutes: -5);
        game.OpenRooms(PageTab.Raid);
        camera.Shoot(game, "field-boss-coming");
        game.AwaitFieldBoss(minutes: 2);
        game.Tap("BtnFieldBoss");
        game.WaitForScene(Scene.Raid);
        camera.Shoot(game, "field-boss-roulette");
        // Nobody fights during this hour, so the raid ends with RaidEndFail and not with the
        // RaidEnd of a victory.
        game.Host.Clock.Advance(TimeSpan.FromHours(1));
        game.RunUntil(() => game.IsShown("RaidEndFail"));
        camera.Shoot(game, "raid-failed");
    }
}
