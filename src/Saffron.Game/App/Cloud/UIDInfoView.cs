using Saffron.Game.Social;

namespace Saffron.Game.App.Cloud;

/// <summary>The player's cloud id, to be copied for support.</summary>
public sealed class UIDInfoView : Component
{
    private Label uid = null!;

    public static SceneObject View() => Templates.Build<UIDInfoView>(view =>
        Row(PlayerName("", TextSize.Tiny).Width(720).As(out view.uid), IconButton(Icons.Copy, view.Copy, size: 88)));

    public void Copy() => Clipboard.Current.Text = uid.Text;

    protected override void OnEnable() => uid.Text = FirebaseSDKHelper.UserProfile is { } profile ? "UID: " + profile.id : "";
}
