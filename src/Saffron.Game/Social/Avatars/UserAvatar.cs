namespace Saffron.Game.Social.Avatars;

/// <summary>
/// Shows a player's picture on an image by user id: the local player's, or a social-network friend's once <see cref="Online"/>
/// has it, the default picture until then.
/// </summary>
public sealed class UserAvatar : Component
{
    public Image? image;
    public bool currentUser;
    public string facebookUserID = "";
    public Sprite? defaultPicture;

    public string Id => currentUser ? Online.Me : facebookUserID;

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => ItemCounter.refresh.Remove(Refresh);

    private void Refresh()
    {
        if (!Object.Exists())
            return;
        if (image is null)
        {
            image = Require<Image>();
            ItemCounter.refresh.Add(Refresh);
        }

        // Without its scene's Online there is no picture to show but the default.
        var picture = Online.main.Exists() ? Online.main.GetOrOrderAvatar(Id, Callback) : null;
        if ((picture ?? defaultPicture) is { } shown)
            image.Sprite = shown;
    }

    private void Callback(string id, Sprite sprite)
    {
        if (id != Id)
            return;
        Online.main.onAvatarDownloaded.Remove(Callback);
        if (this.Exists() && image.Exists())
            image!.Sprite = sprite;
    }
}
