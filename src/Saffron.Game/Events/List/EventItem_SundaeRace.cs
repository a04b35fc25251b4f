/*
 * Lists the sundae race, with its end time from the saved record, availability from its util and
 * expiry handed to the main flow.
 */
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Events.Races.Ranking.Popups;
using Saffron.Game.Home;

namespace Saffron.Game.Events.List;

public sealed class EventItem_SundaeRace : EventItem_CookRace
{
    public EventItem_SundaeRace() => eventName = "sundae-race";

    public override int Order => 30;

    protected override RaceLook Look => RaceLook.Sundae;

    protected override long EndTime => SundaeRaceUtil.instance.savedData.expireTime;

    /// <summary>
    /// Both must hold: the level gate, then a session that is playing.
    /// </summary>
    public override bool IsAvailable() => SundaeRaceUtil.IsLevelToUnlockThisFunction && SundaeRaceUtil.IsSessionPlaying(out _);

    protected override Task Wind(MainFlow flow) => flow.ExpireSundaeRaceFlow();
}
