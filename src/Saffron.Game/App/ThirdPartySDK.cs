using Saffron.Engine.Storage;
using Saffron.Game.App.Analytics;
using Saffron.Game.App.Timing;
using Saffron.Game.Core.Locator;
using Saffron.Game.Shopping.Ads;
using Saffron.Game.Social;

namespace Saffron.Game.App;

/// <summary>One outside service's object in the start-up template. Found by <see cref="Discovery"/>.</summary>
public interface IOutsideKit
{
    /// <summary>The start-up step that switches it on.</summary>
    string Name { get; }

    Component Create();
}

/// <summary>Switches the outside services on, one after another, and writes the first-run record.</summary>
public sealed class ThirdPartySDK : Component
{
    private const string TemplatePath = "Prefabs/ThirdPartySDK";
    private const string FirstRunKey = "user.profile";

    /// <summary>A service that is not up by then is left behind, so that it cannot hold the game on its logo.</summary>
    private const float ReadyLimitSeconds = 20;

    private static readonly (string Name, Func<bool>? IsReady, float Pause)[] Steps =
    [
        ("Advertisement", () => Advertisement.isInitialized, 0.5f),
        ("Analytics", () => AnalyticsManager.Instance.Exists(), 0.5f),
        ("Singular", null, 1),
        ("AppsFlyer", () => AppsflyerObject.Instance.Exists(), 0.5f),
        ("GameServices", null, 0.5f),
        ("Facebook", null, 0.5f),
        ("IAP", null, 0.5f),
        ("Firebase", () => FirebaseSDKHelper.HasAnswered, 0),
    ];

    private static ThirdPartySDK? loaded;

    public bool donotDestroyOnLoad = true;
    public List<SDKObject> sdkObjects = [];

    public static bool isInitialized { get; private set; }

    public static bool IsInitialized() => isInitialized;

    /// <summary>Creates the start-up object, unless it exists: it outlives a reload of the game.</summary>
    public static IEnumerator Load()
    {
        yield return null;
        if (!loaded.Exists())
            loaded = Templates.Load(TemplatePath)?.Copy().Require<ThirdPartySDK>();
    }

    /// <summary>Builds the start-up template and works out how it is copied, so that the frame that copies it does not.</summary>
    public static void BuildAhead() => Templates.Load(TemplatePath)?.PrepareCopying();

    public bool TryGetSDK(string name, out SceneObject sdkObject) => (sdkObject = sdkObjects.Find(kit => kit.name == name)?.sdkObject!) is not null;

    protected override void OnStart()
    {
        if (donotDestroyOnLoad)
            World.KeepAcrossLoads(Object);
        isInitialized = false;
        ServiceLocator.Register().RegisterService<SDKServiceImp>().RegisterService<AnalyticsServiceImp>();
        StartKits().Forget();
    }

    protected override void OnDestroy() => isInitialized = false;

    private static void FirstOpen()
    {
        if (SavedRecord.Has(FirstRunKey))
            return;
        var (userId, sessionStart) = (UserIdentifierHelper.UserIdentifier, SessionRecoder.SessionStartTimestamp);
        if (ServiceLocator.Current?.GetService<AnalyticsServiceImp>() is { } analytics)
        {
            analytics.SetUserID(userId);
            analytics.FirstOpen(sessionStart);
        }
        SavedRecord.Save(FirstRunKey, new FirstRun(userId, sessionStart, SessionRecoder.UtcNowTimestamp));
    }

    private async Task StartKits()
    {
        foreach (var (name, isReady, pause) in Steps)
        {
            if (!TryGetSDK(name, out var kit))
                continue;
            kit.SetActive(true);
            var deadline = Time.UnscaledNow + ReadyLimitSeconds;
            await Frame.Until(() => isReady?.Invoke() != false || Time.UnscaledNow >= deadline, Lifetime);
            if (pause > 0)
                await Frame.RealDelay(pause, Lifetime);
        }
        await Frame.Until(() => EventBus.Instance.Exists(), Lifetime);
        isInitialized = true;
        FirstOpen();
    }

    public sealed record SDKObject(string name, SceneObject sdkObject);

    private sealed record FirstRun(string userId, long first_touch_timestamp, long update_on_timestamp);

    public sealed class Template : ITemplateSource
    {
        public void Register(Templates templates) => templates.Add<ThirdPartySDK>(TemplatePath, root =>
        {
            root.sdkObjects = Discovery.Create<IOutsideKit>().ConvertAll(kit => new SDKObject(kit.Name, SceneObject.Of(kit.Name, kit.Create()).SetActive(false)));
            return new SceneObject().With([.. root.sdkObjects.Select(kit => kit.sdkObject)]);
        });
    }
}
