using Saffron.Game.Core.UI;
using Saffron.Game.Core.UI.Controls;
using Saffron.Game.Home;
using Saffron.Game.Level;
using Saffron.Game.Home.City;
using Saffron.Game.Home.Truck;
using Saffron.Game.Progression.Pass;

namespace Saffron.Tools.Journeys;

// What the player saw on the way: every popup by the name it was registered under, the screens and tabs, the cities and trucks
// left complete, and the seasons that ended meanwhile.
public sealed partial class Journey
{
    readonly SortedDictionary<string, int> popupsMet = new(StringComparer.Ordinal);
    readonly SortedSet<string> screensMet = new(StringComparer.Ordinal), tabsMet = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> featureOf = [];
    readonly List<string> cities = [];
    readonly SortedSet<string> citiesCompleted = new(StringComparer.Ordinal), trucksCompleted = new(StringComparer.Ordinal);
    readonly SortedSet<long> passSeasonEnds = [];
    DateTimeOffset? firstDay;
    DateTimeOffset lastDay;
    bool comingSoon;

    /// <summary>The popups met, by the names they were registered under, with the levels cleared when each was first met.</summary>
    public IReadOnlyDictionary<string, int> PopupsMet => popupsMet;

    /// <summary>The screens reported as shown, the pages and the popups' own.</summary>
    public IReadOnlyCollection<string> ScreensMet => screensMet;

    /// <summary>Each tab opened, as the popup's name and the tab's number.</summary>
    public IReadOnlyCollection<string> TabsMet => tabsMet;

    /// <summary>The game's popups that the player never met.</summary>
    public IReadOnlyList<string> PopupsNeverMet => [.. AllPopups.Except(popupsMet.Keys).Order(StringComparer.Ordinal)];

    /// <summary>Every popup the game registers, by the name it is opened with.</summary>
    public static IEnumerable<string> AllPopups => Templates.Paths
        .Where(path => path.StartsWith(PopupManager.PopupFolderPath, StringComparison.Ordinal))
        .Select(path => path[PopupManager.PopupFolderPath.Length..]);

    /// <summary>The cities in the order they were played in.</summary>
    public IReadOnlyList<string> Cities => cities;

    /// <summary>The cities over which the game said that the city is complete.</summary>
    public IReadOnlyCollection<string> CitiesCompleted => citiesCompleted;

    /// <summary>The cities whose trucks were built to their last stage.</summary>
    public IReadOnlyCollection<string> TrucksCompleted => trucksCompleted;

    /// <summary>Whether the play button said that the next levels are coming soon.</summary>
    public bool ReachedComingSoon => comingSoon;

    /// <summary>The chef's pass seasons that ended on the way.</summary>
    public int PassSeasonsEnded => passSeasonEnds.Count(end => end <= lastDay.ToUnixTimeSeconds());

    /// <summary>The weekends the game's clock went through.</summary>
    public int Weekends => firstDay is { } first
        ? Enumerable.Range(0, (int)(lastDay.Date - first.Date).TotalDays + 1).Count(day => first.Date.AddDays(day).DayOfWeek == DayOfWeek.Saturday)
        : 0;

    void Look(HeadlessGame game)
    {
        var now = game.Clock.GetUtcNow();
        (firstDay, lastDay) = (firstDay ?? now, now);
        foreach (var popup in World.FindAll<BasePopup>())
        {
            var name = NameOf(popup);
            popupsMet.TryAdd(name, Cleared);
            featureOf.TryAdd(name, popup.GetType().Namespace ?? "");
            if (popup is CityCompletePopup && cities is [.., var completed])
                citiesCompleted.Add(completed);
            foreach (var tabs in popup.Object.GetAllInChildren<TabMenu>())
                tabsMet.Add($"{name} tab {tabs.ActiveIndex + 1}");
        }

        if (UIManager.GetInstance().GetCurrentView() is { Length: > 0 } view)
            screensMet.Add(view);
        if (LandmarkUtil.IsInitialized && LandmarkUtil.CurrentCityName is { Length: > 0 } city && (cities is [] || cities[^1] != city))
            cities.Add(city);
        if (FoodTruckCore.Initialized && FoodTruckCore.Main!.HasAllFoodTruckCompleted() && cities is [.., var here])
            trucksCompleted.Add(here);
        if (ChefPassUtil.Main?.savedData is { expireTime: > 0 } pass)
            passSeasonEnds.Add(pass.expireTime);
        CheckClaims();
        CheckOwedSettled();
    }

    /// <summary>After the last level, the player presses play once more, and is told that more levels are coming soon.</summary>
    void SeeComingSoon(HeadlessGame game)
    {
        if (LevelManager.Instance.Exist(Cleared + 1))
            return;
        var text = Phrases.Get("play_button/coming_soon");
        for (var waited = 0f; waited < Patience && !comingSoon; waited += GlanceSeconds)
        {
            if (IsCalm(game) && game.CanClick("PlayButton"))
                game.Click("PlayButton");
            else
                GoOn(game);
            for (var frame = 0; frame < FramesAGlance && !comingSoon; frame++)
            {
                game.Step(1);
                comingSoon = game.VisibleLabels.Any(label => label.Text == text);
            }
            Look(game);
        }

        if (!comingSoon)
            throw new HeadlessFailure($"After level {Cleared}, the last, the play button never said that more levels are coming soon.");
    }

    static bool IsEvent(string space) => space.StartsWith("Saffron.Game.Events", StringComparison.Ordinal) || space.StartsWith("Saffron.Game.Progression", StringComparison.Ordinal);

    static string NameOf(BasePopup popup)
    {
        var name = popup is Popup { TemplateName.Length: > 0 } registered ? registered.TemplateName : popup.Object.Name;
        return name.StartsWith(PopupManager.PopupFolderPath, StringComparison.Ordinal) ? name[PopupManager.PopupFolderPath.Length..] : name;
    }

    /// <summary>What the player met and joined on the way, line by line, the popups never met last.</summary>
    public IEnumerable<string> Sights()
    {
        yield return $"cities ({CitiesCompleted.Count} completed of {cities.Count} played): {string.Join(", ", cities)}";
        yield return $"trucks completed ({trucksCompleted.Count}): {string.Join(", ", trucksCompleted)}";
        foreach (var feature in featureOf.Where(entry => IsEvent(entry.Value)).GroupBy(entry => entry.Value.Split('.').ElementAtOrDefault(3) ?? entry.Value, entry => entry.Key).OrderBy(group => group.Key, StringComparer.Ordinal))
            yield return $"event {feature.Key}: {string.Join(", ", feature.Order(StringComparer.Ordinal))}";
        yield return $"season ends crossed: {PassSeasonsEnded} of the chef's pass, in {Weekends} weekends";
        yield return $"coming soon reached: {(comingSoon ? "yes" : "no")}";
        yield return $"screens met ({screensMet.Count}): {string.Join(", ", screensMet)}";
        yield return $"tabs met ({tabsMet.Count}): {string.Join(", ", tabsMet)}";
        yield return $"popups met ({popupsMet.Count}), with the level after which each was first met: {string.Join(", ", popupsMet.Select(met => $"{met.Key} {met.Value}"))}";
        var never = PopupsNeverMet;
        yield return $"popups never met ({never.Count} of {AllPopups.Count()}): {string.Join(", ", never)}";
    }
}
