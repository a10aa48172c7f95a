/*
 * Checks how the dungeon page answers a tab click and being shown anew: which panel and tab are
 * lit, how many click sounds play, what becomes of the selected tower, and when the raid and dice
 * marks change. The steps share one session and run in order, so each starts from the page as the
 * one before left it.
 */
using Fivefold.Game;

namespace Fivefold.Tests;

public sealed class DungeonPageTests
{
    private const int NoTower = GameManager.NoTower;

    /// <summary>
    /// Ordered by tab number: tab n opens the panel at index n - 1.
    /// </summary>
    private static readonly string[] Panels = ["SubDevilTower", "SubRaid", "SubMaraton"];

    [Fact]
    public void A_tab_turns_with_a_click_and_forgets_the_tower_while_the_dice_mark_waits_for_the_page_to_be_shown()
    {
        using var game = GameSession.AtLevel(60);
        var gm = game.gm;
        var page = game.World.Get<MainDungeon>();
        void ShowOn(int tab)
        {
            // Going to another page first makes the return a real showing of this one. The sounds
            // of that detour are cleared before they can count as clicks.
            gm.mainCon.ChangeMainMenu(Page.Heroes);
            game.Audio.Effects.Clear();
            gm.iSubMenu = tab;
            gm.mainCon.ChangeMainMenu(Page.Dungeons);
        }

        // Each step first sets the raid time and the full dice as given, then acts.
        (string Step, bool RaidTime, bool FullDice, Action Act, int Tab, int Clicks, int Tower, bool RaidMark, bool Dice)[] steps =
        [
            ("shown on the raids", true, true, () => ShowOn(PageTab.Raid), 2, 0, 3, true, true),
            ("the open tab again", false, false, () => page.ClickBtnTap(PageTab.Raid), 2, 0, 3, true, true),
            ("to the towers", false, false, () => page.ClickBtnTap(PageTab.DevilTower), 1, 1, NoTower, false, true),
            ("to the marathon", true, false, () => page.ClickBtnTap(PageTab.Marathon), 3, 1, NoTower, true, true),
            ("shown again on the marathon", false, false, () => ShowOn(PageTab.Marathon), 3, 0, 3, false, false),
        ];
        foreach (var (step, raidTime, fullDice, act, tab, clicks, tower, raidMark, diceMark) in steps)
        {
            (gm.iSelTower, gm.bRaidTime, gm.IDiceCountFull) = (3, raidTime, fullDice ? 1 : 0);
            game.Audio.Effects.Clear();
            act();

            string Shown(Func<int, string> path) => string.Join(",", Enumerable.Range(1, 3).Where(n => game.IsShown(path(n))));
            var shown = (Shown(n => $"MainDungeon/{Panels[n - 1]}"), Shown(n => $"MainDungeon/Taps/Tap{n}/OnImg"));
            var marks = (game.IsShown("MainDungeon/Taps/Tap2/EndNum"), game.IsShown("MainDungeon/Taps/Tap3/EndNum"));
            var sounds = game.Audio.Effects.Count(effect => effect.EndsWith("/Btn", StringComparison.Ordinal));
            // The step's name stands on both sides so that a failure tells which step it was. A
            // second open panel would turn "2" into "1,2".
            Assert.Equal((step, (tab.ToText(), tab.ToText()), tab, clicks, tower, (raidMark, diceMark)),
                (step, shown, gm.iSubMenu, sounds, gm.iSelTower, marks));
            game.Settle();
        }
    }
}
