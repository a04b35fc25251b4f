namespace Saffron.Engine.Graphics;

/// <summary>Puts its object and all below it before the cameras whose <see cref="Camera.LayerMask"/> shares a bit with it.</summary>
public sealed class ViewLayer : Component
{
    /// <summary>The layer of everything that has no other.</summary>
    public const int Default = 1;

    public int Mask { get; set; } = Default;
}
