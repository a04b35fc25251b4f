/*
 * Weighs each collection goal against what the map places, what the goal's ExtraSupply adds and
 * what generators make, and yields at most one fault for each goal.
 */
namespace Saffron.Tools.Checks.Levels;

/// <summary>A collection goal needs enough to collect, and one that asks for all needs an end to them.</summary>
sealed class GoalSupplyCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design)
    {
        foreach (var info in design.goals)
        {
            if (info.template is not CollectionGoal { target.Name: var target } goal)
                continue;
            var extra = goal.ExtraSupply(design);
            var supply = design.Placed().Count(placed => placed.Entry.name == target) + (extra ?? 0);
            // A null extra means no known limit, but only if something is placed. With 3 placed
            // and a goal of 5, null passes and 0 is a fault.
            var isEndless = supply > 0 && extra is null;
            if (design.Generates(target) && goal.toDestroyAllTargets)
                yield return new($"a generator makes {target}, and {goal.Name} asks for all of them");
            else if (!design.Generates(target) && !isEndless && goal.GetTargetValue(design, info) > supply)
                yield return new($"{goal.Name} asks for more than the {supply} there are");
        }
    }
}
