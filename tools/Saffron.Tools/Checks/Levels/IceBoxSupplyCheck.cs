using Saffron.Game.Elements.Modifiers;

namespace Saffron.Tools.Checks.Levels;

/// <summary>An ice box goal counts each bottle, and each box once more as it goes: it cannot ask for more than that.</summary>
sealed class IceBoxSupplyCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design)
    {
        var boxes = design.Placed<IceBox>().ToList();
        var supply = boxes.Sum(static box => ((IceBox)box.Template!).colorBottles.Count + 1);
        foreach (var info in design.goals)
        {
            if (info.template is IceBoxGoal { toDestroyAllTargets: false } goal && goal.GetTargetValue(design, info) > supply)
                yield return new($"{goal.Name} asks for more than the {supply} that its {boxes.Count} ice boxes give");
        }
    }
}
