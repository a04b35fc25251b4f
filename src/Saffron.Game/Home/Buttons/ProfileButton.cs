/*
 * Shows the player's picture and keeps it in step with the account. Refresh notes the current
 * address and asks for its image; a download that ends later arrives through HandleDownloaded,
 * which compares it with that address.
 */
using Saffron.Game.Social;

namespace Saffron.Game.Home.Buttons;

/// <summary>The player's picture, which opens the profile.</summary>
public sealed class ProfileButton : Component, IHomeWidget
{
    private Image photoImage = null!;
    private string avatarUrl = "";

    public HomePlace Place => HomePlace.TopBar;

    public int Order => 10;

    public SceneObject Build(MainScene page) => Tappable(
            Box(140, 156, Overlay("Window", Picture(Art.Chef).Fill().As(out photoImage)).Fill(12, 12, 12, 30).With(new RectMask { CornerRadius = 26 }))
                .On(Slabs.Matte(Accent.Blue)),
            OnClicked)
        .Named(nameof(ProfileButton)).With(this);

    protected override void OnEnable()
    {
        ImageDownloader.OnDownloadSucceed.Add(HandleDownloaded);
        FirebaseSDKHelper.OnAccountChangedEvent.Add(Refresh);
        // Catches up with an account that changed while the button was disabled and not listening.
        Refresh();
    }

    protected override void OnDisable()
    {
        ImageDownloader.OnDownloadSucceed.Remove(HandleDownloaded);
        FirebaseSDKHelper.OnAccountChangedEvent.Remove(Refresh);
    }

    private static void OnClicked() => PopupManager.Instance?.ShowPopup("ProfilePopup");

    private void Refresh()
    {
        // Noted before the image is asked for, so that HandleDownloaded compares with the new
        // address.
        avatarUrl = Player.Instance.GetProfileURL();
        Log.Info($"avatar url: {avatarUrl}");
        ImageDownloader.ShowOn(photoImage, avatarUrl, ImageDownloader.StandInFor(FirebaseSDKHelper.UserProfile?.id));
    }

    private void HandleDownloaded(string url, Sprite photo)
    {
        // The signal carries other downloads too: a photo of the previous account that arrives
        // late is passed over.
        if (url == avatarUrl)
            photoImage.Sprite = photo;
    }
}
