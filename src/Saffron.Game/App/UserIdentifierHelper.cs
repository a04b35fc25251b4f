using Saffron.Engine.Storage;
using Saffron.Services;

namespace Saffron.Game.App;

/// <summary>The ids of this installation and of the machine.</summary>
public static class UserIdentifierHelper
{
    private const string Key = "userId";

    /// <summary>32 hexadecimal digits, made on first use.</summary>
    public static string UserIdentifier
    {
        get
        {
            if (string.IsNullOrWhiteSpace(SavedValue.GetString(Key)))
                SavedValue.SetString(Key, Guid.NewGuid().ToString("N"));
            return SavedValue.GetString(Key);
        }
    }

    public static string DeviceIdentifier => Outside.Device.UniqueId;
}
