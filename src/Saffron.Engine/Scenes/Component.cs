namespace Saffron.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. No hook runs until the object joins a scene, so a template's components
/// can be read and called. A dead component's fields and methods stay usable; <see cref="Liveness.Exists(Component?)"/> tells it apart.
/// </summary>
public abstract partial class Component
{
    /// <summary>The scene object that this is attached to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public string Name => Object.Name;

    /// <summary>A disabled component gets no start or updates; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Between the enable and the disable hook.</summary>
    [field: NotCopied]
    public bool IsActiveAndEnabled { get; private set; }

    [field: NotCopied]
    public bool IsDead { get; private set; }

    /// <summary>Cancelled when the component is destroyed: pass it to awaits that must not outlive it.</summary>
    public CancellationToken Lifetime => IsDead ? new(canceled: true) : (lifetime ??= new()).Token;

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => Object.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>() where T : class => Object.Require<T>();

    /// <summary>Removes this component alone at the end of the frame. <c>Object.Destroy()</c> takes the whole object.</summary>
    public void DestroyComponent() => Lifecycle.DestroyLater(this);

    public override string ToString() => $"{GetType().Name} on {Object?.Path ?? "nothing"}";

    /// <summary>On joining a scene, active or not, before anything that joins with it wakes.</summary>
    protected virtual void OnConstruct() { }

    /// <summary>Once, inside the call that first makes the object active in a scene.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update and no later than the frame after enabling.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Once for every 1/60 s of scaled time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that woke.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>While enabled: the object's rectangle changed its size or pivot.</summary>
    protected virtual void OnResized() { }

    /// <summary>While enabled: a child's rectangle changed its size or pivot.</summary>
    protected virtual void OnChildResized() { }

    /// <summary>While enabled: a child came, went, changed place in the order, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>While enabled: the object or one of its ancestors got another parent.</summary>
    protected virtual void OnParentChanged() { }
}
