namespace Saffron.Services.Pictures;

/// <summary>What a player's picture may be: where it comes from and how big it is.</summary>
public static class PictureRules
{
    /// <summary>An absolute web address on one of the hosts, without a user name or password in it.</summary>
    public static bool IsAllowed(Uri address, IEnumerable<string> hosts) =>
        address is { IsAbsoluteUri: true, Scheme: "https" or "http" } && address.UserInfo.Length == 0
        && hosts.Contains(address.IdnHost, StringComparer.OrdinalIgnoreCase);

    /// <summary>The whole stream, or a <see cref="ServiceException"/> as soon as it runs past the limit.</summary>
    public static async Task<byte[]> ReadAtMost(Stream body, int limit)
    {
        using var bytes = new MemoryStream();
        var buffer = new byte[16 * 1024];
        for (int read; (read = await body.ReadAsync(buffer)) > 0;)
        {
            if (bytes.Length + read > limit)
                throw new ServiceException("The picture is too big.");
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }
}
