/*
 * Shows a banner with rays and confetti for a fixed time, then dismisses itself without any input.
 * Layout starts the Announce clip, while Opening only waits for duration and closes.
 */
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level.Clear;

/// <summary>Announces that every goal is met, and goes by itself.</summary>
[PopupTemplate(PopupName.TargetIsReached)]
public sealed class TargetIsReachedPopup : Popup
{
    public const float duration = 2;

    /// <summary>
    /// The speaker wobbles for the whole duration, so a change to that constant stretches the
    /// wobble with the popup; the entrances keep their own times and are over within 0.6 s.
    /// </summary>
    private static readonly Clip Announce = new Clip(nameof(Announce))
        .On("Band").ScaleY((0, 0), (.22, 1, OutBack))
        .On("Speaker").MoveX((0, -700), (.4, 0, OutBack)).Rotate(Keys.Wobble(6, duration, swings: 6))
        .On("Words", after: .2).Scale((0, 0), (.35, 1, OutBack));

    protected override string? SubView => null;

    protected override SceneObject Layout() =>
        PopupRoot(null, Dim(), Rays(1500).Tinted(Palette.Sunshine), NewsBand(Accent.Orange, "level/pot", Phrase("clear/goals-met")), Confetti())
            .With(ClipPlayer.Playing(Announce));

    protected override IEnumerator Opening()
    {
        yield return Wait.Seconds(duration);
        Dismiss();
    }
}
