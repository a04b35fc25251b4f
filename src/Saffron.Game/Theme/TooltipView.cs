/*
 * Hides its own object after four unscaled seconds or at a press, timed from the latest showing.
 */
using Saffron.Engine.Input;
using Saffron.Game.Core.Audio;

namespace Saffron.Game.Theme;

/// <summary>A bubble that goes away at the next press, or by itself.</summary>
public sealed class TooltipView : Component
{
    private const float ShownSeconds = 4;

    private float shownAt;

    public void Show()
    {
        // Restarts the time even when the bubble is already active and OnEnable will not run.
        shownAt = Time.UnscaledNow;
        Object.SetActive(true);
        Sounds.Play("UI/Tooltip");
    }

    protected override void OnEnable() => shownAt = Time.UnscaledNow;

    protected override void OnUpdate()
    {
        var age = Time.UnscaledNow - shownAt;
        // At age 0 a press is ignored, so the one that opened the bubble does not close it in the
        // same frame.
        if (age > ShownSeconds || (age > 0 && Pointer.WentDown))
            Object.SetActive(false);
    }
}
