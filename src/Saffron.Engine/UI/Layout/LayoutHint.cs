namespace Saffron.Engine.UI.Layout;

/// <summary>
/// Tells the parent's layout group how to size this object. Along an axis on which it says nothing, and on which there is no
/// <see cref="ContentFitter"/>, the object keeps the size it has.
/// </summary>
public sealed class LayoutHint : LayoutPart
{
    /// <summary>The group neither places it nor keeps room for it.</summary>
    public bool Ignored
    {
        get;
        set
        {
            if (field != value && IsActiveAndEnabled && Object.Parent is { } parent) Layouts.MarkDirty(parent);
            Change(ref field, value);
        }
    }

    /// <summary>As wide as its content, but at least this.</summary>
    public float? MinWidth { get; set => Change(ref field, value); }

    public float? MinHeight { get; set => Change(ref field, value); }

    /// <summary>This wide, whatever its content is.</summary>
    public float? PreferredWidth { get; set => Change(ref field, value); }

    public float? PreferredHeight { get; set => Change(ref field, value); }

    /// <summary>Its weight in sharing out the room that a row has left over. Its content has no say then.</summary>
    public float FlexibleWidth { get; set => Change(ref field, value); }

    public float FlexibleHeight { get; set => Change(ref field, value); }

    internal (float? Min, float? Preferred, float Flexible) Along(Axis axis) =>
        axis == Axis.Horizontal ? (MinWidth, PreferredWidth, FlexibleWidth) : (MinHeight, PreferredHeight, FlexibleHeight);
}
