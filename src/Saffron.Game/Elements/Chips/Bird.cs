/*
 * Defines a five-layer bird and the goal that collects it, in which active egg boxes weigh on the
 * count, the completion and the cell scores.
 */
using Saffron.Game.Elements.Dishes;

namespace Saffron.Game.Elements.Chips;

/// <summary>A chick that is hatched, layer by layer, and then collected.</summary>
public sealed class Bird : LayeredChip, IGeneratedWithProbability, ICannotSwap, ICannotMatch
{
    public override int GetLayerCount() => 5;
}

/// <summary>Counts birds and the eggs of egg boxes alike, and stays open while a box is left.</summary>
public sealed class BirdGoal : CollectionGoal
{
    private const int EggBoxWeight = 10;

    /// <summary>
    /// Boxes count by their layers only when all targets are asked for: with 3 from the base and
    /// two boxes at layers 4 and 2, it gives 9.
    /// </summary>
    protected override int Remaining => base.Remaining + (toDestroyAllTargets && HasEggBox() ? GetEggBoxs().Sum(box => box.layer) : 0);

    public override int? ExtraSupply(LevelDesign design) => EggBox.Eggs * design.Placed<EggBox>().Count();

    public static List<EggBox> GetEggBoxs() => GetAll<EggBox>(static box => box.isActiveContent);

    public static bool HasEggBox() => Contains<EggBox>(static box => box.isActiveContent);

    public bool IsMatchTarget(ISlotContent content) => target.EqualContent(content) || content is EggBox;

    /// <summary>
    /// An active box keeps the goal open even when the base count is already met.
    /// </summary>
    public override bool IsComplete() => !HasEggBox() && base.IsComplete();

    public override int GetTargetValue(LevelDesign design, LevelGoalInfo info) =>
        base.GetTargetValue(design, info) + (toDestroyAllTargets ? EggBox.Eggs * design.Placed<EggBox>().Count() : 0);

    public override int GetAssess(Slot slot) => base.GetAssess(slot) + (slot.block is EggBox ? EggBoxWeight : 0);

    public override void OnSlotContentPrepareToDestroy(ISlotContent content)
    {
        // A goal with a number stops collecting once count reaches zero; one that asks for all
        // ignores count.
        if ((toDestroyAllTargets || count > 0) && IsMatchTarget(content))
            EmitCollectionEffect(content);
    }
}
