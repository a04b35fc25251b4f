/*
 * Lays out the settings dialog and keeps it in step with the account and the window while it is
 * open. Layout builds both the signed-out and the signed-in column and captures them in fields.
 * OnShow then subscribes to account changes and picks the column to show, and OnRelease undoes the
 * subscription. The full-screen caption is refreshed on every update, because the view can change
 * without its button.
 */
using Saffron.Game.App.Cloud;
using Saffron.Game.App.Developer;
using Saffron.Game.Social;
using Saffron.Services;

namespace Saffron.Game.App.Settings;

/// <summary>The switches, the account with its cloud copy, and the doors to support, credits and the game's pages.</summary>
[PopupTemplate("Settings")]
public sealed class SettingPopup : Popup
{
    private const float HalfWidth = 440, SecondsToShown = 0.33f, RestoreWidth = 500, SignOutWidth = 320;

    public readonly Signal onShownEvent = new();

    /// <summary>
    /// Filled by the As calls in Layout, which must have run before OnShow or the account handler
    /// uses them.
    /// </summary>
    private SceneObject signInBtn = null!, signedIn = null!, developer = null!, fullScreen = null!;
    private Label fullScreenText = null!;

    /// <summary>
    /// True from OnShow until OnRelease.
    /// </summary>
    public static bool Playing { get; private set; }

    public void SignOut()
    {
        FirebaseSDKHelper.Logout();
        Dismiss();
    }

    /// <summary>
    /// The two account columns share one inset, and HandleAccountChanged leaves one of them active.
    /// The full-screen button is captured twice: as an object to hide it, and as a label to change
    /// its caption.
    /// </summary>
    protected override SceneObject Layout() =>
        Dialog(Phrase("settings/title"), onClose: BtnCloseClicked, Accent.Blue,
            SettingSwitches.Build(),
            Inset(
                Column(Row(Picture("settings/cloud-pot", 190), Body(Phrase("settings/sign-in-why"), TextSize.Small).Width(620)),
                    PrimaryButton(Phrase("settings/sign-in"), OpenSignIn)).Stretch().As(out signInBtn),
                Column(UIDInfoView.View(), SyncData.View(),
                    Row(RestorePurchaseFromFirebase.View(RestoreWidth), QuietButton(Phrase("settings/sign-out"), SignOut).Small(SignOutWidth))).Stretch().As(out signedIn)),
            Row(Half(Accent.Blue, "settings/support", Icons.Help, OpenSupport), Half(Accent.Blue, "settings/invite", Icons.Share, InviteFriends)),
            Row(SocialPageButton.View<LikeFacebookPage>(Accent.Navy, "settings/like", HalfWidth),
                SocialPageButton.View<FollowInstagram>(Accent.Pink, "settings/follow", HalfWidth)),
            Row(Half(Accent.Orange, "settings/credits", Icons.Info, OpenCredits), DevModeButton.View(HalfWidth).As(out developer)),
            // A desktop's habits: the window's full-screen switch, with its key, and a way out of the game.
            Row(TextButton(Accent.Navy, Phrase("settings/full-screen"), ToggleFullScreen, Icons.FullScreen).Small(HalfWidth).Named("FullScreen")
                    .As(out fullScreen).As(out fullScreenText),
                Half(Accent.Red, "settings/quit", Icons.Exit, AppManager.QuitApp)),
            Note($"{SaffronGame.Title} {SaffronGame.Version}")).Wide();

    protected override void OnShow()
    {
        Playing = true;
        // Paired with the removal in OnRelease. Without that, the event would go on calling a
        // popup that has been released.
        FirebaseSDKHelper.OnAccountChangedEvent.Add(HandleAccountChanged);
        developer.SetActive(LaunchOptions.Current.Developer);
        // The switch is hidden where the screen cannot fill the display.
        fullScreen.SetActive(Screen.CanFillDisplay);
        ShowFullScreen(WillFillDisplay);
        // Called by hand because the event tells only of later changes, and the right column is
        // needed from the start.
        HandleAccountChanged();
        // Listeners hear of the showing a third of a second after OnShow, not at once.
        After(SecondsToShown, onShownEvent.Invoke);
    }

    protected override void OnRelease()
    {
        Playing = false;
        FirebaseSDKHelper.OnAccountChangedEvent.Remove(HandleAccountChanged);
    }

    private static SceneObject Half(Accent accent, string key, Sprite icon, Action onClick) => TextButton(accent, Phrase(key), onClick, icon).Small(HalfWidth);

    // What the view will be once the host has made the change asked for, if any.
    private static bool WillFillDisplay => Screen.FillDisplayAsked ?? Screen.FillsDisplay;

    /// <summary>
    /// Works from the state asked for, not the present one, so two quick presses cancel out. From a
    /// window, the first asks for full screen; the second sees that request and asks for the window
    /// again, even if the host has not acted yet.
    /// </summary>
    private static void ToggleFullScreen() => Screen.AskToFillDisplay(!WillFillDisplay);

    // F11 switches the view while the popup is open, too.
    protected override void OnUpdate() => ShowFullScreen(WillFillDisplay);

    // The button says what pressing it does.
    private void ShowFullScreen(bool fills) => fullScreenText.Text = Phrase(fills ? "settings/windowed" : "settings/full-screen");

    private static void OpenSupport() => PopupManager.Instance?.ShowPopup("Support");

    private static void OpenSignIn() => PopupManager.Instance?.ShowPopup("SignIn");

    private static void OpenCredits() => PopupManager.Instance?.ShowPopup("Credits");

    /// <summary>
    /// Starts the share without waiting for it; the task's outcome goes to IgnoreOutage.
    /// </summary>
    private static void InviteFriends() => Invite().IgnoreOutage();

    private static async Task Invite()
    {
        var (subject, body) = (Phrase("settings/invite_friends_subject"), Phrase("settings/invite_friends_body"));
        // A null result is logged as not shared.
        var app = await Outside.Device.Share(subject, body, AppManager.AppStoreURL);
        Log.Info($"Share result: {(app is null ? "NotShared" : "Shared")}, selected app: {app}");
    }

    /// <summary>
    /// Shows the sign-in column or the account column, never both, from a fresh check on each call.
    /// </summary>
    private void HandleAccountChanged()
    {
        var isSignedIn = FirebaseSDKHelper.CheckAuthAndDatabaseStatus();
        signInBtn.SetActive(!isSignedIn);
        signedIn.SetActive(isSignedIn);
    }
}
