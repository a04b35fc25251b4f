/*
 * Play runs Logic, which reads both ends, has TweenProgress call SetProgress frame by frame, and
 * then reports completion. The ends are copies taken on enabling and again on playing, so a
 * location that moves during the flight does not change the path.
 */
namespace Saffron.Game.Core.Tweens;

/// <summary>Moves its target in a straight line from one object's place to another's.</summary>
public sealed class MoveTween : Tween
{
    public required SceneObject startLocation, endLocation;
    public Vector3 StartPosition, EndPosition;

    public static Vector3 CalculatePosition(float progress, Vector3 from, Vector3 end) => Maths.Lerp(from, end, progress);

    public void InitializeParameters() => (StartPosition, EndPosition) = (startLocation.Position, endLocation.Position);

    public void SetProgress(float progress) => SetProgress(progress, StartPosition, EndPosition);

    public void SetProgress(float progress, Vector3 from, Vector3 end) => target.Position = CalculatePosition(ApplyEase(progress), from, end);

    public void PrintPosition() => Log.Info($"{Object.Position}");

    protected override void OnEnable() => InitializeParameters();

    protected override IEnumerator Logic()
    {
        InitializeParameters();
        yield return TweenProgress.UpTo(Object, duration, SetProgress);
        // The last eased progress need not be exactly 1, and a zero duration shows none at all.
        target.Position = EndPosition;
        Completed();
    }
}
