/*
 * Shows the invitation, and both the close and the go button take the same way out through
 * BtnCloseClicked. OnHide creates and saves the new session, while Closing plays the emblem's
 * flight from the card to the home page's events button. Without a home page the flight is left
 * out.
 */
using Saffron.Game.Home;
using Saffron.Game.Home.Buttons;
using Saffron.Game.Level;

namespace Saffron.Game.Events.HappyHours;

/// <summary>Announces the session. Closing it starts the session, and its emblem flies to the events button.</summary>
[PopupTemplate("HappyHourNewSeasonPopup")]
public sealed class HappyHourNewSeasonPopup : Popup
{
    private SceneObject iconPlaceHolder = null!;

    public Sprite iconSprite = HappyHourArt.Emblem;

    public void OnOkClicked() => BtnCloseClicked();

    protected override SceneObject Layout() =>
        Dialog(Phrase("happy-hour/title"), BtnCloseClicked, Accent.Pink,
            Hero(HappyHourArt.Emblem, 320).As("Picture", out iconPlaceHolder),
            Body(Phrase("happy-hour/new-season")),
            Inset(Row(Picture(Icons.Clock, 90), Caption(Phrase("happy-hour/two-hours")))),
            PrimaryButton(Phrase("happy-hour/go"), OnOkClicked).Named("Go").Pulsing());

    protected override void OnHide()
    {
        var happyHour = HappyHourUtil.Main;
        happyHour?.NewSeason();
        happyHour?.Save();
    }

    protected override IEnumerator Closing()
    {
        // Read before the popup is scaled to zero, which would draw the emblem, its child, into
        // the popup's own origin.
        var from = iconPlaceHolder.Position;
        Object.LocalScale = Vector3.Zero;
        if (MainScene.Instance is { } page)
            yield return GameController.EmitArlamEffect(iconSprite, 1, from, page.eventIcon.Position, EventButton.Reach, onComplete: null);
    }
}
