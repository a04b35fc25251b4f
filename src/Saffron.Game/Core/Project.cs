namespace Saffron.Game.Core;

/// <summary>The board's settings, and (in Project.Events.cs) its static events.</summary>
public sealed partial class Project : SceneAssistant<Project>
{
    const string AppPage = "https://saffron-street.example/";
    const string AppId = "example.saffronstreet";
    const int LowestSeed = 9, HighestSeed = 998;

    /// <summary>The seed of the next level session.</summary>
    public static int randomSeed;

    /// <summary>Called once a frame.</summary>
    public static Action? update;

    public float chip_acceleration = 20;
    public float chip_max_velocity = 17;
    public float chip_start_velosity = 4;
    public float explosion_multiplier = 1;
    public int refilling_time = 30;
    public int dailyreward_hour = 10;

    /// <summary>The side of a cell in scene units, to which the board's templates are drawn.</summary>
    public const float CellSize = 0.7f;

    public float slot_offset = CellSize;
    public float music_volume_max = 0.4f;
    public string iosAppID = "";
    public Match3GoalVariableAsset goalVariableAsset = new();

    public static string storeAppLink =>
        OperatingSystem.IsAndroid() ? $"{AppPage}store/apps/details?id={AppId}" : AppPage;

    public static string internalAppLink =>
        OperatingSystem.IsIOS() ? $"{AppPage}app/id{main.iosAppID}"
        : OperatingSystem.IsAndroid() ? $"market://details?id={AppId}"
        : AppPage;

    /// <summary>Draws a new <see cref="randomSeed"/>.</summary>
    public static void DrawRandomSeed() => randomSeed = Dice.Rules.Range(LowestSeed, HighestSeed + 1);

    protected override void OnWake() => DrawRandomSeed();

    protected override void OnStart()
    {
        chip_start_velosity = goalVariableAsset.chipStartVelocity;
        chip_acceleration = goalVariableAsset.chipAcceleration;
        chip_max_velocity = goalVariableAsset.chipMaxVelocity;
    }

    protected override void OnUpdate() => update?.Invoke();

    protected override void OnDestroy() => ItemCounter.refresh.Clear();
}
