/*
 * Shows log lines, the frame rate and developer buttons over the game, reached through static
 * calls that go to the instance in main. Log finds or makes the line for a name and category, and
 * it is fed by direct callers, by Mirror with the engine's log, and by OnUpdate with its own
 * figures. Each category holds the shown flag for its lines, and the delegates category does so
 * for the added buttons. Changes to the flags or the lock go through SetShown and SetLocked, which
 * end in Refresh.
 */
namespace Saffron.Game.App.Developer;

/// <summary>The on-screen console of a developer's run: one line for each name and category. With no console its calls do nothing.</summary>
public sealed partial class DebugPanel : Component
{
    public const string delegatesCategory = "Delegates";

    private const string SystemCategory = "System";

    public bool lockOnStart = true;
    public bool hideNewCategories = true;
    public bool ignoreDefLog;
    public float fpsUpdateDelay = 0.5f;

    private readonly Dictionary<string, Category> categories = [];
    private readonly Dictionary<string, Message> messages = [];
    private readonly Dictionary<string, Button> buttons = [];
    private bool locked;
    private long fpsTime;
    private int FPSCounter;

    public static DebugPanel? main { get => field.OrNull(); private set; }

    public static bool isActive => main is { Object.IsActive: true };

    /// <summary>Shows the console, unlocked.</summary>
    public static void Open()
    {
        main?.Object.SetActive(true);
        main?.SetLocked(false);
    }

    public static void Log(string name, object message) => Log(name, "N/A", message);

    public static void Log(string name, string category, string? stacktrace, object message) => Log(name, category, $"{message}\n{stacktrace}");

    public static void Log(string name, string category, object message)
    {
        if (main is not { } console)
            return;
        // A repeated name and category rewrites its line: logging FPS under System as 60 and then
        // 59 leaves one line, reading 59.
        var key = $"{name}_{category}";
        if (!console.messages.TryGetValue(key, out var line))
            console.messages[key] = line = new(console.CategoryNamed(category), console.AddLine(category));
        line.display.Text = $"{name}: {message}";
        // A new line may belong to a hidden category, so its visibility is set here without a full
        // Refresh.
        line.display.Object.SetActive(line.category.state);
    }

    public static void AddDelegate(string name, Action action)
    {
        if (main is not { } console)
            return;
        if (!console.buttons.TryGetValue(name, out var button))
            console.buttons[name] = button = AddButton(console.logContent, name);
        // Adding the same name again keeps the one button and gives it a further action, so a
        // click runs both.
        button.Clicked.Add(action);
        console.CategoryNamed(delegatesCategory);
        // CategoryNamed refreshes only when it makes the category, so a later button needs this
        // call to get the right visibility.
        console.Refresh();
    }

    public static void Clear()
    {
        main?.messages.Values.ForEach(line => line.display.Object.Destroy());
        // The entries must go along with their objects, or the next Log of the same key would
        // write to a destroyed label. Categories and delegate buttons stay.
        main?.messages.Clear();
    }

    protected override void OnConstruct()
    {
        main = this;
        Engine.Log.Written += Mirror;
    }

    /// <summary>
    /// Refresh touches the objects that Layout makes, so the first locking can happen only once
    /// they exist.
    /// </summary>
    protected override void OnWake() => SetLocked(lockOnStart);

    /// <summary>
    /// The log's event is static and would otherwise keep a destroyed console referenced and
    /// called.
    /// </summary>
    protected override void OnDestroy() => Engine.Log.Written -= Mirror;

    protected override void OnUpdate()
    {
        FPSCounter++;
        // The rate is an average over the time since the last report: 30 frames in 0.6 seconds
        // show as 50. At the default delay nothing is written until more than half a second has
        // passed.
        var seconds = WallClock.Source.GetElapsedTime(fpsTime).TotalSeconds;
        if (seconds <= fpsUpdateDelay)
            return;
        Log("FPS", SystemCategory, Math.Round(FPSCounter / seconds));
        Log("DeviceID", SystemCategory, UserIdentifierHelper.DeviceIdentifier);
        (fpsTime, FPSCounter) = (WallClock.Source.GetTimestamp(), 0);
    }

    // Other threads log too, and only the frame loop may touch a scene.
    private void Mirror(LogEntry entry)
    {
        if (ignoreDefLog || SynchronizationContext.Current != Frame.Context)
            return;
        // Posting puts the scene change off until the frame loop takes it up, not in the middle of
        // whatever was logging. The name is a hash of the entry's text, so entries with equal text
        // and level share one line.
        Frame.Post(() => Log($"{entry.ToString().GetHashCode()}", entry.Level == LogLevel.Info ? "Log" : $"{entry.Level}", entry));
    }

    private Category CategoryNamed(string name)
    {
        if (categories.TryGetValue(name, out var category))
            return category;
        // Stored before Refresh runs, so that the new button is faded at once when new categories
        // start hidden.
        category = categories[name] = new(AddButton(categoryContent, name)) { state = !hideNewCategories };
        category.button.Clicked.Add(() => SetShown([category], !category.state));
        Refresh();
        return category;
    }

    private void SetShown(IEnumerable<Category> chosen, bool shown)
    {
        chosen.ForEach(category => category.state = shown);
        Refresh();
    }

    private void SetLocked(bool isLocked)
    {
        locked = isLocked;
        Refresh();
    }

    private sealed record Message(Category category, Label display);

    private sealed class Category(Button button)
    {
        public readonly Button button = button;
        public bool state;
    }
}
