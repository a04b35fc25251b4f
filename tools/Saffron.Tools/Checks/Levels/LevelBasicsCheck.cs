namespace Saffron.Tools.Checks.Levels;

/// <summary>
/// What every level needs to be played as written: templates that exist (the board leaves out a name it does not know, and says
/// nothing), a size that the screen holds, a generator to refill it, and a goal that shows on a counter.
/// </summary>
sealed class LevelBasicsCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design)
    {
        foreach (var placed in design.Placed().Where(static placed => placed.Template is null))
            yield return new($"there is no template \"{placed.Entry.name}\"", placed.Cell);
        foreach (var goal in design.goals.Where(static goal => goal.template is null))
            yield return new("a goal names a template that does not exist");
        foreach (var extension in design.extensions.Where(static extension => extension.template is null))
            yield return new("an extension names a template that does not exist");
        foreach (var (side, length) in new[] { ("width", design.width), ("height", design.height) })
        {
            if (length is < LevelDesign.minSize or > LevelDesign.maxSize)
                yield return new($"its {side} of {length} is outside {LevelDesign.minSize} to {LevelDesign.maxSize}");
        }
        if (!design.Placed<ChipSource>().Any())
            yield return new("nothing refills it: it has no generator");
        if (!design.goals.Any(static goal => goal.template?.counter is not null))
            yield return new("it has no goal with a counter");
    }
}
