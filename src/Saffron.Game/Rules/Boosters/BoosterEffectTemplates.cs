/*
 * Builds the scene objects and clips for the effects that boosters play. Clips find their parts by
 * name, so "Arm", "Blow", "Ball", "Halo" and "Pop" must match between a clip and the object built
 * for it. The hammer and the golden ball are timed from constants of their effect classes, and
 * BoosterEffect starts their clip and sound through the shared WindUp name. The bomb flight
 * instead fills in the fields that BoosterBombEmitEffect drives by itself.
 */
using Saffron.Engine.Graphics.Particles;
using Saffron.Game.Elements.Bombs;
using static Saffron.Engine.Animation.Ease;
using static Saffron.Game.Board.Visuals.Pieces;
using static Saffron.Game.Theme.BlastColors;

namespace Saffron.Game.Rules.Boosters;

/// <summary>What boosters look like on the board.</summary>
public sealed class BoosterEffectTemplates : IContentSource
{
    public const string Whirlwind = "WhirlwindEffect", FlyingMove = "FlyingMoveEffect", PaintDrop = "PaintDropEffect";

    /// <summary>
    /// The clips place their keys around these moments, so a change to either constant in its
    /// effect class moves the picture along with it.
    /// </summary>
    private const float Impact = HammerEffect.SwingSeconds, Burst = GoldenBallEffect.ChargeSeconds;

    // The arm turns about the end of the handle; at rest the head lies on the cell.
    private static readonly Clip Swing = new Clip(BoosterEffect.WindUp)
        .On("Arm").Rotate((0, -35), (Impact - .12, -80, OutQuad), (Impact, 0, InQuad), (Impact + .14, -24, OutQuad), (Impact + .4, -14))
        .Scale((0, 0), (.18, 1, OutBack), (Impact + .25, 1), (Impact + .42, 0, InQuad))
        .On("Blow").Show(Impact);

    /// <summary>
    /// The ball's fixed keys run up to 1.5 and the next stands at Burst - 0.08, so Burst has to
    /// stay above 1.58 for the keys to keep their order. The turn of -1080 degrees is three full
    /// rounds, gathering speed up to the burst.
    /// </summary>
    private static readonly Clip Charge = new Clip(BoosterEffect.WindUp)
        .On("Ball").Scale((0, 0), (.35, 1, OutBack), (.7, .9), (1, 1.2), (1.25, 1.05), (1.5, 1.45), (Burst - .08, .9), (Burst + .05, 2.4), (Burst + .15, 0))
        .Rotate((0, 0), (Burst, -1080, InQuad)).Flash((1, 0), (Burst, .9))
        .On("Halo").Scale((0, 0), (Burst, 1, OutQuad), (Burst + .4, 2.2)).Rotate((0, 0), (Burst + .4, 260, Linear)).Fade((Burst, 1), (Burst + .4, 0))
        .Mark(Burst, _ => Sounds.Play("Boosters/GoldenBurst"));

    /// <summary>
    /// One second in all: the picture pops up within 0.2, sways while it grows to 1.2, and has
    /// shrunk to nothing at 1.
    /// </summary>
    private static readonly Clip Whirl = new Clip("Awake").On(IconName)
        .Scale((0, 0), (.2, 1, OutBack), (.8, 1.2), (1, 0, InQuad)).Rotate(Keys.Wobble(18, 1, swings: 8)).MoveX(Keys.Wobble(.7, 1));

    public int Order => -850;

    public IEnumerable<ContentTemplate> Templates() =>
    [
        ContentTemplate.Of<HammerEffect>(nameof(HammerEffect), _ => Hammer()),
        ContentTemplate.Of<GoldenBallEffect>(nameof(GoldenBallEffect), GoldenBall),
        ContentTemplate.Of<BoosterBombEmitEffect>(nameof(BoosterBombEmitEffect), BombFlight),
        new(Whirlwind, () => Fx.Effect("Boosters/Tornado", Fx.Smoke().Times(2.4f) with { Burst = 14, Lifetime = (.8f, 1.1f) })
            .With(Part(IconName, ItemID.tornado.Icon(), 3.4f).Sorted(OverHud)).With(ClipPlayer.Playing(Whirl))),
        ContentTemplate.Of<NodeEffect>(FlyingMove, flight =>
        {
            (flight.speed, flight.offsetDistace, flight.offsetAngle) = (1.6f, new(3, 5), new(-30, 30));
            // Uses the same flier as the bonuses; a picture of 0.9 gets a trail that starts 0.45
            // wide.
            return BonusTemplates.Flier(ItemID.extramoves.Icon(), .9f);
        }),
        ContentTemplate.Of<RocketEffect>(PaintDrop, flight =>
        {
            (flight.speed, flight.offsetDistace, flight.offsetAngle) = (14, new(1, 2), new(0, 180));
            return new SceneObject().With(Part(IconName, "fx/puff", .55f).Dyed(), Sprays("OnDeath", Fx.Ring(), Fx.Splash())).Sorted(OverHud);
        }),
    ];

    /// <summary>They play when the object is switched on.</summary>
    private static SceneObject Sprays(string name, params ParticleSettings[] sprays) =>
        new SceneObject(name).SetActive(false).With([.. sprays.Select(spray => Fx.Emitter(spray))]);

    /// <summary>
    /// "Blow" is built switched off, and the Swing clip shows it at Impact, which is what sets its
    /// sprays going. The picture is shifted inside "Arm" so that turning the arm swings the head
    /// instead of spinning it on the spot.
    /// </summary>
    private static SceneObject Hammer() => new SceneObject().With(
            Sprays("Blow", Fx.Flash(Fire).Times(1.6f), Fx.Ring(Color.White).Times(2), Fx.Sparkles(Fire).Times(1.6f) with { Burst = 12 }, Fx.Smoke()),
            new SceneObject("Arm").Shifted(1.5f, .55f).With(Part(IconName, ItemID.glove.Icon(), 2.1f).Shifted(-.85f, 0).Tilted(128)))
        .Animated(Swing).Voiced((BoosterEffect.WindUp, "Boosters/HammerSwing")).Sorted(OverHud);

    private static SceneObject GoldenBall(GoldenBallEffect effect)
    {
        // The sparks start on a ring and the negative speed draws them inwards. With no drag, one
        // that starts 2.4 away at speed 7 reaches the middle in about 0.34 seconds. The supply
        // therefore stops 0.3 before the burst, leaving the last sparks time to close in.
        var inrush = Fx.Sparkles(Fire).Times(2) with { Burst = 0, Rate = 40, Duration = Burst - .3f, Radius = (2.4f, 3.2f), Speed = (-7, -5), Drag = 0 };
        // Handed to the effect because no key of the Charge clip shows it; it stays dark until it
        // is switched on through this reference.
        effect.explosionEffect = Sprays("Explosion",
            [.. BlastTemplates.Explosion(11, Fire), Fx.Debris(Art.Star).Times(2) with { Burst = 26, Direction = (0, 360), Speed = (5, 12), Lifetime = (.8f, 1.2f) }]);
        return new SceneObject().With(
                Part("Halo", "fx/rays", 10).Tinted(Fire[1]).Set<SpriteRenderer>(rays => rays.Blend = Blend.Additive),
                Fx.Emitter(inrush), Part("Ball", ItemID.firework.Icon(), 2.6f), effect.explosionEffect)
            .Animated(Charge).Voiced((BoosterEffect.WindUp, "Boosters/GoldenCharge")).Sorted(OverHud);
    }

    private static SceneObject BombFlight(BoosterBombEmitEffect effect)
    {
        // The flight must outlive its arrival: BoosterBombEmitEffect still polls it and reads its
        // position, the landing sparks hang on its object, and a pooled effect flies it again.
        effect.nodeEffect = new() { killAfterLifetime = false, speed = 2.2f, offsetDistace = new(3, 4), offsetAngle = new(50, 130) };
        // In world space the sparks stay where they were shed and form a tail; otherwise they
        // would travel along with the body.
        var tail = Fx.Emitter(Fx.Sparkles(Fire).Times(1.4f) with { Burst = 0, Rate = 60, Duration = 1.2f, InWorldSpace = true });
        var landing = Fx.Emitter(Fx.Sparkles(Fire).Times(1.6f) with { Burst = 16 }).As(out effect.reachPs);
        // Land plays these sparks itself. Left on, they would go off as soon as the flight's
        // object is enabled.
        effect.reachPs.PlayOnEnable = false;
        // The tail stands beside "Pop" and not in it, so the pop's scaling leaves it alone. The
        // icon has no sprite until SetBomb gives it one.
        effect.body = new SceneObject("Body").With(
            tail, new SceneObject("Pop").With(Part("Glow", "fx/glow", 2).Tinted(Fire[0]), Part(IconName, null).As(out effect.icon)));
        // The landing sparks belong to the flight because Land switches the body off just before
        // playing them. The pop clip outlasts the 0.5 seconds that Fly waits: the bomb sets off at
        // scale 1.8 and shrinks to 1 by 0.95, already on its way.
        return new SceneObject().With(effect.body, SceneObject.Of("Flight", effect.nodeEffect).SetActive(false).With(landing))
            .Animated(new Clip(BoosterBombEmitEffect.PopClip).On("Pop").Scale((0, 0), (.3, 2, OutBack), (.5, 1.8), (.95, 1)))
            .Sorted(OverHud);
    }
}
