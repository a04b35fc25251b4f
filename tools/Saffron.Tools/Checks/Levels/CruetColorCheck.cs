using Saffron.Game.Elements.Machines;

namespace Saffron.Tools.Checks.Levels;

/// <summary>
/// A cruet's bottles are taken by matches of their own colours, which the colour mask does not reach: the level must fix its colours,
/// and give every bottle one of them.
/// </summary>
sealed class CruetColorCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design)
    {
        List<ItemColor> inPlay = design.mask is [_, ..] mask ? mask : [.. Enumerable.Range(0, design.colorCount).Select(color => (ItemColor)color)];
        foreach (var placed in design.Placed<ColoredCruet>())
        {
            if (design.randomizeColors)
                yield return new($"{placed.Entry.name} needs r_colors=\"0\", or its bottles may have no chips of their colour", placed.Cell);
            var bottles = placed.Entry.parameters.Find(parameter => parameter.name == LevelKeys.Layer)?.Int ?? 0;
            if (placed.Template is ColoredCruet { elements.Count: var most } && (bottles < 1 || bottles > most))
                yield return new($"{placed.Entry.name} needs a \"layer\" from 1 to {most}", placed.Cell);
            for (var i = 0; i < bottles; i++)
            {
                var key = ColoredCruet.ColorKeyFormat.FormatText(i);
                if (placed.Entry.parameters.Find(parameter => parameter.name == key)?.ItemColor is not { } color || !inPlay.Contains(color))
                    yield return new($"{placed.Entry.name} needs \"{key}\", a colour in play", placed.Cell);
            }
        }
    }
}
