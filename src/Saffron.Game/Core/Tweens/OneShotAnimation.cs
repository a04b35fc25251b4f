namespace Saffron.Game.Core.Tweens;

/// <summary>An animation that reports its end to whoever played it and then, unless told otherwise, destroys its object.</summary>
public abstract class OneShotAnimation : Component
{
    public float duration = 1;
    public bool isKillOnComplete = true;
    public Action? onCompleteEvent;

    [field: NotCopied]
    public bool IsPlaying { get; private set; }

    public Routine Play(Action? complete = null)
    {
        (IsPlaying, onCompleteEvent) = (true, complete);
        return StartRoutine(Run());
    }

    public void OnComplete()
    {
        IsPlaying = false;
        onCompleteEvent?.Invoke();
        if (isKillOnComplete) Object.Destroy();
    }

    /// <summary>Reads what it starts from, and gives what shows a progress.</summary>
    protected abstract Action<float> Begin();

    private IEnumerator Run()
    {
        var show = Begin();
        show(0);
        yield return TweenProgress.Past(Object, duration, show);
        OnComplete();
    }
}
