using Saffron.Game.Events.Races.Ranking;

namespace Saffron.Game.Level.Clear.Tokens;

/// <summary>One point in the cook race for each cleared level, once the player has joined the season.</summary>
public sealed class CollectEventObject_CookRace() : FlyingToken(Accent.Navy, "home/cook-race", "home/cook-race")
{
    public override string eventName => "CookRace";

    public override int Order => 20;

    public override bool TakesPart => MagicRaceCore.IsSessionPlaying(out var state) && state == 1 && MagicRaceCore.main.savedData.freeBoostersClaimed;

    protected override long ExpireTime => MagicRaceCore.main.savedData.expireTime;

    public override int Book(int level)
    {
        MagicRaceCore.main.savedData.Record(level, 1);
        MagicRaceCore.main.SaveToLocal();
        return 1;
    }
}
