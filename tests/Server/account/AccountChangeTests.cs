/*
 * Tests renaming a player and moving an account to another device by a code. Rename, IssueCode and
 * Redeem wrap the requests; Rename and Redeem hand back the error code, so refusals are compared
 * as values. The tests move the clock themselves to let codes and lockouts run out.
 */
namespace Fivefold.Tests;

public class AccountChangeTests : ServerTest
{
    private static ErrorCode Rename(ApiClient client, string value) =>
        client.Try(Api.SetCharacter, new { actionType = 7, value });

    private static string IssueCode(ApiClient client) =>
        client.Send<SetAccountSave>(Api.SetAccountAction, new { actionType = 1 }).tempPassword;

    private static ErrorCode Redeem(ApiClient client, string tempPassword) =>
        client.Try(Api.SetAccountAction, new { actionType = 2, tempPassword });

    [Fact]
    public void Bad_nicknames_are_refused_and_the_free_change_is_kept()
    {
        // Another player takes the name first, so that the same name in other letter case can
        // clash below.
        Rename(Host.NewPlayer(), "Bramble");
        var client = Host.NewPlayer();

        Assert.All(["", "two words", "<b>x</b>", "Line\n", "ThirteenChars"],
            name => Assert.Equal(ErrorCode.InvalidText, Rename(client, name)));
        Assert.Equal(ErrorCode.ForbiddenWord, Rename(client, "MrShit"));
        Assert.Equal(ErrorCode.NameTaken, Rename(client, "bRAMBLE"));
        Assert.Equal("0", client.Info.nicknameChangeCount);
    }

    [Fact]
    public void The_first_nickname_is_free_later_ones_cost_200_gems_and_a_resend_costs_nothing()
    {
        var client = Host.NewPlayer();
        // One gem short of the price: the free change and its resend leave 199, "Second" is
        // refused, and one more gem makes 200, which the change takes down to 0. The final count
        // of 2 shows that the resend was not counted.
        client.Edit(player => player.SetAmount(Resource.Gems, 199));

        Assert.Equal(ErrorCode.None, Rename(client, "용사_1"));
        Assert.Equal(ErrorCode.None, Rename(client, "용사_1"));
        Assert.Equal(ErrorCode.NotEnoughGems, Rename(client, "Second"));
        Assert.Equal(("용사_1", "199"), (client.Info.nickname, client.Info.gemPoint));

        client.Edit(player => player.Grant(Resource.Gems, 1));
        Assert.Equal(ErrorCode.None, Rename(client, "Second"));
        Assert.Equal(("Second", "0", "2"), (client.Info.nickname, client.Info.gemPoint, client.Info.nicknameChangeCount));
    }

    [Fact]
    public void A_code_moves_the_player_once_even_when_resent_and_the_old_device_is_told_to_start_anew()
    {
        var (oldDevice, newDevice) = (Host.RichPlayer(30), Host.NewPlayer());
        var code = IssueCode(oldDevice);
        Assert.Equal(ErrorCode.NotYourself, Redeem(oldDevice, code));

        // Spaces around the code and small letters are accepted. The device stays its old level 1
        // player after redeeming and becomes the level 30 one only at its next log-in.
        Assert.Equal(ErrorCode.None, Redeem(newDevice, $" {code.ToLowerInvariant()} "));
        Assert.Equal(ErrorCode.None, Redeem(newDevice, code));
        Assert.Equal("1", newDevice.Info.userLevel);
        newDevice.LogIn();
        Assert.Equal("30", newDevice.Info.userLevel);
        Assert.Equal(ErrorCode.BadTransferCode, Redeem(Host.NewPlayer(), code));

        Assert.Equal(ErrorCode.NotLoggedIn, oldDevice.Try(Api.GetUserInfo));
        oldDevice.LogIn();
        Assert.Equal("AAAA", oldDevice.Info.characterInfoList.Single().charAttackType);
        Assert.Equal(ErrorCode.AccountMoved, Rename(oldDevice, "Ghost"));
    }

    [Fact]
    public void Codes_expire_and_five_wrong_guesses_lock_the_guessing_account_but_not_the_others_behind_its_address()
    {
        var owner = Host.NewPlayer();
        var expired = IssueCode(owner);
        // Seven full days are enough to make the code invalid, and trying it then counts as a
        // wrong guess.
        Clock.Advance(TimeSpan.FromDays(7));
        var typist = Host.NewPlayer();
        for (var guess = 0; guess < 5; guess++) Assert.Equal(ErrorCode.BadTransferCode, Redeem(typist, expired));

        var code = IssueCode(owner);
        Assert.Equal(ErrorCode.TooManyAttempts, Redeem(typist, code));
        Assert.Equal(ErrorCode.None, Redeem(Host.NewPlayer(), code));

        // The earlier code has been used up by now, so the unlocked account needs one from another
        // player.
        var later = IssueCode(Host.NewPlayer());
        Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(ErrorCode.None, Redeem(typist, later));
    }

    [Fact]
    public void A_hundred_wrong_guesses_from_one_address_lock_it_for_every_account_for_ten_minutes()
    {
        var code = IssueCode(Host.NewPlayer());
        // 33 accounts with 3 guesses each make 99, and the next one makes 100. Three per account
        // stays under the limit of five, so it is the address that locks out the honest player.
        for (var guesser = 0; guesser < 33; guesser++)
        {
            var client = Host.NewPlayer();
            for (var guess = 0; guess < 3; guess++) Assert.Equal(ErrorCode.BadTransferCode, Redeem(client, "WRONG23456"));
        }
        Assert.Equal(ErrorCode.BadTransferCode, Redeem(Host.NewPlayer(), "WRONG23456"));

        var honest = Host.NewPlayer();
        Assert.Equal(ErrorCode.TooManyAttempts, Redeem(honest, code));
        Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(ErrorCode.None, Redeem(honest, code));
    }
}
