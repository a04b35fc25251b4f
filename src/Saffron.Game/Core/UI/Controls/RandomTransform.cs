namespace Saffron.Game.Core.UI.Controls;

/// <summary>Turns and scales its object at random as it wakes. A range without width is left out.</summary>
public sealed class RandomTransform : Component
{
    public FloatRange? rotationZ, scaleX, scaleY, scale;

    protected override void OnWake()
    {
        Object.LocalAngle += Roll(rotationZ) ?? 0;
        var size = Object.LocalScale;
        Object.LocalScale = new Vector3(Roll(scaleX) ?? size.X, Roll(scaleY) ?? size.Y, size.Z) * (Roll(scale) ?? 1);
    }

    private static float? Roll(FloatRange? range) => range is { } r && r.min != r.max ? Dice.Looks.Range(r.min, r.max) : null;
}
