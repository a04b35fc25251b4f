using System.Xml.Linq;
using Saffron.Game.Core.UI.Effects;

namespace Saffron.Game.Rules.Match;

/// <summary>Drag through touching chips of one colour and let go to clear them. A long chain clears its whole colour.</summary>
public sealed partial class MatchChainRule : LevelRule
{
    private const string StreakAttribute = "longLineTrick";
    private const int LongestPraisedStreak = 3;

    // The line must stand out from the chips whose colour it has.
    private const float LinePallor = 0.7f;

    /// <summary>The first that suits a chain gives its bomb.</summary>
    public List<Combination> combinations = [];

    /// <summary>The template of the flight that brings a bomb.</summary>
    public CollectionEffect? bombEmittionEffect;

    public Line line = null!;

    /// <summary>The length from which a chain clears its whole colour.</summary>
    public int maxStackSize = 7;

    /// <summary>The chain, from the cell first pressed.</summary>
    public readonly List<Slot> slot_stack = [];

    /// <summary>Whole-colour clears in a row.</summary>
    public int longLineTrick;

    public int lastStackSize;

    private ItemColor stackColor = ItemColor.Unknown;
    private bool filling;

    public override void Initialize()
    {
        base.Initialize();
        Project.onStackCountChanged.Add(OnStackSizeChanged);
        Project.onAllTargetsIsReached.Add(OnAllTargetsIsReached);
    }

    public ItemColor GetStackColor() => stackColor;

    public bool IsFillingStack() => filling;

    public bool CanIWait() => GetMode() == PlayingMode.Wait && Session.isPlaying && !IsMoveUnderWay;

    public override void Control(bool isBegan, bool isPress, bool IsOverUI, Vector2 point)
    {
        if (isBegan && !IsOverUI && Slot.At(point) is not null)
            StartFillingStack();
        if (!filling)
            return;
        if (!isPress)
        {
            ReleaseStack();
            return;
        }

        // However fast the finger, the chain grows by one cell a frame.
        if (slot_stack is [.., var last])
            point = Maths.MoveTowards(last.Object.Position.XY(), point, Project.main.slot_offset);
        if (!IsOverUI && Slot.At(point) is { } cell)
            AddSlotToStack(cell);
    }

    public void StartFillingStack()
    {
        if (!CanIWait())
            return;
        slot_stack.Clear();
        (filling, stackColor) = (true, ItemColor.Unknown);
        UpdateStackLine();
        Project.onStartFillingStack.Invoke();
    }

    /// <summary>Lengthens the chain by a cell that fits, or shortens it when the finger goes back a cell.</summary>
    public void AddSlotToStack(Slot slot)
    {
        if (!filling || !slot.isActiveSlot || !slot.color.IsMatchableColor() || !Slot.IsInteractive(slot))
            return;
        if (slot_stack is [.., var beforeLast, _] && beforeLast == slot)
            slot_stack.RemoveAt(slot_stack.Count - 1);
        else if (slot_stack is not [.., var last] || (slot.color.IsMatchWith(stackColor) && !slot_stack.Contains(slot) && Touch(last, slot)))
            slot_stack.Add(slot);
        else
            return;

        stackColor = slot_stack.Find(cell => !cell.color.IsUniversalColor())?.color ?? ItemColor.Universal;
        slot.OnPress();
        MatchSounds.PlayStep(MatchSounds.Link, slot_stack.Count - 1);
        Project.onStackCountChanged.Invoke();
        ColoredBackground.main.OrNull()?.SetTargetColor(RealColors.Get(stackColor));
        line.Color = Color.Lerp(RealColors.Get(stackColor), Color.White, LinePallor);
        UpdateStackLine();
    }

    public void UpdateStackLine()
    {
        line.Clear();
        slot_stack.ForEach(cell => line.AddPoint(line.Object.ToLocal(cell.Object.Position).XY()));
    }

    /// <summary>Shows which cells outside the chain it would clear as well.</summary>
    public void OnStackSizeChanged()
    {
        foreach (var cell in ActiveSlots.Where(cell => !slot_stack.Contains(cell)))
        {
            var isOfItsColor = cell.color == stackColor || (stackColor.IsUniversalColor() && cell.color.IsPhysicalColor());
            if (slot_stack.Count >= maxStackSize && isOfItsColor)
                cell.OnPress();
            else
                cell.OnUnpress();
        }
    }

    public void OnAllTargetsIsReached() => longLineTrick = 0;

    public override IEnumerator SessionModes(PlayingMode mode)
    {
        if (mode == PlayingMode.Wait && longLineTrick > 0)
            Feedback.Play($"LongLine{longLineTrick = Math.Min(longLineTrick, LongestPraisedStreak)}");
        yield break;
    }

    public override bool IsThereAnyMoves() => CellGroups.AnyPairTouches();

    public override bool IsThereAnySolutions() => false;

    public override ItemColor[]? ColorGeneration(ItemColor[] colors, Dictionary<Side, ItemColor> nears, GenerationType type) =>
        CellGroups.FreeColorGeneration(colors, nears, type);

    public override void Serialize(XElement xml) => xml.SetAttributeValue(StreakAttribute, longLineTrick);

    public override void Deserialize(XElement xml) => longLineTrick = xml.Int(StreakAttribute);

    private static bool Touch(Slot a, Slot b) => Utils.straightSides.Any(side => a[side] == b);

    /// <summary>Its minimums count whole rows and columns.</summary>
    public sealed class Combination(IChip bomb) : GroupCombination(bomb);
}
