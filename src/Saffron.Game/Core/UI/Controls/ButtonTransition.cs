/*
 * Each frame moves the target's scale towards 0.95 while the button is held and towards 1
 * otherwise, by unscaled time, so the game's time scale does not change its speed.
 */
namespace Saffron.Game.Core.UI.Controls;

/// <summary>Squashes a part of a button while the button is held down.</summary>
public sealed class ButtonTransition(SceneObject target) : Component
{
    private const float PressedScale = 0.95f, ScalePerSecond = 10;

    private Button button = null!;

    protected override void OnWake() => button = Require<Button>();

    protected override void OnUpdate()
    {
        var wanted = new Vector3(button.IsPressed ? PressedScale : 1);
        // MoveTowards lands exactly on the wanted scale, after which this test stops further
        // writes.
        if (target.Exists() && target.LocalScale != wanted)
            target.LocalScale = Maths.MoveTowards(target.LocalScale, wanted, ScalePerSecond * Time.UnscaledDelta);
    }
}
