namespace Saffron.Engine.Graphics.Particles;

/// <summary>
/// All that is kept of a particle. Its flight and looks follow from its seed and age in closed form, and are worked out
/// only when it is drawn.
/// </summary>
/// <param name="Birth">On its emitter's clock.</param>
/// <param name="Lifetime">In seconds.</param>
/// <param name="Seed">Decides every number that it draws.</param>
/// <param name="Origin">Where the emitter stood in the world.</param>
internal readonly record struct Particle(double Birth, float Lifetime, uint Seed, Vector2 Origin)
{
    // A tint changes in steps, since each distinct one needs a colour filter.
    private const float TintSteps = 16;
    private const float LeastDrag = 0.01f;

    private enum Trait : uint { Lifetime, BoxX, BoxY, Radius, Direction, Speed, Sprite, Size, Angle, Spin, Flutter, Phase, Color }

    public static Particle Born(ParticleSettings settings, double birth, uint seed, Vector2 origin)
    {
        var particle = new Particle(birth, 0, seed, origin);
        return particle with { Lifetime = particle.Roll(Trait.Lifetime, settings.Lifetime) };
    }

    public Sprite SpriteOf(IReadOnlyList<Sprite> sprites) => sprites[(int)(Roll(Trait.Sprite) * sprites.Count)];

    /// <summary>Takes a sprite of width 1 to its place in the emitter's space, in which <paramref name="down"/> points down.</summary>
    public Matrix3x2 PlacementAt(float age, ParticleSettings settings, Vector2 down)
    {
        var direction = Maths.Direction(Roll(Trait.Direction, settings.Direction));
        var start = settings.Box * new Vector2(Roll(Trait.BoxX) - 0.5f, Roll(Trait.BoxY) - 0.5f)
            + direction * Roll(Trait.Radius, settings.Radius);
        var launch = direction * Roll(Trait.Speed, settings.Speed);
        var pull = down * settings.Gravity;

        // How far a unit of launch speed, and a unit of gravity, have carried it.
        var drag = settings.Drag;
        var glide = drag < LeastDrag ? age : (1 - MathF.Exp(-drag * age)) / drag;
        var fall = drag < LeastDrag ? age * age / 2 : (age - glide) / drag;

        var angle = Roll(Trait.Angle, settings.Angle) + Roll(Trait.Spin, settings.Spin) * age;
        if (settings.FaceVelocity)
            angle += (launch * (1 - drag * glide) + pull * glide).Angle();

        var size = Roll(Trait.Size, settings.Size) * (settings.SizeOverLife?.Evaluate(age / Lifetime) ?? 1);
        var flutter = Roll(Trait.Flutter, settings.Flutter);
        var face = flutter == 0 ? 1 : MathF.Cos((flutter * age + Roll(Trait.Phase)) * MathF.Tau);

        var placement = Matrix3x2.CreateScale(size, size * face) * Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
        placement.Translation = start + launch * glide + pull * fall;
        return placement;
    }

    public Color TintAt(float age, ParticleSettings settings)
    {
        var life = age / Lifetime;
        var tint = settings.Colors.Count == 0 ? Color.White : settings.Colors[(int)(Roll(Trait.Color) * settings.Colors.Count)];
        if (settings.EndColor is { } end)
            tint = Color.Lerp(tint, end, MathF.Round(life * TintSteps) / TintSteps).WithAlpha(Maths.Lerp(tint.A, end.A, life));
        return tint.WithAlpha(tint.A * (settings.AlphaOverLife?.Evaluate(life) ?? 1));
    }

    private float Roll(Trait trait, Between range) => range.At(Roll(trait));

    /// <summary>From 0 up to, but never, 1: an integer hash of the seed and the trait.</summary>
    private float Roll(Trait trait)
    {
        var bits = Seed + (uint)trait * 0x9e3779b9;
        bits = (bits ^ bits >> 16) * 0x7feb352d;
        bits = (bits ^ bits >> 15) * 0x846ca68b;
        return ((bits ^ bits >> 16) >> 8) / (float)(1 << 24);
    }
}
