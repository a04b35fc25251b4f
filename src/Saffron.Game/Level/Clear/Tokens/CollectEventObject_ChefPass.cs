using Saffron.Game.Progression.Pass;

namespace Saffron.Game.Level.Clear.Tokens;

/// <summary>Only shows the crowns: the win books them with the level, and none for a mini-game.</summary>
public sealed class CollectEventObject_ChefPass() : FlyingToken(Accent.Purple, Art.Crown, Art.Crown)
{
    public override string eventName => "ChefPass";

    public override int Order => 10;

    public override bool TakesPart => ChefPassUtil.IsCollectionAvailable();

    protected override long ExpireTime => ChefPassUtil.Main?.savedData?.expireTime ?? 0;

    public override int Book(int level) => SessionInfo.current!.design.IsMiniGame ? 0 : ChefPassUtil.CalculateCrownCount(level);
}
