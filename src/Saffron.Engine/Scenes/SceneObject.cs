namespace Saffron.Engine.Scenes;

/// <summary>
/// A node of a scene: a name, a transform, components and children. A new object is inert, as templates are,
/// until it is given a parent that is in a scene or passed to <see cref="World.Add"/>.
/// </summary>
public sealed partial class SceneObject(string name = "")
{
    private bool isDying;

    public string Name { get; set; } = name;

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The scene that it is in; null while inert.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Its own switch, whatever its ancestors' are.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In a scene, switched on, and so are all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDead { get; private set; }

    /// <summary>Wake, enable and disable hooks run inside this call.</summary>
    public SceneObject SetActive(bool active)
    {
        if (IsActive == active)
            return this;
        IsActive = active;
        RefreshActivity();
        Parent?.Notify(Hook.ChildrenChanged);
        return this;
    }

    /// <summary>Destroys it and its children at the end of the frame. Asking twice is harmless.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    /// <summary>Destroys it after some scaled seconds, active or not.</summary>
    public void Destroy(float delay)
    {
        Routine.StartDetached(Later());

        IEnumerator Later()
        {
            yield return Wait.Seconds(delay);
            Destroy();
        }
    }

    /// <summary>Destroys it inside this call.</summary>
    public void DestroyNow()
    {
        if (isDying)
            return;
        MarkDying();
        RefreshActivity();
        Dismantle();
        Die();
        var parent = Parent;
        Unlink();
        parent?.Notify(Hook.ChildrenChanged);
    }

    public override string ToString() => Path;

    private void MarkDying()
    {
        isDying = true;
        foreach (var child in children)
            child.MarkDying();
    }

    private void Dismantle()
    {
        foreach (var component in components)
            component.Dismantle();
        foreach (var child in children)
            child.Dismantle();
    }

    private void Die()
    {
        IsDead = true;
        foreach (var component in components)
            component.Die();
        foreach (var child in children)
            child.Die();
    }

    // The whole subtree knows its new state before the first hook runs, so a parent's hook can start a child's routine.
    internal void RefreshActivity()
    {
        if (!UpdateActivityFlags())
            return;
        if (!IsActiveInScene)
            StopRoutines();
        RefreshComponents();
    }

    private bool UpdateActivityFlags()
    {
        var active = IsActive && !isDying && (Parent?.IsActiveInScene ?? Scene is not null);
        if (active == IsActiveInScene)
            return false;
        IsActiveInScene = active;
        foreach (var child in children)
            child.UpdateActivityFlags();
        return true;
    }

    private void StopRoutines()
    {
        foreach (var component in components)
            component.StopAllRoutines();
        foreach (var child in children)
            child.StopRoutines();
    }

    private void RefreshComponents()
    {
        foreach (var component in components)
            component.Refresh();
        foreach (var child in children)
            child.RefreshComponents();
    }

    internal void Construct()
    {
        foreach (var component in components)
            component.Construct();
        foreach (var child in children)
            child.Construct();
    }

    internal void Notify(Hook hook)
    {
        if (!IsActiveInScene)
            return;
        foreach (var component in components)
            if (component.IsActiveAndEnabled) component.Call(hook);
    }
}
