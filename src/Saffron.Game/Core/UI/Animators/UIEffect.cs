namespace Saffron.Game.Core.UI.Animators;

/// <summary>A small effect of the interface that plays once.</summary>
public abstract class UIEffect : Component
{
    public bool killOnComplete = true;
    public Action? onKill;

    public Routine Play() => StartRoutine(Run());

    /// <summary>Destroys its object.</summary>
    public void Kill()
    {
        onKill?.Invoke();
        Object.Destroy();
    }

    protected abstract IEnumerator Logic();

    private IEnumerator Run()
    {
        yield return Logic();
        if (killOnComplete) Kill();
    }
}
