using Saffron.Game.Elements.Kitchen;

namespace Saffron.Tools.Checks.Levels;

/// <summary>A heart needs a path of at least one cell to walk, or its charges wait for ever.</summary>
sealed class HeartPathCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design) =>
        from placed in design.Placed<FillTheHearts>()
        where FillTheHearts.GetPaths(placed.Entry[FillTheHearts.pathKey].Text) is []
        select new LevelFault($"{placed.Entry.name} has an empty \"{FillTheHearts.pathKey}\"", placed.Cell);
}
