using Saffron.Engine.Animation;

namespace Saffron.Engine.Graphics.Particles;

/// <summary>
/// What an emitter throws out, in its local units, seconds and degrees. Derive one from another with <c>with</c>.
/// <code>new ParticleSettings { Sprites = ["fx/shard"], Burst = 8, Speed = (2, 5), Gravity = 14, Spin = (-400, 400) }</code>
/// </summary>
[Shared]
public sealed record ParticleSettings
{
    private static readonly Curve FadeOut = new((.6, 1), (1, 0));

    /// <summary>How many come at once at the start of each round.</summary>
    public int Burst { get; init; }

    /// <summary>Further bursts, by the time into the round.</summary>
    public IReadOnlyList<(float Time, int Count)> LaterBursts { get; init; } = [];

    /// <summary>How many come each second of a round.</summary>
    public float Rate { get; init; }

    /// <summary>The length of a round. A single burst needs none; a loop without one takes a second.</summary>
    public float Duration { get; init; }

    public bool Loop { get; init; }

    /// <summary>Starts as if it had been running for a lifetime already.</summary>
    public bool Prewarm { get; init; }

    /// <summary>The wait before the first round.</summary>
    public float Delay { get; init; }

    public Between Lifetime { get; init; } = 0.6;

    /// <summary>They start anywhere in a box of this size about the origin...</summary>
    public Vector2 Box { get; init; }

    /// <summary>...and this far along their direction: <c>(0, 1)</c> is a disc, <c>1</c> a ring.</summary>
    public Between Radius { get; init; }

    /// <summary>Anticlockwise from +x: <c>(70, 110)</c> is a fountain.</summary>
    public Between Direction { get; init; } = (0, 360);

    /// <summary>Below 0 they fly inwards.</summary>
    public Between Speed { get; init; }

    /// <summary>Downward acceleration, however the emitter is turned. Below 0 they rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast they slow down: after 1 / drag seconds about a third of the speed is left.</summary>
    public float Drag { get; init; }

    /// <summary>Whether they stay behind when the emitter moves on.</summary>
    public bool InWorldSpace { get; init; }

    /// <summary>Each shows one of these.</summary>
    public IReadOnlyList<Sprite> Sprites { get; init; } = [];

    /// <summary>The width; the height follows from the sprite.</summary>
    public Between Size { get; init; } = 0.3;

    /// <summary>Multiplies the size, over a life from 0 to 1.</summary>
    public Curve? SizeOverLife { get; init; }

    public Between Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Points the sprite's right side along the flight.</summary>
    public bool FaceVelocity { get; init; }

    /// <summary>How many times a second they turn over, as paper does.</summary>
    public Between Flutter { get; init; }

    /// <summary>Each is tinted by one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [];

    /// <summary>When set, the tint turns into this over a life.</summary>
    public Color? EndColor { get; init; }

    /// <summary>Multiplies the alpha, over a life from 0 to 1. By default they fade out towards the end.</summary>
    public Curve? AlphaOverLife { get; init; } = FadeOut;

    public Blend Blend { get; init; }

    /// <summary>From the start until the last particle of one round is gone, at most.</summary>
    public float TotalSeconds => Delay + RoundSeconds + Lifetime.Max;

    internal float RoundSeconds
    {
        get
        {
            var seconds = Loop && Duration <= 0 ? 1 : Duration;
            for (var i = 0; i < LaterBursts.Count; i++)
                seconds = Math.Max(seconds, LaterBursts[i].Time);
            return seconds;
        }
    }
}
