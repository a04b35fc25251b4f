using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Level.MiniGames;

/// <summary>Parts that the mini-games' layouts share.</summary>
public static class MiniGameProps
{
    private const float CanvasUnitsPerCell = 120, TrackRim = 8;

    /// <summary>Particles on a canvas. Those that do not loop wait to be played.</summary>
    public static SceneObject Spray(ParticleSettings settings, string name = "Spray") =>
        Box(0, 0).Named(name).With(new ParticleEmitter(settings) { Scale = CanvasUnitsPerCell, PlayOnEnable = settings.Loop });

    /// <summary>A picture that grows and leans from its foot.</summary>
    public static SceneObject Standing(Sprite sprite, float width, float height) => Box(0, 0, Picture(sprite, width, height).At(0, height / 2));

    /// <summary>A bar whose value is the width of <paramref name="mask"/>.</summary>
    public static SceneObject Gauge(Vector2 size, Accent accent, out UIRect mask, out Image fill) =>
        Box(size.X + 2 * TrackRim, size.Y + 2 * TrackRim,
            Box(size.X, size.Y, Box(size.X, size.Y).On(Slabs.Pill(accent)).Dock(Anchor.Left).As(out fill))
                .With(new RectMask()).Dock(Anchor.Left, TrackRim).As(out mask)).Named("Bar").On(Slabs.Track);
}
