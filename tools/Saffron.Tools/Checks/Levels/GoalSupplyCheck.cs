using Saffron.Game.Elements.Chips;
using Saffron.Game.Elements.Dishes;
using Saffron.Game.Elements.Kitchen;
using Saffron.Game.Elements.Machines;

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
            var supply = design.Placed().Count(placed => placed.Entry.name == target)
                + (goal is BirdGoal ? EggBox.Eggs * design.Placed<EggBox>().Count() : 0)
                + (goal is SoupGoal ? SoupPot.MaxSoupCount * design.Placed<SoupPot>().Count() : 0)
                + (goal is CottonCandyGoal ? CottonCandyMachine.MAX_TOTAL_COUNT * design.Placed<CottonCandyMachine>().Count() : 0);

            // Goals of other classes count what their elements give up or grow, of which one is enough.
            var isEndless = supply > 0 && goal is not (BirdGoal or ChefCapGoal or SoupGoal or CottonCandyGoal) && goal.GetType() != typeof(CollectionGoal);
            if (design.Generates(target) && goal.toDestroyAllTargets)
                yield return new($"a generator makes {target}, and {goal.Name} asks for all of them");
            else if (!design.Generates(target) && !isEndless && goal.GetTargetValue(design, info) > supply)
                yield return new($"{goal.Name} asks for more than the {supply} there are");
        }
    }
}
