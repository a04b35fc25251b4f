namespace Saffron.Game.Elements.Chips;

/// <summary>Counts the hits on a block that stays on the board, so it always asks for a number.</summary>
public abstract class HitCountingGoal : CollectionGoal
{
    private const int UncoveredWeight = 3;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        toDestroyAllTargets = false;
        base.SetInfo(info, session);
    }

    public override int GetAssess(Slot slot) => base.GetAssess(slot) + (target.EqualContent(slot.GetCurrentContent()) ? UncoveredWeight : 0);
}
