using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Hexfront.Server.Accounts;

/// <summary>The secrets of sessions and reset links. They are too random to guess, so a fast hash is enough.</summary>
static class Tokens
{
    const int RandomBytes = 32;

    public static string New() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(RandomBytes));

    public static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
