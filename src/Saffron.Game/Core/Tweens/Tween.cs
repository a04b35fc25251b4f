namespace Saffron.Game.Core.Tweens;

public enum EaseOption { None, Custom }

/// <summary>A tween that sits ready on a template. It stays when it completes, and stops when its object is switched off.</summary>
public abstract class Tween : Component
{
    public readonly Signal<Tween> onComplete = new();

    /// <summary>In scaled seconds.</summary>
    public float duration = 1;

    public EaseOption easeOption;

    private SceneObject? otherTarget;

    /// <summary>What it moves or colours: its own object unless set.</summary>
    public SceneObject target { get => otherTarget ?? Object; set => otherTarget = value; }

    public bool useEase { get => easeOption != EaseOption.None; set => easeOption = value ? EaseOption.Custom : EaseOption.None; }

    /// <summary>Setting it also turns easing on.</summary>
    public Ease animationCurve { get; set => (field, useEase) = (value, true); } = Ease.Linear;

    public Routine Play() => StartRoutine(Logic());

    /// <summary>Destroys its own object.</summary>
    public void Kill()
    {
        OnKill();
        Object.Destroy();
    }

    public float ApplyEase(float progress) => useEase ? animationCurve.Evaluate(progress) : progress;

    public void Completed() => onComplete.Invoke(this);

    protected virtual void OnKill() { }

    protected abstract IEnumerator Logic();
}
