namespace Saffron.Engine.Animation;

/// <summary>How a key combines with the rest value.</summary>
internal enum Relation { None, Offset, Factor }

/// <summary>A number that clips and motions can drive, and the way to what holds it on an object.</summary>
[Shared, ProcessWide]
internal sealed partial class Property
{
    public static readonly Property X = Of<SceneObject>("position", Self, o => PlaceOf(o).X, (o, x) => Place(o, PlaceOf(o) with { X = x }), Relation.Offset);
    public static readonly Property Y = Of<SceneObject>("position", Self, o => PlaceOf(o).Y, (o, y) => Place(o, PlaceOf(o) with { Y = y }), Relation.Offset);

    public static readonly Property ScaleX = Of<SceneObject>(
        "scale", Self, o => o.LocalScale.X, (o, x) => o.LocalScale = Flat(o.LocalScale) with { X = x }, Relation.Factor);

    public static readonly Property ScaleY = Of<SceneObject>(
        "scale", Self, o => o.LocalScale.Y, (o, y) => o.LocalScale = Flat(o.LocalScale) with { Y = y }, Relation.Factor);

    public static readonly Property Angle = Of<SceneObject>("angle", Self, o => o.LocalAngle, (o, a) => o.LocalAngle = a, Relation.Offset);
    public static readonly Property Width = Of<UIRect>("rectangle", RectOf, r => r.Width, (r, width) => r.Width = width);
    public static readonly Property Height = Of<UIRect>("rectangle", RectOf, r => r.Height, (r, height) => r.Height = height);
    public static readonly Property Active = Of<SceneObject>("object", Self, o => o.IsActive ? 1 : 0, (o, on) => o.SetActive(on >= 0.5f));

    public required string Name { get; init; }

    public required Relation Relation { get; init; }

    public required Func<SceneObject, object?> FindOwner { get; init; }

    /// <summary>None for a property that can only be set: it has no rest value and takes no part in cross-fades.</summary>
    public required Func<object, float>? Read { get; init; }

    public required Action<object, float> Write { get; init; }

    public static Property Of<T>(
        string name, Func<SceneObject, T?> findOwner, Func<T, float>? read, Action<T, float> write, Relation relation = Relation.None)
        where T : class => new()
        {
            Name = name,
            Relation = relation,
            FindOwner = findOwner,
            Read = read is null ? null : owner => read((T)owner),
            Write = (owner, value) => write((T)owner, value),
        };

    private static SceneObject Self(SceneObject target) => target;

    private static UIRect? RectOf(SceneObject target) => target.HasRect ? target.Rect : null;

    // An anchored position stays true when the screen changes its size; a local one does not.
    private static Vector2 PlaceOf(SceneObject target) => target.HasRect ? target.Rect.AnchoredPosition : target.LocalPosition.XY();

    private static void Place(SceneObject target, Vector2 position)
    {
        if (target.HasRect) target.Rect.AnchoredPosition = position;
        else target.LocalPosition = position.WithZ(target.LocalPosition.Z);
    }

    // An object hidden by a scale of zero on all three axes would stay hidden if only x and y grew back.
    private static Vector3 Flat(Vector3 scale) => scale.Z == 0 ? scale with { Z = 1 } : scale;
}
