namespace Saffron.Game.Core.Messaging;

/// <summary>A named happening and its parameters, for the analytics services.</summary>
public sealed class AnalyticsEvent(string eventName, Dictionary<string, object>? parameters = null) : IBaseEvent
{
    public string eventName = eventName;

    public AnalyticsEvent() : this("") { }

    public Dictionary<string, object> Parameters { get; set; } = parameters ?? [];

    public AnalyticsEvent SetEventName(string name)
    {
        eventName = name;
        return this;
    }

    /// <summary>The first value given for a key wins.</summary>
    public AnalyticsEvent AddParameter(string key, object value)
    {
        Parameters.TryAdd(key, value);
        return this;
    }

    public IBaseEvent Reset()
    {
        Parameters.Clear();
        return this;
    }
}

/// <summary>A lasting fact about the player, for the analytics services.</summary>
public readonly record struct AnalyticsUserPropertyEvent(string PropertyName, string PropertyValue) : IBaseEvent;
