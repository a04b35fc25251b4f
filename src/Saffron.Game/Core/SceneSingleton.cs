/*
 * Holds one live T in a static field and has its object kept across scene loads. Instance returns
 * the held one, else finds one in the world, else creates one; a component that wakes while no
 * other is alive takes the place itself. The flags exist once per T and never go back to false.
 */
namespace Saffron.Game.Core;

/// <summary>A component of which one is found or made on demand, and which outlives scene loads.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    static T? instance;

    public static bool IsAwakened { get; private set; }
    public static bool IsStarted { get; private set; }
    public static bool IsDestroyed { get; private set; }

    public static T Instance => instance.Exists() ? instance : Hold(World.Find<T>() ?? Create());

    protected virtual void SingletonAwakened() { }

    protected virtual void SingletonStarted() { }

    protected virtual void SingletonDestroyed() { }

    /// <summary>Called on a second instance as it wakes.</summary>
    protected virtual void NotifyInstanceRepeated() => DestroyComponent();

    protected sealed override void OnWake()
    {
        // When Instance has already held this very component, the second test keeps it from being
        // taken for a repeat.
        if (instance.Exists() && instance != this)
        {
            NotifyInstanceRepeated();
            return;
        }
        Hold((T)this);
        if (!IsAwakened)
            SingletonAwakened();
        IsAwakened = true;
    }

    protected sealed override void OnStart()
    {
        if (!IsStarted)
            SingletonStarted();
        IsStarted = true;
    }

    protected sealed override void OnDestroy()
    {
        // A repeat is not the held instance, so its end must not touch the flag or hook.
        if (instance != this)
            return;
        IsDestroyed = true;
        SingletonDestroyed();
    }

    static T Create() => World.Add(new SceneObject($"__{typeof(T).Name} (Singleton)")).Add(new T());

    static T Hold(T found)
    {
        instance = found;
        World.KeepAcrossLoads(found.Object);
        return found;
    }
}
