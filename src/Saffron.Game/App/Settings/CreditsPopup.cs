/*
 * Shows a fixed dialog with the game's title, its publisher and, in small inset print, the
 * libraries; it keeps no state, and SettingPopup opens it by its template key.
 */
namespace Saffron.Game.App.Settings;

/// <summary>Who made the game, and with what.</summary>
[PopupTemplate("Credits")]
public sealed class CreditsPopup : Popup
{
    protected override string? SubView => null;

    protected override SceneObject Layout() =>
        Dialog(Phrase("settings/credits"), onClose: BtnCloseClicked, Accent.Orange,
            Hero(Art.Chef),
            Heading(SaffronGame.Title),
            Body(Phrase("credits/makers", SaffronGame.Publisher)),
            Inset(Body(Phrase("credits/libraries"), TextSize.Small)));
}
