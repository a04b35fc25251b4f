namespace Saffron.Game.Social.SignIn;

/// <summary>A popup that offers the ways to sign in, and waits for the profile that one of them brings.</summary>
public abstract class ProviderPopup : Popup
{
    private const float ButtonWidth = 680;

    private SceneObject appleId = null!;
    [NotCopied] private Routine? waiting;
    [NotCopied] private SceneObject? card;

    public void OnFacebook() => Attempt(() => FirebaseSDKHelper.LoginWithFacebook(OnComplete, Failed, Failed));

    public void OnGoogle() => Attempt(() => FirebaseSDKHelper.LoginWithGoogle(OnComplete, Failed, Failed));

    /// <summary>A cancelled or failed sign-in stops the wait, and leaves the popup open for another try.</summary>
    public void HandleLoginResult(bool result)
    {
        if (result)
            OnComplete();
        else
            StopWaiting();
    }

    public void OnAppleId() => Attempt(FirebaseSDKHelper.LoginWithAppleId);

    protected abstract IEnumerator WaitLogin();

    protected virtual void OnComplete() { }

    protected override void OnShow()
    {
        appleId.SetActive(AppleIdSignInManager.IsSupported);
        card = Object.FindBelow("Card");
    }

    // The provider's window is a card of its own: this one leaves its dim and steps aside, so two titles never stack.
    protected override void OnUpdate()
    {
        bool aside = App.StandIns.AccountChooser.Showing > 0;
        if (card is not null && card.IsActive == aside)
            card.SetActive(!aside);
    }

    protected SceneObject Providers() => Column(
        TextButton(Accent.Navy, Phrase("sign-in/social"), OnFacebook, Icons.Team).Width(ButtonWidth).Named("Social"),
        TextButton(Accent.Red, Phrase("sign-in/web"), OnGoogle, Icons.Mail).Width(ButtonWidth).Named("Web"),
        TextButton(Accent.Grey, Phrase("sign-in/device"), OnAppleId, Icons.User).Width(ButtonWidth).Named("Device").As(out appleId),
        Note(Phrase("sign-in/local"))).Stretch();

    private void StopWaiting() => waiting?.Stop();

    private void Failed() => HandleLoginResult(false);

    private void Attempt(Action login)
    {
        StopWaiting();
        waiting = StartRoutine(WaitLogin());
        login();
    }
}
