/*
 * Lists the pictures of the settings popups and the ones that open from or over them: support,
 * sign-in, credits, and the notices about lost or restored saves. PopupShots.Of builds the popup
 * entries, with a before step that sets up the state the popup reads, such as a signed-in player
 * or a note in SavedRecord. Developer builds the two entries for the developer tools, which need a
 * scene and options of their own.
 */
using Saffron.Engine.Storage;
using Saffron.Game.App;
using Saffron.Game.App.Profile;
using Saffron.Game.Progression.Piggy;
using Saffron.Game.Progression.Pass;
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
        PopupShots.Of<ProgressLostPopup>("settings/progress-lost", nameof(ProgressLostPopup), before: _ => SavedRecord.CountLost(PiggyBankUtil.KEY)),
        PopupShots.Of<SavesBackPopup>("settings/saves-back", nameof(SavesBackPopup), before: _ =>
        {
            PlayedOn(level: 24, coins: 3088);
            SavedRecord.NoteWentBack(KeyValueStore.SavesName, WallClock.UtcNow.AddMinutes(-37), "saves.sqlite.damaged-20260513-120000");
        }),
        PopupShots.Of<SavesBackPopup>("settings/saves-back-records", nameof(SavesBackPopup), before: _ =>
        {
            PlayedOn(level: 24, coins: 3088);
            SavedRecord.NoteWentBack(UserUtils.userSaveKey, WallClock.UtcNow.AddDays(-1), null);
            SavedRecord.NoteWentBack(PiggyBankUtil.KEY, WallClock.UtcNow.AddDays(-1), null);
            // Joins a counted loss to the two notes above, so that one popup has both kinds of
            // trouble to report.
            SavedRecord.CountLost(ChefPassUtil.key_saved_data);
        }),
        PopupShots.Of<ProgressLostPopup>("settings/progress-lost-signed-in", nameof(ProgressLostPopup), before: game => game.SignIn("Maya")),
        PopupShots.Of<SupportPopup>("settings/support-over-settings", "Support", before: game =>
        {
            // Settings gets 1.2 seconds to open, so that it stands complete beneath the second
            // popup.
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

    /// <summary>A player who has cleared the levels before <paramref name="level"/> and holds the coins.</summary>
    private static void PlayedOn(int level, int coins)
    {
        // Stops short of level itself: level 24 marks 1 to 23. Math.Max raises a score of 0 to 1
        // and leaves a higher one alone.
        for (var cleared = 1; cleared < level; cleared++)
            CurrentUser.main.UpdateLevelStatistic(cleared, statistic => statistic.bestScore = Math.Max(statistic.bestScore, 1));
        Player.Instance.Coin = coins;
    }

    /// <summary>
    /// Takes open as a plain Action, since the tools open through static methods and not by a popup
    /// name.
    /// </summary>
    private static GalleryEntry Developer(string shot, Action open) => new($"settings/developer-{shot}", game =>
    {
        // The tool may open only once the app has initialized, so this waits on the state and not
        // for a fixed time.
        game.Until(() => AppManager.IsInitialized);
        // The title's logo grows in as the game starts: the panel opens over it once it stands.
        game.Run(1);
        open();
        game.Run(1);
    })
    { Options = new() { Scene = ConstVariable.GameSceneName, Developer = true, Prepare = new ReturningPlayer(cleared: 3).Save } };
}
