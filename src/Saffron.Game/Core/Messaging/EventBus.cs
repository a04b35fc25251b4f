namespace Saffron.Game.Core.Messaging;

/// <summary>
/// The typed channel above the board. Delivery is immediate, in the order of subscription, and re-entrant. There is one bus,
/// made before the first scene and kept across loads; without it every operation does nothing.
/// </summary>
public sealed class EventBus : Component
{
    readonly Dictionary<Type, object> _eventHash = [];

    public static EventBus? Instance { get; private set; }

    public static void Subscription<T>(Action<T> handler) where T : IBaseEvent
    {
        if (Instance is not null)
            (Find<T>() ?? (Signal<T>)(Instance._eventHash[typeof(T)] = new Signal<T>())).Add(handler);
    }

    public static void Unsubscription<T>(Action<T> handler) where T : IBaseEvent => Find<T>()?.Remove(handler);

    public static void Raise<T>(T eventData) where T : IBaseEvent => Find<T>()?.Invoke(eventData);

    protected override void OnConstruct()
    {
        Instance = this;
        EventBusExtension.CreateInstance();
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;
        Instance = null;
        EventBusExtension.DestroyInstance();
    }

    static Signal<T>? Find<T>() => (Signal<T>?)Instance?._eventHash.Get(typeof(T));
}
