using Saffron.Tools.Levels;
using Saffron.Tools.Playtest;

namespace Saffron.Tools.Checks.Levels;

/// <summary>Holds every level, trial board and catalogue sample to every <see cref="ILevelCheck"/>.</summary>
public sealed class LevelsCheck : ICheck
{
    /// <summary>Needs a running game, for the templates.</summary>
    public static List<LevelFault> Inspect(LevelDesign design) => [.. Discovery.Create<ILevelCheck>().SelectMany(rule => rule.Inspect(design))];

    public void Run(CheckReport report)
    {
        World.LoadNow(BareBoardScene.Name);
        foreach (var level in PlaytestLevel.Choose([], []))
            report.Examine($"level {level.Name}", () => Inspect(level.Read()).ForEach(fault => report.Fault($"level {level.Name}: {fault}")));
    }
}
