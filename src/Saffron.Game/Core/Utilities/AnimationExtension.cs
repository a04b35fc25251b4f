namespace Saffron.Game.Core.Utilities;

/// <summary>Routines that play a clip while game time stands still, as it does behind the pause popup.</summary>
public static class AnimationExtension
{
    /// <summary>With <paramref name="useTimeScale"/> it only starts the clip, and never calls <paramref name="onComplete"/>.</summary>
    public static IEnumerator Play(this ClipPlayer animation, string clipName, bool useTimeScale, Action? onComplete)
    {
        Log.Info($"Overwritten Play animation, useTimeScale? {useTimeScale}");
        var run = animation.Play(clipName);
        if (useTimeScale)
            yield break;

        Log.Info($"Started this animation! ( {clipName} ) ");
        var wasRealTime = animation.RealTime;
        animation.RealTime = true;
        try
        {
            yield return run;
        }
        finally
        {
            animation.RealTime = wasRealTime;
        }
        yield return Complete(onComplete);
    }

    /// <summary>Shows a clip backwards, from its last pose to its first.</summary>
    public static IEnumerator ReverseNonTimeScale(this ClipPlayer animation, string clipName, Action? onComplete = null)
    {
        Log.Info(clipName);
        for (var left = animation.LengthOf(clipName); left > 0; left -= Time.UnscaledDelta)
        {
            animation.Sample(clipName, left);
            yield return null;
        }
        animation.Sample(clipName, 0);
        yield return Complete(onComplete);
    }

    static IEnumerator Complete(Action? onComplete)
    {
        yield return null;
        Log.Info("Start onComplete");
        onComplete?.Invoke();
    }
}
