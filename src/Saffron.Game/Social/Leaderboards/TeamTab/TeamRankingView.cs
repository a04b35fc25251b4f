/*
 * Lists teams by score, for the world or for one region depending on viewName. Enabling the view
 * makes it the source of the team rows and starts Initialize, which asks TeamComponent for the
 * teams, waits for the callback, sorts a copy and shows the list. The rows then call back into
 * HandleScoreDataRequest, which reads _searchResult, so that field must be filled before the list
 * is shown.
 */
using Saffron.Game.Social.Teams;
using Saffron.Game.Social.Teams.Screens;

namespace Saffron.Game.Social.Leaderboards.TeamTab;

/// <summary>The teams of the world, or of the player's region, by score. Read again each time it is shown.</summary>
public sealed class TeamRankingView : TeamChildView
{
    private LoadingObject _loadingObject = null!;
    private LeaderboardListInitialize _listInitialize = null!;
    private SceneObject empty = null!;
    [NotCopied] private List<TeamData> _searchResult = [];
    [NotCopied] private Routine? reading;

    public static SceneObject View(TeamChildViewName name) => Templates.Build<TeamRankingView>(view =>
    {
        view.viewName = name;
        return Overlay(name.ToString(),
            LeaderboardListInitialize.List(LeaderboardItemTeam.Build(), out view._listInitialize).Fill(),
            TeamResultList.Empty(Phrases.Get("team/no-teams")).Hidden().As(out view.empty),
            Spinner(160).As(out view._loadingObject)).Hidden();
    });

    /// <summary>A missing team shows no row: an index outside the list has only its place.</summary>
    public TeamRow HandleScoreDataRequest(int index) =>
        new(index + 1, index >= 0 && index < _searchResult.Count ? _searchResult[index] : null);

    public IEnumerator Initialize()
    {
        _loadingObject.Began();
        empty.SetActive(false);
        List<TeamData>? found = null;
        // Without a TeamComponent the list is empty rather than null, so the wait below ends at
        // once and the "no teams" text shows.
        if (TeamComponent.Instance is not { } teams)
            found = [];
        else if (viewName == TeamChildViewName.World)
            teams.GetTeamListByWorld(list => found = list);
        else
            teams.GetTeamListByRegion(FirebaseSDKHelper.UserProfile?.location ?? "", list => found = list);
        yield return Wait.Until(() => found is not null);
        // Copied before sorting, so the order of the list that the callback handed over is left
        // alone.
        _searchResult = [.. found!];
        _searchResult.Sort(TeamData.CompareScore);
        _listInitialize.Show(_searchResult.Count);
        empty.SetActive(_searchResult.Count == 0);
        _loadingObject.End();
    }

    protected override void OnEnable()
    {
        LeaderboardItemTeam.OnRequestScoreData = HandleScoreDataRequest;
        // An earlier reading that still waits would otherwise fill the list a second time.
        reading?.Stop();
        reading = StartRoutine(Initialize());
    }

    protected override void OnDisable()
    {
        // Another view may have put itself in as the source already, and clearing it then would
        // leave that view's rows without data.
        if (LeaderboardItemTeam.OnRequestScoreData == HandleScoreDataRequest)
            LeaderboardItemTeam.OnRequestScoreData = null;
    }
}
