using System.Security.Cryptography;
using System.Text;

namespace Fivefold.Server;

/// <summary>User ids, tokens and transfer codes: random when made, and stored only as hashes.</summary>
internal static class Secrets
{
    public static string New() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
