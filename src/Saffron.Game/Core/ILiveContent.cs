namespace Saffron.Game.Core;

/// <summary>The base of everything spawned for a level, and the registry of all of it that is alive.</summary>
public abstract class ILiveContent : Component
{
    static readonly LiveContentIndex registry = new();

    /// <summary>The registered contents, oldest first.</summary>
    public static IReadOnlyList<ILiveContent> all => registry.Of<ILiveContent>();

    /// <summary>The template this was emitted from; null for a template and for what was placed in a scene directly.</summary>
    public SceneObject? original { get; internal set; }

    /// <summary>Registers a content. It is not yet in the registry while its own <see cref="Initialize"/> runs.</summary>
    public static void Add(ILiveContent clone)
    {
        clone.Initialize();
        registry.Add(clone);
    }

    /// <summary>Kills every content. What is registered meanwhile leaves the registry without being killed.</summary>
    public static void KillEverything()
    {
        foreach (var content in GetAll<ILiveContent>())
            content.Kill();
        registry.Clear();
    }

    /// <summary>A new list of the matching contents, oldest first.</summary>
    /// <param name="original">A component of a template: only that template's clones match.</param>
    public static List<T> GetAll<T>(Func<T, bool>? condition = null, Component? original = null) where T : class
    {
        List<T> found = [];
        foreach (var content in new Query<T>(condition, original))
            found.Add(content);
        return found;
    }

    public static int Count<T>(Func<T, bool>? condition = null, Component? original = null) where T : class
    {
        var count = 0;
        foreach (var _ in new Query<T>(condition, original))
            count++;
        return count;
    }

    public static bool Contains<T>(Func<T, bool>? condition = null, Component? original = null) where T : class =>
        new Query<T>(condition, original).MoveNext();

    /// <summary>Called once, as the content is registered.</summary>
    public virtual void Initialize() { }

    /// <summary>Called as the content is killed, after it has left the registry.</summary>
    public virtual void OnKill() { }

    public void Kill()
    {
        registry.Remove(this);
        OnKill();
        Object.Destroy();
    }

    /// <summary>Whether the two are one kind of thing: clones of one template, or a template and its clone.</summary>
    public bool EqualContent(ILiveContent? content)
    {
        if (!content.Exists())
            return false;
        if (original.Exists() && content.original.Exists())
            return original == content.original;
        return content == this || content.original == Object || original == content.Object;
    }

    /// <summary>Walks the contents of one type without allocating, passing over those destroyed behind the registry's back.</summary>
    struct Query<T>(Func<T, bool>? condition, Component? original) where T : class
    {
        readonly List<ILiveContent> candidates = registry.Of<T>();
        readonly SceneObject? template = original.Exists() ? original.Object : null;
        int next;

        public T Current { get; private set; } = null!;

        public readonly Query<T> GetEnumerator() => this;

        public bool MoveNext()
        {
            while (next < candidates.Count)
            {
                var content = candidates[next++];
                if (!content.Exists() || template is not null && content.original != template)
                    continue;
                Current = (T)(object)content;
                if (condition is null || condition(Current))
                    return true;
            }
            return false;
        }
    }
}
