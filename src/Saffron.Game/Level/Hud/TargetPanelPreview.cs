/*
 * Builds counters for the selected level's goals from either the running session or the goal
 * templates, and hands them to the panel's Initialize through EmitCounters, without subscribing
 * them to updates.
 */
namespace Saffron.Game.Level.Hud;

/// <summary>Shows the selected level's goals in a popup. Its counters are not kept up to date.</summary>
public sealed class TargetPanelPreview : TargetPanel
{
    public ILevelGoal.PreviewType type;

    /// <summary>
    /// A design must be selected, and the Current type also needs a running session. Goals without
    /// a matching entry in the design are left out.
    /// </summary>
    public static List<TargetCounter> CountersOf(ILevelGoal.PreviewType type, bool byName = false)
    {
        var design = LevelDesign.selected!;
        IEnumerable<ILevelGoal> goals = type == ILevelGoal.PreviewType.Current
            ? SessionInfo.current!.goals
            : Content.GetTemplateList<ILevelGoal>(goal => design.goals.Exists(entry => entry.template == goal));
        return
        [
            .. from goal in byName ? goals.OrderBy(goal => goal.Name, StringComparer.Ordinal) : goals
               let entry = design.goals.Find(entry => entry.template?.EqualContent(goal) ?? false)
               where entry is not null
               from counter in goal.GetPreviewCounters(goal, design, entry, type)
               select counter,
        ];
    }

    public override List<TargetCounter> EmitCounters() => CountersOf(type);
}
