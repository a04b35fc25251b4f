/*
 * Wires two optional buttons to Select, which moves one place through the assistant's list of
 * languages and applies the result.
 */
namespace Saffron.Game.Core.Localization;

/// <summary>Two buttons that step round the languages on offer.</summary>
public sealed class LanguageSelector : Component
{
    public Button? next;
    public Button? previous;

    public void Select(int direction)
    {
        var assistant = LocalizationAssistant.main;
        var offered = assistant.languages;
        var index = offered.IndexOf(assistant.current_language) + (direction > 0 ? 1 : -1);
        // With three languages, 3 wraps to 0, and -1 takes the last.
        assistant.LearnLanguage(index < 0 ? offered[^1] : offered[index % offered.Count]);
        ItemCounter.RefreshAll();
    }

    protected override void OnWake()
    {
        next?.Clicked.Add(() => Select(1));
        previous?.Clicked.Add(() => Select(-1));
    }
}
