/*
 * Flies a picture in a straight line from where it stands to targetPosition, shrinking it to half
 * size. Set the target and callbacks, then call Play: its routine moves the object, calls onReach,
 * bursts the sparks, waits, calls onComplete and destroys the object.
 */
using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Home.Truck;

/// <summary>The truck's picture flying from the street to its button, where it lands with a sparkle.</summary>
public sealed class FoodTruckUpgradeEffect : Component
{
    private const float LandedSeconds = 0.5f;

    public float duration = 1;
    public Func<float, float> ease = Ease.InOutCubic.Evaluate;
    public Vector3 targetPosition;
    public ParticleEmitter reachEffect = null!;
    public Image icon = null!;
    [NotCopied] public Action onReach = () => { }, onComplete = () => { };

    public static SceneObject View() => Templates.Build<FoodTruckUpgradeEffect>(effect => Box(300, 190,
        Glow(300).At(0, 0),
        Picture(FoodTruckArt.Model("Hotdog", FoodTruckArt.Models[0]), 280, 175).At(0, 0).As(out effect.icon),
        Box(0, 0).With(new ParticleEmitter(new()
        {
            Sprites = ["fx/spark"],
            Burst = 16,
            Speed = (2, 5),
            Size = (0.4, 0.9),
            Lifetime = (0.4, 0.8),
            Colors = [Palette.Sunshine, Color.White],
        })
        { PlayOnEnable = false, Scale = 120 }).At(0, 0).As(out effect.reachEffect)).Named(nameof(FoodTruckUpgradeEffect)));

    public void Play() => StartRoutine(Logic());

    private IEnumerator Logic()
    {
        var start = Object.Position;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            // The outer clamp stops an overshooting ease from passing the target. With the default
            // ease, half the duration gives 0.5: halfway there, at 0.75 scale.
            var along = Math.Clamp(ease(Math.Clamp(elapsed / duration, 0, 1)), 0, 1);
            Object.Position = new(start.X + (targetPosition.X - start.X) * along, start.Y + (targetPosition.Y - start.Y) * along, 0);
            Object.Scaled(1 - 0.5f * along);
            yield return null;
        }

        // The loop ends before elapsed / duration is drawn at 1, so this makes the landing exact.
        // A duration of 0 skips the loop and lands at once.
        Object.Position = targetPosition;
        onReach();
        reachEffect.Play();
        yield return Wait.Seconds(LandedSeconds);
        onComplete();
        Object.Destroy();
    }
}
