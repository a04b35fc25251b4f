/*
 * Puts a button for each race on the bottom bar and keeps it in step with that race. On each
 * update the base class reads RunningUntil, which a subclass derives from its race's saved state:
 * null hides the button, an end time shows it and sets the timer. Subclasses also supply the icon,
 * the order and what a tap opens, either a flow of the main scene or a ranking popup.
 */
using Saffron.Game.Events.Races.Phases;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Home;
using Saffron.Game.Home.Buttons;

namespace Saffron.Game.Events.Races;

/// <summary>A race on the bottom bar with its time left, present only while the player is in it.</summary>
public abstract class RaceBarButton : MainBottomButton
{
    private BS_LimitedTimerText timerText = null!;
    /// <summary>
    /// The end last given to the timer, or 0 if none since the button was enabled.
    /// </summary>
    private long shownEnd;

    protected abstract Sprite Icon { get; }

    /// <summary>The race's end in Unix seconds while the player takes part; null otherwise.</summary>
    protected abstract long? RunningUntil { get; }

    protected override SceneObject Layout() => BarButton(Icon, OnClicked).As(out timerText);

    protected override void OnEnable()
    {
        timerText.onExpire = () => timerText.SetText(Phrase("race/finish"));
        shownEnd = 0;
        // Starts hidden; the next OnUpdate shows it if the race is running.
        Object.SetPresent(false);
    }

    protected override void OnUpdate()
    {
        var end = RunningUntil;
        // Nothing to do while the button is present and its end unchanged.
        if (end is null == Object.IsCollapsed && end == shownEnd)
            return;
        Object.SetPresent(end is not null);
        // The timer is set up only for a new end, not on each update; shownEnd is stored in the
        // same step.
        if (end is { } until && until != shownEnd)
            timerText.Setup(shownEnd = until);
    }
}

public sealed class SundaeRaceButton : RaceBarButton
{
    public override int Order => 31;

    protected override Sprite Icon => "races/sundae-race";

    /// <summary>
    /// The button waits until the free boosters are claimed, even when a session is already
    /// playing.
    /// </summary>
    protected override long? RunningUntil => SundaeRaceUtil.IsLevelToUnlockThisFunction && SundaeRaceUtil.IsSessionPlaying(out _)
        && SundaeRaceUtil.instance.savedData.freeBoostersClaimed ? SundaeRaceUtil.instance.savedData.expireTime : null;

    protected override void Open() => mainScene.GetFlow().ExpireSundaeRaceFlow().Forget();
}

public sealed class RainbowRaceButton : RaceBarButton
{
    public override int Order => 32;

    protected override Sprite Icon => "races/rainbow-race";

    protected override long? RunningUntil => RainbowRaceUtil.IsSessionPlaying(out _) && RainbowRaceUtil.instance.savedData.freeBoostersClaimed
        ? RainbowRaceUtil.instance.savedData.expireTime : null;

    protected override void Open() => mainScene.GetFlow().ExpireRainbowRaceFlow().Forget();
}

/// <summary>The weekend races: shown while a phase is under way and unclaimed; a tap shows its lanes.</summary>
public abstract class PhaseRaceButton<T> : RaceBarButton where T : PhaseRaceActivity
{
    /// <summary>
    /// Has to match the PopupTemplate path of the race's ranking popup.
    /// </summary>
    protected abstract string RankingPopup { get; }

    /// <summary>
    /// The list pattern looks at the last phase alone: claimed, claimed, unclaimed gives the end
    /// time, while a claimed last phase, an empty list or missing saved data gives null. Here race
    /// is the saved data, not the activity.
    /// </summary>
    protected override long? RunningUntil => GameActivityContainer.GetActivity<T>() is
    { IsRunning: true, SavedData: { phaseList: [.., { hasClaimed: false }] } race }
        ? race.expiredTimestamp : null;

    protected override void Open() => PopupManager.Instance?.ShowPopup(RankingPopup);
}

public sealed class FoodTruckRaceButton : PhaseRaceButton<FoodTruckRaceGameActivity>
{
    public override int Order => 33;

    protected override Sprite Icon => "races/food-truck-race";

    protected override string RankingPopup => "FoodTruckRace/FoodTruckRaceRankingPopup";
}

public sealed class DeliveryRaceButton : PhaseRaceButton<DeliveryRaceGameActivity>
{
    public override int Order => 34;

    protected override Sprite Icon => "races/delivery-race";

    protected override string RankingPopup => "DeliveryRace/DeliveryRaceRankingPopup";
}
