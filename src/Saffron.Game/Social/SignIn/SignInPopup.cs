/*
 * Offers the provider buttons and shows a spinner while an attempt is fresh. The base class starts
 * WaitLogin on a button press, and the popup closes either from that wait or from OnComplete.
 */
namespace Saffron.Game.Social.SignIn;

/// <summary>Signing in from the settings. It stops showing that it waits after five seconds, but still closes on success.</summary>
[PopupTemplate("SignIn")]
public sealed class SignInPopup : ProviderPopup
{
    private const float PatienceSeconds = 5;

    private SceneObject loading = null!;

    protected override string? SubView => null;

    public override void OnBackKeySingleClicked()
    {
        // Back is ignored while the spinner shows.
        if (!loading.IsActive)
            base.OnBackKeySingleClicked();
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("settings/sign-in"), onClose: BtnCloseClicked, Accent.Blue,
            Hero("settings/cloud-pot").With(Spinner().At(250, 0).Hidden().As(out loading)),
            Body(Phrase("settings/sign-in-why")),
            Providers());

    /// <summary>
    /// Does not depend on WaitLogin, so a social or web sign-in that completes after the deadline
    /// still closes the popup.
    /// </summary>
    protected override void OnComplete() => Dismiss();

    protected override IEnumerator WaitLogin()
    {
        loading.SetActive(true);
        try
        {
            // Started at time 12, the wait ends once the profile exists or the time passes 17.
            var deadline = Time.Now + PatienceSeconds;
            yield return Wait.Until(() => FirebaseSDKHelper.UserProfile is not null || Time.Now > deadline);
        }
        finally
        {
            loading.SetActive(false);
        }
        if (FirebaseSDKHelper.UserProfile is null)
            Log.Info("time out");
        else
            Dismiss();
    }
}
