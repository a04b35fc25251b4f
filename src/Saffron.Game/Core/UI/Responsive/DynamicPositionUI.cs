/*
 * Keeps the laid-out position on waking, then overrides it, depth included, when the screen counts
 * as iPhoneX.
 */
namespace Saffron.Game.Core.UI.Responsive;

/// <summary>Moves its rectangle on screens longer than 16:9.</summary>
public sealed class DynamicPositionUI : Component
{
    public Vector3 position4iPhoneX;

    public Vector3 originalPosition { get; private set; }

    protected override void OnWake()
    {
        // Must run before the move below, or the laid-out position is lost.
        originalPosition = Object.Rect.AnchoredPosition.WithZ(Object.LocalPosition.Z);
        if (!ScaleUI.IsIphoneX())
            return;
        Object.LocalPosition = Object.LocalPosition with { Z = position4iPhoneX.Z };
        Object.Rect.AnchoredPosition = position4iPhoneX.XY();
    }
}
