namespace Saffron.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies this subtree into a scene: under a parent, keeping its local placement, or else as a root of the active scene.
    /// The copy has its own lists, and its inner references and wired handlers point into the copy.
    /// </summary>
    public SceneObject Copy(SceneObject? parent = null)
    {
        var copy = CopyInert();
        if (parent is null)
            World.Add(copy);
        else
            copy.SetParent(parent, keepWorldPlacement: false);
        return copy;
    }

    /// <summary>Copies it as a root of the active scene that is already at a world position when it wakes.</summary>
    public SceneObject Copy(Vector3 position)
    {
        var copy = CopyInert();
        copy.Position = position;
        return World.Add(copy);
    }

    /// <summary>A copy that is in no scene yet.</summary>
    public SceneObject CopyInert()
    {
        using var copier = Copier.Rent();
        var copy = CopyTree(copier, null);
        copy.RepointComponents(copier);
        return copy;
    }

    /// <summary>Works out now how this subtree is copied, so that its first copy does no more than later ones.</summary>
    public void PrepareCopying()
    {
        foreach (var _ in PreparingCopying())
        {
        }
    }

    /// <summary>Does what <see cref="PrepareCopying"/> does a component at a time, for a caller that spreads it over frames.</summary>
    public IEnumerable<Component> PreparingCopying() => CopyPlan.Foreseeing(this);

    private SceneObject CopyTree(Copier copier, SceneObject? parent)
    {
        var copy = new SceneObject(Name)
        {
            Parent = parent,
            IsActive = IsActive,
            localPosition = localPosition,
            localRotation = localRotation,
            localScale = localScale,
            components = components.Length == 0 ? [] : new Component[components.Length],
            children = children.Length == 0 ? [] : new SceneObject[children.Length],
        };
        copier.Pair(this, copy);
        if (rect is not null)
            copier.Pair(rect, copy.rect = rect.CopyFor(copy));
        for (var i = 0; i < components.Length; i++)
            copy.components[i] = (Component)copier.CopyShallow(components[i]);
        for (var i = 0; i < children.Length; i++)
            copy.children[i] = children[i].CopyTree(copier, copy);
        return copy;
    }

    private void RepointComponents(Copier copier)
    {
        foreach (var component in components)
            CopyPlan.For(component.GetType()).RepointFields?.Invoke(component, copier);
        foreach (var child in children)
            child.RepointComponents(copier);
    }
}

public static class ComponentCopying
{
    /// <summary>Copies the component's whole object and returns the component's counterpart on the copy.</summary>
    public static T Copy<T>(this T original, SceneObject? parent = null) where T : Component =>
        original.CounterpartOn(original.Object.Copy(parent));

    /// <inheritdoc cref="Copy{T}(T, SceneObject?)"/>
    public static T Copy<T>(this T original, Vector3 position) where T : Component => original.CounterpartOn(original.Object.Copy(position));

    private static T CounterpartOn<T>(this T original, SceneObject copy) where T : Component =>
        (T)copy.Components[Array.IndexOf(original.Object.Components.ToArray(), original)];
}
