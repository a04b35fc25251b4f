namespace Saffron.Game.Core.Tweens;

/// <summary>Flies its own object along a quadratic curve to where a target was at the start. It may stop a little beyond.</summary>
public sealed class CurveAnimation : OneShotAnimation
{
    public SceneObject? target;
    public bool useTargetObject = true;
    public Vector3 targetPosition, control;
    public bool controlPointAsAbsolute = true;

    public static Vector3 GetPosition(float t, Vector3 start, Vector3 control, Vector3 end) => Splines.Quadratic(start, control, end, t);

    public Vector3 GetTargetPosition() => useTargetObject && target.Exists() ? target.Position : targetPosition;

    public Vector3 GetControlPosition(Vector3 start) => controlPointAsAbsolute ? control : start + control;

    protected override Action<float> Begin()
    {
        var (start, bend, end) = (Object.Position, GetControlPosition(Object.Position), GetTargetPosition());
        return t => Object.Position = GetPosition(t, start, bend, end);
    }
}
