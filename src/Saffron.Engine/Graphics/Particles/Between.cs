namespace Saffron.Engine.Graphics.Particles;

/// <summary>A number that each particle draws for itself, written <c>(2, 5)</c>, or <c>3</c> when it is the same for all.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(double both) => new((float)both, (float)both);

    public static implicit operator Between((double Min, double Max) range) => new((float)range.Min, (float)range.Max);

    public float At(float fraction) => float.Lerp(Min, Max, fraction);
}
