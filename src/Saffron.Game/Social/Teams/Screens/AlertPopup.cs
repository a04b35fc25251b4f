namespace Saffron.Game.Social.Teams.Screens;

/// <summary>A one-line message of the team screens, which goes by itself after a moment.</summary>
[PopupTemplate("AlertPopup")]
public sealed class AlertPopup : Popup
{
    public const float ShownSeconds = 1.333f;

    private Label messageText = null!;

    /// <summary>Opens an alert with a message of the game's own.</summary>
    public static void Open(string message)
    {
        if (PopupManager.Instance?.ShowPopup("AlertPopup") is AlertPopup alert)
            alert.SetMessage(message);
    }

    public void SetMessage(string msg) => messageText.Text = msg;

    protected override string? SubView => null;

    protected override SceneObject Layout() =>
        Dialog(Phrase("team/alert"), BtnCloseClicked, Accent.Teal,
            Hero(Icons.Team),
            Body("", TextSize.Large).As(out messageText));

    protected override void OnShow() => After(ShownSeconds, () =>
    {
        if (!IsClosing)
            Dismiss();
    });
}
