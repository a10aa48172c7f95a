/*
 * Goes through the hero page in one session at level 35: gear and its popups, then the shop and
 * its boxes, then skills and recruiting. List positions in the taps refer to what the bag holds at
 * that moment, and forging, dismantling and buying change it, so moving a step can make a later
 * tap meet another item. Animations are either drawn midway or waited out before the next tap.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>The hero page's tabs, and every popup about items, boxes and heroes.</summary>
public sealed class HeroesTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        using var game = GameSession.AtLevel(35, camera.Language);
        game.World.Get<BottomMenu>().ChangeMenu(Page.Heroes);
        Gear(game, camera);
        Shop(game, camera);
        Roster(game, camera);
    }

    private static void Gear(GameSession game, Camera camera)
    {
        game.Tap("Panel_1/Team/HeroList/Btn_3");
        camera.Shoot(game, "heroes-gear");
        game.Tap("Panel_1/MyBox/List_5");
        camera.Shoot(game, "heroes-compare");
        game.Tap("PopupItemDown/Btns/Btn1");
        camera.Shoot(game, "heroes-forge", settleSeconds: 0.55);
        // Shoot runs the game before it draws, so the times add up: this picture comes 1.45
        // seconds after the tap, the one above 0.55.
        camera.Shoot(game, "heroes-forge-success", settleSeconds: 0.9);
        // The forging animation must be gone before the popup below it is tapped again.
        game.RunUntil(() => !game.IsShown("PopUpgradeAni"));
        game.Tap("PopupItemDown/Btns/Btn3");
        game.Tap("PopConfirmNormal/BtnOk");
        camera.Shoot(game, "heroes-dismantled", settleSeconds: 0.6);
        game.RunUntil(() => !game.IsShown("PopUpgradeAni"));

        game.Tap("Panel_1/MyBox/BtnShow");
        camera.Shoot(game, "heroes-filter");
        game.Tap("PopItemShow/Btn2");
        game.Tap("Panel_1/MyBox/BtnAllSell");
        camera.Shoot(game, "heroes-sell-menu");
        game.Tap("PopItemSell/Btn1");
        camera.Shoot(game, "heroes-sell-grade");
        // Closes the question without selling, so the bag stays as it is for the steps below.
        game.Tap("PopSellOk/BtnClose");
        game.Tap("Panel_1/BtnChangName");
        camera.Shoot(game, "heroes-rename");
        game.Tap("PopChangeNickChar/BtnClose");

        // Takes the item of the highest grade, which needs a bag that is not empty. Maker and
        // enhancement are written straight into the record before the popup reads it.
        var crafted = game.gm.heroBoxItemList.MaxBy(item => item.Grade())!;
        (crafted.itemMadeUserName, crafted.itemEnhance) = ("Bramble", "20");
        game.gm.Open<PopupItemInfo>().IniItemInfo(crafted);
        camera.Shoot(game, "heroes-item-info");
        game.Tap("PopupItemInfo/BtnClose");
    }

    private static void Shop(GameSession game, Camera camera)
    {
        game.Tap("TobMenu/Btn_5");
        camera.Shoot(game, "heroes-shop");
        game.Tap("Panel_5/Shop/List_1");
        game.Tap("Panel_5/MyBox/List_5");
        camera.Shoot(game, "heroes-offer");
        // Looking at a bag item beside a shop offer leaves two popups open, and both must go
        // before the box is tapped.
        game.Tap("PopupItemDown/BtnClose");
        game.Tap("PopupItemUp/BtnClose");
        game.Tap("Panel_5/Shop/Box3/List_3");
        camera.Shoot(game, "heroes-box-purchase");
        game.Tap("PopBoxPurchase/BtnOpen");
        // Buying and opening are separate: the box is bought above and then opened from the bag.
        game.Tap("Panel_5/MyBox/List_4");
        camera.Shoot(game, "heroes-box");
        game.Tap("PopOpenBox/BtnOpen");
        camera.Shoot(game, "heroes-box-opening", settleSeconds: 0.7);
        // Follows the same opening as the picture above, 1.2 seconds after the tap.
        camera.Shoot(game, "heroes-box-result", settleSeconds: 0.5);
        game.Tap("PopOpenBoxResult/BtnClose");
    }

    private static void Roster(GameSession game, Camera camera)
    {
        game.Tap("TobMenu/Btn_2");
        game.Tap("Panel_2/SkillInfo/LevelUpBtn");
        camera.Shoot(game, "heroes-skills");
        game.Tap("TobMenu/Btn_3");
        // An empty team row opens the recruiting popup; the hero picked there only joins with
        // BtnMake, after which the teams are drawn.
        game.Tap("Panel_3/ListView/Viewport/Content/Row1");
        game.Tap("MakeCharPop/Bg/ListView/Btn_8");
        camera.Shoot(game, "heroes-recruit");
        game.Tap("MakeCharPop/Bg/BtnMake");
        camera.Shoot(game, "heroes-teams");
    }
}
