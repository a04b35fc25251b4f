/*
 * Reads a level design and yields a fault for each element whose neighbouring cells would keep it
 * from working. Inspect chains one helper per kind of element; each takes only the design, shares
 * no state with the others and runs as its faults are enumerated. The lookups at the end give them
 * a cell's settings, an entry's template and the cells under big objects. Rivers, teleports and
 * barriers are keyed by cell, so two of one kind in the same cell would throw.
 */
using Saffron.Game.Elements.Modifiers;
using Barrier = Saffron.Game.Elements.Modifiers.Barrier;

namespace Saffron.Tools.Checks.Levels;

/// <summary>What tracks, rivers, teleports, fences, rabbits, bricks and growing arrows need of the cells around them.</summary>
sealed class TerrainChecks : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design) =>
        Belts(design).Concat(Rivers(design)).Concat(Teleports(design)).Concat(Barriers(design)).Concat(Rabbits(design)).Concat(Bricks(design))
            .Concat(Growers(design)).Concat(Falls(design));

    /// <summary>Where cells fall their own ways, a cell left out keeps its chip for ever and feeds none below it. One named with no way
    /// is meant to hold still, as under a stone.</summary>
    private static IEnumerable<LevelFault> Falls(LevelDesign design)
    {
        // Without this extension no cell has a way of its own, so there is nothing to check.
        if (design.extensions.Find(extension => extension.template is AntiGravitation) is not { } ways)
            yield break;
        foreach (var slot in design.slots)
        {
            if (ways.GetSlot(slot.position) is null)
                yield return new("a cell is given no way to fall, while the level sets each cell's own", slot.position);
        }
    }

    private static IEnumerable<LevelFault> Belts(LevelDesign design)
    {
        var belts = design.Placed<ConveyorBelt>().ToList();
        var covered = BigCells(design);
        foreach (var belt in belts)
        {
            // A belt that is an exit and not also an enter hands over by number: an exit numbered
            // 2 needs some enter belt numbered 2, wherever it lies. Any other belt, one with both
            // flags included, needs a belt in the very next cell of its direction, which must be
            // straight.
            var (direction, index) = ((Side)belt.Entry[ConveyorBelt.moveDirectionKey].Int, belt.Entry[ConveyorBelt.teleportKey].Int);
            var exit = belt.Entry[ConveyorBelt.exitKey].Bool && !belt.Entry[ConveyorBelt.enterKey].Bool;
            var hasTarget = exit
                ? belts.Exists(other => other.Entry[ConveyorBelt.enterKey].Bool && other.Entry[ConveyorBelt.teleportKey].Int == index)
                : direction.IsStraight() && belts.Exists(other => other.Cell == belt.Cell + direction);
            if (!hasTarget)
                yield return new("a conveyor belt leads to no belt", belt.Cell);
            // The && binds tighter than the ||: a big object over the cell is enough alone, while
            // a block counts only if its template can contain a chip. A cell with no block passes.
            if (covered.Contains(belt.Cell) || Cell(design, belt.Cell)?.block is { } block && Template(block) is IBlock { } holder && holder.CanItContainChip())
                yield return new("a conveyor belt lies under a big object or a block with a chip in it", belt.Cell);
        }
    }

    private static IEnumerable<LevelFault> Rivers(LevelDesign design)
    {
        var rivers = design.Placed<River>().ToDictionary(river => river.Cell, river => river.Cell + (Side)river.Entry[River.moveDirectionKey].Int);
        // Counts how many rivers flow into each cell. When every river leads to a river and is fed
        // exactly once, the rivers can only form closed loops. With A to B, B to C and C to B, A
        // is fed by none and B by two, so both are reported, while C passes.
        var fed = rivers.Values.GroupBy(target => target).ToDictionary(group => group.Key, group => group.Count());
        foreach (var (cell, next) in rivers)
        {
            if (!rivers.ContainsKey(next) || fed.GetValueOrDefault(cell) != 1)
                yield return new("a river must be part of a closed loop that runs one way", cell);
        }
    }

    private static IEnumerable<LevelFault> Teleports(LevelDesign design)
    {
        var targets = design.Placed<Teleport>().ToDictionary(teleport => teleport.Cell, teleport => teleport.Entry[Teleport.TargetKey].Coordinate);
        foreach (var (teleport, target) in targets.Where(pair => !design.slots.Exists(slot => slot.position == pair.Value)))
            yield return new($"a teleport leads to {target}, where there is no cell", teleport);
        foreach (var start in targets.Keys)
        {
            // Follows the targets until one is not itself a teleport. The set of visited cells
            // ends the walk on any circle, also one that the start only leads into: with A to B, B
            // to C and C to B, A is reported too.
            var seen = new HashSet<int2> { start };
            for (var at = targets[start]; targets.TryGetValue(at, out var next); at = next)
            {
                if (!seen.Add(at) || at == start)
                {
                    yield return new("teleports lead round in a circle", start);
                    break;
                }
            }
        }
    }

    private static IEnumerable<LevelFault> Barriers(LevelDesign design)
    {
        var barriers = design.Placed<Barrier>().ToDictionary(barrier => barrier.Cell, barrier => barrier.Entry);
        if (barriers.Count > 0 && !design.extensions.Exists(extension => extension.template is BarrierExtension))
            yield return new("barriers need the BarrierExtension");
        foreach (var (cell, entry) in barriers)
        {
            foreach (var side in Barrier.Sides.Where(side => entry[side.ToString()].Bool))
            {
                // Only two neighbours that both hold barriers must agree; a fence beside a cell
                // without one passes. The cell that has the side set makes the report, so a
                // mismatch is reported once.
                if (barriers.TryGetValue(cell + side, out var other) && !other[side.MirrorSide().ToString()].Bool)
                    yield return new($"the fence on the {side.ToString().ToLowerInvariant()} is set on one of its two cells only", cell);
            }
        }
    }

    /// <summary>
    /// A missing cell, an empty one and one with any other block all count as having no lawn.
    /// </summary>
    private static IEnumerable<LevelFault> Rabbits(LevelDesign design) =>
        from rabbit in design.Placed<Rabbit>()
        where Cell(design, rabbit.Cell)?.block is not { } block || Template(block) is not Lawn
        select new LevelFault("a rabbit needs a lawn over it", rabbit.Cell);

    private static IEnumerable<LevelFault> Bricks(LevelDesign design)
    {
        // Only the anchor positions, not all the cells that a big object covers as in BigCells.
        var anchors = design.bigObjects.Select(big => big.position).ToHashSet();
        foreach (var brick in design.Placed<Brick>())
        {
            if (Cell(design, brick.Cell)?.content.Exists(entry => Template(entry) is IItemHolder) == true)
                yield return new("a brick lies on a collector cell", brick.Cell);
            if (anchors.Contains(brick.Cell))
                yield return new("a brick lies on a big object's anchor", brick.Cell);
        }
    }

    /// <summary>
    /// An arrow grows cell by cell until it meets a cell. Each must stay on the board, and have chips fall into it from above
    /// (across holes too), or the next arrow is never hit.
    /// </summary>
    private static IEnumerable<LevelFault> Growers(LevelDesign design)
    {
        var cells = design.slots.Select(slot => slot.position).ToHashSet();
        foreach (var grower in design.Placed<ExtendableModifier>())
        {
            var direction = (Side)grower.Entry[ExtendableModifier.moveDirectionKey].Int;
            if (!direction.IsStraight())
            {
                yield return new("a growing arrow must point along its row or column", grower.Cell);
                continue;
            }
            // Starts at the cell after the arrow and visits only gaps, so an arrow right beside a
            // cell passes at once. The area test below is what ends the walk when no cell lies
            // ahead.
            for (var at = grower.Cell + direction; !cells.Contains(at); at += direction)
            {
                if (!design.area.IsItInclude(at))
                {
                    yield return new("a growing arrow grows off the board", grower.Cell);
                    break;
                }
                // A greater y is higher up. An arrow at (2, 5) that grows into a gap at (3, 5)
                // needs some cell in column 3 with y of 6 or more. One that grows to the bottom
                // has its own cell above the gap.
                if (direction != Side.Bottom && !cells.Any(cell => cell.x == at.x && cell.y > at.y))
                {
                    yield return new("a growing arrow makes a cell that no chip can fall into", grower.Cell);
                    break;
                }
            }
        }
    }

    private static HashSet<int2> BigCells(LevelDesign design) =>
        [.. design.bigObjects.SelectMany(big => new PlacedContent(big.position, big.content).CoveredCells())];

    private static SlotSettings? Cell(LevelDesign design, int2 cell) => design.slots.Find(slot => slot.position == cell);

    private static ISlotContent? Template(SlotContent entry) => Content.GetTemplate<ISlotContent>(entry.name);
}
