namespace Saffron.Game.Core.UI.Animators;

/// <summary>One time step of a damped spring in closed form: how the new offset and velocity follow from the old ones.</summary>
public readonly record struct SpringStep(float OffsetFromOffset, float OffsetFromVelocity, float VelocityFromOffset, float VelocityFromVelocity)
{
    public (Vector3 Position, Vector3 Velocity) Step(Vector3 position, Vector3 velocity, Vector3 equilibrium)
    {
        var offset = position - equilibrium;
        return (equilibrium + offset * OffsetFromOffset + velocity * OffsetFromVelocity, offset * VelocityFromOffset + velocity * VelocityFromVelocity);
    }
}

public static class SpringUtils
{
    private const float Epsilon = 0.0001f;

    /// <param name="dampingRatio">Below 1 it swings, at 1 it arrives soonest without swinging, above 1 it creeps.</param>
    public static SpringStep Derive(float deltaTime, float angularFrequency, float dampingRatio)
    {
        if (angularFrequency < Epsilon) return new(1, 0, 0, 1);
        float decay = angularFrequency * Math.Max(0, dampingRatio);
        float rate = MathF.Sqrt(MathF.Abs(decay * decay - angularFrequency * angularFrequency));
        float Fading(float by) => MathF.Exp(-by * deltaTime);

        // Every case is a mix of an even and an odd motion, both fading.
        var (even, odd) = dampingRatio switch
        {
            > 1 + Epsilon => ((Fading(decay - rate) + Fading(decay + rate)) / 2, (Fading(decay - rate) - Fading(decay + rate)) / (2 * rate)),
            < 1 - Epsilon => (Fading(decay) * MathF.Cos(rate * deltaTime), Fading(decay) * MathF.Sin(rate * deltaTime) / rate),
            _ => (Fading(decay), Fading(decay) * deltaTime),
        };
        return new(even + decay * odd, odd, -angularFrequency * angularFrequency * odd, even - decay * odd);
    }
}

/// <summary>Marks an object as what a spring pulls towards.</summary>
public sealed class SpringMoveTarget2D : Component;
