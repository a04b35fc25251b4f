namespace Saffron.Game.Core.Tweens;

/// <summary>Sets its own object's scale, evenly, from a curve over 0 to 1.</summary>
public sealed class ScaleAnimation : OneShotAnimation
{
    public Ease easeCurve = Ease.Linear;

    protected override Action<float> Begin() => t => Object.LocalScale = new(easeCurve.Evaluate(t));
}
