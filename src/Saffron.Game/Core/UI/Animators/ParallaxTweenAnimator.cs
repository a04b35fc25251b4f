/*
 * Parallax calls Show with a progress on late updates, and the flags pick which channels are
 * written. Each is worked out from the two stored poses, not from the current one, so repeated
 * calls do not add up.
 */
namespace Saffron.Game.Core.UI.Animators;

/// <summary>Blends the chosen parts of its object's local pose between two poses.</summary>
public sealed class ParallaxTweenAnimator : Parallax
{
    public bool position, rotation, scale, color;
    public Pose startPose = Pose.Rest, endPose = Pose.Rest;

    private Pose Current => new(Object.LocalPosition, Object.LocalAngle, Object.LocalScale, Get<SpriteRenderer>()?.Color ?? Color.White);

    /// <summary>
    /// Goes through Show, so channels whose flag is off stay as they are.
    /// </summary>
    public void SetStart() => Show(0);

    public void SetEnd() => Show(1);

    public void GetStartFromCurrent() => startPose = Current;

    public void GetEndFromCurrent() => endPose = Current;

    /// <summary>
    /// Swaps the stored poses only; the object changes at the next Show.
    /// </summary>
    public void Inverse() => (startPose, endPose) = (endPose, startPose);

    protected override void Show(float progress)
    {
        if (position) Object.LocalPosition = Maths.Lerp(startPose.Position, endPose.Position, progress);
        // Turns the shorter way: from 350 to 10 degrees the difference is 20, so half way is 360,
        // not 180.
        if (rotation) Object.LocalAngle = startPose.Angle + Maths.Lerp(0, Maths.DeltaAngle(startPose.Angle, endPose.Angle), progress);
        if (scale) Object.LocalScale = Maths.Lerp(startPose.Scale, endPose.Scale, progress);
        if (color) Get<SpriteRenderer>()?.Color = Color.Lerp(startPose.Color, endPose.Color, progress);
    }

    public readonly record struct Pose(Vector3 Position, float Angle, Vector3 Scale, Color Color)
    {
        public static Pose Rest => new(Vector3.Zero, 0, Vector3.One, Color.White);
    }
}
