namespace Saffron.Game.Core.Tweens;

/// <summary>Runs a tween component's progress as a <see cref="Motion"/> that ends with the routine that yields it.</summary>
internal static class TweenProgress
{
    private const float Rounding = 1e-3f;

    /// <summary>Reports whole frames' worth of progress until it has reached 1, so the last value may lie a little beyond.</summary>
    public static IEnumerator UpTo(SceneObject owner, float duration, Action<float> show) =>
        Over(Maths.CeilToInt(duration * Time.StepsPerSecond - Rounding), owner, duration, show);

    /// <summary>Like <see cref="UpTo"/>, but goes on until the progress is past 1.</summary>
    public static IEnumerator Past(SceneObject owner, float duration, Action<float> show) =>
        Over(Maths.FloorToInt(duration * Time.StepsPerSecond + Rounding) + 1, owner, duration, show);

    private static IEnumerator Over(int frames, SceneObject owner, float duration, Action<float> show)
    {
        if (frames <= 0) yield break;
        float seconds = frames * Time.Step;
        var motion = owner.Count(0, duration > 0 ? seconds / duration : 1, seconds, show);
        try
        {
            yield return motion;
        }
        finally
        {
            motion.Kill();
        }
    }
}
