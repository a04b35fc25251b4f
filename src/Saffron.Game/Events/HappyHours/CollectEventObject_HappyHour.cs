using Saffron.Game.Level.Clear.Tokens;

namespace Saffron.Game.Events.HappyHours;

/// <summary>Books one happy hour token for each won level while the session runs in its hours.</summary>
public sealed class CollectEventObject_HappyHour() : FlyingToken(Accent.Pink, HappyHourArt.Emblem, HappyHourArt.Stage)
{
    public override string eventName => "HappyHour";

    public override int Order => 50;

    public override bool TakesPart => BaseGameEventUtil.IsLevelToUnlockThisFunction<HappyHourUtil>()
        && BaseGameEventUtil.IsTimeToUnlockThisFunction<HappyHourUtil>() && HappyHourUtil.IsSessionPlaying(out var result) && result == 1;

    protected override long ExpireTime => HappyHourUtil.Main?.savedData?.expireTime ?? 0;

    public override int Book(int level)
    {
        HappyHourUtil.Main?.Add();
        return 1;
    }
}
