/*
 * Adds one to the running happy hour for a cleared level and gives the flying token its look, its
 * expiry and its conditions for taking part.
 */
using Saffron.Game.Events.HappyHours;

namespace Saffron.Game.Level.Clear.Tokens;

/// <summary>A token for the running happy hour with each cleared level.</summary>
public sealed class CollectEventObject_HappyHour() : FlyingToken(Accent.Gold, HappyHour, HappyHour)
{
    private const string HappyHour = "clear/happy-hour";

    public override string eventName => "HappyHour";

    public override int Order => 50;

    public override bool TakesPart => HappyHourUtil.IsLevelToUnlockThisFunction && HappyHourUtil.IsTimeToUnlockThisFunction
        && HappyHourUtil.IsSessionPlaying(out var state) && state == 1;

    protected override long ExpireTime => HappyHourUtil.Main?.savedData.expireTime ?? 0;

    protected override int Book(int level)
    {
        // Main can be null, and then nothing is added and the share is 0. Otherwise it is 1
        // whatever the level, which is not read.
        if (HappyHourUtil.Main is not { } happyHour)
            return 0;
        happyHour.Add();
        return 1;
    }
}
