/*
 * Base class for services that receive the kit's events, with the means to store and restore their
 * settings. The Event overloads fall back step by step: keys become a map, and a map or sum falls
 * back to the bare name. An integration that overrides only the abstract Event therefore gets
 * every event, but without its details. Serialize and Deserialize are a pair, joined by the type's
 * full name.
 */
using System.Text.Json;
using Saffron.Engine.Storage;

namespace Saffron.Game.App.Analytics;

/// <summary>A service that takes the kit's events. Found by <see cref="Discovery"/>; its public fields are its settings.</summary>
public abstract class IAnalyticsIntegration
{
    public static IReadOnlyList<Type> allTypes => Discovery.TypesOf<IAnalyticsIntegration>();

    /// <summary>Turns "name:value" keys into a map; empty when one has no colon or a name repeats.</summary>
    public static Dictionary<string, string> KeysToSementation(string[] keys)
    {
        Dictionary<string, string> segmentation = [];
        // Only the first two pieces count: "Mode:hard" gives Mode = hard, and "Time:12:30" gives
        // Time = 12. One bad key discards the pairs already gathered.
        return keys.All(key => key.Split(':') is [var name, var value, ..] && segmentation.TryAdd(name, value)) ? segmentation : [];
    }

    public static IAnalyticsIntegration? Deserialize(Parameters parameters)
    {
        try
        {
            // An unknown type name gives null, as does JSON that cannot be read; PelmoAnalytics
            // then keeps its fresh instance.
            return allTypes.FirstOrDefault(type => type.FullName == parameters.typeName) is { } type
                ? (IAnalyticsIntegration?)JsonSerializer.Deserialize(parameters.json, type, Json.Options)
                : null;
        }
        catch (JsonException error)
        {
            Log.Error(error);
            return null;
        }
    }

    public virtual void Initialize() { }

    public abstract string GetName();

    public abstract void Event(string eventName);

    public virtual void Event(string eventName, float sum) => Event(eventName);

    public virtual void Event(string eventName, Dictionary<string, string> segmentation) => Event(eventName);

    public virtual void Event(string eventName, string[] keys) => Event(eventName, KeysToSementation(keys));

    /// <summary>
    /// The sum is dropped here, so an integration that wants it together with the keys must
    /// override this overload.
    /// </summary>
    public virtual void Event(string eventName, float sum, string[] keys) => Event(eventName, KeysToSementation(keys));

    public Parameters Serialize() => new(GetType().FullName!, Json.Write<object>(this));

    public sealed record Parameters(string typeName, string json);
}
