namespace Saffron.Tools.Checks;

/// <summary>No static may carry one headless game's state into the next.</summary>
sealed class StaticsCheck : ICheck
{
    public void Run(CheckReport report)
    {
        report.Examined = Discovery.Assemblies.Sum(assembly => assembly.GetTypes().Count(type => type.IsGenericTypeDefinition));
        foreach (var type in Statics.Untracked())
            report.Fault($"{type.FullName} has statics that no reset finds: call Statics.Track in its static constructor, or mark them [ProcessWide].");
    }
}
