namespace Saffron.Game.Social.SignIn;

/// <summary>A popup that offers the ways to sign in, and waits for the profile that one of them brings.</summary>
public abstract class ProviderPopup : Popup
{
    private const float ButtonWidth = 680;

    private SceneObject appleId = null!;
    [NotCopied] private Routine? waiting;

    public void OnFacebook() => Attempt(() => FirebaseSDKHelper.LoginWithFacebook(OnComplete, StopWaiting, StopWaiting));

    public void OnGoogle() => Attempt(() => FirebaseSDKHelper.LoginWithGoogle(OnComplete, StopWaiting, StopWaiting));

    public void OnAppleId() => Attempt(FirebaseSDKHelper.LoginWithAppleId);

    protected abstract IEnumerator WaitLogin();

    protected virtual void OnComplete() { }

    protected override void OnShow() => appleId.SetActive(AppleIdSignInManager.IsSupported);

    protected SceneObject Providers() => Column(
        TextButton(Accent.Navy, Phrase("sign-in/social"), OnFacebook, Icons.Team).Width(ButtonWidth).Named("Social"),
        TextButton(Accent.Red, Phrase("sign-in/web"), OnGoogle, Icons.Mail).Width(ButtonWidth).Named("Web"),
        TextButton(Accent.Grey, Phrase("sign-in/device"), OnAppleId, Icons.User).Width(ButtonWidth).Named("Device").As(out appleId),
        Note(Phrase("sign-in/local"))).Stretch();

    private void StopWaiting() => waiting?.Stop();

    private void Attempt(Action login)
    {
        StopWaiting();
        waiting = StartRoutine(WaitLogin());
        login();
    }
}
