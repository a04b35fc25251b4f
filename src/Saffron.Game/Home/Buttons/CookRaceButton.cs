/*
 * Stays collapsed until a race can be shown, which OnUpdate tests while the button is hidden.
 * Showing it starts the countdown; the session's completion collapses it again, and the next race
 * brings it back the same way.
 */
using Saffron.Game.Events.Races.Ranking;

namespace Saffron.Game.Home.Buttons;

/// <summary>The cook race and its time left. Between races the bar closes over it.</summary>
public sealed class CookRaceButton : MainBottomButton
{
    private BS_LimitedTimerText timerText = null!;

    public override int Order => 30;

    /// <summary>
    /// The saved data's own fields are read last, after the checks on it have passed.
    /// </summary>
    private static bool IsAvailable => MagicRaceCore.CanSession() && MagicRaceCore.IsSavedDataValid()
        && MagicRaceCore.IsSessionPlaying(out _) && MagicRaceCore.main.savedData.freeBoostersClaimed;

    protected override SceneObject Layout() => BarButton("home/cook-race", Open).As(out timerText);

    protected override void Open() => mainScene.GetFlow().ExpireCookRaceFlow().Forget();

    protected override void OnEnable()
    {
        // Running out of time only changes the words; the button stays until onSessionComplete.
        timerText.onExpire = () => timerText.SetText(Phrase("race/finish"));
        MagicRaceCore.onSessionComplete.Add(Collapse);
        Collapse();
    }

    protected override void OnDisable() => MagicRaceCore.onSessionComplete.Remove(Collapse);

    protected override void OnUpdate()
    {
        // Once shown, it is not tested again, so the timer is set up once per showing.
        if (!Object.IsCollapsed || !IsAvailable)
            return;
        Object.SetPresent(true);
        timerText.Setup(MagicRaceCore.main.savedData.expireTime);
    }

    private void Collapse() => Object.SetPresent(false);
}
