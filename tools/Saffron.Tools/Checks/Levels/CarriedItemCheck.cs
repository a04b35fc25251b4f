using Saffron.Game.Elements.Carried;

namespace Saffron.Tools.Checks.Levels;

/// <summary>A carried item, placed or generated, needs a holder that its fall can bring it to: down its column, or along the
/// sides that an anti-gravity level gives its cells, across holes as falling goes.</summary>
sealed class CarriedItemCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design)
    {
        var holders = design.Placed<IngredientHolder>().Select(static holder => holder.Cell).ToHashSet();
        var carried = design.Placed<ICarriedItem>().Select(static item => (item.Cell, item.Entry.name));
        var generated = design.Placed<ChipSource>().SelectMany(source => source.Entry.parameters
            .Where(static parameter => parameter.name.StartsWith("condition_", StringComparison.Ordinal) && parameter.Bool)
            .Select(parameter => (source.Cell, name: parameter.name["condition_".Length..]))
            .Where(static entry => Content.GetTemplate<ISlotContent>(entry.name) is ICarriedItem));
        var fall = Falling(design);
        foreach (var (cell, name) in carried.Concat(generated))
        {
            if (!Reached(cell, fall).Any(holders.Contains))
                yield return new($"{name} has no holder that it can fall to be carried into", cell);
        }
    }

    /// <summary>Where a chip in each cell may fall next.</summary>
    private static Dictionary<int2, List<int2>> Falling(LevelDesign design)
    {
        var cells = design.slots.Select(static slot => slot.position).ToHashSet();
        var sides = design.extensions.Find(static extension => extension.template is AntiGravitation) is { } antiGravity
            ? (Func<int2, IEnumerable<Side>>)(cell => antiGravity.GetSlot(cell) is { } entry
                ? Utils.straightSides.Where(side => entry[side.ToString()].Bool)
                : [])
            : static _ => [Side.Bottom];
        return cells.ToDictionary(cell => cell, cell => sides(cell).Select(side => Beyond(cell, side, cells, design.area)).OfType<int2>().ToList());
    }

    /// <summary>The first cell from one in a direction, across holes.</summary>
    private static int2? Beyond(int2 cell, Side side, HashSet<int2> cells, area bounds)
    {
        for (var point = cell + side; bounds.IsItInclude(point); point += side)
        {
            if (cells.Contains(point))
                return point;
        }
        return null;
    }

    private static IEnumerable<int2> Reached(int2 start, Dictionary<int2, List<int2>> fall)
    {
        var seen = new HashSet<int2> { start };
        var queue = new Queue<int2>(seen);
        while (queue.TryDequeue(out var cell))
        {
            yield return cell;
            foreach (var next in fall.GetValueOrDefault(cell) ?? [])
            {
                if (seen.Add(next))
                    queue.Enqueue(next);
            }
        }
    }
}
