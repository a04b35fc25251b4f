namespace Saffron.Game.Social.Teams.Screens;

/// <summary>The newest teams, for a player without one to join.</summary>
public sealed class JoinTeamView : TeamListView
{
    [NotCopied] private int _generation;

    public JoinTeamView() => viewName = TeamChildViewName.Join;

    public static SceneObject Build() => Templates.Build<JoinTeamView>(view => view.Layout());

    private SceneObject Layout() => ListLayout(Phrases.Get("team/no_teams")).Named("JoinTeamView");

    protected override void OnEnable()
    {
        base.OnEnable();
        Initialize();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _generation++;
    }

    /// <summary>Asks for the newest teams; an empty back-end shows that there are none yet.</summary>
    public void Initialize()
    {
        _loadingObject.Began();
        int generation = ++_generation;
        if (TeamComponent.Instance is not { } teams)
        {
            Show([]);
            return;
        }
        teams.GetTeamListByWorld(found =>
        {
            if (generation == _generation && Object.IsActiveInScene)
                Show(found);
        });

        void Show(List<TeamData> found)
        {
            _list.SetListView(found);
            _loadingObject.End();
        }
    }
}
