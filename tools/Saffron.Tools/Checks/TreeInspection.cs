using System.Reflection;

namespace Saffron.Tools.Checks;

/// <summary>The faults of an inert tree. A check of templates that <see cref="Templates"/> does not list can use it too.</summary>
public static class TreeInspection
{
    public static void Inspect(this CheckReport report, string subject, SceneObject root)
    {
        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
        {
            foreach (var name in UnsetReferences.Of(component))
                report.Fault($"{subject}: {component} leaves {name} unset. Wire it, or make it nullable or [NotCopied] if it is running state.");
            if (component is ClipPlayer player)
                report.InspectClips(subject, player);
        }
    }

    /// <summary>Clips in static fields, which are played without naming them.</summary>
    static readonly Lazy<HashSet<Clip>> HeldClips = new(() =>
    [
        .. from type in typeof(Game.SaffronGame).Assembly.GetTypes()
           where !type.ContainsGenericParameters
           from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           where field.FieldType == typeof(Clip)
           select (Clip)field.GetValue(null)!,
    ]);

    static void InspectClips(this CheckReport report, string subject, ClipPlayer player)
    {
        foreach (var fault in player.FindFaults())
            report.Fault($"{subject}: {fault}");
        // The first clip is the one that plays unnamed.
        foreach (var clip in player.Clips.Skip(1).Where(clip => !HeldClips.Value.Contains(clip) && !MentionedNames.InRepository.Covers(clip.Name)))
            report.Unused("clip", $"{clip.Name} on {player.Object.Path}");
    }
}
