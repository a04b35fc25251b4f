/*
 * Grants one spin for a watched ad and then starts a wait: Get shows the ad, Reward sets the due
 * time and schedules the task, and EndWait clears it so that IsAvailable can be true again.
 */
using Saffron.Game.App.Timing;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Progression.Wheel;

/// <summary>A spin for watching an ad, at most once in four hours.</summary>
public sealed class RewardedSpinTask : SpinTask
{
    public static readonly TimeSpan delay = TimeSpan.FromHours(4);

    public RewardedSpinTask(CurrentUser user) : base(user) => uniqueID = "RewardedSpin";

    public DateTime? nextReward => due;

    protected override DateTime Now => TrueTime.Now;

    public bool IsAvailable() => TrueTime.IsKnown && due is null && Advertising.main.OrNull()?.CountOfReadyAds(AdType.Rewarded) > 0;

    public void Get()
    {
        if (IsAvailable())
            Advertising.main.ShowAds(Reward, false);
    }

    public override NextCall? OnStart(DateTime time) => due is { } next ? new(EndWait, next) : null;

    private void Reward()
    {
        // Set before Commit, whose counter refresh makes SpinWheel read nextReward to choose
        // between button and countdown.
        due = Now + delay;
        Commit(spins: 1);
        TrueTime.Schedule(this);
    }

    private void EndWait()
    {
        if (due <= Now)
        {
            due = null;
            Commit(spins: 0);
        }

        TrueTime.Unschedule(this);
    }
}
