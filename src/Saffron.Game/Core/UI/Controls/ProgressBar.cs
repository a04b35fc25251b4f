/*
 * Remembers the last share and sizes the mask from it, again on enabling and on resizing, since
 * the mask's size is worked out from the content's.
 */
namespace Saffron.Game.Core.UI.Controls;

/// <summary>Shows a share from 0 to 1 by sizing a mask over its content.</summary>
public sealed class ProgressBar(UIRect content, UIRect mask) : Component
{
    public bool horizontal = true, vertical;

    private float value;

    public Vector2 ContentSize => content.Size;

    public float GetValue() => value;

    public void SetValue(float value)
    {
        this.value = value;
        // Only the drawn share is cleaned up; GetValue still returns the raw number, even NaN.
        var shown = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
        mask.Size = ContentSize * new Vector2(horizontal ? shown : 1, vertical ? shown : 1);
    }

    protected override void OnEnable() => SetValue(value);

    protected override void OnResized() => SetValue(value);
}
