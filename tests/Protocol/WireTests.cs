/*
 * Checks how replies and small text formats are read and how SecureCipher enciphers. The parsers
 * must pass over missing or broken input instead of failing, and the cipher is held to the
 * framework's own classes and to fixed results, so a change that alters its output is caught.
 */
using System.Security.Cryptography;
using System.Text;

namespace Fivefold.Tests;

public class WireTests
{
    [Fact]
    public void Replies_are_read_forgivingly()
    {
        var reply = Wire.Read<SetServerUpdate>("""
            {"getGold":"12","getGem":null,"getExp":"","bonusCode":5,"secureCode":null,"userResource":null,"unknown":[1]}
            """);
        // The text 12 is read as a number and the number 5 as text, while null or empty input
        // gives 0 or an empty text.
        Assert.Equal((12, 0, 0, "5", ""), (reply.getGold, reply.getGem, reply.getExp, reply.bonusCode, reply.secureCode));
        Assert.False(reply.HasResources);
    }

    /// <summary>
    /// A result is taken as text or number; without a readable one the reply gets -1, so it cannot
    /// pass for the success code 0.
    /// </summary>
    [Theory]
    [InlineData("{\"result\":\"0\"}", 0)]
    [InlineData("{\"result\":-10601}", -10601)]
    [InlineData("{}", -1)]
    [InlineData("{\"result\":null}", -1)]
    [InlineData("<html>", -1)]
    [InlineData("", -1)]
    [InlineData("null", -1)]
    public void An_unreadable_reply_is_a_failure(string body, int result) =>
        Assert.Equal(result, Wire.ReadReply<Reply>(body).result);

    /// <summary>
    /// Only 1_5000 and 5_30 remain: 7 has no amount, 999_1 is dropped, and the third piece of
    /// 5_30_extra is ignored.
    /// </summary>
    [Fact]
    public void Reward_text_skips_empty_and_broken_entries() =>
        Assert.Equal("1_5000|5_30", Reward.Write(Reward.Parse("1_5000||999_1|7|5_30_extra|")));

    /// <summary>
    /// Entries are parted by @. Of the five, only the first and the last have four numbers.
    /// </summary>
    [Fact]
    public void Board_marks_skip_entries_without_their_four_numbers() => Assert.Equal(
        ["2_3|1_4", "6_1|2_2"],
        BoardEvent.ParseAll("2_3|1_4@5_1|2@5_2|1_@x_1|1_1@6_1|2_2").Values.Select(mark => mark.ToString()));

    [Fact]
    public void The_cipher_agrees_with_the_frameworks_key_derivation_and_fails_softly()
    {
        // The salt is the password's length as text, 8 here, and the text is enciphered as UTF-16.
        using var derivation = new PasswordDeriveBytes("PASSW0RD", "8"u8.ToArray());
        using var aes = Aes.Create();
        aes.Key = derivation.GetBytes(32);
        var expected = Convert.ToBase64String(aes.EncryptEcb(Encoding.Unicode.GetBytes("암호 42"), PaddingMode.PKCS7));

        Assert.Equal(expected, SecureCipher.EncryptString("암호 42", "PASSW0RD"));
        Assert.Equal("암호 42", SecureCipher.DecryptString(expected, "PASSW0RD"));
        // A wrong password or text that is not base 64 gives an empty result; enciphering an empty
        // text is what throws.
        Assert.Equal("", SecureCipher.DecryptString(expected, "ANOTHER1"));
        Assert.Equal("", CipherKeys.Default.Echo("not base 64"));
        Assert.Throws<ArgumentException>(() => SecureCipher.EncryptString("", "PASSW0RD"));
    }

    // Worked out by hand from the derivation (salt = the length as text, 99 base digests, then block 0 and block 1).
    [Theory]
    [InlineData("A", "F1VEF0LD", "v2HeojxNxckncCs/wTGD0Q==")]
    [InlineData("암호 42", "PASSW0RD", "v7ehzimbWfdDLFb7v/1Qty==")]
    [InlineData("1234567890", "H3R0ES55", "/7fh0cBNKGmRgZZsBNehEOHCI29R4pUIqIW5kwR9LyM=")]
    [InlineData("secure-code-0001", "F1VEF0LD", "oaKVNzGPNDDO7NLsUs+7QvzBiaTA/kFZxGj9dq3eBfqplFTHsELx3PQtP3oB5Yz1")]
    public void The_cipher_gives_the_worked_cases_byte_for_byte(string plain, string password, string enciphered)
    {
        Assert.Equal(enciphered, SecureCipher.EncryptString(plain, password));
        Assert.Equal(plain, SecureCipher.DecryptString(enciphered, password));
    }

    [Fact]
    public void The_chained_cipher_takes_its_key_as_it_stands_and_never_throws()
    {
        const string Key = "0123456789abcdef0123456789abcdef", Enciphered = "xYfLEliltxoc+QyxWFnkh/bJZeLniOw4f1/lbHvcyVA=";

        Assert.Equal(Enciphered, SecureCipher.AESEncrypt256("two blocks of plain text", Key));
        Assert.Equal("two blocks of plain text", SecureCipher.AESDecrypt256(Enciphered, Key));
        // Joining the two results checks both at once: a key of the wrong length and an empty text
        // each give an empty result.
        Assert.Equal("", SecureCipher.AESEncrypt256("text", "short") + SecureCipher.AESEncrypt256("", Key));
        Assert.Equal("", SecureCipher.AESDecrypt256("not base 64", Key));
    }
}
