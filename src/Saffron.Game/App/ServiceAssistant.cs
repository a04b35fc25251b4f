using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;
using Saffron.Services;

namespace Saffron.Game.App;

/// <summary>The kit's own doors to the store and out of the game. It notes when a rating could be asked for; the asking is the rating popup's.</summary>
public sealed class ServiceAssistant : SceneAssistant<ServiceAssistant>
{
    private const int FirstRatingLevel = 10;
    private const float SecondsBeforeRating = 15;

    public bool Rated { get; private set; }

    /// <summary>The moment for the prompt has come and gone in this run.</summary>
    public bool PromptShown { get; private set; }

    private static bool IsRatingDue =>
        SavedValue.GetInt("rateit.rated") != 1 && StoredTime.Get("rateit.next_show") <= WallClock.Now.Ticks
        && CurrentUser.main.level >= FirstRatingLevel && Time.UnscaledNow >= SecondsBeforeRating;

    public static void OpenAppStore()
    {
        if (Project.internalAppLink is { Length: > 0 } link)
            Outside.Device.OpenUrl(link);
    }

    public static void Quit() => Application.Quit();

    public IEnumerable<string> RequriedLocalizationKeys() => ["rateit/title", "rateit/description", "rateit/yes", "rateit/no", "rateit/later"];

    protected override void OnWake()
    {
        Rated = SavedValue.GetInt("Rated") == 1;
        UIAssistant.onShowPage.Add(OnShowPage);
    }

    private void OnShowPage(Page page)
    {
        if (page.HasTag("POPUP"))
            StartRoutine(ConsiderRating(page));
    }

    private IEnumerator ConsiderRating(Page page)
    {
        yield return null;
        yield return Wait.While(() => CPanel.uiAnimation > 0);
        if (UIAssistant.main.GetCurrentPage() != page)
            yield break;
        yield return null;
        PromptShown |= IsRatingDue;
    }
}
