/*
 * Freezes game time while the popup is shown and lets it run again on release, so the two hooks
 * must stay a pair. The title's close action and the continue button share one handler; restart
 * and home dismiss the popup before they call the game controller.
 */
namespace Saffron.Game.Level;

/// <summary>Stops the game, and offers the switches and the ways out of the level.</summary>
[PopupTemplate(Template)]
public sealed class PausePopup : Popup
{
    public const string Template = "Pause";

    public void BtnContinueClicked() => Dismiss();

    public void BtnRestartClicked()
    {
        Dismiss();
        GameController.Instance.TryAgain();
    }

    public void BtnHomeClicked()
    {
        Dismiss();
        GameController.Instance.BackToMain();
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("pause/title"), BtnContinueClicked, Accent.Blue,
            Hero("level/pot", 230),
            App.Settings.SettingSwitches.Build(),
            PrimaryButton(Phrase("common/continue"), BtnContinueClicked),
            TextButton(Accent.Orange, Phrase("pause/restart"), BtnRestartClicked, Icons.Retry),
            QuietButton(Phrase("pause/home"), BtnHomeClicked));

    protected override void OnShow() => Time.Scale = 0;

    /// <summary>
    /// Sets plain 1, not the scale that was in force before.
    /// </summary>
    protected override void OnRelease() => Time.Scale = 1;
}
