using Saffron.Services;

namespace Saffron.Game.Social.Avatars;

/// <summary>A social-network user's public picture, at large size, from the first picture host that the settings allow.</summary>
public static class FriendPicture
{
    public static Uri? AddressOf(string userID) =>
        Outside.Settings.PictureHosts is [var host, ..] ? new($"https://{host}/{Uri.EscapeDataString(userID)}/picture?type=large") : null;

    /// <summary>Null when there is no host or what came is not a picture; a refused fetch fails the task.</summary>
    public static async Task<Sprite?> Fetch(string userID) =>
        AddressOf(userID) is { } address ? Sprite.FromBitmap(address.ToString().ToMD5(), await Outside.Pictures.Fetch(address)) : null;
}
