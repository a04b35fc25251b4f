using Saffron.Engine.Storage;

namespace Saffron.Services;

/// <summary>The few texts that stand-ins keep on this device between runs, such as who is signed in: caches, which may be lost.</summary>
internal static class DeviceMemory
{
    public static string? Recall(string key) => Caches.Has(Caches.ServicesPrefix + key) ? Caches.GetString(Caches.ServicesPrefix + key) : null;

    /// <summary>Null forgets the key.</summary>
    public static void Keep(string key, string? value)
    {
        if (value is null)
            Caches.Delete(Caches.ServicesPrefix + key);
        else
            Caches.SetString(Caches.ServicesPrefix + key, value);
    }
}
