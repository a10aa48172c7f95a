/*
 * Drives a level 40 session through the rune page, the passive tree and the relic panel by tapping
 * nodes by path, and shoots each state under its own picture name. The three private methods share
 * that session, and each starts from the screen the one before it left, so a popup left open or a
 * step moved changes what later taps meet. A second session supplies the picture of the tree while
 * it is still locked. The extension methods at the end turn a star's name or a relic's code into a
 * node, or into a learnt passive.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Runes, relics and the passive tree.</summary>
public sealed class ProgressionTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        using var game = GameSession.AtLevel(40, camera.Language);
        game.gm.mainCon.bottomMenu.ChangeMenu(Page.Runes);
        RunePage(game, camera);
        PassiveTree(game, camera);
        RelicPanel(game, camera);

        // The level is taken from the rule, so the picture stays one level short of the opening if
        // that rule changes. This session runs on the first one's host, and being declared later
        // it is disposed first.
        using var novice = GameSession.AtLevel(PassiveRules.OpensAtLevel - 1, camera.Language, game.Host);
        novice.gm.Open<PopPassive>();
        camera.Shoot(novice, "passives-locked");
    }

    private static void RunePage(GameSession game, Camera camera)
    {
        game.Tap("SubRune/Lun1");
        for (var i = 0; i < 3; i++) game.Tap("PopRunUpgrade/BtnUpgrade10");
        // The popup has to be closed before the picture, which shows the page with the three
        // upgrades done.
        game.Tap("PopRunUpgrade/BtnClose");
        camera.Shoot(game, "runes");
        game.Tap("SubRune/Lun2");
        camera.Shoot(game, "runes-upgrade");
        game.Tap("PopRunUpgrade/BtnClose");
    }

    private static void PassiveTree(GameSession game, Camera camera)
    {
        game.Tap("SubRune/BtnPassive");
        // Each name costs one bought point, six in all. The last star, 22@22, is the one whose
        // popup is opened next.
        foreach (var node in "27@27 26@26 25@25 24@24 23@23 22@22".Split(' ')) game.LearnPassive(node);
        camera.Shoot(game, "passives");

        game.Tap(game.PassiveStar("22@22"));
        camera.Shoot(game, "passives-node");
        game.Tap("PopupNode/Bg/CloseBtn");
        foreach (var step in new[] { 3, 1 })
        {
            game.Tap($"PopPassive/Bg/BtMag{step}");
            camera.Shoot(game, $"passives-zoom-{step}");
        }

        game.Tap("PopPassive/Bg/BtnStatInfo");
        for (var tab = 1; tab <= 4; tab++)
        {
            game.Tap($"PopupInfo/Bg/Taps/Tap{tab}");
            camera.Shoot(game, $"passives-summary-{tab}");
        }

        game.Tap("PopupInfo/Bg/BtnClose");
        game.Tap("PopPassive/Bg/BtnClose");
    }

    private static void RelicPanel(GameSession game, Camera camera)
    {
        game.Tap("MainRune/Taps/TapGroup/Tap2");
        camera.Shoot(game, "relics-none-worn");
        game.Tap("SubUmul/Taps/Tap2");
        // Each row is looked up just before its tap. 101606 has to stay among these codes, because
        // its row is opened again on the first tab below.
        foreach (var code in new[] { 101606, 101503, 106301 }) game.Tap(game.RelicRowOf(code).Find("BtnWear"));
        camera.Shoot(game, "relics-spare");
        game.Tap("SubUmul/Taps/Tap1");
        camera.Shoot(game, "relics-worn");
        game.Tap(game.RelicRowOf(101606).Find("BtnBg"));
        camera.Shoot(game, "relics-detail");
        game.Tap("PopUmulDicInfo/Bg/CloseBtn");

        game.Tap("SubUmul/Taps/Tap3");
        camera.Shoot(game, "relics-boxes");
        game.Tap("SubUmul/ListView2/UmulBoxList3/BtnGet");
        game.Tap("PopConfirmNormal/BtnOk");
        camera.Shoot(game, "relics-box-result", settleSeconds: 1);
        game.Tap("PopupUmulBoxResult/CloseBtn");

        game.Tap("SubUmul/BtnDic");
        camera.Shoot(game, "relics-book");
        game.Tap("PopUmulDic/Bg/CloseBtn");
        // The popup gets its relic through the callback, so the session must own at least one:
        // index 0 fails on an empty list.
        game.gm.Open<PopupUmulChat>(popup => popup.showItemInfo = game.gm.umulList[0]);
        camera.Shoot(game, "relics-chat");
    }
}

/// <summary>The taps that tours and tests of these screens share.</summary>
public static class ProgressionTaps
{
    public static Node PassiveStar(this GameSession game, string name) =>
        game.Find($"PopPassive/Bg/ScrollView/Viewport/Content/{name}");

    /// <summary>On the open board: buys a point and spends it.</summary>
    public static void LearnPassive(this GameSession game, string name)
    {
        // The order matters: the point is bought first, then the star opens the node popup that
        // holds the button to spend it.
        game.Tap("PopPassive/Bg/BtnGetPopint");
        game.Tap(game.PassiveStar(name));
        game.Tap("PopupNode/Bg/BtnUse");
    }

    /// <summary>
    /// Shown nodes without a RelicRow compare as null and are skipped. Codes are compared as text,
    /// 101606 as "101606", and First throws when no shown row matches.
    /// </summary>
    public static Node RelicRowOf(this GameSession game, int code) =>
        Driver.Shown(game.Find("SubUmul")).First(node => node.TryGet<RelicRow>()?.info.itemCode == code.ToText());
}
