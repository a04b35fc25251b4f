namespace Saffron.Game.Home;

/// <summary>Answers the buttons whose screens the game does not have yet.</summary>
[NotRunning]
[PopupTemplate("ProfilePopup")]
public sealed class ComingSoonPopup : Popup
{
    protected override SceneObject Layout() =>
        Dialog(Phrase("play_button/coming_soon"), BtnCloseClicked, Hero("level/pot"), Body(Phrase("home/not-ready")), PrimaryButton(Phrase("common/ok"), Dismiss));
}
