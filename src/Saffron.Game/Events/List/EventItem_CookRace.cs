using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Events.Races.Ranking.Popups;
using Saffron.Game.Home;

namespace Saffron.Game.Events.List;

/// <summary>
/// A season's item: shown while a season is recorded, ended or not, with its time left. A tap winds it up over the home
/// page, so the list closes at once.
/// </summary>
public class EventItem_CookRace : BaseEventItem
{
    public EventItem_CookRace() => eventName = "cook-race";

    public override int Order => 10;

    protected override Accent Accent => RaceLook.Cook.Accent;

    protected override Sprite Emblem => RaceLook.Cook.Picture;

    protected override bool HasCountdown => true;

    protected virtual long EndTime => MagicRaceCore.main.savedData.expireTime;

    public override bool IsAvailable() => MagicRaceCore.CanSession() && MagicRaceCore.IsSessionPlaying(out _);

    public override void Initialize()
    {
        isLock = !IsAvailable();
        Object.SetActive(!isLock);
        if (isLock)
            return;
        TimerText.Setup(EndTime);
        TimerText.Active();
    }

    public override void Logic() => Run().Forget();

    protected virtual Task Wind(MainFlow flow) => flow.ExpireCookRaceFlow();

    protected override void OnEnable() => TimerText.onExpire = OnExpired;

    protected override void OnDisable() => TimerText.onExpire = null;

    private void OnExpired() => TimerText.SetText(Phrase("race/finish"));

    private async Task Run()
    {
        if (MainScene.Instance?.GetFlow() is { } flow)
            await Wind(flow);
    }
}
