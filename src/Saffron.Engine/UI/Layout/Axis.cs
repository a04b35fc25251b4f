namespace Saffron.Engine.UI.Layout;

public enum Axis { Horizontal, Vertical }

public static class Axes
{
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 WithAlong(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };

    /// <summary>Turns a distance in reading order, rightwards or downwards, into one along the axis, and back.</summary>
    public static float Forward(this Axis axis) => axis == Axis.Horizontal ? 1 : -1;

    public static void Resize(this UIRect rect, Axis axis, float size)
    {
        if (axis == Axis.Horizontal) rect.Width = size;
        else rect.Height = size;
    }
}
