using Saffron.Engine.Storage;

namespace Saffron.Game.App;

/// <summary>The player's switches.</summary>
public sealed class AppConfig
{
    public enum Type { Music, Sound, Haptic }

    private const string _keyBGMEnable = "bgm_enable", _keySoundEnable = "sound_enable", _keyHapticEnable = "haptic_enable";

    public bool music = true;
    public bool sound = true;
    public bool haptic = true;

    private static string Key => ConstString.KeyAppConfig.GetEnumStringValue();

    public static AppConfig Load()
    {
        // A value of another type is a damaged record, which goes on from its last good copy, not a first start.
        if (SavedRecord.Has(Key))
            return SavedRecord.Load<AppConfig>(Key);
        var config = new AppConfig { music = TakeOld(_keyBGMEnable), sound = TakeOld(_keySoundEnable), haptic = TakeOld(_keyHapticEnable) };
        config.Save();
        return config;
    }

    public void Save() => SavedRecord.Save(Key, this);

    // Older versions kept each switch under a key of its own.
    private static bool TakeOld(string key)
    {
        var on = SavedValue.GetInt(key, 1) == 1;
        SavedValue.Delete(key);
        return on;
    }
}
