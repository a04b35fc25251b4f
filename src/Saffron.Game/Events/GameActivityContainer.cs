/*
 * Waits for the third-party SDK, then creates the discovered activities and mediators, installs
 * those that ask for it and keeps them all in one list. Instance is published last, so lookups
 * come back null or empty while the first installation is under way. Destroying the component
 * uninstalls the same assets and empties the list.
 */
namespace Saffron.Game.Events;

/// <summary>Installs the timed activities and the mediators, and finds them by class. Until it is ready it finds none.</summary>
public sealed class GameActivityContainer : Component, ISceneContent
{
    private readonly List<object> registered = [];

    public static GameActivityContainer? Instance { get => field.OrNull(); private set; }

    public static bool IsInitialized { get; private set; }

    string ISceneContent.Scene => ConstVariable.GameSceneName;

    /// <summary>
    /// Compares the exact class: asking for an abstract base or an interface finds nothing, where
    /// GetActivities accepts both.
    /// </summary>
    public static T? GetActivity<T>() where T : class => Instance?.registered.Find(asset => asset.GetType() == typeof(T)) as T;

    public static List<T> GetActivities<T>() => [.. Instance?.registered.OfType<GameActivityAsset>().OfType<T>() ?? []];

    public static T? GetMediator<T>() where T : BaseMediatorSO => GetActivity<T>();

    public void AddTo(SceneDraft scene) => scene.Add(this);

    protected override void OnStart() => StartRoutine(Install());

    protected override void OnDestroy()
    {
        foreach (var asset in registered.OfType<INeedInstall>())
            asset.Uninstall();
        registered.Clear();
    }

    private IEnumerator Install()
    {
        yield return Wait.Until(() => ThirdPartySDK.isInitialized);
        foreach (var asset in (object[])[.. Discovery.Create<GameActivityAsset>(), .. Discovery.Create<BaseMediatorSO>()])
        {
            (asset as INeedInstall)?.Install();
            registered.Add(asset);
        }

        (Instance, IsInitialized) = (this, true);
    }
}
