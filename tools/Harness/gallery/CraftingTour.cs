/*
 * Follows two scroll rows of the crafting page through one session: options, skills and name are
 * set on the first, both are started, and the first is finished early and taken. The other tabs
 * and a purchase in the shop come after. Popups are closed before the next row is tapped, since
 * the taps depend on what is open.
 */
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>A scroll's way from the shop to the bag, and the market.</summary>
public sealed class CraftingTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        using var game = GameSession.AtLevel(35, camera.Language).GoToCrafting();
        var (first, second) = (CraftingSteps.ScrollRow(1), CraftingSteps.ScrollRow(2));
        game.PickAll(first);
        camera.Shoot(game, "crafting-panel");
        game.Tap($"{first}/Info/StatInfo/BtnStat");
        game.Tap("PopStat/Bg/Stats/List5/BtnM");
        camera.Shoot(game, "crafting-options");
        game.Pick(nameof(PopStat), 1);
        game.Press(Key.Back);
        game.Tap($"{first}/Info/SkillInfo/BtnSkill");
        camera.Shoot(game, "crafting-skills");
        game.Press(Key.Back);
        // The attempt with a name of two words ends in something that Back closes, and the row
        // still takes a name afterwards. The single word below is the one it is made with.
        game.Type($"{first}/Info/MakerInfo/NameInput", "Two words");
        game.Tap($"{first}/BtnMake");
        game.Press(Key.Back);
        camera.Shoot(game, "crafting-materials");
        game.Type($"{first}/Info/MakerInfo/NameInput", "Dawnbringer");

        game.Tap($"{first}/BtnMake");
        // Finishes the first scroll at once, so one picture shows it ready beside the second,
        // still in the making.
        game.Tap($"{first}/BtnReduceTime");
        game.Tap("PopConfirmNormal/BtnOk");
        game.PickAll(second);
        game.Tap($"{second}/BtnMake");
        game.gm.userInfo.goldPoint = "0";
        // Writing the field tells nobody, so the event is raised by hand to make listeners read
        // the new gold.
        game.gm.ResourcesChanged.Raise();
        game.World.Find<ScrollView>("MainItemMake/ListView/ScrollView").ScrollToTop();
        camera.Shoot(game, "crafting-scrolls");
        game.Tap($"{first}/BtnGet");
        camera.Shoot(game, "crafting-taken");
        game.Press(Key.Back);

        game.Tap("MainItemMake/Taps/TapGroup/Tap4");
        camera.Shoot(game, "crafting-empty");
        game.Tap("MainItemMake/Taps/TapGroup/Tap5");
        camera.Shoot(game, "crafting-market");
        game.Tap("MainItemMake/Taps/Sub2/Lists/SubTap2");
        camera.Shoot(game, "crafting-strongest");

        game.gm.Open<ShopPop>().ClickMainTab(2);
        game.Tap("ShopPop/ListView/ScrollView/Viewport/Content/Row1/BtnGet");
        game.Tap("PopConfirmJewel/BtnOk");
        camera.Shoot(game, "crafting-scroll-bought");
    }
}
