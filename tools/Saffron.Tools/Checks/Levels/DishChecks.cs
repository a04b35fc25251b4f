using Saffron.Game.Elements.Dishes;

namespace Saffron.Tools.Checks.Levels;

/// <summary>Juice cups are filled only by their goal's drops.</summary>
sealed class JuiceGoalCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design) => design.goals.Exists(goal => goal.template is JuiceGoal)
        ? []
        : design.Placed<JuiceCup>().Select(cup => new LevelFault("a juice cup needs the Juice goal, which sends it its drops", cup.Cell));
}

/// <summary>Each key opens one refrigerator, so there must be a key box for every one.</summary>
sealed class KeyBoxCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design)
    {
        var fridges = design.Placed<WineRefrigeratorBlock>().ToList();
        var keys = design.Placed<WineRefrigeratorKeyBox>().Count();
        if (keys >= fridges.Count || design.Generates(nameof(WineRefrigeratorKeyBox)))
            return [];
        return fridges.Skip(keys).Select(fridge => new LevelFault($"{fridges.Count} wine refrigerators have only {keys} key boxes", fridge.Cell));
    }
}

/// <summary>A big object's own colours bypass the colour mask, so the level must fix its colours and play each of them.</summary>
sealed class ColoredPartsCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design)
    {
        var played = design.randomizeColors ? [] : SessionInfo.GetMask(design).Values.ToHashSet();
        foreach (var placed in design.Placed<IColoredParts>())
        {
            if (design.randomizeColors)
                yield return new($"{placed.Entry.name} has colours of its own, so the level's colours cannot be random (r_colors=\"0\")", placed.Cell);
            else if (((IColoredParts)placed.Template!).ColorsIn(placed.Entry).Where(color => !played.Contains(color)).Cast<ItemColor?>().FirstOrDefault() is { } stray)
                yield return new($"{placed.Entry.name} has the colour {stray}, which the level does not play", placed.Cell);
        }
    }
}

/// <summary>A dish's goal cannot ask for more parts than the dishes hold.</summary>
sealed class DishSupplyCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design)
    {
        foreach (var info in design.goals)
        {
            if (info.template is not CollectionGoal { toDestroyAllTargets: false, target: IDish dish } goal)
                continue;
            var supply = design.Placed().Where(placed => placed.Entry.name == goal.target.Name).Sum(placed => dish.PartsIn(placed.Entry));
            if (goal.GetTargetValue(design, info) > supply)
                yield return new($"{goal.Name} asks for more than the {supply} parts that its dishes hold");
        }
    }
}
