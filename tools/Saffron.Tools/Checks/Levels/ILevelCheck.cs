namespace Saffron.Tools.Checks.Levels;

/// <summary>One rule that every level must keep. Found by <see cref="Discovery"/>; it reads the design and builds no board.</summary>
public interface ILevelCheck
{
    IEnumerable<LevelFault> Inspect(LevelDesign design);
}

/// <param name="Cell">Null for a fault of the level as a whole.</param>
public sealed record LevelFault(string Problem, int2? Cell = null)
{
    public override string ToString() => Cell is { } cell ? $"{cell}: {Problem}" : Problem;
}
