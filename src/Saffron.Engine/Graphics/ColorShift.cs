namespace Saffron.Engine.Graphics;

/// <summary>A change of a picture's colours. The default changes nothing.</summary>
/// <param name="Hue">Degrees round the colour circle: 120 turns red into green.</param>
/// <param name="Saturation">The share added: -1 leaves grey.</param>
/// <param name="Value">The share of brightness added: -1 leaves black.</param>
public readonly record struct ColorShift(float Hue = 0, float Saturation = 0, float Value = 0)
{
    /// <summary>Turns the weights of a mix of shifted red, green and blue into weights of the picture's own.</summary>
    internal Vector3 Weights(Vector3 mix, Vector3 luminance)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), -float.DegreesToRadians(Hue));
        return Vector3.Transform(Vector3.Lerp(luminance, mix, 1 + Saturation), turn) * (1 + Value);
    }
}
