/*
 * Plays through the option menu as a player would: it opens popups, taps buttons by their path and
 * types into fields, then reads alerts, stored preferences, sent requests and what the device was
 * asked to do. Most tests start from the shared session at level 10, and `TapOption` and `Rename`
 * carry the steps they repeat. Whether a choice was really saved is checked by restarting that
 * session. The transfer test adds a second session on the same server, so that two devices can
 * meet over one account.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public sealed class OptionsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the preferences or
    /// requests of another.
    /// </summary>
    private readonly GameSession game = GameSession.AtLevel(10);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Sound_and_language_choices_survive_a_restart()
    {
        TapOption(game, "BtnBgm");
        TapOption(game, "BtnEffect");
        TapOption(game, "BtnEsp");
        Assert.Null(game.Audio.Music);
        Assert.Equal("Ajustes de idioma", game.TextOf("PopLanguageSet/TxtTitle"));
        // Cleared so that the check at the end counts only sounds made after the restart.
        game.Audio.Effects.Clear();

        game.Restart().gm.Open<PopOption>();
        Assert.Equal("Idioma", game.TextOf("PopOption/Info/TxtLanguage"));
        Assert.True(game.IsShown("PopOption/Info/BtnBgm/ImgOff") && game.IsShown("PopOption/Info/BtnEsp/Frame"));
        game.Tap("PopOption/Info/BtnClose");
        Assert.Null(game.Audio.Music);
        // The tap on the close button would have clicked, so silence shows that the stored switch
        // is obeyed.
        Assert.Empty(game.Audio.Effects);
    }

    [Fact]
    public void The_effects_switch_clicks_under_the_setting_it_leaves()
    {
        game.gm.Open<PopOption>();
        var clicks = new List<(bool On, int Clicks)>();
        for (var tap = 0; tap < 2; tap++)
        {
            // Cleared before each tap, so the count belongs to that tap alone.
            game.Audio.Effects.Clear();
            game.Tap("PopOption/Info/BtnEffect");
            clicks.Add((game.gm.prefs[Pref.Effects], game.Audio.Effects.Count));
        }

        // Off: the click still sounds. On again: silent, since effects were off when it was pressed.
        Assert.Equal([(false, 1), (true, 0)], clicks);
    }

    [Fact]
    public void An_account_moves_to_another_device_by_its_code_and_the_old_device_starts_anew()
    {
        var nickname = game.gm.userInfo.nickname;
        TapOption(game, "BtnSave");
        game.Tap("PopOptionSave/Info/BtnSave");
        var code = game.TextOf("PopOptionSave/Info/CodeTxt");

        // Both sessions share one server, or the code made on the first would mean nothing on the
        // second.
        using var other = GameSession.NewPlayer(server: game.Host);
        TapOption(other, "BtnLoad");
        Redeem("WRONGCODE1");
        Assert.Equal(other.gm.dicPopupErrorMsg[(int)ErrorCode.BadTransferCode], other.Alert);
        other.Tap("PopAlert/Bg/BtnClose");
        Redeem(code);
        // An hour away would otherwise bring up the rest reward. After a transfer the game must
        // stand still, with a time scale of 0, until the player ends it, because this session was
        // started as the other player.
        other.BeAway(TimeSpan.FromHours(1));
        Assert.Equal((null, false, 0), (other.Alert, other.IsShown("RestExp"), other.World.TimeScale));
        other.Tap("PopOptionLoad/Info/BtnEnd");

        // The device that was left behind still runs, but its token no longer stands for anyone.
        game.gm.Open<PopChangeNick>();
        game.Type("PopChangeNick/InputField", "Ghost");
        game.Tap("PopChangeNick/BtnOpen");
        Assert.Equal(game.gm.dicPopupErrorMsg[(int)ErrorCode.NotLoggedIn], game.Alert);

        Assert.True(other.Device.HasQuit);
        // Only the restart logs in with the account taken over, so the nickname is read after it.
        Assert.Equal(nickname, other.Restart().gm.userInfo.nickname);
        // Whoever has the code can take the account, so neither device may write it to its log.
        Assert.DoesNotContain(game.Device.Logged.Concat(other.Device.Logged), line => line.Contains(code));

        // The old device drops its preferences when its next start is refused, and quits. With
        // nothing stored, the start after that has no account to return to.
        Assert.True(game.Start().Device.HasQuit);
        Assert.Empty(game.Preferences.Values);

        void Redeem(string typed)
        {
            other.Type("PopOptionLoad/Info/InputField", typed);
            other.Tap("PopOptionLoad/Info/BtnSave");
        }
    }

    [Fact]
    public void The_support_mail_names_the_player_but_not_their_secret()
    {
        game.gm.Open<PopOption>();
        // Without a support address there is nobody to write to, so the button is hidden.
        Assert.False(game.IsShown("PopOption/Info/BtnMail"));
        game.Settings = game.Settings with { SupportAddress = "help@example.org" };

        TapOption(game.Restart(), "BtnMail");

        // The link is unescaped first, so that the text can be compared as the player would read
        // it. `Assert.Single` also proves that one tap opened one link.
        var mail = Uri.UnescapeDataString(Assert.Single(game.Device.OpenedLinks));
        Assert.StartsWith("mailto:help@example.org?subject=", mail);
        var (gm, rule) = (game.gm, "_____________________");
        Assert.EndsWith(
            $"&body={gm.Text(Popup2Text.SupportBody)}\n\n\n\n\n\n{rule}\nNickname: {gm.userInfo.nickname}\n"
            + $"UUID: {gm.userInfo.userSeq}\nVer: {gm.sVer}\nDevice Model: {gm.Device.Model}\n"
            + $"Device OS: {gm.Device.OperatingSystem}\n{rule}", mail);
        // The mail carries `userSeq` as the number to find the player by. The stored user id is
        // the secret and must stay out.
        Assert.DoesNotContain(game.gm.prefs[Pref.UserId], mail);

        // A mail program that will not take the whole draft is offered a short one, which leaves out the message and the device.
        game.Device.Opens = link => !link.Contains("Device", StringComparison.Ordinal);
        game.Device.OpenedLinks.Clear();
        game.Tap("PopOption/Info/BtnMail");
        var links = game.Device.OpenedLinks.ConvertAll(Uri.UnescapeDataString);
        // Both tries are recorded, the refused one too. The short draft has the same address and
        // subject up to "&body=", and drops the UUID along with the message and device lines.
        Assert.Equal([mail, mail[..mail.IndexOf("&body=", StringComparison.Ordinal)]
            + $"&body=\n\n\n{rule}\nNickname: {gm.userInfo.nickname}\nVer: {gm.sVer}\n{rule}"], links);
    }

    [Fact]
    public void Resetting_asks_first_and_then_forgets_everything()
    {
        TapOption(game, "BtnRestart");
        // The first tap only asks: nothing may be erased before the player confirms.
        Assert.NotEmpty(game.Preferences.Values);

        game.Tap("PopResetData/BtnOk");

        Assert.Empty(game.Preferences.Values);
        Assert.True(game.Device.HasQuit);
    }

    [Fact]
    public void A_nickname_is_checked_on_both_sides_and_only_the_first_change_is_free()
    {
        var gems = game.gm.GetResourceNum(Resource.Gems);
        // Another player is made on the server, so that this name is really in use.
        var taken = game.Host.NewPlayer().Send<UserInfoClass>(Api.GetUserInfo).nickname;

        Rename("", PopupChangeNicknameText.EnterName);
        Rename("Hero 01", PopupChangeNicknameText.BadCharacters);
        Rename(Names.ForbiddenWords[0], PopupChangeNicknameText.ForbiddenWord);
        // The empty, misspelt and forbidden names are turned down on the device, without a
        // request. The taken name below is the first that needs the server.
        Assert.Empty(game.Sent(Api.SetCharacter));
        Rename(taken, PopupChangeNicknameText.Taken);
        Assert.True(game.IsShown("PopChangeNick"));

        Rename("용사_01", PopupChangeNicknameText.Changed);
        Assert.Equal(gems, game.gm.GetResourceNum(Resource.Gems));
        Rename("Bramble", PopupChangeNicknameText.Changed);
        // The first change left the gems alone, and the second costs 200.
        Assert.Equal(gems - 200, game.gm.GetResourceNum(Resource.Gems));

        // One gem short of the price. The restart afterwards shows that the server still holds the
        // earlier name.
        game.gm.userInfo.gemPoint = "199";
        Rename("Thistle", ExpWordsText.NotEnoughGems);
        Assert.Equal("Bramble", game.Restart().gm.userInfo.nickname);
    }

    [Theory]
    [InlineData(ErrorCode.ForbiddenWord, PopupChangeNicknameText.ForbiddenWord, "")]
    [InlineData(ErrorCode.NameTaken, PopupChangeNicknameText.Taken, "")]
    [InlineData(ErrorCode.Failed, PopupChangeNicknameText.Failed, "Bramble")]
    public void A_refused_nickname_empties_the_field_only_for_a_bad_or_taken_name(
        ErrorCode answer, PopupChangeNicknameText alert, string left)
    {
        var popup = game.gm.Open<PopChangeNick>();
        game.Type("PopChangeNick/InputField", "Bramble");

        // The answer is handed in directly, without a request, so a general failure can be tested
        // too. After that one the name stays in the field for another try.
        popup.NickChangeSuccess(answer);

        Assert.Equal((game.gm.Text(alert), left, true), (game.Alert, game.Find("PopChangeNick/InputField").Get<InputField>().Value, popup.IsShown));
    }

    [Fact]
    public void Return_sends_a_nickname_but_not_again_from_under_the_spinner()
    {
        game.gm.Open<PopChangeNick>();
        game.Type("PopChangeNick/InputField", "Bramble");
        // The answer is held back, so the second press falls while the first request is still
        // waiting.
        game.Hold(Api.SetCharacter);

        game.Press(Key.Enter);
        game.Press(Key.Enter);

        Assert.Single(game.Sent(Api.SetCharacter));
    }

    /// <summary>
    /// The session is a parameter that hides the field of the same name, so the helper also serves
    /// the second device.
    /// </summary>
    private static void TapOption(GameSession game, string button)
    {
        game.gm.Open<PopOption>();
        game.Tap("PopOption/Info/" + button);
    }

    /// <summary>
    /// Generic because the expected alerts come from more than one enum of texts. The alert is
    /// closed at the end, so that it does not lie over the popup at the next call.
    /// </summary>
    private void Rename<T>(string name, T answer) where T : struct, Enum
    {
        game.gm.Open<PopChangeNick>();
        game.Type("PopChangeNick/InputField", name);
        game.Tap("PopChangeNick/BtnOpen");
        Assert.Equal(game.gm.Text(answer), game.Alert);
        game.Tap("PopAlert/Bg/BtnClose");
    }
}
