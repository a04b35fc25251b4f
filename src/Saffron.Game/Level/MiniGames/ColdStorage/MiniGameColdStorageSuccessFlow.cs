/*
 * Shows the switch in close-up, throws it with a sound and closes by itself, after waits of 0.1
 * and 0.4 seconds.
 */
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level.MiniGames.ColdStorage;

/// <summary>A close-up of the freezer's main switch being thrown.</summary>
[PopupTemplate(nameof(MiniGameColdStorageSuccessFlow))]
public sealed class MiniGameColdStorageSuccessFlow : Popup
{
    public const string SwitchOn = "mini-games/switch-on", SwitchOff = "mini-games/switch-off";

    /// <summary>
    /// The picture changes at 0.12, just after the peak at 0.1, so the swap is lost in the
    /// downstroke. The clip ends at 0.35, within the 0.4 that Opening waits.
    /// </summary>
    private static readonly Clip Off = new Clip("off").Sprites((0, SwitchOn), (.12, SwitchOff)).MoveY((0, 0), (.1, 24), (.16, -36), (.35, 0, OutBack));

    private ClipPlayer _leverAnimator = null!;

    protected override SceneObject Layout() => Showcase(Hero(Picture(SwitchOn, 640).With(_leverAnimator = new(Off))));

    protected override IEnumerator Opening()
    {
        yield return Wait.Seconds(0.1f);
        _leverAnimator.Play(Off);
        Sounds.Play("MiniGames/PowerOff");
        yield return Wait.Seconds(0.4f);
        Dismiss();
    }
}
