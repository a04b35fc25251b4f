using Saffron.Game.Elements.Modifiers;

namespace Saffron.Tools.Checks.Levels;

/// <summary>Under the soda chips float up, so each column of a flood level needs a generator in its lowest cell.</summary>
sealed class FloodCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design)
    {
        if (!design.goals.Exists(static goal => goal.template is FloodGoal))
            yield break;
        var generators = design.Placed<ChipSource>().Select(static source => source.Cell).ToHashSet();
        foreach (var column in design.slots.GroupBy(static cell => cell.position.x))
        {
            var lowest = column.MinBy(static cell => cell.position.y)!.position;
            if (!generators.Contains(lowest))
                yield return new("the flood needs a generator at the foot of this column", lowest);
        }
    }
}
