using Saffron.Engine.Animation;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level.Hud;

/// <summary>Motions that the level screen's numbers share.</summary>
public static class HudClips
{
    public static readonly Clip Pulse = new Clip("Score_ScaleInOut").Scale((0, 1), (.07, 1.25, OutQuad), (.22, 1, InQuad));
}
