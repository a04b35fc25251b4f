using SkiaSharp;

namespace Saffron.Engine.UI;

/// <summary>
/// Draws its object on a canvas, and all below it, as one picture: painted in the first frame drawn after it is enabled, then
/// only laid down under the object's transform and alpha, which costs one image however many parts it holds. For a part that
/// stands still for a while, as the level's cover does while it goes: what moves inside it stands still meanwhile, and a
/// change shows only once it is enabled again. The picture fades as a whole, so parts that overlap do not show through.
/// </summary>
public sealed class FlatPicture : Component
{
    // Outlines and soft edges may stand a little out of their rectangles.
    private const float Margin = 16;

    [NotCopied] private SKImage? picture;
    [NotCopied] private Rect area;

    protected override void OnDisable()
    {
        picture?.Dispose();
        picture = null;
    }

    /// <summary>Draws the object's tree with <paramref name="paint"/> the first time, and its picture from then on.</summary>
    internal void Draw(DrawContext context, Action paint)
    {
        // Under a cover nothing is kept: the parts only ask for their rasters.
        if (context.IsCovered)
        {
            paint();
            return;
        }
        if (picture is null)
        {
            area = Bounds();
            picture = context.PaintApart(Object, ref area, paint);
        }
        // A tree with no area to paint into is drawn part by part.
        if (picture is null)
            paint();
        else if (context.Place(Object))
            context.DrawApart(picture, area);
    }

    // The rectangles of the object and all that shows below it, in the object's own space.
    private Rect Bounds()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Matrix3x2.Invert(Object.LocalToWorld.Flatten(), out var worldToLocal);
        void Add(SceneObject node)
        {
            if (node.HasRect)
            {
                var toLocal = node.LocalToWorld.Flatten() * worldToLocal;
                var rect = node.Rect.Local;
                foreach (var corner in (ReadOnlySpan<Vector2>)[rect.Min, rect.Max, new(rect.X, rect.Top), new(rect.Right, rect.Y)])
                {
                    var point = Vector2.Transform(corner, toLocal);
                    (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
                }
            }
            foreach (var child in node.Children)
            {
                if (CanvasPainter.Includes(child))
                    Add(child);
            }
        }
        Add(Object);
        return min.X > max.X ? default : Rect.Between(min - new Vector2(Margin), max + new Vector2(Margin));
    }
}
