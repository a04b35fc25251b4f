/*
 * Puts a settings button in the bottom bar and leaves the opening to the main scene's
 * BtnSettingsClicked.
 */
namespace Saffron.Game.Home.Buttons;

/// <summary>Opens the settings.</summary>
public sealed class TrucksButton : MainBottomButton
{
    public override int Order => 60;

    protected override SceneObject Layout() => BarButton("home/settings", OnClicked, Phrase("home/settings"));

    protected override void Open() => mainScene.BtnSettingsClicked();
}
