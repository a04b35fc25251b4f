using Saffron.Game.App;
using Saffron.Game.App.Developer;
using Saffron.Game.App.Settings;
using Saffron.Game.Social.SignIn;

namespace Saffron.Tools.Gallery;

public sealed class SettingsGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        // In a desktop window, which can fill the display.
        PopupShots.Of<SettingPopup>("settings/signed-out", "Settings", before: _ => Screen.ReportDisplay(canFill: true, fills: false)),
        PopupShots.Of<SettingPopup>("settings/signed-in", "Settings", before: game => game.SignIn("Maya")),
        PopupShots.Of<SupportPopup>("settings/support", "Support"),
        PopupShots.Of<ProgressLostPopup>("settings/progress-lost", nameof(ProgressLostPopup)),
        PopupShots.Of<ProgressLostPopup>("settings/progress-lost-signed-in", nameof(ProgressLostPopup), before: game => game.SignIn("Maya")),
        PopupShots.Of<SupportPopup>("settings/support-over-settings", "Support", before: game =>
        {
            PopupManager.Instance!.ShowPopup("Settings");
            game.Run(1.2f);
        }),
        PopupShots.Of<CreditsPopup>("settings/credits", "Credits"),
        PopupShots.Of<TermOfUse>("settings/terms", "TermOfUse"),
        PopupShots.Of<EnjoyUs>("settings/rate", "EnjoyUs", rate => rate.OnStarClicked(3)),
        PopupShots.Of<SignInPopup>("settings/sign-in", "SignIn"),
        PopupShots.Of<SignInPopup>("settings/sign-in-over-settings", "SignIn", before: game =>
        {
            PopupManager.Instance!.ShowPopup("Settings");
            game.Run(1.2f);
        }),
        PopupShots.Of<SignInPopup>("settings/sign-in-choosing", "SignIn", popup => popup.OnGoogle()),
        PopupShots.Of<LoginPopup>("settings/sign-in-for-rankings", "LoginPopup"),
        PopupShots.Of<SignInWithEmailPopup>("settings/sign-in-by-mail", "SignInWithEmailPopup"),
        Developer("panel", DevPanel.Began),
        Developer("console", DebugPanel.Open),
    ];

    private static GalleryEntry Developer(string shot, Action open) => new($"settings/developer-{shot}", game =>
    {
        game.Until(() => AppManager.IsInitialized);
        // The title's logo grows in as the game starts: the panel opens over it once it stands.
        game.Run(1);
        open();
        game.Run(1);
    })
    { Options = new() { Scene = ConstVariable.GameSceneName, Developer = true, Prepare = new ReturningPlayer(cleared: 3).Save } };
}
