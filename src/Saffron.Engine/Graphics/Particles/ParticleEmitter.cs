using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Saffron.Engine.Graphics.Particles;

/// <summary>
/// Throws out particles, in the world or inside a canvas. A step only notes births and deaths, so it costs next to nothing
/// where nothing is drawn. <see cref="Renderer.Color"/> tints them all.
/// </summary>
public sealed class ParticleEmitter(ParticleSettings settings) : Renderer
{
    private const int MaxParticles = 1000;

    private readonly List<Particle> particles = [];
    private double clock;
    private double firstRound;
    private uint nextSeed;

    public ParticleSettings Settings { get; set; } = settings;

    /// <summary>Shown instead of the settings' sprites, by an effect that takes on the look of what it bursts.</summary>
    public IReadOnlyList<Sprite>? Sprites { get; set; }

    /// <summary>Multiplies all lengths: about 120 makes settings for the board fit a canvas.</summary>
    public float Scale { get; set; } = 1;

    public bool PlayOnEnable { get; set; } = true;

    public bool UnscaledTime { get; set; }

    [field: NotCopied]
    public bool IsEmitting { get; private set; }

    /// <summary>Whether it is emitting or any particle still lives.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    /// <summary>Starts from the beginning, unless it is looping already. Particles that are in the air fly on.</summary>
    public void Play()
    {
        if (IsEmitting && Settings.Loop)
            return;
        IsEmitting = true;
        nextSeed = NewSeed();
        firstRound = clock + (Settings.Prewarm ? -Settings.Lifetime.Max : Settings.Delay);
        if (Settings.Prewarm)
            EmitBetween(firstRound, clock);
    }

    /// <summary>Emits no more; those in the air live out their time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    /// <summary>Throws out some now, playing or not.</summary>
    public void Emit(int count)
    {
        nextSeed = NewSeed();
        Add(count, clock);
    }

    public override void Draw(DrawContext context)
    {
        var sprites = Sprites ?? Settings.Sprites;
        if (particles.Count == 0 || sprites.Count == 0 || !TryFrame(out var toWorld, out var toLocal, out var down))
            return;

        var shading = BatchShading;
        if (ParticleBatch.Suits(Settings, sprites, shading))
        {
            ParticleBatch.Begin();
            if (AddToBatch(context, toWorld, toLocal, down, onPixels: false, Color))
                ParticleBatch.Draw(context, sprites[0], shading);
            return;
        }
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var age = (float)(clock - particle.Birth);
            if (Settings.InWorldSpace)
                toWorld.Translation = particle.Origin;
            if (!context.Place(particle.PlacementAt(age, Settings, down) * toWorld))
                continue;

            var sprite = particle.SpriteOf(sprites);
            var area = Rect.Around(Vector2.Zero, sprite.Size / sprite.Size.X);
            context.DrawSprite(sprite, area, shading with { Tint = particle.TintAt(age, Settings) * Color });
        }
    }

    /// <summary>
    /// The picture and blend of its particles, when they can join those of other emitters in one draw on the screen's pixels: they
    /// have one picture and only turn, size and move, and the emitter is neither squashed nor mirrored.
    /// </summary>
    internal bool Joins([NotNullWhen(true)] out Sprite? sprite, out Blend blend)
    {
        var sprites = Sprites ?? Settings.Sprites;
        var shading = BatchShading;
        (sprite, blend) = (null, shading.Blend);
        if (particles.Count == 0 || !ParticleBatch.Suits(Settings, sprites, shading))
            return false;
        var m = Object.LocalToWorld.Flatten();
        if (Math.Abs(m.M11 - m.M22) + Math.Abs(m.M12 + m.M21) > 1e-4f * (Math.Abs(m.M11) + Math.Abs(m.M12)))
            return false;
        sprite = sprites[0];
        return true;
    }

    /// <summary>Adds its particles to the batch under way, placed on the screen's pixels, with their alpha and so much more.</summary>
    internal void AddOnPixels(DrawContext context, float alpha)
    {
        if (TryFrame(out var toWorld, out var toLocal, out var down))
            AddToBatch(context, toWorld, toLocal, down, onPixels: true, Color * Color.White.WithAlpha(BatchShading.Tint.A * alpha));
    }

    private Shading BatchShading => Blend == Blend.Normal ? Shading with { Blend = Settings.Blend } : Shading;

    private bool TryFrame(out Matrix3x2 toWorld, out Matrix3x2 toLocal, out Vector2 down)
    {
        toWorld = Matrix3x2.CreateScale(Scale) * Object.LocalToWorld.Flatten();
        down = default;
        if (!Matrix3x2.Invert(toWorld, out toLocal))
            return false;
        down = Vector2.TransformNormal(-Vector2.UnitY, toLocal).Normalized();
        return true;
    }

    private bool AddToBatch(DrawContext context, Matrix3x2 toWorld, in Matrix3x2 toLocal, Vector2 down, bool onPixels, Color tint)
    {
        // Particles that stay where they were born are shifted there from the world's origin, in the emitter's turn and scale.
        if (Settings.InWorldSpace)
            toWorld.Translation = Vector2.Zero;
        if (!context.Place(toWorld))
            return false;
        var (toPixels, pixelsPerUnit) = onPixels ? (context.LocalToPixels, 1) : (Matrix3x2.Identity, context.PixelsPerUnit.X);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var age = (float)(clock - particle.Birth);
            var placement = particle.PlacementAt(age, Settings, down);
            if (Settings.InWorldSpace)
                placement.Translation += Vector2.TransformNormal(particle.Origin, toLocal);
            ParticleBatch.Add(placement * toPixels, particle.TintAt(age, Settings) * tint, pixelsPerUnit);
        }
        return true;
    }

    protected override void OnEnable()
    {
        Clear();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    // Late, so that an effect that is copied and then placed emits where it was put.
    protected override void OnLateUpdate()
    {
        if (!IsPlaying)
            return;
        var before = clock;
        clock += UnscaledTime ? Time.UnscaledDelta : Time.Delta;
        if (IsEmitting)
            EmitBetween(before, clock);
        RemoveDead();
    }

    private static uint NewSeed() => (uint)Dice.Looks.Range(0, int.MaxValue);

    /// <summary>Adds those born from one time up to, but not at, another.</summary>
    private void EmitBetween(double from, double to)
    {
        var length = Settings.RoundSeconds;
        var round = Settings.Loop ? firstRound + Math.Max(0, Math.Ceiling((from - firstRound) / length) - 1) * length : firstRound;
        do
        {
            AddBurst(round, Settings.Burst);
            for (var i = 0; i < Settings.LaterBursts.Count; i++)
                AddBurst(round + Settings.LaterBursts[i].Time, Settings.LaterBursts[i].Count);
            round += length;
        }
        while (Settings.Loop && round < to);

        var end = Settings.Loop ? to : Math.Min(to, firstRound + length);
        var last = Math.Ceiling((end - firstRound) * Settings.Rate);
        for (var i = Math.Max(0, Math.Ceiling((from - firstRound) * Settings.Rate)); i < last; i++)
            Add(1, firstRound + i / Settings.Rate);
        IsEmitting = Settings.Loop || to <= firstRound + length;

        void AddBurst(double time, int count)
        {
            if (time >= from && time < to)
                Add(count, time);
        }
    }

    private void Add(int count, double birth)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
            particles.Add(Particle.Born(Settings, birth, nextSeed++, Object.Position.XY()));
    }

    private void RemoveDead()
    {
        var all = CollectionsMarshal.AsSpan(particles);
        var kept = 0;
        foreach (var particle in all)
        {
            if (clock - particle.Birth < particle.Lifetime)
                all[kept++] = particle;
        }
        CollectionsMarshal.SetCount(particles, kept);
    }
}
