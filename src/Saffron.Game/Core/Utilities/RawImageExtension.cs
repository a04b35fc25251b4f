namespace Saffron.Game.Core.Utilities;

public static class RawImageExtension
{
    /// <summary>Fits an image inside its parent, keeping its picture's proportions, and returns its size.</summary>
    /// <param name="padding">The fraction of the parent to leave free.</param>
    public static Vector2 SizeToParent(this Image image, float padding = 0)
    {
        var rect = image.Object.Rect;
        if (image.Object.Parent?.rect() is not { } parent || image.Sprite is not { } picture)
            return rect.Size;

        var onItsSide = Maths.Repeat(MathF.Round(image.Object.Angle), 180) == 90;
        var room = (onItsSide ? new Vector2(parent.Height, parent.Width) : parent.Size) * (1 - padding);
        return rect.Size = picture.Size * Math.Min(room.X / picture.Size.X, room.Y / picture.Size.Y);
    }
}
