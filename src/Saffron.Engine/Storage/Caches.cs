namespace Saffron.Engine.Storage;

/// <summary>
/// The keys that the game keeps with no last good copy and no check value: choices that the device or one tap sets again, and
/// what a stand-in service remembers of this device, whose loss costs the player nothing they earned. Every other key goes
/// through <see cref="SavedValue"/> or <see cref="SavedRecord"/>; a key not named here is refused.
/// </summary>
public static class Caches
{
    /// <summary>The language last followed; each start follows the device again.</summary>
    public const string Language = "Language";

    public const string MusicVolume = "Music Volume", SfxVolume = "SFX Volume", Mute = "Mute";

    /// <summary>A developer's request to go straight into a level, or to let the machine play it.</summary>
    public const string TestLevel = "TestLevel", TestLevelAI = "TestLevelAI";

    /// <summary>Where the stand-in services keep what they remember of this device, such as who is signed in.</summary>
    public const string ServicesPrefix = "services.";

    public static readonly IReadOnlySet<string> Keys = new HashSet<string> { Language, MusicVolume, SfxVolume, Mute, TestLevel, TestLevelAI };

    /// <summary>Whether the key is one of these caches, which may be lost.</summary>
    public static bool Contains(string key) => Keys.Contains(key) || key.StartsWith(ServicesPrefix, StringComparison.Ordinal);

    public static bool Has(string key) => KeyValueStore.Has(Named(key));

    public static string GetString(string key, string fallback = "") => KeyValueStore.GetString(Named(key), fallback);

    public static float GetFloat(string key, float fallback = 0) => KeyValueStore.GetFloat(Named(key), fallback);

    public static int GetInt(string key, int fallback = 0) => KeyValueStore.GetInt(Named(key), fallback);

    public static void SetFloat(string key, float value) => KeyValueStore.SetFloat(Named(key), value);

    public static void SetInt(string key, int value) => KeyValueStore.SetInt(Named(key), value);

    public static void SetString(string key, string value) => KeyValueStore.SetString(Named(key), value);

    public static void Delete(string key) => KeyValueStore.Delete(Named(key));

    static string Named(string key) =>
        Contains(key) ? key : throw new ArgumentException($"\"{key}\" is no cache: keep it with SavedValue or SavedRecord.", nameof(key));
}
