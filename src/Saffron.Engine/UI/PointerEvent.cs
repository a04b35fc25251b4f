namespace Saffron.Engine.UI;

/// <summary>The pointer as a handler sees it. Points are screen pixels from the lower left.</summary>
/// <param name="Hit">The frontmost object under the press or the wheel: the handler's own, or one below it.</param>
/// <param name="Camera">The camera through which it was hit.</param>
/// <param name="Delta">The move since the last frame.</param>
/// <param name="Wheel">Notches turned; positive y is away from the player.</param>
public readonly record struct PointerEvent(
    SceneObject Hit, Camera Camera, Vector2 Position, Vector2 PressPosition, Vector2 Delta = default, Vector2 Wheel = default)
{
    /// <summary>The pointer in an object's own space.</summary>
    public Vector2 PointIn(SceneObject space) => ToLocal(space, Position);

    public Vector2 PressPointIn(SceneObject space) => ToLocal(space, PressPosition);

    public Vector2 DeltaIn(SceneObject space) => PointIn(space) - ToLocal(space, Position - Delta);

    private Vector2 ToLocal(SceneObject space, Vector2 screenPoint) => space.ToLocal(Camera.ScreenToWorld(screenPoint)).XY();
}
