namespace Saffron.Game.Core.Messaging;

/// <summary>Sends frequent events without allocating. A handler copies what it needs: the object is reused after delivery.</summary>
public static class EventBusExtension
{
    static readonly Dictionary<Type, PoolWrapperBase> _eventPools = [];

    /// <summary>A reset event from its class's pool, to be filled and given to <see cref="SendEvent"/>.</summary>
    public static T BuildEvent<T>() where T : class, IBaseEvent, new() => (T)GetPool<T>().Get().Reset();

    public static T SendEvent<T>(this T eventData) where T : class, IBaseEvent, new()
    {
        EventBus.Raise(eventData);
        GetPool<T>().Release(eventData);
        eventData.Reset();
        return eventData;
    }

    public static GenericPoolWrapper<T> GetPool<T>() where T : class, IBaseEvent, new() =>
        (GenericPoolWrapper<T>)(_eventPools.Get(typeof(T)) ?? (_eventPools[typeof(T)] = new GenericPoolWrapper<T>()));

    public static void CreateInstance() => _eventPools.Clear();

    public static void DestroyInstance()
    {
        _eventPools.Values.ForEach(pool => pool.Clear());
        _eventPools.Clear();
    }
}
