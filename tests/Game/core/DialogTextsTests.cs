/*
 * Opens the game's shared dialogs in a test session and checks their words, the handling of fatal
 * errors and the click sounds of their buttons. The first test walks from dialog to dialog and
 * gathers two lists in step, the expected texts and those on screen, and compares them at the end.
 * The second runs error codes through the fatal popup. The third taps closing and confirming
 * buttons and counts the sounds of each tap. A dialog generally has to be closed or hidden before
 * the next step, because the tests tap and read by node path.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public class DialogTextsTests
{
    /// <summary>
    /// What the shared dialogs, the start screens and the options say, each drawn from real state and compared with the
    /// text lists read by their positions.
    /// </summary>
    [Fact]
    public void The_shared_dialogs_start_screens_and_options_say_exactly_their_words()
    {
        // The session runs in Korean, which the literal Korean texts below depend on.
        using var game = new GameSession(language: "ko").Start();
        var gm = game.gm;
        // Reads a text by table, list and position, so an expected value names the place it must
        // come from and does not repeat the words.
        string Word(string table, string list, int position) => gm.texts.List(table, list)[position];
        string Naming(string list, int position) => Word("Naming", list, position);
        var rows = new List<(string Path, string Shown)>();

        game.Tap("Cartoon/BtnClose");
        var expected = new List<(string, string)>
        {
            ("SelectCharPop/Text", Word("makeHero", "title", 0)),
            ("SelectCharPop/BtnMake/Text", Word("makeHero", "title", 1)),
        };
        // Must run while the dialog is still open and after its expected texts have been added,
        // because it reads only the entries that have no shown text yet.
        Compare();
        game.Tap("SelectCharPop/BtnMake");
        game.EnterMain();

        gm.Alert("x");
        expected.AddRange([("PopAlert/Bg/Title", Naming("popup", 5)), ("PopAlert/Bg/BtnClose/Text", Naming("popup", 0))]);
        Compare();
        game.Tap("PopAlert/Bg/BtnClose");

        // The body of the fatal popup has three parts: the line for the code, here position 6, the
        // general advice at position 0, and the number of the code.
        var (line, advice) = (Naming("popErrorGame", 6), Naming("popErrorGame", 0));
        gm.PopupError(ErrorCode.BackToFirstPage);
        expected.AddRange(
        [
            ("PopError/Bg/Title", Naming("popup", 5)),
            ("PopError/Bg/BtnClose/Title", Naming("popup", 44)),
            ("PopError/Bg/Subject", $"{line}\n{advice}\n[Error Code:-10707]"),
        ]);
        Compare();
        game.Tap("PopError/Bg/BtnClose");
        gm.PopupError(ErrorCode.SaveRejected);
        // The same path is expected a second time with another text. That works because both lists
        // go by order and not by path.
        expected.Add(("PopError/Bg/Subject", $"{Naming("popErrorGame", 2)}\n{advice}\n[Error Code:-20303]"));
        Compare();
        // Hidden directly instead of by its button, which would also carry out what this error
        // asks for on closing.
        game.Find("PopError").Hide();

        // Question and OK text are the caller's own words and must appear unchanged; title and
        // close button take theirs from the lists.
        gm.Confirm("질문", "좋아요", Requests.GetUserInfo());
        expected.AddRange(
        [
            ("PopConfirmNormal/TxtTitle", Naming("popup", 5)),
            ("PopConfirmNormal/BtnClose/Text", Naming("popup", 1)),
            ("PopConfirmNormal/TxtSubject", "질문"),
            ("PopConfirmNormal/BtnOk/Text", "좋아요"),
        ]);
        Compare();
        game.Tap("PopConfirmNormal/BtnClose");

        gm.Open<PopGameQuit>();
        expected.AddRange(
        [
            ("PopGameQuit/TxtTitle", Naming("popup2", 23)),
            ("PopGameQuit/BtnSell/Text", Naming("popup2", 23)),
            ("PopGameQuit/BtnClose/Text", Naming("popup", 1)),
            ("PopGameQuit/TxtSubject", Naming("popup3", 22)),
        ]);
        Compare();
        game.Tap("PopGameQuit/BtnClose");

        gm.SendChatItemInfo(ChatShare.Item, "검", "7");
        expected.AddRange(
        [
            ("PopChatItemOk/TxtTitle", Naming("popup2", 11)),
            ("PopChatItemOk/BtnSell/Text", Naming("popup2", 10)),
            ("PopChatItemOk/BtnClose/Text", Naming("popup", 3)),
            ("PopChatItemOk/TxtSubject", Naming("popup2", 12)),
        ]);
        Compare();
        game.Tap("PopChatItemOk/BtnClose");

        (gm.sLastVer, gm.sCheckServerTime) = ("9.3.0", "03:00 ~ 05:00");
        // The version and the server hours are assigned before the dialogs open, since nothing is
        // assigned between opening and reading. The newest version shows in this dialog, the hours
        // in the next.
        gm.Open<PopDownLoad>();
        var versions = $"{Naming("versionUpgrade", 2)}: {gm.sVer}\n{Naming("versionUpgrade", 3)}: 9.3.0";
        expected.AddRange(
        [
            ("PopDownLoad/Bg/Title", Naming("versionUpgrade", 0)),
            ("PopDownLoad/Bg/Txt", Naming("versionUpgrade", 4)),
            ("PopDownLoad/Bg/BtnContinue/Title", Naming("versionUpgrade", 7)),
            ("PopDownLoad/Bg/Subject", versions),
        ]);
        Compare();
        game.Find("PopDownLoad").Hide();
        gm.Open<PopServer>();
        expected.AddRange(
        [
            ("PopServer/Bg/Title", Naming("versionUpgrade", 5)),
            ("PopServer/Bg/Txt", Naming("versionUpgrade", 6)),
            ("PopServer/Bg/BtnClose/Title", Naming("popup", 0)),
            ("PopServer/Bg/Subject", "03:00 ~ 05:00"),
        ]);
        Compare();
        game.Find("PopServer").Hide();

        // Three kinds of reward fill three slots in order: a resource, a made item and a relic.
        // The codes count from 1 while the lists count from 0, so resource 1 reads position 0,
        // item type 300 reads position 2 and role 3 reads position 2. The relic brings its own
        // name, and its role 0 shows a general text instead of a class.
        var popup = gm.Open<MatopNowRewardPop>();
        popup.IniInfo(new GameResultReward
        {
            reward = "1_12500|",
            makeItemInfo = new() { itemType = "300", itemLevel = "40", itemGrade = "4", itemRole = "3" },
            relicItem = new() { itemSeq = 9, itemGrade = 2, itemRole = 0, itemCode = "101301", itemName = "고대의 반지" },
        });
        const string Slots = "MatopNowRewardPop/Items/Item";
        expected.AddRange(
        [
            ("MatopNowRewardPop/TxtTitle", Naming("popup", 6)),
            ("MatopNowRewardPop/BtnOk/Text", Naming("popup", 0)),
            ($"{Slots}1/TextName", Naming("dicResourceName", 0)),
            ($"{Slots}1/TextType", "12500"),
            ($"{Slots}2/TextName", Naming("itemTypeName", 2) + Word("buttonName", "MakeItem", 7)),
            ($"{Slots}2/TextType", Naming("heroClssName", 2) + " " + Word("buttonName", "Rune", 33)),
            ($"{Slots}2/TextLv", "Lv.40"),
            ($"{Slots}3/TextName", "고대의 반지"),
            ($"{Slots}3/TextType", Word("buttonName", "Rune", 32)),
        ]);
        Compare();
        game.Tap("MatopNowRewardPop/BtnOk");

        gm.Open<PopOption>();
        expected.AddRange(
        [
            ("PopOption/Info/BtnBgm/Text", Naming("popup2", 13)),
            ("PopOption/Info/BtnEffect/Text", Naming("popup2", 14)),
            ("PopOption/Info/BtnSave/Text", Naming("popup2", 15)),
            ("PopOption/Info/BtnLoad/Text", Naming("popup2", 16)),
            ("PopOption/Info/BtnSns/Text", Naming("popup2", 18)),
            ("PopOption/Info/TxtLanguage", "언어"),
            ("PopOption/Info/TxtVer", "ver " + gm.Device.AppVersion),
        ]);
        Compare();
        // Opens the language notice on top of the options. Its texts, like the language label, are
        // compared with literal words and not with a list.
        game.Tap("PopOption/Info/BtnKor");
        expected.AddRange(
        [
            ("PopLanguageSet/TxtTitle", "언어 설정"),
            ("PopLanguageSet/TxtSubject", "언어 설정은 게임을 재시작 해야 적용됩니다"),
            ("PopLanguageSet/BtnOk/Text", "확인"),
        ]);
        Compare();
        // Closes the notice only; the options below stay open, so their save and load buttons can
        // be tapped next without opening them again.
        game.Tap("PopLanguageSet/BtnOk");
        game.Tap("PopOption/Info/BtnSave");
        expected.AddRange(
        [
            ("PopOptionSave/Info/TitleTxt", Naming("popup2", 21)),
            ("PopOptionSave/Info/ExpTxt", Naming("popup2", 25)),
            ("PopOptionSave/Info/ExpTxt2", Naming("popup2", 26)),
            ("PopOptionSave/Info/BtnSave/Text", Naming("popup", 0)),
        ]);
        Compare();
        game.Tap("PopOptionSave/Info/BtnClose");
        game.Tap("PopOption/Info/BtnLoad");
        expected.AddRange(
        [
            ("PopOptionLoad/Info/TitleTxt", Naming("popup2", 22)),
            ("PopOptionLoad/Info/ExpTxt", Naming("popup2", 27)),
            ("PopOptionLoad/Info/ExpTxt2", Naming("popup2", 28)),
            ("PopOptionLoad/Info/BtnSave/Text", Naming("popup", 0)),
            ("PopOptionLoad/Info/BtnEnd/Text", Naming("popup2", 23)),
        ]);
        Compare();
        game.Tap("PopOptionLoad/Info/BtnClose");
        game.Tap("PopOption/Info/BtnClose");

        gm.Open<PopChangeNick>();
        string Nick(int position) => Word("buttonName", "popupChangeNickname", position);
        expected.AddRange(
        [
            ("PopChangeNick/TetTitle", Nick(0)),
            ("PopChangeNick/BtnOpen/Text", Nick(1)),
            ("PopChangeNick/TextExp", Nick(3)),
            ("PopChangeNick/TextExp2", Nick(4)),
        ]);
        Compare();

        // One comparison at the end covers the whole walk. Paths and order agree by construction,
        // so a difference can only lie in a text.
        Assert.Equal(expected, rows);

        void Compare()
        {
            // Skips as many entries as have been read already. After the start screen both lists
            // hold 2; the alert adds 2 expected texts, so exactly those 2 are read next. A text
            // added after its dialog has closed would be looked up too late.
            foreach (var (path, _) in expected.Skip(rows.Count).ToList()) rows.Add((path, game.TextOf(path)));
        }
    }

    /// <summary>
    /// Each code without a message of its own picks its line of the fatal popup, and any code outside the table the last
    /// line, always followed by the advice and its own number. A second error while one is shown changes nothing, not
    /// even what closing does.
    /// </summary>
    [Fact]
    public void The_fatal_popup_says_the_line_of_its_code_and_keeps_the_first_error()
    {
        using var game = GameSession.AtLevel(10);
        var gm = game.gm;
        // Position 0 holds the advice that ends each message, so the lines of the codes start at
        // 1.
        string Line(int position) => gm.texts.List("Naming", "popErrorGame")[position];
        (ErrorCode Code, int Line, string Number)[] codes =
        [
            (ErrorCode.ConnectionLost, 1, "-123456"), (ErrorCode.TryAgain, 2, "-39999"), (ErrorCode.SaveRejected, 2, "-20303"),
            (ErrorCode.BadSecureCode, 3, "-30101"), (ErrorCode.StaleSecureCode, 4, "-30102"),
            (ErrorCode.SkillPointsOverspent, 5, "-50101"), (ErrorCode.BackToFirstPage, 6, "-10707"),
            ((ErrorCode)(-77777), 7, "-77777"),
        ];
        var shown = new List<(ErrorCode, string)>();
        foreach (var (code, _, _) in codes)
        {
            // The text is read before hiding, and hiding is needed before the next code: while one
            // error is shown, another is ignored and the old text would be read again.
            gm.PopupError(code);
            shown.Add((code, game.TextOf("PopError/Bg/Subject")));
            game.Find("PopError").Hide();
        }

        Assert.Equal(codes.Select(row => (row.Code, $"{Line(row.Line)}\n{Line(0)}\n[Error Code:{row.Number}]")), shown);

        // Leaves the first page on purpose. Only from another page can the return to the quests at
        // the end be seen as the effect of closing.
        game.Tap("BottomMenu/BtnMenu_5");
        Assert.Equal(Page.Runes, gm.iMenu);
        gm.PopupError(ErrorCode.BackToFirstPage);
        var first = game.TextOf("PopError/Bg/Subject");
        // The second error comes while the first is still open, so the text must not change.
        gm.PopupError(ErrorCode.BadSecureCode);
        Assert.Equal(first, game.TextOf("PopError/Bg/Subject"));
        // Closing follows the first error, not the second: the popup goes, the quests page appears
        // and the game keeps running.
        game.Tap("PopError/Bg/BtnClose");
        Assert.Equal((false, false, Page.Quests), (game.Device.HasQuit, game.IsShown("PopError"), gm.iMenu));
    }

    /// <summary>
    /// A close button that hides its popup by the shared close, or an OK that sends and closes, must not click a second time
    /// on its way there.
    /// </summary>
    [Fact]
    public void Every_close_and_confirming_button_clicks_once()
    {
        // Two sessions are needed: the cartoon belongs to a fresh start, the other dialogs to a
        // player who is already in the game.
        using var start = new GameSession(language: "ko").Start();
        using var game = GameSession.AtLevel(10);
        var gm = game.gm;
        var clicks = new List<(string Button, int Clicks)>();
        void Count(string button, GameSession? session = null)
        {
            session ??= game;
            // Clearing first limits the count to the sounds of this one tap. Other effects may
            // sound with it; only those whose path ends in /Btn count as clicks.
            session.Audio.Effects.Clear();
            session.Tap(button);
            clicks.Add((button, session.Audio.Effects.Count(effect => effect.EndsWith("/Btn", StringComparison.Ordinal))));
        }

        Count("Cartoon/BtnClose", start);
        gm.Alert("x");
        Count("PopAlert/Bg/BtnClose");
        gm.Confirm("질문", "좋아요", Requests.GetUserInfo());
        Count("PopConfirmNormal/BtnClose");
        // Opened a second time because the close button has already dismissed it, and the OK
        // button is to be counted as well.
        gm.Confirm("질문", "좋아요", Requests.GetUserInfo());
        Count("PopConfirmNormal/BtnOk");
        const string Offer = "ShopPop/ListView/ScrollView/Viewport/Content/Row1/BtnGet";
        // These taps only lead to the purchase dialog, so they bypass Count and their clicks are
        // not recorded.
        foreach (var tap in new[] { "TopMenu/BtnShop", "ShopPop/Taps/Tap2", Offer }) game.Tap(tap);
        Count("PopConfirmJewel/BtnClose");
        game.Tap(Offer);
        Count("PopConfirmJewel/BtnOk");
        // The confirmed purchase brings up its own result popup over the shop. Both are hidden
        // directly to clear the way for the next dialogs.
        game.Find("PopShopGetScroll").Hide();
        game.Find("ShopPop").Hide();
        gm.Open<PopSellOk>();
        Count("PopSellOk/BtnClose");
        gm.Open<PopGameQuit>();
        Count("PopGameQuit/BtnClose");
        gm.Open<MatopNowRewardPop>().IniInfo(new GameResultReward { reward = "1_10" });
        Count("MatopNowRewardPop/BtnOk");
        gm.PopLog();
        Count("Log/Close");
        gm.Open<PopOption>();
        // Each pair names the button in the options that opens a popup and the button that closes
        // it. The options stay open underneath, so their own close button is counted after the
        // loop.
        foreach (var (opens, closes) in new[]
                 {
                     ("BtnEng", "PopLanguageSet/BtnOk"), ("BtnSave", "PopOptionSave/Info/BtnClose"),
                     ("BtnLoad", "PopOptionLoad/Info/BtnClose"), ("BtnRestart", "PopResetData/BtnClose"),
                 })
        {
            game.Tap("PopOption/Info/" + opens);
            Count(closes);
        }

        Count("PopOption/Info/BtnClose");
        gm.Open<PopChangeNick>();
        Count("PopChangeNick/BtnClose");

        // Comparing the pair instead of the bare number makes a failure name the button concerned.
        Assert.All(clicks, click => Assert.Equal((click.Button, 1), click));
    }
}
