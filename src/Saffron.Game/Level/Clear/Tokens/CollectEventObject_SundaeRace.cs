/*
 * Books one point for a win and saves it at once; CollectEventsOnClear calls Book only on tokens
 * that passed its check, and shows the returned share later.
 */
using Saffron.Game.Events.Races.Ranking;

namespace Saffron.Game.Level.Clear.Tokens;

/// <summary>One point in the weekend's sundae race for each cleared level, once the player has joined it.</summary>
public sealed class CollectEventObject_SundaeRace() : FlyingToken(Accent.Pink, Sundae, Sundae)
{
    private const string Sundae = "clear/sundae";

    public override string eventName => "SundaeRace";

    public override int Order => 40;

    /// <summary>
    /// The session check comes before savedData is read, so the claimed flag is looked at only
    /// while a session is playing in state 1.
    /// </summary>
    public override bool TakesPart => SundaeRaceUtil.IsLevelToUnlockThisFunction && SundaeRaceUtil.IsTimeToUnlockThisFunction
        && SundaeRaceUtil.IsSessionPlaying(out var state) && state == 1 && SundaeRaceUtil.instance.savedData.freeBoostersClaimed;

    protected override long ExpireTime => SundaeRaceUtil.instance.savedData.expireTime;

    public override int Book(int level)
    {
        SundaeRaceUtil.instance.savedData.Record(level, 1);
        SundaeRaceUtil.instance.SaveToLocal();
        return 1;
    }
}
