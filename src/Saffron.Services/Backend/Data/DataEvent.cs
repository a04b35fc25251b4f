namespace Saffron.Services.Backend.Data;

/// <summary>What a listener hears, in the order in which one write reports them.</summary>
public enum DataEvent
{
    /// <summary>With the child as it last was.</summary>
    ChildRemoved,

    /// <summary>Also once for each child that exists when the listener is attached.</summary>
    ChildAdded,

    ChildChanged,

    /// <summary>With the whole node; also once when the listener is attached, even if the node is missing.</summary>
    Value,
}
