namespace Saffron.Game.Core.Tweens;

/// <summary>Flies its own object along a cubic curve in the world, from wherever it is when played.</summary>
public sealed class Bezier : Component
{
    /// <summary>Read by <see cref="InitParameters"/> only.</summary>
    public SceneObject? endLocation;

    public Vector3 startPosition, endPosition;

    /// <summary>Offsets from the start.</summary>
    public Vector3 controlPosition1, controlPosition2;

    [NotCopied] public bool playing;
    public bool killOnComplete = true;
    public Action? onComplete, onKill;
    public Ease ease = Ease.Linear;
    public float duration;

    public Vector3 StartPosition => startPosition;

    public void InitParameters() => (startPosition, endPosition) = (Object.Position, endLocation.OrNull()?.Position ?? endPosition);

    public float ApplyEase(float t) => ease.Evaluate(t);

    public Routine Play() => StartRoutine(Fly());

    /// <summary>Destroys its own object.</summary>
    public void Kill()
    {
        onKill?.Invoke();
        Object.Destroy();
    }

    private IEnumerator Fly()
    {
        (playing, startPosition) = (true, Object.Position);
        var (start, first, second, end) = (startPosition, startPosition + controlPosition1, startPosition + controlPosition2, endPosition);
        yield return TweenProgress.UpTo(Object, duration, t => Object.Position = Splines.Cubic(start, first, second, end, ApplyEase(t)));
        Object.Position = end;
        yield return null;
        onComplete?.Invoke();
        if (killOnComplete) Kill();
        playing = false;
    }
}
