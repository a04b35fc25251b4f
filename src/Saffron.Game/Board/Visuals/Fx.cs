using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Board.Visuals;

/// <summary>
/// Ready-made sprays, and the effects made of them. A spray that is given no colours takes that of the content that plays it.
/// <code>
/// Fx.Template("CrateBreak", "Crate/Break", Fx.Shards(Accent.Wood.Top, Accent.Wood.Lip), Fx.Smoke())
/// crate.destroyingEffect = Fx.Named("CrateBreak");
/// </code>
/// </summary>
public static class Fx
{
    private static readonly Curve Shrink = new((0, 1), (.5, .9), (1, .2));
    private static readonly Curve Swell = new((0, .25), (1, 1, Ease.OutCubic));
    private static readonly Curve Twinkle = new((0, 0), (.25, 1), (1, 0));
    private static readonly Curve Vanish = new((0, 1), (1, 0, Ease.InQuad));

    /// <summary>Drops flung out on all sides.</summary>
    public static ParticleSettings Burst(params Color[] colors) => new()
    {
        Sprites = ["fx/droplet"],
        Colors = colors,
        Burst = 9,
        Lifetime = (.32f, .5f),
        Radius = (.05f, .2f),
        Speed = (2.2f, 4.6f),
        Drag = 3.5f,
        Gravity = 7,
        Size = (.18f, .32f),
        SizeOverLife = Shrink,
        FaceVelocity = true,
    };

    /// <summary>Drops thrown up, which rain down again.</summary>
    public static ParticleSettings Splash(params Color[] colors) =>
        Burst(colors) with { Burst = 12, Direction = (25, 155), Lifetime = (.45f, .65f), Drag = 1, Gravity = 15 };

    /// <summary>Splinters of something hard.</summary>
    public static ParticleSettings Shards(params Color[] colors) => new()
    {
        Sprites = ["fx/shard"],
        Colors = colors,
        Burst = 9,
        Lifetime = (.45f, .7f),
        Radius = (0, .25f),
        Direction = (0, 180),
        Speed = (1.5f, 4.2f),
        Gravity = 16,
        Size = (.16f, .32f),
        Angle = (0, 360),
        Spin = (-500, 500),
    };

    /// <summary>Small bits of something soft.</summary>
    public static ParticleSettings Crumbs(params Color[] colors) =>
        Shards(colors) with { Sprites = ["fx/puff", "fx/shard"], Burst = 14, Speed = (1, 3.4f), Size = (.08f, .18f) };

    /// <summary>Drawn pieces, in their own colours.</summary>
    public static ParticleSettings Debris(params Sprite[] pieces) => Shards(Color.White) with { Sprites = pieces, Burst = 6, Size = (.24f, .4f) };

    public static ParticleSettings Ring(params Color[] colors) => new()
    {
        Sprites = ["fx/ring"],
        Colors = colors,
        Burst = 1,
        Lifetime = .28f,
        Size = 1.15f,
        SizeOverLife = Swell,
        AlphaOverLife = Vanish,
    };

    /// <summary>
    /// A burst of light. Its picture keeps the glow's bright part and cuts its faint rim short, so that the many that a big mix
    /// sets off at once fill little more of the screen than they light.
    /// </summary>
    public static ParticleSettings Flash(params Color[] colors) => Ring(colors) with { Sprites = ["fx/flash"], Size = FlashSize, Blend = Blend.Additive };

    /// <summary>The width of a <see cref="Flash"/> whose light matches a glow one and a half units across.</summary>
    public const float FlashSize = 1.5f * .75f;

    /// <summary>White unless colours are given.</summary>
    public static ParticleSettings Smoke(params Color[] colors) => new()
    {
        Sprites = ["fx/puff"],
        Colors = colors is [] ? [Color.White.WithAlpha(.8f)] : colors,
        Burst = 6,
        Lifetime = (.4f, .65f),
        Radius = (.1f, .25f),
        Speed = (.6f, 1.5f),
        Drag = 4,
        Gravity = -1.5f,
        Size = (.4f, .65f),
        SizeOverLife = Swell,
        AlphaOverLife = Vanish,
        Angle = (0, 360),
        Spin = (-60, 60),
    };

    /// <summary>White unless colours are given.</summary>
    public static ParticleSettings Sparkles(params Color[] colors) => new()
    {
        Sprites = ["fx/spark"],
        Colors = colors is [] ? [Color.White] : colors,
        Burst = 4,
        Lifetime = (.3f, .5f),
        Radius = (.1f, .3f),
        Speed = (.8f, 2.4f),
        Drag = 4,
        Size = (.22f, .42f),
        SizeOverLife = Twinkle,
        Spin = (-120, 120),
    };

    /// <summary>The same spray, larger and wider, for a big element.</summary>
    public static ParticleSettings Times(this ParticleSettings spray, float scale) =>
        spray with { Size = Scale(spray.Size, scale), Radius = Scale(spray.Radius, scale), Speed = Scale(spray.Speed, MathF.Sqrt(scale)) };

    /// <summary>An emitter to put in any template. It plays whenever it is switched on.</summary>
    public static SceneObject Emitter(ParticleSettings spray, string name = "Spray")
    {
        var emitter = SceneObject.Of(name, new ParticleEmitter(spray));
        return spray.Colors.Count == 0 ? emitter.Dyed() : emitter;
    }

    /// <summary>A <see cref="ParticleEffect"/> of sprays, the last on top.</summary>
    public static SceneObject Effect(string? sound, params ParticleSettings[] sprays)
    {
        var effect = SceneObject.Of(nameof(ParticleEffect), new ParticleEffect()).With([.. sprays.Select(spray => Emitter(spray))]);
        effect.GetAllInChildren<ParticleEmitter>(includeInactive: true).ForEach(emitter => emitter.PlayOnEnable = false);
        return (sound is null ? effect : effect.Voiced((ParticleEffect.SoundName, sound))).Sorted(Pieces.Air);
    }

    public static ContentTemplate Template(string name, string? sound, params ParticleSettings[] sprays) => new(name, () => Effect(sound, sprays));

    /// <summary>An effect's template, for another template to refer to.</summary>
    public static IEffect Named(string name) => ContentCatalog.Get<IEffect>(name);

    public static void PlayAt(IEffect template, Vector3 position)
    {
        var effect = Content.Emit(template);
        effect.Object.Position = position;
        effect.Play();
    }

    private static Between Scale(Between range, float by) => (range.Min * by, range.Max * by);
}
