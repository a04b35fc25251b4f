using Saffron.Engine.Storage;

namespace Saffron.Game.Events.Races.Phases;

/// <summary>The food truck race: up to three phases a weekend, of goals 5, 7 and 10, from level 60; a won phase leads on to the next.</summary>
public sealed class FoodTruckRaceGameActivity : PhaseRaceActivity
{
    public const int MinLevel = 60;

    public override string Name => "FoodTruckRace";

    public override bool IsAvailable => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() >= MinLevel;

    private string TutorialKey => Name + "_Tutorial";

    /// <summary>True until the info popup has been shown by itself; it can only be switched off.</summary>
    public bool IsTutorialAvailable
    {
        get => !SavedValue.Has(TutorialKey);
        set
        {
            if (!value)
                SavedValue.SetInt(TutorialKey, 1);
        }
    }

    protected override int MaxPhases => 3;

    public override int GetPhaseGoalScore(int index) => index switch { 3 => 10, 2 => 7, _ => 5 };

    public static List<(ItemID, int)> GetRewardWithPhaseIndex(int phaseIndex) => phaseIndex switch
    {
        1 => [(ItemID.linebomb, 1), (ItemID.simplebomb, 1)],
        2 => [(ItemID.linebomb, 1), (ItemID.simplebomb, 1), (ItemID.coin, 250)],
        3 => [(ItemID.glove, 1), (ItemID.linebomb, 1), (ItemID.simplebomb, 1), (ItemID.rainbow, 1), (ItemID.coin, 250)],
        _ => [],
    };

    /// <summary>True when the player has won the phase.</summary>
    protected override bool CheckPhaseStatus()
    {
        if (!IsPhaseCompleted(out var winner))
            return false;
        EndPhase();
        return winner == Player.Instance.GetUserId();
    }

    protected override void RaiseActivity(string eventName) => EventBus.Raise(new FoodTruckRaceActivityEventData(eventName));

    protected override void RaiseScore(string userId, int score, long timestamp, bool clearScore) =>
        EventBus.Raise(new FoodTruckRaceScoreEventData(userId, score, timestamp, clearScore));

    protected override void SubscribeScores() => EventBus.Subscription<FoodTruckRaceScoreEventData>(HandleScore);

    protected override void UnsubscribeScores() => EventBus.Unsubscription<FoodTruckRaceScoreEventData>(HandleScore);

    private void HandleScore(FoodTruckRaceScoreEventData change) => HandleScoreChanged(change.userId, change.score, change.timestamp, change.clearScore);
}
