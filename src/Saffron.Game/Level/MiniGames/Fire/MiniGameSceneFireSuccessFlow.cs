/*
 * Animates the extinguisher that puts the fire out. Layout must come first, as it makes the two
 * players and the foam emitter; Began then starts them together, and the shared constants keep
 * them in time. One player moves the whole box, foam included, while the other rocks just the
 * picture.
 */
using Saffron.Engine.Graphics.Particles;
using static Saffron.Engine.Animation.Ease;
using static Saffron.Engine.Animation.Keys;

namespace Saffron.Game.Level.MiniGames.Fire;

/// <summary>The big extinguisher, which swoops in and smothers the stove in foam.</summary>
public sealed class MiniGameSceneFireSuccessFlow : Component
{
    /// <summary>
    /// ActiveSeconds counts from the start and includes the swoop, so the foam flows for 2.667 -
    /// 0.35 = 2.317 seconds.
    /// </summary>
    private const float ActiveSeconds = 2.667f, SwoopSeconds = 0.35f;

    private ClipPlayer _animation = null!, _skeletonAnimation = null!;
    private ParticleEmitter _fireExitinguisherPs = null!;

    public SceneObject Layout()
    {
        // Swoops in from (-300, 500), holds at the origin until the foam ends, and moves off to
        // (10, -160) by 3.1 seconds.
        _animation = new(new Clip("MiniGame_Fire_Success_Flow").Move((0, -300, 500), (SwoopSeconds, 0, 0, OutBack), (ActiveSeconds, 0, 0), (3.1, 10, -160, InQuad)));
        _skeletonAnimation = new(
            new Clip("Active").Rotate(Wobble(9, ActiveSeconds, swings: 14, around: -8)),
            new Clip("Idle").Rotate(Wave(2, 2)).Loop());
        var foam = Fx.Smoke(Materials.Glass).Times(2) with
        {
            Burst = 0,
            Rate = 46,
            Delay = SwoopSeconds,
            Duration = ActiveSeconds - SwoopSeconds,
            Radius = 0,
            Direction = (-22, 10),
            Speed = (5, 9),
            Drag = 2.4f,
            Lifetime = (.6f, .9f),
        };
        return Box(0, 0,
            Picture("mini-games/extinguisher", 230).With(_skeletonAnimation).Hidden(),
            MiniGameProps.Spray(foam).At(96, 40).As(out _fireExitinguisherPs)).With(_animation);
    }

    public void Began()
    {
        // Layout leaves the picture hidden, so it has to be shown here.
        _skeletonAnimation.Object.SetActive(true);
        _animation.Play();
        _skeletonAnimation.Play("Active");
        _skeletonAnimation.Queue("Idle", loop: true, startAfter: ActiveSeconds);
        _fireExitinguisherPs.Play();
        Sounds.Play("MiniGames/Foam");
    }
}
