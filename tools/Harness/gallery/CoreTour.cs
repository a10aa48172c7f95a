/*
 * Walks one game session through four steps whose order matters. Gates shows what can stop a start
 * and puts settings and version back, FirstRun picks a hero and enters the main scene, and Options
 * and Dialogs open their popups there. Taps address nodes by path, so each one relies on the
 * screen that the step before it left open.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>From the title screen to the main scene, then the options and the dialogs that every feature shares.</summary>
public sealed class CoreTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        using var game = new GameSession(language: camera.Language);
        game.Settings = game.Settings with
        {
            StoreUrl = "https://example.org/store",
            ForumUrl = "https://example.org/forum",
            ChatInviteUrl = "https://example.org/chat",
            SupportAddress = "support@example.org",
        };
        Gates(game, camera);
        FirstRun(game, camera);
        Options(game, camera);
        Dialogs(game, camera);
    }

    private static void Gates(GameSession game, Camera camera)
    {
        // Kept so that the test address serves one start only; the later starts run with the usual
        // settings again.
        var usual = game.Settings;
        game.Settings = usual with { TestApiUrl = usual.ApiUrl };
        camera.Shoot(game.Start(), "start-server-choice");
        game.Settings = usual;

        // Replies and refusals are set before the start that is to meet them.
        game.Answer(Api.StatusFile, new HttpReply(200, """{"status":"0","checkDuration":"10:00 - 12:00","message":""}"""));
        camera.Shoot(game.Start(), "start-maintenance");

        game.Refuse(Api.LoginPlayer, ErrorCode.Failed);
        game.Start().Tap("PopAlert/Bg/BtnClose");
        camera.Shoot(game, "start-refused");

        game.Device.AppVersion = "0.9.0";
        camera.Shoot(game.Start(), "start-update");
        // Put back before FirstRun, which has to get past the version check.
        game.Device.AppVersion = Api.Version;
    }

    private static void FirstRun(GameSession game, Camera camera)
    {
        // The order is fixed: close the comic, pick a hero, skip the tutorial, then confirm the
        // hero. EnterMain comes last because the remaining steps need the main scene.
        camera.Shoot(game.Start(), "start-comic", settleSeconds: 1);
        game.Tap("Cartoon/BtnClose");
        game.Tap("SelectCharPop/CharList/Btn_3");
        camera.Shoot(game, "start-first-hero", settleSeconds: 1);
        game.SkipTutorial();
        game.Tap("SelectCharPop/BtnMake");
        camera.Shoot(game, "start-title", settleSeconds: 0.7);
        game.EnterMain();
    }

    private static void Options(GameSession game, Camera camera)
    {
        // The log panel holds what the ads write, so watch one first.
        game.gm.OfferRefresh(RefreshList.Ladder, game.gm, () => { }, () => { });
        game.Tap("PopSelMovieJewel/ResetBtnMovie");
        // The ad runs on game time, so the game is run until its popup has gone; only then are the
        // options opened.
        game.RunUntil(() => !game.IsShown("PopTipAd"));
        game.Settle();

        game.gm.Open<PopOption>();
        game.Tap("PopOption/Info/BtnEffect");
        camera.Shoot(game, "options");
        Visit("BtnEsp", "options-language", "PopLanguageSet/BtnOk");
        Visit("BtnLoad", "options-load", "PopOptionLoad/Info/BtnClose");
        Visit("BtnRestart", "options-reset", "PopResetData/BtnClose");

        game.Tap("PopOption/Info/BtnSave");
        // Saving takes a second tap inside its own popup before the picture, so it cannot go
        // through Visit.
        game.Tap("PopOptionSave/Info/BtnSave");
        camera.Shoot(game, "options-save");
        game.Tap("PopOptionSave/Info/BtnClose");
        game.Tap("PopOption/Info/BtnShowLog");
        camera.Shoot(game, "options-log");
        game.Tap("Log/Clear");
        camera.Shoot(game, "options-log-cleared");
        game.Tap("Log/Close");

        // Opens a popup from the options, draws it and closes it, which leaves the options in
        // front for the next button.
        void Visit(string button, string picture, string close)
        {
            game.Tap("PopOption/Info/" + button);
            camera.Shoot(game, picture);
            game.Tap(close);
        }
    }

    private static void Dialogs(GameSession game, Camera camera)
    {
        var gm = game.gm;
        // Set before the popup opens, so that it is drawn for a player with this count.
        gm.userInfo.nicknameChangeCount = "1";
        Shoot(gm.Open<PopChangeNick>(), "nickname");
        Shoot(gm.Open<PopGameQuit>(), "dialog-quit");

        // Confirm and PopupError are not used for a return value here, so the dialog they open is
        // fetched from the world in order to hide it afterwards.
        gm.Confirm(gm.Text(Popup2Text.ShareQuestion), gm.Text(Popup2Text.Share), Requests.GetUserInfo());
        Shoot(game.World.Get<PopConfirmNormal>(), "dialog-confirm");

        gm.Open<MatopNowRewardPop>().IniInfo(new GameResultReward
        {
            reward = "1_5000|5_30|102_2",
            makeItemInfo = new() { itemType = "100", itemLevel = "40", itemGrade = "4", itemRole = "1" },
            relicItem = new() { itemSeq = 1, itemCode = "101503", itemGrade = 5, itemName = gm.itemInfo.NameOf(Relics.Of(101503)) },
        });
        Shoot(game.World.Get<MatopNowRewardPop>(), "dialog-rewards");

        gm.PopupError(ErrorCode.NotEnoughMeat);
        Shoot(game.World.Get<PopAlert>(), "dialog-alert");
        // Error codes differ in the dialog they bring up: the one above shows PopAlert, this one
        // PopError.
        gm.PopupError(ErrorCode.ConnectionLost);
        Shoot(game.World.Get<PopError>(), "dialog-error");

        // Hides each dialog after its picture, so that it does not stay in the next one.
        void Shoot(Component dialog, string picture)
        {
            camera.Shoot(game, picture);
            dialog.Hide();
        }
    }
}
