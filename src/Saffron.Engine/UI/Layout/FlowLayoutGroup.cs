namespace Saffron.Engine.UI.Layout;

/// <summary>Sets its children like words: from left to right, on to a new line where one is full, and each line aligned by itself.</summary>
public class FlowLayoutGroup : LayoutGroup
{
    /// <summary>Keeps rounding from pushing a child that just fits on to the next line.</summary>
    private const float Slack = 0.01f;

    public float SpacingX { get; set => Change(ref field, value); }

    public float SpacingY { get; set => Change(ref field, value); }

    /// <summary>The most children on a line; 0 for as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    protected virtual float SizeOf(UIRect member, Axis axis) => Layouts.SizeOf(member.Object, axis);

    protected override float MeasureMembers(List<UIRect> members, Axis axis)
    {
        float size = 0, room = axis == Axis.Horizontal ? float.PositiveInfinity : Room(Axis.Horizontal);
        for (int first = 0; first < members.Count;)
        {
            var (end, line) = LineFrom(members, first, room, axis);
            size = axis == Axis.Horizontal ? Math.Max(size, line) : size + line + (first > 0 ? SpacingY : 0);
            first = end;
        }
        return size;
    }

    protected override void ArrangeMembers(List<UIRect> members, Axis axis)
    {
        float top = axis == Axis.Vertical ? Lead(axis, Room(axis) - MeasureMembers(members, axis)) : 0;
        for (int index = 0; index < members.Count;)
        {
            var (end, line) = LineFrom(members, index, Room(Axis.Horizontal), axis);
            for (float left = Lead(axis, Room(axis) - line); index < end; index++)
            {
                float size = SizeOf(members[index], axis);
                Place(members[index], axis, axis == Axis.Horizontal ? left : top + Lead(axis, line - size), size);
                left += size + SpacingX;
            }
            top += line + SpacingY;
        }
    }

    /// <summary>Where the line that begins with a member ends, and its size along an axis. A line holds at least one member.</summary>
    private (int End, float Size) LineFrom(List<UIRect> members, int first, float room, Axis axis)
    {
        var (end, width, height) = (first, -SpacingX, 0f);
        for (; end < members.Count && (Columns == 0 || end - first < Columns); end++)
        {
            float wider = width + SpacingX + SizeOf(members[end], Axis.Horizontal);
            if (end > first && wider > room + Slack) break;
            width = wider;
            if (axis == Axis.Vertical) height = Math.Max(height, SizeOf(members[end], axis));
        }
        return (end, axis == Axis.Horizontal ? width : height);
    }
}
