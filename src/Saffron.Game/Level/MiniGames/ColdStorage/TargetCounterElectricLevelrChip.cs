using Saffron.Game.Level.MiniGames.Fire;

namespace Saffron.Game.Level.MiniGames.ColdStorage;

/// <summary>The same bar, for the levers.</summary>
public sealed class TargetCounterElectricLevelrChip : TargetCounterFireExtinguisher
{
    protected override string GoalName => MiniGameTemplates.LeverGoal;
}
