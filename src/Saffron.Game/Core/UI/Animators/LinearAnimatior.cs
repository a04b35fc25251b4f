namespace Saffron.Game.Core.UI.Animators;

/// <summary>A value that swings and drifts. The frequency is in radians a second, the phase in seconds.</summary>
public readonly record struct Oscillation(float Amplitude = 0, float Frequency = 0, float Offset = 0, float Phase = 0, float Velocity = 0)
{
    public float At(float time) => Offset + Amplitude * MathF.Sin(Frequency * (time + Phase)) + Velocity * time;
}

/// <summary>Sets each channel that it has an <see cref="Oscillation"/> for, on every frame and for ever.</summary>
public sealed class LinearAnimatior : Component
{
    public Oscillation? rotation, positionX, positionY, alpha;

    /// <summary>The scale. It takes neither phase nor velocity.</summary>
    public Oscillation? sizeX, sizeY;

    /// <summary>Counts its own time from 0, where all others share the game's.</summary>
    public bool localTime;

    public bool realTime;

    private float ownTime;

    protected override void OnUpdate()
    {
        ownTime += realTime ? Time.UnscaledDelta : Time.Delta;
        float time = localTime ? ownTime : realTime ? Time.UnscaledNow : Time.Now;
        var (position, scale) = (Object.LocalPosition, Object.LocalScale);

        if (rotation is { } turn) Object.LocalAngle = turn.At(time);
        if (sizeX is not null || sizeY is not null) Object.LocalScale = new(Size(sizeX) ?? scale.X, Size(sizeY) ?? scale.Y, scale.Z);
        if (positionX is not null || positionY is not null)
            Object.LocalPosition = new(positionX?.At(time) ?? position.X, positionY?.At(time) ?? position.Y, position.Z);
        if (alpha is { } fade) Get<Renderer>()?.Alpha = Maths.Clamp01(fade.At(time));

        float? Size(Oscillation? size) => size is { } swing ? (swing with { Phase = 0, Velocity = 0 }).At(time) : null;
    }
}
