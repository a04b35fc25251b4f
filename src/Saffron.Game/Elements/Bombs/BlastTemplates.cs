/*
 * Builds the catalogue entries for the blasts, rockets, beams and mix effects that bombs set off.
 * Templates pairs each name with plain particle settings or with a builder, which receives the
 * effect component, fills in its fields and returns the scene object around it. The mix and
 * missile builders look up further entries by the private names, so those must stay registered
 * here. Clip, part and sound names are plain strings that the effect classes play by name, so both
 * sides have to change together.
 */
using Saffron.Engine.Graphics.Particles;
using static Saffron.Engine.Animation.Ease;
using static Saffron.Game.Board.Visuals.Pieces;
using static Saffron.Game.Theme.BlastColors;

namespace Saffron.Game.Elements.Bombs;

/// <summary>What bombs look like when they go off.</summary>
public sealed class BlastTemplates : IContentSource
{
    public const string AreaBlast = "AreaBlast", SmallBlast = "SmallBlast", Rockets = "LineExplosionEffect", BigRockets = "BigLineExplosionEffect";
    public const string CakeMix = "CakeMixEffect", CakeSuperMix = "CakeSuperMixEffect", JamBlast = "JamDestroyEffect", Missile = "JamNodeEffect";

    private const string Beam = "LightingEffect", RainbowBlast = "RainbowBlast", JamSplat = "JamSplat";

    /// <summary>
    /// Lasts 3 s although the strike can come at 1.45 s, because CakeMixEffect spends 0.05 s on
    /// each target: 30 targets take 1.5 + 0.4 + 0.2 = 2.1 s, and the spin has to go on until then.
    /// The donut reaches 1.8 at the earliest moment of the strike.
    /// </summary>
    private static readonly Clip Charge = new Clip(CakeMixEffect.ReadyMix).Lasting(3)
        .On("Donut").Scale((0, 1), (.25, 1.5, OutBack), (1.45, 1.8)).Rotate((0, 0), (3, -2600, InQuad)).Flash((.6, 0), (1.45, .6))
        .On("Halo").Scale((0, 0), (.4, 1, OutQuad)).Rotate((0, 0), (3, 240, Linear));

    /// <summary>
    /// Starts from the scales that Charge ends on, 1.8 for the donut and 1 for the halo, so that
    /// the change of clips shows no jump.
    /// </summary>
    private static readonly Clip Burst = new Clip("Strike")
        .On("Donut").Scale((0, 1.8), (.06, 2.3), (.16, 0)).On("Halo").Scale((0, 1), (.3, 2, OutQuad)).Fade((0, 1), (.3, 0));

    public int Order => -890;

    public IEnumerable<ContentTemplate> Templates() =>
    [
        Fx.Template(AreaBlast, null, Explosion(3.6f, Fire)),
        Fx.Template(SmallBlast, null, Explosion(2.2f, Fire)),
        Fx.Template(RainbowBlast, "Bombs/Rainbow", [.. Explosion(11, Sprinkles), Confetti()]),
        Fx.Template(JamSplat, null, Fx.Flash(Jam).Times(1.4f), Fx.Ring(Color.White).Times(1.3f), Fx.Splash(Jam).Times(1.2f)),
        ContentTemplate.Of<LineExplosionEffect>(Rockets, effect => RocketSet(effect, width: 1)),
        ContentTemplate.Of<BigLineExplosionEffect>(BigRockets, effect => RocketSet(effect, width: 2.6f)),
        ContentTemplate.Of<CakeMixEffect>(CakeMix, ColorClearing),
        ContentTemplate.Of<CakeSuperMixEffect>(CakeSuperMix, BoardClearing),
        ContentTemplate.Of<LightingEffect>(Beam, LightBeam),
        ContentTemplate.Of<JamDestroyEffect>(JamBlast, _ => new SceneObject().With(Idle(Fx.Ring(Jam).Times(2)), Idle(Fx.Burst(Jam).Times(1.4f))).Sorted(Air)),
        ContentTemplate.Of<JamNodeEffect>(Missile, FlyingJar),
    ];

    /// <summary>Smoke, a flash, two shock waves and sparks, about so many scene units across.</summary>
    public static ParticleSettings[] Explosion(float size, Color[] colors) =>
    [
        Fx.Smoke().Times(size * .6f) with { Burst = 12, Speed = (size * .8f, size * 1.7f) },
        Fx.Flash(colors).Times(size * .9f) with { Lifetime = .4f },
        Fx.Ring(colors).Times(size) with { Lifetime = .4f },
        Fx.Ring(Color.White).Times(size * .7f),
        Fx.Sparkles(colors).Times(2) with { Burst = 22, Speed = (size, size * 3), Lifetime = (.4f, .7f) },
    ];

    private static ParticleSettings Confetti() =>
        Fx.Shards(Sprinkles) with { Sprites = ["fx/confetti"], Burst = 70, Direction = (0, 360), Speed = (4, 15), Drag = 2, Gravity = 7, Lifetime = (.8f, 1.3f) };

    /// <summary>
    /// Keeps a spray from starting along with its object. LightingEffect, for one, first moves its
    /// dot to the tip of the beam and only then plays it.
    /// </summary>
    private static SceneObject Idle(ParticleSettings spray) => Fx.Emitter(spray).Set<ParticleEmitter>(emitter => emitter.PlayOnEnable = false);

    /// <summary>
    /// The width comes in cells and is turned into scene units here; the colour runs from white to
    /// a fully transparent tint.
    /// </summary>
    private static SceneObject Trail(float width, Color color, float seconds) => SceneObject.Of("Trail",
        new TrailRenderer { StartWidth = width * Project.CellSize, StartColor = Color.White, EndColor = color.WithAlpha(0), Seconds = seconds });

    private static SceneObject Shine(string name, Sprite picture, float cells) =>
        Part(name, picture, cells).Set<SpriteRenderer>(renderer => renderer.Blend = Blend.Additive);

    private static SceneObject RocketSet(LineExplosionEffect effect, float width)
    {
        // A steady stream instead of a burst, about 45 × 0.6 = 27 sparks, in world space so that
        // they stay behind the rocket rather than travel with it.
        var sparks = Fx.Sparkles(Fire).Times(width * 1.3f) with { Burst = 0, Rate = 45, Duration = .6f, InWorldSpace = true };
        // Inactive at first, so that trail, sparks and head stay hidden until the effector is
        // switched on.
        effect.effector = new SceneObject("Rocket").SetActive(false).With(
            Trail(width * .7f, Fire[1], .2f), Fx.Emitter(sparks), Part("Head", "bombs/pin-half", width * 1.1f).Shifted(width * .25f, 0));
        return new SceneObject().With(Fx.Emitter(Fx.Flash(Fire).Times(width * 1.4f)), effect.effector).Sorted(Air);
    }

    private static SceneObject ColorClearing(CakeMixEffect effect)
    {
        effect.lightBeamEffect = ContentCatalog.Get<LightingEffect>(Beam);
        // Charge and Burst find these parts by the names Halo and Donut, and the sound keys are
        // the ones that CakeMixEffect.Logic plays.
        return new SceneObject().With(Shine("Halo", "fx/rays", 4).Dyed(), Part("Donut", "items/rainbow"))
            .Animated(Charge, Burst).Voiced((CakeMixEffect.ReadyMix, "Bombs/CakeCharge"), ("Strike", "Bombs/CakeStrike")).Sorted(Air with { order = 10 });
    }

    private static SceneObject BoardClearing(CakeSuperMixEffect effect)
    {
        effect.destroyEffect = Fx.Named(RainbowBlast);
        var seconds = BoardPace.Tuned.cakeSuperMixAwakeDuration;
        // The keys are tied to the awake time, after which CakeSuperMixEffect lets off its blast.
        // With 2 s the pair grows to 2.2 at 1.4, shrinks to 1.2 at 1.92, leaps to 3.2 at 2 and is
        // gone at 2.08. They stay in order only while the time is above about 0.27 s; below that,
        // 0.7 of it falls later than 0.08 s before its end.
        var whirl = new Clip("Awake")
            .On("Pair").Rotate((0, 0), (seconds, 1800, InQuad)).Scale((0, 1), (seconds * .7, 2.2), (seconds - .08, 1.2), (seconds, 3.2), (seconds + .08, 0))
            .On("Halo").Scale((0, 0), (seconds, 1, InQuad), (seconds + .3, 2.5)).Rotate((0, 0), (seconds + .3, -200, Linear)).Fade((seconds, 1), (seconds + .3, 0));
        // The clip turns the holder, so the two halves circle their common middle instead of each
        // spinning on the spot.
        return new SceneObject().With(
                Shine("Halo", "fx/rays", 9),
                new SceneObject("Pair").With(Part("One", "items/rainbow").Shifted(-.38f, 0), Part("Two", "items/rainbow").Shifted(.38f, 0)))
            .Animated(whirl).Voiced(("Awake", "Bombs/SuperCharge")).Sorted(Air with { order = 10 });
    }

    private static SceneObject LightBeam(LightingEffect effect)
    {
        effect.lineRenderer = new() { Width = Project.CellSize * .5f, Texture = "bombs/beam", TileLength = Project.CellSize * 2 };
        var dot = Idle(Fx.Flash() with { Lifetime = 1.2f, Size = Fx.FlashSize * .8f, SizeOverLife = null });
        effect.dotEffect = dot.Require<ParticleEmitter>();
        return new SceneObject().With(dot, SceneObject.Of("Line", effect.lineRenderer)).Sorted(Air);
    }

    private static SceneObject FlyingJar(JamNodeEffect effect)
    {
        effect.destroyEffect = Fx.Named(JamSplat);
        // JamNodeEffect.Fly steps the missile itself in each frame, so workOnUpdate must be off or
        // it would also move at the fixed steps. At up to 700 degrees a second the 200 degrees
        // before lock-on take roughly a third of a second; after that it flies at no more than 7 ×
        // 1.8 = 12.6.
        effect.missileObject = new()
        {
            workOnUpdate = false,
            initialAngleSpeed = 700,
            angleSpeedEase = new Curve((0, .7), (.3, 1), (1, 1)),
            initialForwardSpeed = 7,
            forwardSpeedEase = new Curve((0, .4), (.4, 1), (1, 1)),
            forwardPowerAF = 1.8f,
            minRotate = 200,
        };
        // Has no picture until JamNodeEffect.Setup gives it the icon of the bomb being carried.
        var cargo = Part("Cargo", null, .8f).Shifted(0, -.6f);
        effect.cargo = cargo.Require<SpriteRenderer>();
        // On landing the firework is scaled to zero, which hides jar and cargo together; the trail
        // hangs on the body beside it and so is not cut off.
        effect.firework = new SceneObject("Jar").With(cargo, Part(IconName, "items/jam"));
        return new SceneObject().With(SceneObject.Of("Body", effect.missileObject).With(Trail(.45f, Jam[0], .3f), effect.firework))
            .Animated(new Clip("Awake").On("Body/Jar/Icon").Scale((0, 1), (.2, 1.35, OutBack)))
            .Voiced(("Awake", "Bombs/JamFly"), ("Destroying", "Bombs/JamSplat")).Sorted(Air with { order = 20 });
    }
}
