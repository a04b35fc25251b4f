using Saffron.Engine.Storage;

namespace Saffron.Services;

/// <summary>The few texts that stand-ins keep on this device between runs, such as who is signed in.</summary>
internal static class DeviceMemory
{
    const string Prefix = "services.";

    public static string? Recall(string key) => KeyValueStore.Has(Prefix + key) ? KeyValueStore.GetString(Prefix + key) : null;

    /// <summary>Null forgets the key.</summary>
    public static void Keep(string key, string? value)
    {
        if (value is null)
            KeyValueStore.Delete(Prefix + key);
        else
            KeyValueStore.SetString(Prefix + key, value);
    }
}
