/*
 * Takes an address and a password, or offers to sign out, depending on whether the backend has a
 * current account. OnShow makes that choice each time the popup is shown. Both actions call the
 * Firebase helper and then dismiss the popup.
 */
using Saffron.Services;

namespace Saffron.Game.Social.SignIn;

/// <summary>The developer panel's sign-in with an address and a password. It closes at once and shows no result.</summary>
[PopupTemplate("SignInWithEmailPopup")]
public sealed class SignInWithEmailPopup : Popup
{
    private TextField _emialField = null!, _passwordField = null!;
    private SceneObject form = null!, _signOutBtn = null!;

    protected override string? SubView => null;

    public void SignIn()
    {
        // The task is not awaited, so the popup closes while the sign-in may still be running, and
        // nothing here reports its outcome.
        FirebaseSDKHelper.LoginWithEmail(_emialField.Text, _passwordField.Text).Forget();
        Dismiss();
    }

    public void SignOut()
    {
        FirebaseSDKHelper.Logout();
        Dismiss();
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("settings/sign-in"), onClose: BtnCloseClicked, Accent.Navy,
            Hero(Icons.Mail, 220),
            Column(
                TextEntry(Phrase("sign-in/email"), name: "Email").As(out _emialField),
                TextEntry(Phrase("sign-in/password"), name: "Password").Set<TextField>(field => field.IsPassword = true).As(out _passwordField),
                PrimaryButton(Phrase("settings/sign-in"), SignIn)).Stretch().As(out form),
            QuietButton(Phrase("settings/sign-out"), SignOut).As(out _signOutBtn));

    protected override void OnShow()
    {
        // With no current account the form shows; otherwise the sign-out button takes its place.
        form.SetActive(Outside.Backend.Accounts.Current is null);
        _signOutBtn.SetActive(!form.IsActive);
    }
}
