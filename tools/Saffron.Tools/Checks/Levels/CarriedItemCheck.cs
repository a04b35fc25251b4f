using Saffron.Game.Elements.Carried;

namespace Saffron.Tools.Checks.Levels;

/// <summary>A carried item, placed or generated, needs a holder below it in its column to be brought down into.</summary>
sealed class CarriedItemCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design)
    {
        var holders = design.Placed<IngredientHolder>().Select(static holder => holder.Cell).ToList();
        var carried = design.Placed<ICarriedItem>().Select(static item => (item.Cell, item.Entry.name));
        var generated = design.Placed<ChipSource>().SelectMany(source => source.Entry.parameters
            .Where(static parameter => parameter.name.StartsWith("condition_", StringComparison.Ordinal) && parameter.Bool)
            .Select(parameter => (source.Cell, name: parameter.name["condition_".Length..]))
            .Where(static entry => Content.GetTemplate<ISlotContent>(entry.name) is ICarriedItem));
        foreach (var (cell, name) in carried.Concat(generated))
        {
            if (!holders.Exists(holder => holder.x == cell.x && holder.y <= cell.y))
                yield return new($"{name} has no holder below it to be carried into", cell);
        }
    }
}
