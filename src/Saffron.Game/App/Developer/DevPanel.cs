/*
 * Builds the developer panel's scene and carries out its shortcuts. Began sets Playing and loads
 * the scene on top of the running one; End unloads it, and OnDestroy clears Playing, so the flag
 * stays set until the component is destroyed. Layout joins the built-in shortcuts with those of
 * the features that Discovery finds, and fills levelInputField, which OnPlayClicked reads.
 */
using System.Globalization;
using Saffron.Game.App.Timing;
using Saffron.Game.Level;
using Saffron.Services;

namespace Saffron.Game.App.Developer;

/// <summary>Shortcuts for the people who build the game, in a scene on top of the running one.</summary>
public sealed class DevPanel : Component
{
    private const string SceneName = "DevPanel";

    /// <summary>
    /// Null until Layout assigns it through As(out levelInputField), while the panel is being
    /// built.
    /// </summary>
    private TextField levelInputField = null!;

    public static bool Playing { get; private set; }

    public static void Began()
    {
        Playing = true;
        World.Load(SceneName, additive: true);
    }

    public static void End() => World.Unload(SceneName);

    public static void MiniGame()
    {
        // When there is no design, no level starts and the panel still closes.
        if (MiniGameManager.instance.GetLevelDesign() is { } design)
            GameController.Instance.StartLevel(design);
        End();
    }

    public static void FakeD1()
    {
        SessionRecoder.SetAsD1();
        SessionRecoder.ClearTodayRecord();
        Application.Quit();
    }

    public static void StarAdd500()
    {
        Player.Instance.AddStar(500);
        Application.Quit();
    }

    public static void DeleteLastLevel()
    {
        var user = CurrentUser.main;
        // With levels 1, 2 and 5 on record, 5 goes. With none, DefaultIfEmpty supplies 0, so Max
        // does not throw and Remove finds no such level.
        user.sessions.Remove(user.sessions.Keys.DefaultIfEmpty().Max());
        user.Save();
        Application.Quit();
    }

    public static void SignInWithTestAccount()
    {
        PopupManager.Instance?.ShowPopup("SignInWithEmailPopup");
        End();
    }

    public static void OpenMediationDebugger() => Outside.Ads.ShowDebugger();

    public void OnPlayClicked()
    {
        // Text that is no whole number, such as "abc", and numbers below 1 leave the panel open
        // and start nothing.
        if (!int.TryParse(levelInputField.Text, CultureInfo.InvariantCulture, out var number) || number <= 0)
            return;
        GameController.Instance.OrNull()?.StartLevel(number);
        End();
    }

    protected override void OnStart() => PopupManager.Instance?.HideAllExtPopups();

    protected override void OnDestroy() => Playing = false;

    private static IEnumerator RateUs()
    {
        AppManager.Instance.ReleaseReviewClient();
        var client = AppManager.Instance.GetReviewClient();
        // Review is called once the routine resumes after this yield, so the request comes first.
        yield return client.RequestPlayReviewInfo();
        yield return client.Review();
    }

    private SceneObject Layout()
    {
        (string Caption, Action Run)[] shortcuts =
        [
            ("Clear today", SessionRecoder.ClearTodayRecord), ("Fake day 1", FakeD1), ("+500 stars", StarAdd500),
            ("Delete last level", DeleteLastLevel), ("Test account", SignInWithTestAccount), ("Ad debugger", OpenMediationDebugger),
            ("Rate us", () => StartRoutine(RateUs())), ("Console", DebugPanel.Open), ("Mini-game", MiniGame),
            .. Discovery.Create<IDevShortcuts>().SelectMany(feature => feature.Shortcuts),
        ];
        return GameFrame.ScreenCanvas(SceneName, ConstVariable.LAYER_ID_POPUP, order: 100).With(
            Dialog(Phrase("dev/title"), onClose: End, Accent.Navy,
                Row(TextEntry(Phrase("dev/level"), limit: 5).Width(520).As(out levelInputField), PrimaryButton(Phrase("common/play"), OnPlayClicked).Small(340)),
                Grid(2, 440, 104, [.. shortcuts.Select(shortcut => SecondaryButton(shortcut.Caption, shortcut.Run).Small(440))])).Wide());
    }

    public sealed class Content : ISceneContent
    {
        public string Scene => SceneName;

        public void AddTo(SceneDraft scene) => scene.Add(Templates.Build<DevPanel>(panel => panel.Layout()));
    }
}
