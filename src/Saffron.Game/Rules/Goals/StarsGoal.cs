/*
 * Completes once the current session's star is the third. Each Project.onReachedTheStar makes the
 * base class refresh the counters, until the goal is complete and Control stops listening.
 */
using Saffron.Game.Level.Hud;

namespace Saffron.Game.Rules.Goals;

/// <summary>Reach the third star.</summary>
public class StarsGoal : ILevelGoal
{
    private const int AllStars = (int)StarType.Third;

    public override bool IsComplete() => SessionInfo.current?.GetStar() == StarType.Third;

    public override Signal GetControlEvent() => Project.onReachedTheStar;

    public override int GetTargetValue(LevelDesign design, LevelGoalInfo info) => AllStars;

    public override void ShowValue(TargetCounter counter) => ShowRemaining(counter, AllStars - (SessionInfo.current?.GetStarCount() ?? 0));

    public override int GetAssess(Slot slot) => slot.Content().Sum(RewardOf);
}
