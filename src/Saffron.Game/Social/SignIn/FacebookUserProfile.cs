/*
 * Holds a social profile response and reads it through null-tolerant helpers, so callers need not
 * check the optional picture and friends branches themselves.
 */
using Saffron.Services;

namespace Saffron.Game.Social.SignIn;

/// <summary>The social network's answer about the signed-in person.</summary>
public sealed class FacebookUserProfile
{
    public string name = "", id = "", email = "";
    public Picture? picture;
    public Friends? friends;

    public string GetAvatarUrl() => picture?.data?.url ?? $"{Outside.Settings.SocialGraphUrl}{Uri.EscapeDataString(id)}/picture?type=large";

    public List<string> GetFriendIds() => friends?.data?.ConvertAll(friend => friend.id) ?? [];

    /// <summary>
    /// True for an empty list too. A missing branch gives false here, while GetFriendIds returns an
    /// empty list in both cases.
    /// </summary>
    public bool ExistingFriends() => friends?.data is not null;

    public sealed record Picture(PictureData? data);

    public sealed record PictureData(int height, bool is_silhouette, string? url, int width);

    public sealed record Friends(List<Friend>? data);

    public sealed record Friend(string name, string id);
}
