namespace Saffron.Engine.Scenes;

public sealed partial class SceneObject
{
    // Replaced, never changed, so that hooks may rearrange a tree while it is being walked.
    private SceneObject[] children = [];

    public SceneObject? Parent { get; private set; }

    /// <summary>A snapshot: later changes do not show in it. Do not write to it.</summary>
    public SceneObject[] Children => children;

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>Its place among its parent's children; on a canvas, later ones draw on top.</summary>
    public int SiblingIndex
    {
        get => Parent is null ? 0 : Array.IndexOf(Parent.children, this);
        set
        {
            if (Parent is null)
                return;
            var others = Without(Parent.children, this);
            var index = Math.Clamp(value, 0, others.Length);
            Parent.children = [.. others.AsSpan(0, index), this, .. others.AsSpan(index)];
            Parent.Notify(Hook.ChildrenChanged);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Adds children, which keep their local placement, and returns this object.</summary>
    public SceneObject With(params ReadOnlySpan<SceneObject> added)
    {
        foreach (var child in added)
            child.SetParent(this, keepWorldPlacement: false);
        return this;
    }

    /// <summary>Makes it the last child of a parent, or a root of its scene. An inert object joins its new parent's scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || isDying)
            return;
        if (parent?.IsBelow(this) == true)
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");

        var (oldParent, wasInert, wasActive) = (Parent, Scene is null, IsActiveInScene);
        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        Unlink();
        Link(parent, parent is null ? Scene : parent.Scene);
        if (keepWorldPlacement)
            PlaceInWorld(position, rotation, scale);

        if (parent is { isDying: true })
        {
            DestroyNow();
            return;
        }
        if (wasInert && Scene is not null)
            Construct();
        RefreshActivity();
        if (wasActive)
            NotifyParentChanged();
        oldParent?.Notify(Hook.ChildrenChanged);
        parent?.Notify(Hook.ChildrenChanged);
    }

    /// <summary>Whether this is the given object or one of its descendants.</summary>
    public bool IsBelow(SceneObject ancestor) => this == ancestor || Parent?.IsBelow(ancestor) == true;

    /// <summary>The descendant at a path of names such as "Card/Title", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        foreach (var child in children)
        {
            if (path[..(slash < 0 ? path.Length : slash)].SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>The first descendant of that name at any depth, active or not.</summary>
    public SceneObject? FindBelow(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindBelow(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This object and all below it, parents first, active or not.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() => children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    internal void MoveToRootOf(Scene scene)
    {
        Unlink();
        Link(null, scene);
    }

    private void Link(SceneObject? parent, Scene? scene)
    {
        Parent = parent;
        if (parent is null)
            scene?.AddRoot(this);
        else
            parent.children = [.. parent.children, this];
        SetScene(scene);
        MarkMoved();
        rect?.Place();
    }

    private void Unlink()
    {
        if (Parent is null)
            Scene?.RemoveRoot(this);
        else
            Parent.children = Without(Parent.children, this);
        Parent = null;
        MarkMoved();
    }

    private void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in children)
            child.SetScene(scene);
    }

    private void NotifyParentChanged()
    {
        Notify(Hook.ParentChanged);
        foreach (var child in children)
            child.NotifyParentChanged();
    }

    private static T[] Without<T>(T[] items, T item) =>
        Array.IndexOf(items, item) is var index and >= 0 ? [.. items.AsSpan(0, index), .. items.AsSpan(index + 1)] : items;
}
