namespace Saffron.Game.Core.Tweens;

/// <summary>Moves its target along a quadratic curve in the world, as rewards fly to their counters.</summary>
public sealed class CurveMoveTween : Tween
{
    /// <summary>Whether <see cref="control"/> counts from the start.</summary>
    public bool isRelative;

    public Vector3 control;

    /// <summary>Where set, they give the ends in place of the stored positions.</summary>
    public SceneObject? startLocation, endLocation;

    public Vector3 StartPosition, EndPosition;

    public Vector3 Control => isRelative ? StartPosition + control : control;

    public static Vector3 CalculatePosition(float progress, Vector3 from, Vector3 control, Vector3 end) =>
        Splines.Quadratic(from, control, end, progress);

    public void InitializeParameters()
    {
        StartPosition = startLocation.OrNull()?.Position ?? StartPosition;
        EndPosition = endLocation.OrNull()?.Position ?? EndPosition;
    }

    public void SetProgress(float progress) => SetProgress(progress, StartPosition, EndPosition);

    public void SetProgress(float progress, Vector3 from, Vector3 end) => SetProgress(progress, from, Control, end);

    public void SetProgress(float progress, Vector3 from, Vector3 control, Vector3 end) =>
        target.OrNull()?.Position = CalculatePosition(ApplyEase(progress), from, control, end);

    protected override IEnumerator Logic()
    {
        InitializeParameters();
        yield return TweenProgress.UpTo(Object, duration, SetProgress);
        target.OrNull()?.Position = endLocation.OrNull()?.Position ?? EndPosition;
        Completed();
    }
}
