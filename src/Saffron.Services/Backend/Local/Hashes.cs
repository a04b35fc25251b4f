using System.Security.Cryptography;
using System.Text;

namespace Saffron.Services.Backend.Local;

/// <summary>One-way forms of the secrets that the back-end must recognise.</summary>
internal static class Hashes
{
    const int Iterations = 600_000;
    const int SaltBytes = 16;

    /// <summary>SHA-256 in lower-case hexadecimal.</summary>
    public static string Of(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>A fresh salt followed by the PBKDF2 hash.</summary>
    public static string OfPassword(string password)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return Convert.ToBase64String([.. salt, .. Stretch(password, salt)]);
    }

    public static bool Matches(string password, string stored)
    {
        byte[] bytes = Convert.FromBase64String(stored);
        return CryptographicOperations.FixedTimeEquals(Stretch(password, bytes[..SaltBytes]), bytes.AsSpan(SaltBytes));
    }

    static byte[] Stretch(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);
}
