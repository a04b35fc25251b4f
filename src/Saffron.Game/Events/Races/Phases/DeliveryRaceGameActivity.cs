namespace Saffron.Game.Events.Races.Phases;

/// <summary>The delivery race: one phase of goal 15 a weekend, from level 36. Only the leader is paid; a lost level costs nothing.</summary>
public sealed class DeliveryRaceGameActivity : PhaseRaceActivity
{
    public const int LevelAbove = 35, Goal = 15;

    public override string Name => "DeliveryRace";

    public override bool IsAvailable => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() > LevelAbove;

    protected override int MaxPhases => 1;

    public override int GetPhaseGoalScore(int index) => Goal;

    /// <summary>Once claimed the race stays finished until its window's record is deleted.</summary>
    public override bool IsPhaseCompleted(out string userId)
    {
        userId = "";
        return !GetCurrentPhase().hasClaimed && base.IsPhaseCompleted(out userId);
    }

    public static List<(ItemID, int)> GetRewardWithPhaseIndex(int phaseIndex, int order) =>
        phaseIndex == 1 && order == 0 ? [(ItemID.glove, 1), (ItemID.linebomb, 1), (ItemID.simplebomb, 1)] : [];

    protected override bool CheckPhaseStatus()
    {
        if (!IsPhaseCompleted())
            return false;
        EndPhase();
        return true;
    }

    /// <summary>The player is found by the player test, whichever of its ids the change carries.</summary>
    protected override FoodTruckRaceEntityData? FindEntity(string userId) => Player.Instance.IsCurrentPlayer(userId)
        ? GetCurrentPhase().entityList.Find(entity => Player.Instance.IsCurrentPlayer(entity.userId))
        : base.FindEntity(userId);

    protected override void RaiseActivity(string eventName) => EventBus.Raise(new DeliveryRaceActivityEventData(eventName));

    protected override void RaiseScore(string userId, int score, long timestamp, bool clearScore) =>
        EventBus.Raise(new DeliveryRaceScoreEventData(userId, score, timestamp, clearScore));

    protected override void SubscribeScores() => EventBus.Subscription<DeliveryRaceScoreEventData>(HandleScore);

    protected override void UnsubscribeScores() => EventBus.Unsubscription<DeliveryRaceScoreEventData>(HandleScore);

    private void HandleScore(DeliveryRaceScoreEventData change) => HandleScoreChanged(change.userId, change.score, change.timestamp, change.clearScore);
}
