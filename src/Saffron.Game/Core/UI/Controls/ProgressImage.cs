/*
 * Setting fillAmount multiplies initialSize by the unclamped share along each enabled axis, so
 * initialSize must be set first; changing it later redraws nothing.
 */
namespace Saffron.Game.Core.UI.Controls;

/// <summary>Shows a share by sizing its own rectangle.</summary>
public sealed class ProgressImage : Component
{
    public bool horizontal, vertical;
    public Vector2 initialSize;

    public float fillAmount
    {
        get;
        set
        {
            field = value;
            Object.Rect.SizeDelta = initialSize * new Vector2(horizontal ? value : 1, vertical ? value : 1);
        }
    }
}
