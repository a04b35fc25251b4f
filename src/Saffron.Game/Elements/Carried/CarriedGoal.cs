using System.Xml.Linq;
using Saffron.Game.Elements.Kitchen;
using Saffron.Game.Level.Hud;

namespace Saffron.Game.Elements.Carried;

/// <summary>Carry so many items of a kind into holders. It also says how many its generators keep on the board at once.</summary>
public abstract class CarriedGoal : ILevelGoal
{
    public const string targetCount_parameter = "target", activeCount_parameter = "active";

    /// <summary>What a cell weighs when such an item lies in the cell just above it; lower for each cell farther up.</summary>
    private const int BelowWeight = 21, BesideWeight = 19;

    /// <summary>Still to be collected.</summary>
    public int targetCount;

    /// <summary>The most that the generators keep on the board at once.</summary>
    public int activeCount;

    /// <summary>Whether the rule's wait-mode check and a destruction elsewhere collect it; the chip kind that its weights look for.</summary>
    protected abstract bool IsCarried(ISlotContent? content);

    /// <summary>Whether it counts a content as it leaves the board.</summary>
    public abstract bool IsReadyToDestroy(ISlotContent content);

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        Project.onSlotContentDestroyed.Add(OnContentDestroyed);
        targetCount = info[targetCount_parameter].Int;
        activeCount = info[activeCount_parameter].Int;
    }

    public override bool IsComplete() => targetCount < 1;

    public override void ShowValue(TargetCounter counter)
    {
        if (IsComplete())
            counter.Complete();
        else
            counter.ShowValue($"{targetCount}");
    }

    public override int GetTargetValue(LevelDesign design, LevelGoalInfo info) => info[targetCount_parameter].Int;

    /// <summary>Cells below an item, in the direction that it falls, weigh the more the nearer it is.</summary>
    public override int GetAssess(Slot slot)
    {
        if (FallSide(slot) is not { } side || SessionInfo.current is not { } session)
            return 0;
        var size = session.design.fieldSize;
        if (side is not (Side.Right or Side.Left or Side.Top or Side.Bottom))
            return 0;

        // The scan starts against the fall; sideways it then turns back, and so passes over the cell itself.
        var against = side.MirrorSide();
        var (start, step) = (slot.position + against, side is Side.Right or Side.Left ? side : against);
        if (start.y < 0)
            return 0;
        // Sideways the first place may lie off the board, a step that counts all the same; the scan ends only at the far edge.
        bool Before(int2 at) => side switch { Side.Right => at.x <= size.x, Side.Left => at.x >= 0, Side.Top => at.y >= 0, _ => at.y <= size.y };
        for (var (at, k) = (start, 0); Before(at); at += step, k++)
        {
            if (Slot.HasSlot(at) is not { } cell)
                continue;
            if (cell.block is UndeadBlocker)
                return 0;
            if (IsWeighed(cell))
                return side == Side.Bottom ? BelowWeight + k : BesideWeight - k;
        }
        return 0;
    }

    public override void Serialize(XElement xml)
    {
        xml.SetAttributeValue(targetCount_parameter, targetCount);
        xml.SetAttributeValue(activeCount_parameter, activeCount);
    }

    public override void Deserialize(XElement xml, LevelGoalInfo info)
    {
        foreach (var key in (ReadOnlySpan<string>)[targetCount_parameter, activeCount_parameter])
        {
            if (xml.Has(key))
                info[key].Int = xml.Int(key);
        }
    }

    /// <summary>What gives a cell below it its weight.</summary>
    protected virtual bool IsWeighed(Slot cell) => IsCarried(cell.chip);

    private void OnContentDestroyed(ISlotContent content)
    {
        if (IsReadyToDestroy(content))
            Fly(content, content.Centre, FlightTarget, Collected);
    }

    private void Collected()
    {
        targetCount--;
        Control();
    }

    private static Side? FallSide(Slot slot)
    {
        foreach (var (side, target) in slot.falling)
        {
            if (target is not null)
                return side;
        }
        return slot.GetModifier<IngredientHolder>()?.Direction;
    }
}

/// <summary>Carry so many ingredients of the first kind.</summary>
public class IngredientsGoal : CarriedGoal
{
    protected override bool IsCarried(ISlotContent? content) => content is IngredientChip;

    public override bool IsReadyToDestroy(ISlotContent content) => content is IngredientChip { shortName: IngredientChip.FirstKind };
}

/// <summary>Carry so many ingredients of the second kind.</summary>
public sealed class Ingredients2Goal : IngredientsGoal
{
    public override bool IsReadyToDestroy(ISlotContent content) => content is Ingredient2Chip { shortName: IngredientChip.SecondKind };
}
