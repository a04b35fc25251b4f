namespace Saffron.Engine.UI.Layout;

/// <summary>Places its object's active children. All widths are settled before any height, since text wraps.</summary>
public abstract class LayoutGroup : LayoutPart
{
    private static readonly Vector2 UpperLeft = new(0, 1);

    [NotCopied] private List<UIRect>? members;

    public Padding Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children sit in spare room, like a pivot: (0, 1) is the upper left. The middle unless set.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The size that would just hold the children and the padding.</summary>
    internal float Measure(Axis axis)
    {
        var size = MeasureMembers(FindMembers(), axis) + Padding.Total.Along(axis);
        ForgetMembers();
        return size;
    }

    internal void Arrange(Axis axis)
    {
        ArrangeMembers(FindMembers(), axis);
        ForgetMembers();
    }

    protected abstract float MeasureMembers(List<UIRect> members, Axis axis);

    /// <summary>Gives each member its <see cref="Place"/> along one axis.</summary>
    protected abstract void ArrangeMembers(List<UIRect> members, Axis axis);

    /// <summary>The size inside the padding.</summary>
    protected float Room(Axis axis) => Object.Rect.Size.Along(axis) - Padding.Total.Along(axis);

    /// <summary>How much of some spare room goes before what is aligned in it.</summary>
    protected float Lead(Axis axis, float spare) => spare * (axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y);

    /// <param name="start">From the padding's left or upper edge to the member's.</param>
    protected void Place(UIRect member, Axis axis, float start, float size)
    {
        if (member.AnchorMin != UpperLeft || member.AnchorMax != UpperLeft)
        {
            var kept = member.Size;
            member.SetAnchors(UpperLeft, UpperLeft);
            member.Size = kept;
        }
        member.Resize(axis, size);
        float toPivot = size * (axis == Axis.Horizontal ? member.Pivot.X : 1 - member.Pivot.Y);
        member.AnchoredPosition = member.AnchoredPosition.WithAlong(axis, (Padding.Leading.Along(axis) + start + toPivot) * axis.Forward());
    }

    protected override void OnChildrenChanged() => Layouts.MarkDirty(Object);

    protected override void OnChildResized() => Layouts.MarkDirty(Object);

    // The list is only lent to one measure or arrangement: kept filled, it would hold children destroyed since.
    private void ForgetMembers() => members?.Clear();

    private List<UIRect> FindMembers()
    {
        (members ??= []).Clear();
        foreach (var child in Object.Children)
            if (Layouts.IsMember(child)) members.Add(child.Rect);
        return members;
    }
}
