/*
 * Checks what the Back key closes, and in which order, when popups lie over each other on the main
 * screen. Each test opens its screens in a session of its own, presses the key and compares the
 * popups still shown.
 */
using Fivefold.Game;

namespace Fivefold.Tests;

public sealed class BackKeyTests : IDisposable
{
    /// <summary>
    /// Open lists names in the order of this array, not in the order they were opened, so the
    /// expected strings must follow it.
    /// </summary>
    private static readonly string[] Popups =
        ["PopReAll", "PopupGameHelp", "PopChangeNick", "PopAlert", "PopError", "PopGameQuit"];

    private readonly GameSession game = GameSession.AtLevel(10);

    private string Open => string.Join(' ', Popups.Where(game.IsShown));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Back_closes_popups_from_the_top_down_and_then_asks_to_quit()
    {
        game.Tap("TopMenu/GoldNum");
        game.Tap("PopReAll/BgTop/BtnHelp");
        game.gm.Alert(ExpWordsText.NotEnoughGems);

        // Each entry is what remains after one press. The third press closes the last popup, the
        // fourth finds none and asks to quit, and the fifth withdraws that question.
        foreach (var left in (string[])["PopReAll PopupGameHelp", "PopReAll", "", "PopGameQuit", ""])
        {
            game.Press(Key.Back);
            Assert.Equal(left, Open);
        }
    }

    [Theory]
    [InlineData("ShopPop", "PopConfirmJewel", "TopMenu/BtnShop", "ShopPop/Taps/Tap2",
        "ShopPop/ListView/ScrollView/Viewport/Content/Row1/BtnGet")]
    [InlineData("RoulletePop", "PopupItemInfo", "TopMenu/BtnRoullet", "RoulletePop/Info/MainItem")]
    public void Back_closes_a_question_or_a_detail_before_the_screen_beneath(string screen, string detail, params string[] taps)
    {
        foreach (var tap in taps) game.Tap(tap);
        // Each pair is checked before its press, so the third press happens with both closed and
        // brings up the quit question.
        foreach (var shown in new[] { (true, true), (true, false), (false, false) })
        {
            Assert.Equal(shown, (game.IsShown(screen), game.IsShown(detail)));
            game.Press(Key.Back);
        }

        Assert.Equal("PopGameQuit", Open);
    }

    [Fact]
    public void Back_leaves_a_waiting_screen_and_a_fatal_error_alone()
    {
        game.Tap("TopMenu/GoldNum");
        game.gm.ShowSpinner(true);
        game.gm.Alert(ExpWordsText.NotEnoughGems);
        game.Press(Key.Back);
        // The first press closed the alert. This one meets the spinner and must leave PopReAll
        // open.
        game.Press(Key.Back);
        Assert.Equal("PopReAll", Open);

        game.gm.PopupError(ErrorCode.ConnectionLost);
        game.Press(Key.Back);
        Assert.Equal("PopReAll PopError", Open);
    }

    [Fact]
    public void The_digit_nine_goes_back_except_while_typing()
    {
        game.gm.Open<PopChangeNick>();
        game.Tap("PopChangeNick/InputField");
        PressNine();
        Assert.Equal("PopChangeNick", Open);

        game.World.Input.Focus = null;
        PressNine();
        Assert.Equal("", Open);

        void PressNine()
        {
            game.World.Input.PressKey('9');
            // The key is handled in a step of the game, so one has to run before the result is
            // read.
            game.Step();
        }
    }
}
