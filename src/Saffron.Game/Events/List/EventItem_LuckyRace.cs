/*
 * Lists the lucky race, taking both its availability and its countdown from the same race
 * activity.
 */
using Saffron.Game.Events.Races.Phases;

namespace Saffron.Game.Events.List;

public sealed class EventItem_LuckyRace : EventItem_DeliveryRace
{
    public EventItem_LuckyRace() => eventName = "lucky-race";

    public override int Order => 60;

    protected override Accent Accent => Accent.Green;

    protected override Sprite Emblem => Art.Chest(ChestColor.Green);

    protected override string RankingPopup => "LuckyRace/LuckyRaceRankingPopup";

    private static LuckyRaceGameActivity? Race => GameActivityContainer.GetActivity<LuckyRaceGameActivity>();

    /// <summary>
    /// With no activity the pattern fails, so a missing race counts as unavailable.
    /// </summary>
    public override bool IsAvailable() => Race is { IsAvailable: true, IsEventTime: true, IsOngoing: true };

    public override void Initialize()
    {
        // The countdown needs the saved record as well, since the end time is read from it.
        if (ShowWhileAvailable() && Race is { SavedData: { } race })
            ShowCountdown(race.expiredTimestamp);
    }
}
