/*
 * Builds two particle emitters, a single burst of dust and a glitter that keeps emitting for 1.4
 * seconds. Both share one scale and stay idle when enabled, so nothing is seen until PlayAt starts
 * them.
 */
using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Home.City;

/// <summary>The dust and the glitter of a landmark that loses its cover.</summary>
public static class CityEffects
{
    private const float CanvasScale = 120;

    public static SceneObject Cloud() => Emitter("Cloud", new()
    {
        Sprites = ["fx/puff"],
        Burst = 26,
        Box = new(2, 3),
        Speed = (0.6, 2),
        Drag = 1.5f,
        Size = (1.4, 2.4),
        Lifetime = (0.7, 1),
    });

    public static SceneObject Twinkle() => Emitter("Twinkle", new()
    {
        Sprites = ["fx/spark"],
        Burst = 8,
        Rate = 24,
        Duration = 1.4f,
        Box = new(2.6f, 3.4f),
        Size = (0.4, 0.9),
        Spin = (-90, 90),
        Colors = [Palette.Sunshine, Color.White],
    });

    public static void PlayAt(this ParticleEmitter effect, Vector3 position)
    {
        // Moved before it starts, so that the opening burst comes out at the new place and not
        // where the effect last played.
        effect.Object.Position = position;
        effect.Play();
    }

    private static SceneObject Emitter(string name, ParticleSettings settings) =>
        Box(0, 0).Named(name).With(new ParticleEmitter(settings) { PlayOnEnable = false, Scale = CanvasScale }).At(0, 0);
}
