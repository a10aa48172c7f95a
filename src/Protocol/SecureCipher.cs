using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Fivefold.Protocol;

/// <summary>The two passwords of the secure codes, which client and server must share.</summary>
/// <param name="ToClient">Enciphers the codes that the server issues; the client's <c>_KEY_D</c>.</param>
/// <param name="ToServer">Enciphers the codes that the client sends back; its <c>_KEY_E</c>.</param>
public sealed record CipherKeys(string ToClient, string ToServer)
{
    public static CipherKeys Default { get; } = new("F1VEF0LD", "H3R0ES55");

    /// <summary>Turns a code received from the server into the form to send back; "" when it cannot be read.</summary>
    public string Echo(string received) =>
        received.Length > 0 && SecureCipher.DecryptString(received, ToClient) is { Length: > 0 } code
            ? SecureCipher.EncryptString(code, ToServer)
            : "";
}

/// <summary>
/// The cipher of the rolling codes that accompany saved progress. It only makes a save awkward to replay by hand:
/// both passwords ship with the client, so never protect a secret with it.
/// </summary>
public static class SecureCipher
{
    private const int KeyBytes = 32, BlockBytes = 16;
    private const int BaseDigests = 99;

    private static readonly ConcurrentDictionary<string, byte[]> KeysByPassword = new();

    public static string EncryptString(string targetString, string password)
    {
        using var aes = Create(targetString, password);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.Unicode.GetBytes(targetString), PaddingMode.PKCS7));
    }

    /// <summary>The plain text, or "" when the data is damaged or the password is wrong.</summary>
    public static string DecryptString(string targetString, string password)
    {
        using var aes = Create(targetString, password);
        return OrEmpty(() =>
            Encoding.Unicode.GetString(aes.DecryptEcb(Convert.FromBase64String(targetString), PaddingMode.PKCS7)));
    }

    /// <summary>Chained blocks under a key of 16, 24 or 32 bytes, which is used as it stands. "" on any failure.</summary>
    public static string AESEncrypt256(string targetString, string key) => Chained(targetString, key, aes =>
        Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(targetString), new byte[BlockBytes])));

    /// <inheritdoc cref="AESEncrypt256"/>
    public static string AESDecrypt256(string targetString, string key) => Chained(targetString, key, aes =>
        Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(targetString), new byte[BlockBytes])));

    private static string Chained(string targetString, string key, Func<Aes, string> work) => OrEmpty(() =>
    {
        if (string.IsNullOrEmpty(targetString) || string.IsNullOrEmpty(key)) return "";

        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return work(aes);
    });

    private static string OrEmpty(Func<string> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return "";
        }
    }

    private static Aes Create(string targetString, string password)
    {
        if (string.IsNullOrEmpty(targetString)) throw new ArgumentException("targetString null");
        if (string.IsNullOrEmpty(password)) throw new ArgumentException("password null");

        var aes = Aes.Create();
        aes.Key = KeysByPassword.GetOrAdd(password, DeriveKey);
        return aes;
    }

    /// <summary>PBKDF1 with SHA-1, salted with the password's length and continued past one digest.</summary>
    private static byte[] DeriveKey(string password)
    {
        var digest = Encoding.UTF8.GetBytes(password + password.Length.ToText());
        for (var round = 0; round < BaseDigests; round++) digest = SHA1.HashData(digest);

        byte[] stream = [.. SHA1.HashData(digest), .. SHA1.HashData([(byte)'1', .. digest])];
        return stream[..KeyBytes];
    }
}
