/*
 * Lists the rainbow race: its saved record supplies the end time, its util decides availability,
 * and the main flow handles expiry.
 */
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Events.Races.Ranking.Popups;
using Saffron.Game.Home;

namespace Saffron.Game.Events.List;

public sealed class EventItem_RainbowRace : EventItem_CookRace
{
    public EventItem_RainbowRace() => eventName = "rainbow-race";

    public override int Order => 20;

    protected override RaceLook Look => RaceLook.Rainbow;

    protected override long EndTime => RainbowRaceUtil.instance.savedData.expireTime;

    /// <summary>
    /// The level gate is asked first; below it, the session is not queried.
    /// </summary>
    public override bool IsAvailable() => RainbowRaceUtil.IsLevelToUnlockThisFunction && RainbowRaceUtil.IsSessionPlaying(out _);

    protected override Task Wind(MainFlow flow) => flow.ExpireRainbowRaceFlow();
}
