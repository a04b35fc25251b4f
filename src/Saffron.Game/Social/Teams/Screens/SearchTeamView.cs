/*
 * Searches for teams while the player types and shows what is found in the inherited list. A
 * change of text goes through HandleInputFieldValueChanged to Search, whose callback fills the
 * list only if _searchGeneration is still the number it started with. Changing the text or hiding
 * the view raises that number, which makes earlier answers stale.
 */
namespace Saffron.Game.Social.Teams.Screens;

/// <summary>Teams whose names begin with what the player types.</summary>
public sealed class SearchTeamView : TeamListView
{
    public const int Limit = 50, ShortestKeyWord = 3;

    private TextField _inputField = null!;
    [NotCopied] private string _keyWord = "";

    // Only the answer to the newest search is shown.
    [NotCopied] private int _searchGeneration;

    public SearchTeamView() => viewName = TeamChildViewName.Search;

    public static SceneObject Build() => Templates.Build<SearchTeamView>(view => view.Layout());

    private SceneObject Layout()
    {
        var teams = ListLayout(Phrases.Get("team/no_results"));
        return Column(
                Row(TextEntry(Phrase("team/search_hint"), limit: 40, name: "SearchEntry").As(out _inputField),
                    IconButton(Icons.Search, OnSearchClicked, Accent.Blue, size: 112).Named("SearchButton")).Gap(16),
                teams.Grow())
            .Named("SearchTeamView").Gap(24);
    }

    protected override void OnEnable()
    {
        _inputField.Changed.Add(HandleInputFieldValueChanged);
        base.OnEnable();
        _loadingObject.End();
        if (string.IsNullOrWhiteSpace(_inputField.Text))
            ShowPrompt();
    }

    // Before anything is typed the well says what to type, not that nothing was found.
    private void ShowPrompt() => _list.SetListView([], Phrases.Get("team/search_prompt"));

    protected override void OnDisable()
    {
        _inputField.Changed.Remove(HandleInputFieldValueChanged);
        base.OnDisable();
        // Drops an answer still on its way, even if the view is active again when it arrives.
        _searchGeneration++;
    }

    public void OnSearchClicked()
    {
        // Trimmed before it is measured, so " ab " counts as 2 and the button does nothing.
        string text = _inputField.Text.Trim();
        if (text.Length >= ShortestKeyWord)
            Search(text);
    }

    public void HandleInputFieldValueChanged(string value)
    {
        // Raised here as well as in Search, so that clearing the field also drops a running
        // search.
        _searchGeneration++;
        if (string.IsNullOrWhiteSpace(value))
            ShowPrompt();
        else
            Search(value);
    }

    public void Search(string value)
    {
        _keyWord = value.Trim();
        int generation = ++_searchGeneration;
        if (TeamComponent.Instance is not { } teams)
            return;
        teams.SearchTeamList(_keyWord, Limit, found =>
        {
            // From 0, typing one letter searches as 2 and the next as 4; a late answer to 2 is
            // ignored.
            if (generation == _searchGeneration && Object.IsActiveInScene)
                _list.SetListView(found, Phrases.Get("team/no_results"));
        });
    }
}
