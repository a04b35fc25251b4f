namespace Saffron.Engine.Graphics;

/// <summary>
/// Makes the renderers on and below its object take one place in the drawing order. Among themselves they sort as before.
/// It may be added, disabled and destroyed at any time.
/// </summary>
public sealed class SortingGroup : Component
{
    public SortingLayer Layer { get; set; }

    public int Order { get; set; }
}
