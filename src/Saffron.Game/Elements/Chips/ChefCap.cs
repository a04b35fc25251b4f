using Saffron.Game.Level.Hud;

namespace Saffron.Game.Elements.Chips;

/// <summary>Collected by one hit.</summary>
public sealed class ChefCap : ElementChip, IGeneratedWithProbability, ICannotSwap, ICannotMatch;

/// <summary>When it asks for all caps, it also waits for those that are still being destroyed.</summary>
public sealed class ChefCapGoal : CollectionGoal
{
    public static bool Check(ISlotContent content) => content is ChefCap;

    public override int? ExtraSupply(LevelDesign design) => 0;

    public override bool IsComplete() => toDestroyAllTargets ? !Contains<ISlotContent>(Check, target) : count <= 0;

    public override void ShowValue(TargetCounter counter)
    {
        if (IsComplete())
            counter.Complete();
        else
            counter.ShowValue($"{Remaining}");
    }
}
