using Saffron.Game.Social;

namespace Saffron.Game.App.Cloud;

/// <summary>Who is signed in, by the name others see, and the player's cloud id, to be copied for support.</summary>
public sealed class UIDInfoView : Component
{
    private Label name = null!, uid = null!;

    public static SceneObject View() => Templates.Build<UIDInfoView>(view =>
        Column(PlayerName("", TextSize.Small).Named("SignedInAs").As(out view.name),
            Row(PlayerName("", TextSize.Tiny).Width(720).As(out view.uid), IconButton(Icons.Copy, view.Copy, size: 88))).Gap(0).Stretch());

    public void Copy() => Clipboard.Current.Text = uid.Text;

    protected override void OnEnable()
    {
        var profile = FirebaseSDKHelper.UserProfile;
        name.Text = profile is null ? "" : Phrases.Format("settings/signed-in-as", profile.name);
        uid.Text = profile is null ? "" : "UID: " + profile.id;
    }
}
