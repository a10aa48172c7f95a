/*
 * Draws the main screen as a level 27 player finds it, then again after LightEverything has filled
 * its counters, timers and badges. The folded menu, the resource popup, the ad offer and all help
 * pages follow in the same session. The quiet picture has to come first, since nothing resets the
 * busy state.
 */
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>The frame of the main screen, quiet and at its busiest, then its popups and every help page.</summary>
public sealed class MainScreenTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        using var game = GameSession.AtLevel(27, camera.Language);
        var gm = game.gm;
        camera.Shoot(game, "main", settleSeconds: 2);

        // The camera's language codes are lower case, so the parse ignores case.
        LightEverything(gm, Enum.Parse<Locale>(camera.Language, ignoreCase: true));
        camera.Shoot(game, "main-busy", settleSeconds: 0.7);
        game.Tap("BottomMenu/BtnMenu_3");
        camera.Shoot(game, "main-tall-page", settleSeconds: 1.6);
        game.Tap("HotIconPanel/BtnStage");
        game.Tap("TopMenu/BtnMenuHide");
        camera.Shoot(game, "main-folded", settleSeconds: 2);

        game.Tap("TopMenu/GoldNum");
        camera.Shoot(game, "main-resources");
        game.Press(Key.Back);

        gm.OfferRefresh(RefreshList.Ladder, gm, () => { }, () => { });
        camera.Shoot(game, "main-refresh");
        game.Tap("PopSelMovieJewel/ResetBtnMovie");
        camera.Shoot(game, "main-ad", settleSeconds: 2);
        // Runs on past the two seconds of the picture, so that the ad is over and the same offer
        // can be drawn while it waits.
        game.Run(4);
        gm.OfferRefresh(RefreshList.Ladder, gm, () => { }, () => { });
        camera.Shoot(game, "main-refresh-waiting");
        game.Press(Key.Back);

        // Takes the pages from the enum, so a new one is drawn without a change here. Back closes
        // each before the next opens.
        foreach (var page in Enum.GetValues<HelpPage>())
        {
            gm.PopUpHelp(page);
            camera.Shoot(game, $"help-{page}");
            game.Press(Key.Back);
        }
    }

    private static void LightEverything(GameManager gm, Locale locale)
    {
        var user = gm.userInfo;
        // Times are written relative to the server's clock: 0.4 hours is 24 minutes left, 23.5
        // hours nearly a day, and 170 hours just over seven days.
        user.addSpeedTwiceDate = user.addAttackDate = user.addExpDate = In(0.4);
        user.stageJump2Date = user.raidAttackBonusDate = user.raidExpBonusDate = user.raidLifeBonusDate = In(23.5);
        gm.listBuffDates = [In(170)];
        (gm.recommandMemberCount, gm.IDiceCountFull, gm.iMakeItemDoneCount, gm.dailyQuestClearCount) = (3, 1, 1, 1);
        gm.bRaidTime = gm.bTornaTime = gm.bClanWarTime = gm.bLevelUp = true;
        user.newMailCount = 12;
        gm.nowQuestInfo = LongestQuest(set: 12, locale);
        // The calls from here on refresh the display, so they follow the plain assignments above,
        // which they are to show.
        gm.ChangeGold(250);
        gm.ChangeJewel(-30);
        gm.mainCon.ChangeAllHaveNum();
        gm.mainCon.topMenu.ResetBuffs();
        gm.mainCon.topMenu.ResetBuffsRaid();

        string In(double hours) => Dates.Write(gm.ServerNow.AddHours(hours));
    }

    /// <summary>The main quest with the longest name in a set, as the top bar gets it.</summary>
    private static QuestListInfo LongestQuest(int set, Locale locale)
    {
        // Compares the names as worded in this locale with the goal filled in, so each language
        // may get a different quest.
        var kind = QuestBook.AllMain.MaxBy(kind => kind.Name.In(locale, QuestBook.GoalIn(kind, set)).Length)!;
        var goal = QuestBook.GoalIn(kind, set);
        var name = QuestsFeature.Titled(kind.Name.In(locale, goal), set, locale);
        return new() { questName = name, clearCount = "1", totalCount = goal.ToText(), rewardItem = kind.Reward[0].ToString() };
    }
}
