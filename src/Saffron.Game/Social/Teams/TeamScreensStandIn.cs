/*
 * Gives four team child views one shared page, a team picture over the "home/not-ready" phrase,
 * and adds a button component and a popup with one message. Each View() passes its own type and
 * TeamChildViewName to JoinTeamView.StandIn, so the views differ only in type and name, and a
 * change to the layout there reaches all four.
 */
namespace Saffron.Game.Social.Teams;

// The team screens that the team tab leads to, until they are built.

[NotRunning]
public sealed class JoinTeamView : TeamChildView
{
    public static SceneObject View() => StandIn<JoinTeamView>(TeamChildViewName.Join);

    /// <summary>
    /// Sets the same name on the view and on its scene object, so TeamChildViewName.Chat gives an
    /// object named "Chat". The page starts hidden and stays so until something shows it.
    /// </summary>
    internal static SceneObject StandIn<T>(TeamChildViewName name) where T : TeamChildView, new() =>
        Templates.Build<T>(view =>
        {
            view.viewName = name;
            return Column(Picture(Icons.Team, 200), Body(Phrase("home/not-ready"))).Named(name.ToString()).Fill().Hidden();
        });
}

[NotRunning]
public sealed class SearchTeamView : TeamChildView
{
    public static SceneObject View() => JoinTeamView.StandIn<SearchTeamView>(TeamChildViewName.Search);
}

[NotRunning]
public sealed class CreateTeamView : TeamChildView
{
    public static SceneObject View() => JoinTeamView.StandIn<CreateTeamView>(TeamChildViewName.Create);
}

[NotRunning]
public sealed class ChatView : TeamChildView
{
    public static SceneObject View() => JoinTeamView.StandIn<ChatView>(TeamChildViewName.Chat);
}

/// <summary>Opens the team page of its team.</summary>
[NotRunning]
public sealed class TeamInfoButton : Component
{
    private string _teamId = "";

    public void SetTeamId(string teamId) => _teamId = teamId;

    public void OnClicked() => Log.Info($"The page of team {_teamId} is not built yet.");
}

/// <summary>A one-line message of the team screens.</summary>
[NotRunning]
[PopupTemplate("AlertPopup")]
public sealed class AlertPopup : Popup
{
    /// <summary>
    /// Filled by As(out messageText) while Layout runs, so SetMessage throws on null if it is
    /// called before the layout is built.
    /// </summary>
    private Label messageText = null!;

    public void SetMessage(string msg) => messageText.Text = msg;

    protected override SceneObject Layout() =>
        Dialog(Phrase("team/alert"), BtnCloseClicked, Accent.Teal, Hero(Icons.Alert, 200), Body().As(out messageText));
}
