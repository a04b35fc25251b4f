/*
 * Switches the interface between pages by showing and hiding panels. OnStart collects the panels
 * before it shows the default page; ShowPage then records the page in the history, updates the
 * live panels, and tells listeners before it applies music and time scale. GetCurrentPage and
 * ShowPreviousPage read that history, whose last entry is the current page. Panels added later
 * take part only after ArraysConvertation runs again.
 */
namespace Saffron.Game.Core.UI;

/// <summary>The root of the interface: shows one <see cref="Page"/> at a time and remembers the way back.</summary>
public sealed class UIAssistant : SceneAssistant<UIAssistant>
{
    private const int HistoryLimit = 100;

    public static readonly Signal onScreenResize = new();
    public static readonly Signal<Page> onShowPage = new();

    /// <summary>Further roots whose panels are managed too.</summary>
    public readonly List<SceneObject> UImodules = [];

    public readonly List<Page> pages = [];

    private readonly List<Page> history = [];
    private Vector2 screenSize;

    public IReadOnlyList<CPanel> panels { get; private set; } = [];

    /// <summary>Collects the panels again, by name. Call it after adding one at run time.</summary>
    public void ArraysConvertation() => panels =
    [
        .. UImodules.Prepend(Object)
            .SelectMany(root => root.GetAllInChildren<CPanel>(includeInactive: true))
            .Distinct()
            .OrderBy(panel => panel.Name, StringComparer.Ordinal),
    ];

    public Page? GetPage(string name) => pages.Find(page => page.name == name);

    public Page? GetCurrentPage() => history.Count > 0 ? history[^1] : pages.Find(page => page.default_page);

    public void ShowPage(string name, bool immediate = false)
    {
        if (GetPage(name) is { } page)
            ShowPage(page, immediate);
    }

    public void ShowPage(Page page, bool immediate = false)
    {
        // Showing the current page again is ignored, so the history never holds one page twice in
        // a row.
        if (history.Count > 0 && history[^1] == page)
            return;
        history.Add(page);
        if (history.Count > HistoryLimit)
            history.RemoveAt(0);

        // Listed panels are shown even when frozen; ignoring_panels and freez only prevent hiding.
        foreach (var panel in LivePanels())
        {
            if (page.panels.Contains(panel))
                panel.SetVisible(true, immediate);
            else if (!page.ignoring_panels.Contains(panel) && !panel.freez)
                panel.SetVisible(false, immediate);
        }

        onShowPage.Invoke(page);
        if (page.soundtrack != Page.KeepMusic)
            AudioAssistant.main.OrNull()?.PlayMusic(page.soundtrack);
        if (page.setTimeScale)
            Time.Scale = page.timeScale;
    }

    public void ShowPreviousPage()
    {
        if (history.Count < 2)
            return;
        var previous = history[^2];
        // Both go because ShowPage adds the previous page back: A, B, C becomes A, then A, B. Left
        // in, B would be last and ShowPage would return at once.
        history.RemoveRange(history.Count - 2, 2);
        ShowPage(previous);
    }

    /// <summary>
    /// With nothing recorded, GetCurrentPage falls back to the default page, and ShowPage accepts
    /// even the page already on screen.
    /// </summary>
    public void CleanHistory() => history.Clear();

    public void SetPanelVisible(string name, bool visible, bool immediate = false) => FindPanel(name)?.SetVisible(visible, immediate);

    /// <summary>A frozen panel stays up through page changes.</summary>
    public void FreezPanel(string name, bool freez = true) => FindPanel(name)?.freez = freez;

    public void HideAll(bool immediate = false)
    {
        foreach (var panel in LivePanels())
            panel.SetVisible(false, immediate);
    }

    protected override void OnWake()
    {
        base.OnWake();
        screenSize = Screen.Size;
    }

    protected override void OnStart()
    {
        ArraysConvertation();
        if (pages.Find(page => page.default_page) is { } first)
            ShowPage(first, immediate: true);
    }

    protected override void OnUpdate()
    {
        if (screenSize == Screen.Size)
            return;
        screenSize = Screen.Size;
        onScreenResize.Invoke();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The signals are static and outlive this object, so listeners would otherwise stay
        // attached.
        onScreenResize.Clear();
        onShowPage.Clear();
    }

    /// <summary>
    /// Destroyed panels stay in the collected list until ArraysConvertation runs again, so they are
    /// skipped here.
    /// </summary>
    private IEnumerable<CPanel> LivePanels() => panels.Where(panel => panel.Exists());

    private CPanel? FindPanel(string name) => LivePanels().FirstOrDefault(panel => panel.Name == name);
}
