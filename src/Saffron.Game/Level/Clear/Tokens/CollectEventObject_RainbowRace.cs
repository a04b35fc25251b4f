using Saffron.Game.Events;
using Saffron.Game.Events.Races.Ranking;

namespace Saffron.Game.Level.Clear.Tokens;

/// <summary>Scores the colour bombs that the player made on the level. A level without one books and shows nothing.</summary>
public sealed class CollectEventObject_RainbowRace() : FlyingToken(Accent.Purple, ItemID.rainbow.Icon(), ItemID.rainbow.Icon())
{
    public override string eventName => "RainbowRace";

    public override int Order => 30;

    public override bool TakesPart => RainbowRaceUtil.IsLevelToUnlockThisFunction && RainbowRaceUtil.IsSessionPlaying(out var state) && state == 1
        && RainbowRaceUtil.instance.savedData.freeBoostersClaimed;

    protected override long ExpireTime => RainbowRaceUtil.instance.savedData.expireTime;

    /// <summary>The colour bombs made since the win: its count was taken then, and the rest of its move and the bonus make more.</summary>
    public override int BookTheRest(int level) => Book(level);

    public override int Book(int level)
    {
        if (RainbowRaceUtil.instance is not { collectedCountOnLevel: > 0 } race)
            return 0;
        var count = race.collectedCountOnLevel;
        race.collectedCountOnLevel = 0;
        race.savedData.Record(level, count);
        race.SaveToLocal();
        return count;
    }
}
