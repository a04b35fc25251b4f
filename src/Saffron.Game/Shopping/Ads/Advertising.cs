using System.Text.Json;

namespace Saffron.Game.Shopping.Ads;

/// <summary>
/// The kit's own ad layer: it shows a regular or rewarded ad through a random ready integration, spaces regular
/// ads in time and spares the first levels and owners of the no-ads item. The game's ads go through
/// <see cref="Advertisement"/>; no integration exists, so this layer never shows anything.
/// </summary>
public class Advertising : SceneAssistant<Advertising>
{
    /// <summary>Minutes between regular ads.</summary>
    public int adDelay = 3;

    /// <summary>Regular ads wait until this level has a score.</summary>
    public int adFreeLevels = 5;

    public List<IAdIntegration.Parameters> parameters = [];

    private static readonly List<IAdIntegration> integrations = [];
    private DateTime nextRegular = DateTime.MinValue;
    private Action? reward;

    public static IReadOnlyList<IAdIntegration> Integrations => integrations;

    /// <summary>A rewarded ad when <paramref name="reward"/> is given, else a regular one.</summary>
    /// <param name="force">Shows a regular ad without its waits.</param>
    public void ShowAds(Action? reward, bool force)
    {
        var type = reward is null ? AdType.Regular : AdType.Rewarded;
        if (type == AdType.Regular && Player.Instance.GetItemAmount(ItemID.noads) > 0)
            return;
        var candidates = Ready(type).ToList();
        if (candidates.Count == 0)
            return;
        var integration = candidates[Dice.Looks.Range(0, candidates.Count)];
        this.reward = reward;
        Log.Info($"Ad Request: {integration.GetName()}: {type}");
        if (type == AdType.Regular && !force && (CurrentUser.main.GetScore(adFreeLevels) <= 0 || WallClock.UtcNow < nextRegular))
            return;
        nextRegular = WallClock.UtcNow.AddMinutes(adDelay);
        integration.Show(type, GiveReward);
    }

    public int CountOfReadyAds(AdType type) => Ready(type).Count();

    protected override void OnStart()
    {
        integrations.Clear();
        foreach (var entry in parameters)
        {
            try
            {
                if (IAdIntegration.Deserialize(entry) is { } integration)
                    integrations.Add(integration);
            }
            catch (Exception error) when (error is JsonException or NotSupportedException)
            {
                Log.Error($"Cannot rebuild the ad integration {entry.typeName}", error);
            }
        }

        foreach (var integration in integrations)
            integration.Initialize();
    }

    private static IEnumerable<IAdIntegration> Ready(AdType type) =>
        integrations.Where(integration => integration.active && integration.typeMask.HasFlag(type) && integration.IsReady(type));

    private void GiveReward()
    {
        var pending = reward;
        reward = null;
        pending?.Invoke();
    }
}

[Flags]
public enum AdType
{
    Regular = 1,
    Rewarded = 2,
}

/// <summary>One ad network behind <see cref="Advertising"/>, rebuilt from the fields it was saved with.</summary>
public abstract class IAdIntegration
{
    public AdType typeMask;
    public bool active = true;

    /// <summary>Every integration the program holds.</summary>
    public static IReadOnlyList<Type> allTypes { get; } =
        [.. typeof(IAdIntegration).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IAdIntegration)))];

    public virtual void Initialize() { }

    public virtual void OnUpdate() { }

    public abstract bool IsReady(AdType type);

    public abstract void Show(AdType type, Action onComplete);

    public abstract string GetZoneID(AdType type);

    public abstract string GetAppID();

    public abstract string GetName();

    public Parameters Serialize() => new() { typeName = GetType().FullName!, json = JsonSerializer.Serialize(this, GetType()) };

    /// <summary>Null for a type that the program does not hold.</summary>
    public static IAdIntegration? Deserialize(Parameters parameters) =>
        allTypes.FirstOrDefault(type => type.FullName == parameters.typeName) is { } type
            ? JsonSerializer.Deserialize(parameters.json, type) as IAdIntegration
            : null;

    public sealed class Parameters
    {
        public string typeName = "";
        public string json = "";
    }
}
