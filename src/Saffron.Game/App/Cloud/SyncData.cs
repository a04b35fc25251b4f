/*
 * Shows when the progress was last uploaded and lets the player push or pull it. Enabling hides
 * the whole group and asks for the upload time, and the answer reveals it. A successful push asks
 * for the time again, a successful pull leaves for the logo scene, and a failure of either
 * replaces the status text.
 */
namespace Saffron.Game.App.Cloud;

/// <summary>The buttons that push and pull the cloud copy, and the time of the last push.</summary>
public sealed class SyncData : Component
{
    private UIGroup canvasGroup = null!;
    private Label uploadedDateText = null!;
    /// <summary>
    /// True while a push or pull is running, whatever the name suggests.
    /// </summary>
    private bool _isConnected;

    public static SceneObject View() => Templates.Build<SyncData>(view => Column(
        Caption("", TextSize.Small).Stretch().As(out view.uploadedDateText),
        Row(PrimaryButton(Phrase("cloud/push"), view.Push).Small(410).Named("Push"), SecondaryButton(Phrase("cloud/pull"), view.Pull).Small(410).Named("Pull")))
        .With(view.canvasGroup = new()));

    /// <summary>
    /// A missing copy still reveals the buttons, so that a first push is possible; the other codes
    /// leave the group as it was. The clamp keeps the date in range, its upper end falling in 2106.
    /// </summary>
    public void Sync() => PlayerDataSyncHelper.SyncUploadedDate(
        time => Reveal(Phrase("cloud/saved", "{0:MM/dd/yyyy HH:mm:ss}".FormatText(WallClock.ToLocal(DateTime.UnixEpoch.AddSeconds(Math.Clamp(time, 0, uint.MaxValue)))))),
        (code, _) =>
        {
            if (code == PlayerDataSyncHelper.NotFoundOrFailed)
                Reveal(Phrase("cloud/none"));
        }).Forget();

    public void Push() => Run(() => PlayerDataSyncHelper.Push(Player.Instance, Sync, ShowFailure));

    /// <summary>Loads the game again, so that every feature reads its restored record.</summary>
    public void Pull() => Run(() => PlayerDataSyncHelper.Pull(() => World.Load(ConstVariable.LogoSceneName), ShowFailure));

    protected override void OnEnable()
    {
        (canvasGroup.Alpha, canvasGroup.Interactable, _isConnected) = (0, false, false);
        Sync();
    }

    private void Reveal(string status) => (uploadedDateText.Text, canvasGroup.Alpha, canvasGroup.Interactable) = (status, 1, true);

    private void ShowFailure(int code, string message) => Reveal(Phrase("cloud/failed"));

    private void Run(Func<Task> operation)
    {
        if (!_isConnected)
            Busy().Forget();

        async Task Busy()
        {
            // Set before the first await, so a second press of either button is ignored while the
            // first operation runs.
            _isConnected = true;
            await operation();
            _isConnected = false;
        }
    }
}
