/*
 * Each clip ramps a value from 0 to 1 and hands it to the tween's SetProgress, so the tween's own
 * routine, duration and completion signal play no part. Fades and curves share Drive; the straight
 * move reads its ends itself.
 */
namespace Saffron.Game.Core.Tweens;

/// <summary>
/// Lets a timeline drive the tween on the object that it aims at: <c>clip.On("Coin", after: .2).MoveTweenClip(.5)</c>.
/// Of two that overlap on one tween, the later holds.
/// </summary>
public static class TweenTracks
{
    extension(Clip timeline)
    {
        public Clip MoveTweenClip(double seconds) => timeline.Set<MoveTween>((tween, progress) =>
        {
            // At 0 the ends are only read, and the target stays put.
            if (progress > 0) tween.SetProgress(progress);
            else tween.InitializeParameters();
        }, Keys.Ramp(0, 1, seconds));

        public Clip FadeTweenClip(double seconds, Color from, Color to, Ease? curve = null) =>
            timeline.Drive<FadeTween>(seconds, curve, (tween, progress) =>
            {
                (tween.from, tween.to) = (from, to);
                tween.SetProgress(progress);
            });

        // With isRelative, a start of (1, 0, 0) and a control of (0, 2, 0) bend the path towards
        // (1, 2, 0).
        public Clip CurveMoveTweenClip(double seconds, Vector3 start, Vector3 control, Vector3 end, bool isRelative = false, Ease? curve = null) =>
            timeline.Drive<CurveMoveTween>(seconds, curve, (tween, progress) =>
            {
                (tween.StartPosition, tween.control, tween.EndPosition, tween.isRelative) = (start, control, end, isRelative);
                tween.SetProgress(progress);
            });

        private Clip Drive<T>(double seconds, Ease? curve, Action<T, float> show) where T : Tween => timeline.Set<T>((tween, progress) =>
        {
            if (progress <= 0) return;
            // This must precede show, which applies the easing; null keeps the tween's own.
            if (curve is not null) tween.animationCurve = curve;
            show(tween, progress);
        }, Keys.Ramp(0, 1, seconds));
    }
}
