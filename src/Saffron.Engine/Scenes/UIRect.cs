namespace Saffron.Engine.Scenes;

/// <summary>
/// A rectangle anchored in its parent's. Anchors and pivot are fractions, (0, 0) being the lower left.
/// The object's local position is the pivot; the two are always kept in step.
/// </summary>
public sealed class UIRect
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle, anchorMax = Middle, pivot = Middle, sizeDelta = new(100), anchoredPosition;

    internal UIRect(SceneObject owner) => Object = owner;

    public SceneObject Object { get; private set; }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Local { get; private set; }

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>How much larger it is than the space between its anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    public Vector2 Size { get => Local.Size; set => SizeDelta = value - AnchorSpan; }

    public float Width { get => Local.Width; set => SizeDelta = sizeDelta with { X = value - AnchorSpan.X }; }

    public float Height { get => Local.Height; set => SizeDelta = sizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax { get => anchoredPosition + sizeDelta * (Vector2.One - pivot); set => SetOffsets(OffsetMin, value); }

    /// <summary>The upright box between its lower left and upper right corners in the world.</summary>
    public Rect InWorld
    {
        get
        {
            var (a, b) = (Object.ToWorld(Local.Min.WithZ()).XY(), Object.ToWorld(Local.Max.WithZ()).XY());
            return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    private Rect ParentRect => Object.Parent is { HasRect: true } parent ? parent.Rect.Local : default;

    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint => ParentRect.PointAt(anchorMin + (anchorMax - anchorMin) * pivot);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (anchorMin, anchorMax) = (min, max);
        Place();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Place();
    }

    /// <summary>Covers the parent, less a margin on each side.</summary>
    public void Fill(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        (anchorMin, anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new(left, bottom), new(-right, -top));
    }

    internal void FollowPosition() => anchoredPosition = Object.LocalPosition.XY() - AnchorPoint;

    internal void Place()
    {
        var position = (AnchorPoint + anchoredPosition).WithZ(Object.LocalPosition.Z);
        if (position != Object.LocalPosition)
            Object.MoveTo(position);

        var size = AnchorSpan + sizeDelta;
        var local = new Rect(-size * pivot, size);
        if (local == Local)
            return;
        Local = local;
        foreach (var child in Object.Children)
            if (child.HasRect) child.Rect.Place();
        Object.Notify(Hook.Resized);
        Object.Parent?.Notify(Hook.ChildResized);
    }

    internal UIRect CopyFor(SceneObject owner)
    {
        var copy = (UIRect)MemberwiseClone();
        copy.Object = owner;
        return copy;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Place();
    }
}
