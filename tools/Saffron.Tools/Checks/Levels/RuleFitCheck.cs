namespace Saffron.Tools.Checks.Levels;

/// <summary>A content made for one way of playing, such as the tap rule's gray bombs, has no place in a level played another way.</summary>
sealed class RuleFitCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design) =>
        from placed in design.Placed<ILevelRuleExclusive>()
        where design.type is { } rule && !((ILevelRuleExclusive)placed.Template!).IsCompatibleWith(rule)
        select new LevelFault($"{placed.Entry.name} does not fit the level's {design.type!.Name}", placed.Cell);
}
