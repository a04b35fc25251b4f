namespace Saffron.Game.Core.UI.Animators;

/// <summary>Something that is stepped on every frame until it has reached its goal.</summary>
public abstract class IAction : Component
{
    /// <summary>Without it the action stays started, and completes again on every frame at its goal.</summary>
    public bool resetOnComplete;

    public Action? onComplete;

    [NotCopied] private bool isStarted;

    public bool IsStarted() => isStarted;

    public void Play() => isStarted = true;

    public virtual void Complete()
    {
        if (resetOnComplete) ResetStateParameters();
        onComplete?.Invoke();
    }

    public virtual void ResetStateParameters() => isStarted = false;

    public abstract void OnActionStartBefore();

    protected abstract void Logic();

    protected override void OnUpdate() => Logic();
}
