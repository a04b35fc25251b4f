using System.Security.Cryptography;
using System.Text;

namespace Saffron.Game.Core.Utilities;

/// <summary>Checksums and encodings of texts.</summary>
public static class StringExtension
{
    /// <summary>The whole number stored beside a record to tell that it was damaged. Saved games depend on its exact value.</summary>
    public static double CheckSum(this string text)
    {
        double sum = 0;
        var previous = 0;
        // Unit by unit, so the halves of a surrogate pair count like any other character.
        for (var i = 0; i < text.Length; previous = text[i++])
            sum += unchecked((previous + 1) * (i + 1) * (text[i] + 1));
        return sum;
    }

    /// <summary>32 upper-case hexadecimal digits, for cache keys.</summary>
    public static string ToMD5(this string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string EscapeURL(this string url) => Uri.EscapeDataString(url);

    /// <summary>Whether the text holds nothing but ASCII letters and digits.</summary>
    public static bool IsEnglish(this string text) => text.All(char.IsAsciiLetterOrDigit);

    public static string ToBase64String(this string raw) => Convert.ToBase64String(Encoding.UTF8.GetBytes(raw));

    public static string FromBase64String(this string base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64));
}
