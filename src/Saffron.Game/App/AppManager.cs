using Saffron.Engine.Storage;
using Saffron.Game.App.Settings;
using Saffron.Game.Core.UI.Responsive;
using Saffron.Game.Events;
using Saffron.Game.Level;

namespace Saffron.Game.App;

/// <summary>The root of the game scene: waits for everything else to be ready, then answers purchases, ads and settings for the whole game.</summary>
public sealed partial class AppManager : Component
{
    public const string AppStoreURL = "https://store.example/saffron-street";

    private const float SilentDecibels = -80;

    private ReviewClientOnAndroid? reviewClient;

    /// <summary>Null until the game scene has come up.</summary>
    public static AppManager Instance { get; private set; } = null!;

    public static bool IsInitialized { get; private set; }

    public AppConfig Config => field ??= AppConfig.Load();

    public static string ItemIDConvertToString(ItemID itemID) => itemID switch
    {
        ItemID.extramoves => "ExtraMove",
        ItemID.glove => "Hammer",
        ItemID.firework => "Bomb",
        ItemID.crossbomb => "CrossBomb",
        _ => "",
    };

    public static void SetSound(bool on) => SoundManager.Instance?.EffectVolume = on ? 0 : SilentDecibels;

    public static void SetMusic(bool on) => SoundManager.Instance?.MusicVolume = on ? 0 : SilentDecibels;

    public static void QuitApp() => Application.Quit();

    public void ApplyAppConfig(AppConfig.Type type, bool enable)
    {
        switch (type)
        {
            case AppConfig.Type.Music: SetMusic(Config.music = enable); break;
            case AppConfig.Type.Sound: SetSound(Config.sound = enable); break;
            case AppConfig.Type.Haptic: Config.haptic = enable; break;
            default: return;
        }
        Config.Save();
    }

    public ReviewClientOnAndroid GetReviewClient() => reviewClient ??= new();

    public void ReleaseReviewClient() => reviewClient = null;

    protected override void OnConstruct() => Instance = this;

    protected override void OnStart() => StartUp().Forget();

    protected override void OnDestroy()
    {
        Unsubscribe();
        IsInitialized = false;
    }

    private async Task StartUp()
    {
        if (!ThirdPartySDK.isInitialized)
            await ThirdPartySDK.Load();
        await Frame.Until(() => ThirdPartySDK.isInitialized && Player.IsInitialized && LevelManager.IsInitialized
            && EventBus.Instance.Exists() && SoundManager.Instance.Exists() && GameActivityContainer.IsInitialized, Lifetime);
        Subscribe();
        IsInitialized = true;
        // The saves as this start found them, once what no feature has read yet is checked, are the copy to fall back to.
        KeyValueStore.KeepCopySoon();
        SetSound(Config.sound);
        SetMusic(Config.music);
        if (!AdaptiveResolution.IsInitialized)
            World.Add(SceneObject.Of(nameof(AdaptiveResolution), new AdaptiveResolution()));
    }
}
