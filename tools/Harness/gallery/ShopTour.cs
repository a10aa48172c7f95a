/*
 * Takes one level 27 session through the shop, the roulette, the merchant and the mine. Each part
 * closes what it opened, mostly with the Back key, because the next one taps buttons on the main
 * screen. States that would take long to reach, such as a running offer or a nearly finished dig,
 * are written into the preferences or the game manager's fields first, and the game is then run
 * until the result shows.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>The shop, the roulette, the merchant and the mine.</summary>
public sealed class ShopTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        using var game = GameSession.AtLevel(27, camera.Language);
        Shop(game, camera);
        Roulette(game, camera);
        Stall(game, camera);
        Mine(game, camera);
    }

    private static void Shop(GameSession game, Camera camera)
    {
        // The stamp is set before the shop opens and lies twelve minutes back: at 12:00 it reads
        // 11:48.
        game.gm.prefs[Pref.TimedGood((int)Good.SpeedByAd)] = game.gm.Now.AddMinutes(-12);
        game.Tap("TopMenu/BtnShop");
        camera.Shoot(game, "shop-boosts");
        game.Tap("ShopPop/Taps/Tap2");
        camera.Shoot(game, "shop-goods");
        game.Tap(Driver.Shown(game.Find("ShopPop")).Last(node => node.Name == "BtnGet"));
        camera.Shoot(game, "shop-confirm");
        game.Press(Key.Back);
        // Two presses are needed: the first closes the confirmation, the second the shop beneath
        // it.
        game.Press(Key.Back);

        // The end of the offer is counted from the server's time, 49 hours on, which leaves two
        // days and an hour. The callback sets it on the game manager, not on the popup.
        game.gm.Open<PopEventShow>(_ => game.gm.sRegistOnePlusOne = Dates.Write(game.gm.ServerNow.AddHours(49)));
        camera.Shoot(game, "shop-event");
        game.Press(Key.Back);
    }

    private static void Roulette(GameSession game, Camera camera)
    {
        game.Tap("TopMenu/BtnRoullet");
        camera.Shoot(game, "roulette");
        game.Tap("RoulletePop/Info/BtnStart1");
        // The result is pictured only when the wheel has stopped, however long the spin takes.
        game.RunUntil(() => !game.World.Get<RoulleView>().bRolling);
        camera.Shoot(game, "roulette-won");
        game.gm.Open<PopRoulletRestart>();
        camera.Shoot(game, "roulette-new-day");
        game.Press(Key.Back);
    }

    private static void Stall(GameSession game, Camera camera)
    {
        game.VisitMerchant();
        camera.Shoot(game, "merchant");
        foreach (var (slot, name) in new[] { ("Box1/List_1/Item", "merchant-gear"), ("Box2/List_6/Relic", "merchant-relic") })
        {
            game.Tap($"PopShopWart/{slot}");
            camera.Shoot(game, name);
            game.Press(Key.Back);
        }

        game.Press(Key.Back);
    }

    private static void Mine(GameSession game, Camera camera)
    {
        var gm = game.gm;
        // One reading of the clock goes into all three stamps, so they are exactly equal.
        gm.prefs[Pref.MineGoblin(1)] = gm.prefs[Pref.MineGoblin(2)] = gm.prefs[Pref.MineAd(1)] = gm.Now;
        game.Tap("BottomMenu/BtnMenu_6");
        game.Tap("MineList/ScrollView/Viewport/Content/List2/BtnGold");
        game.Tap("PopConfirmNormal/BtnOk");
        game.RunUntil(() => game.IsShown("Cave/GoblinMine_3"));
        camera.Shoot(game, "mine", settleSeconds: 1.8);

        // One dig short of the maximum, 99 of 100 for example, so that the next one fills the
        // count and brings the bonus.
        gm.iDigNum = gm.iMaxDigNum - 1;
        gm.iMineFloor = 9999;
        game.RunUntil(() => game.IsShown("Cave/PopBonus"));
        game.World.Find<ScrollView>("MineList/ScrollView").CenterOn(game.Find("MineList/ScrollView/Viewport/Content/List4"));
        camera.Shoot(game, "mine-bonus", settleSeconds: 0.3);
        game.World.Find<ScrollView>("MineList/ScrollView").ScrollToBottom();
        game.Run(2);
        game.RunUntil(() => game.IsShown("Cave/Joke_2/Mal"));
        camera.Shoot(game, "mine-gold");
    }
}
