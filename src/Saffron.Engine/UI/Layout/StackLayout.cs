/*
 * Sums its children's sizes along its direction and takes the largest across it. Layouts runs the
 * horizontal pass before the vertical one, and each pass places members along or across. Sizes
 * come from Layouts, while the base class turns each start into an anchored position.
 */
namespace Saffron.Engine.UI.Layout;

/// <summary>Lines its children up from left to right.</summary>
public sealed class HorizontalLayout() : StackLayout(Axis.Horizontal);

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class VerticalLayout() : StackLayout(Axis.Vertical);

/// <summary>A single row or column.</summary>
public abstract class StackLayout(Axis direction) : LayoutGroup
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Makes every child as tall as the row, or as wide as the column.</summary>
    public bool Stretches { get; set => Change(ref field, value); }

    protected override float MeasureMembers(List<UIRect> members, Axis axis)
    {
        float size = 0;
        foreach (var member in members)
            size = axis == direction ? size + Layouts.SizeOf(member.Object, axis) : Math.Max(size, Layouts.SizeOf(member.Object, axis));
        // Gaps lie only between members, so three take two; the Max keeps an empty stack from
        // measuring minus one gap.
        return axis == direction ? size + Spacing * Math.Max(0, members.Count - 1) : size;
    }

    protected override void ArrangeMembers(List<UIRect> members, Axis axis)
    {
        if (axis == direction) ArrangeAlong(members);
        else ArrangeAcross(members, axis);
    }

    private void ArrangeAlong(List<UIRect> members)
    {
        float spare = Room(direction) - MeasureMembers(members, direction), weights = 0;
        foreach (var member in members) weights += Layouts.FlexibilityOf(member.Object, direction);

        bool sharesOut = weights > 0 && spare > 0;
        // Sharing uses up the spare room, leaving nothing to align. Negative spare is aligned too:
        // 40 too much, centred, starts at -20.
        float start = sharesOut ? 0 : Lead(direction, spare);
        foreach (var member in members)
        {
            float size = Layouts.SizeOf(member.Object, direction);
            // Added to the member's own size: 90 spare with weights 1 and 2 gives 30 and 60.
            if (sharesOut) size += spare * Layouts.FlexibilityOf(member.Object, direction) / weights;
            Place(member, direction, start, size);
            start += size + Spacing;
        }
    }

    private void ArrangeAcross(List<UIRect> members, Axis axis)
    {
        foreach (var member in members)
        {
            // Across the stack nobody competes for room, so any positive weight takes all of it.
            float size = Stretches || Layouts.FlexibilityOf(member.Object, axis) > 0 ? Room(axis) : Layouts.SizeOf(member.Object, axis);
            Place(member, axis, Lead(axis, Room(axis) - size), size);
        }
    }
}
