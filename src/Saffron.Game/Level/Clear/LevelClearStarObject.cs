/*
 * Shows one earned star landing in its place, and can fly it on to a target. Conceal hides the
 * icon by its scale; Show runs Present, which fires the burst, waits a moment, then plays the Land
 * clip and the sound for that index. MoveStarToBox flies either the star itself or a copy that is
 * kept in clone.
 */
using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Level.Clear;

/// <summary>One star of the clear screen.</summary>
public sealed class LevelClearStarObject : Component
{
    private const float BurstLead = 0.15f;

    /// <summary>
    /// Show's index picks from these, so it must be 0 to 2.
    /// </summary>
    private static readonly string[] ShowSounds = ["Clear/Star1", "Clear/Star2", "Clear/Star3"];

    private static readonly Clip Land = new Clip(nameof(Land)).On("Icon").Absolute()
        .Scale((0, 2.2), (.16, .88, Ease.InQuad), (.34, 1, Ease.OutBack)).Rotate((0, -40), (.2, 0)).Fade((0, 0), (.1, 1));

    public bool playOnAwake;

    /// <summary>Whether <see cref="MoveStarToBox"/> flies this star, rather than a copy.</summary>
    public bool moveSelf;

    private SceneObject icon = null!;
    private ParticleEmitter effect = null!;
    [NotCopied] private SceneObject? clone;

    public static SceneObject Layout(float size)
    {
        var star = new LevelClearStarObject();
        // The burst grows with the star: a size of 200 gives 1.25.
        return Box(size, size, StarBurst(size / 160).As(out star.effect), Picture(Art.Star, size).Named("Icon").As(out star.icon))
            .Named("Star").With(star, new ClipPlayer(Land), new CurveAnimation { duration = 0.6f });
    }

    public void Conceal() => icon.LocalScale = Vector3.Zero;

    /// <param name="index">From 0; each sounds higher than the one before.</param>
    public void Show(int index) => StartRoutine(Present(index));

    /// <summary>Flies to the target of its <see cref="CurveAnimation"/>.</summary>
    public void MoveStarToBox(Action callback)
    {
        // OnDisable destroys the copy but leaves the field set, so the test is whether the object
        // still exists, not whether the field is null.
        if (!moveSelf && !clone.Exists())
            clone = Object.Copy(Object);
        // The scale is reset because the landing of an earlier flight leaves the flyer at zero.
        var flyer = moveSelf ? Object : clone!;
        (flyer.Position, flyer.LocalScale) = (Object.Position, Vector3.One);
        var flight = flyer.Require<CurveAnimation>();
        // A copy is spent after its flight; the star itself must outlive it.
        flight.isKillOnComplete = !moveSelf;
        flight.Play(() =>
        {
            flyer.LocalScale = Vector3.Zero;
            Sounds.Play("Clear/StarLanded");
            callback();
        });
        flyer.Get<ScaleAnimation>()?.Play();
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
            Show(0);
    }

    protected override void OnDisable() => clone.OrNull()?.Destroy();

    private IEnumerator Present(int index)
    {
        // Hides the icon again on a replay, so that the burst comes first and the clip brings the
        // star in.
        Conceal();
        effect.Play();
        yield return Wait.Seconds(BurstLead);
        Require<ClipPlayer>().Play();
        Sounds.Play(ShowSounds[index]);
    }
}
