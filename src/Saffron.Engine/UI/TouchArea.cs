namespace Saffron.Engine.UI;

/// <summary>An invisible rectangle that stops touches. With a pointer handler beside it, an object of the world takes clicks.</summary>
public sealed class TouchArea : Graphic
{
    public TouchArea() => TakesTouches = true;

    protected override void Draw(DrawContext context, Rect area) { }
}
