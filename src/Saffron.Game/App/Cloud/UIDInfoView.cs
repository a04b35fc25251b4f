using Saffron.Game.Social;

namespace Saffron.Game.App.Cloud;

/// <summary>Who is signed in, by the name others see, and the player's cloud id, to be copied for support.</summary>
public sealed class UIDInfoView : Component
{
    private Label name = null!, uid = null!;

    // The name and the id take the copy button's height together, which keeps the settings below the coin bar in a short window.
    public static SceneObject View() => Templates.Build<UIDInfoView>(view =>
        Row(Column(PlayerName("", TextSize.Small).Left().Stretch().Named("SignedInAs").As(out view.name),
                PlayerName("", TextSize.Tiny).Left().Stretch().As(out view.uid)).Gap(0).Stretch(),
            IconButton(Icons.Copy, view.Copy, size: 88)).Stretch());

    public void Copy() => Clipboard.Current.Text = uid.Text;

    protected override void OnEnable()
    {
        var profile = FirebaseSDKHelper.UserProfile;
        name.Text = profile is null ? "" : Phrases.Format("settings/signed-in-as", profile.name);
        uid.Text = profile is null ? "" : "UID: " + profile.id;
    }
}
