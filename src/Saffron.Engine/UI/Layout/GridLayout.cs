namespace Saffron.Engine.UI.Layout;

/// <summary>A flow of cells that are all one size. A last row that is not full is aligned like the grid: centred, unless set.</summary>
public sealed class GridLayout : FlowLayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);

    protected override float SizeOf(UIRect member, Axis axis) => CellSize.Along(axis);
}
