using Saffron.Game.Level.Hud;

namespace Saffron.Game.Level.MiniGames;

/// <summary>Puts every counter on one spot, at its own size: the mini-games' counters are drawn so as not to overlap.</summary>
public sealed class MiniGameSceneFireTargetPanel : TargetPanel
{
    public override void Initialize()
    {
        base.Initialize();
        foreach (var counter in Object.Children)
            counter.At(0, 0).Scaled(1);
    }
}
