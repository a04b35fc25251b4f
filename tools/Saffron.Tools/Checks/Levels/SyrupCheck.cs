using Saffron.Game.Elements.Modifiers;

namespace Saffron.Tools.Checks.Levels;

/// <summary>Syrup takes its cell's hits, so on a big block's anchor it would take every hit meant for the block.</summary>
sealed class SyrupCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design)
    {
        var anchors = design.Placed<IBigBlock>().Select(static big => big.Cell).ToHashSet();
        return design.Placed<Syrup>().Where(syrup => anchors.Contains(syrup.Cell))
            .Select(static syrup => new LevelFault("syrup lies on the anchor of a big block", syrup.Cell));
    }
}
