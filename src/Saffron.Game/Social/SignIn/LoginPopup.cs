/*
 * Offers the provider buttons and, once a user profile exists, opens the leaderboard and closes
 * itself. The base class starts WaitLogin on each button press; the wait has no deadline of its
 * own.
 */
namespace Saffron.Game.Social.SignIn;

/// <summary>Signing in on the way to the leaderboards, which open once the profile is there.</summary>
[PopupTemplate("LoginPopup")]
public sealed class LoginPopup : ProviderPopup
{
    public static bool Playing { get; private set; }

    protected override string SubView => "Login";

    protected override SceneObject Layout() =>
        Dialog(Phrase("sign-in/friends-title"), onClose: BtnCloseClicked, Accent.Purple,
            Hero(Icons.Trophy),
            Body(Phrase("sign-in/friends-text")),
            Providers());

    protected override void OnShow()
    {
        // The base call looks up the card and decides whether the device button shows.
        base.OnShow();
        Playing = true;
    }

    protected override void OnRelease() => Playing = false;

    protected override IEnumerator WaitLogin()
    {
        yield return Wait.Until(() => FirebaseSDKHelper.UserProfile is not null);
        PopupManager.Instance?.ShowPopup("Leaderboard");
        Dismiss();
    }
}
