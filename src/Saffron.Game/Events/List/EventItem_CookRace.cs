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

    protected override Accent Accent => Look.Accent;

    protected override Sprite Emblem => Look.Picture;

    protected virtual RaceLook Look => RaceLook.Cook;

    protected override bool HasCountdown => true;

    protected virtual long EndTime => MagicRaceCore.main.savedData.expireTime;

    public override bool IsAvailable() => MagicRaceCore.CanSession() && MagicRaceCore.IsSessionPlaying(out _);

    public override void Initialize()
    {
        if (ShowWhileAvailable())
            TimerText.CountDownTo(EndTime, Phrase("race/finish"));
    }

    public override void Logic() => Run().Forget();

    protected virtual Task Wind(MainFlow flow) => flow.ExpireCookRaceFlow();

    private async Task Run()
    {
        if (MainScene.Instance?.GetFlow() is { } flow)
            await Wind(flow);
    }
}
