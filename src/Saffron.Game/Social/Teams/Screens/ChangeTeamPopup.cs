/*
 * Shows the current and the new team side by side and, on yes, moves the player between them.
 * OnShow clears the state, Init must then supply both teams, and only after that does the yes
 * button act. The outcome goes into a static field that callers read through GetResult. While a
 * change runs, the buttons do nothing, and the popup closes when it ends.
 */
namespace Saffron.Game.Social.Teams.Screens;

/// <summary>Asks a player who is in a team whether to leave it for another, and does so.</summary>
[PopupTemplate("ChangeTeamPopup")]
public sealed class ChangeTeamPopup : Popup
{
    public const int NoOutcome = -1, Declined = 0, Moved = 1, Requested = 2;

    /// <summary>
    /// Static, so the outcome can be read after the popup has closed; the next showing resets it to
    /// NoOutcome.
    /// </summary>
    private static int _result = NoOutcome;

    private Image _curremtTeamLogoImage = null!, _newTeamLogoImage = null!;
    private Label _currentTeamNameText = null!, _newTeamNameText = null!, _questionText = null!;
    private LoadingObject _loadingObject = null!;
    [NotCopied] private TeamData? _currentTeam, _newTeam;
    [NotCopied] private bool _isInitialized, _changing;

    public static int GetResult() => _result;

    protected override SceneObject Layout() =>
        Dialog(Phrase("team/change_title"), BtnCloseClicked, Accent.Teal,
            Row(Team(out _curremtTeamLogoImage, out _currentTeamNameText),
                Picture(Icons.Arrow, 96),
                Team(out _newTeamLogoImage, out _newTeamNameText)).Gap(24),
            Body(Phrase("team/change_text")).As(out _questionText),
            Row(SecondaryButton(Phrase("team/no"), OnNoClicked).Small(), PrimaryButton(Phrase("team/yes"), OnYesClicked).Small()).Gap(40),
            Spinner().As(out _loadingObject).At(0, 0));

    private static SceneObject Team(out Image logo, out Label name) =>
        Column(TeamLogos.Framed(out logo, 200),
            PlayerName().Restyled(style => style with { Align = Saffron.Engine.Graphics.Text.TextAlign.Center }).As(out name).Width(300)).Gap(8).Width(300);

    protected override void OnShow()
    {
        _result = NoOutcome;
        (_currentTeam, _newTeam, _isInitialized, _changing) = (null, null, false, false);
        _loadingObject.End();
    }

    /// <summary>
    /// Call after OnShow, which would otherwise wipe the teams and the initialized flag again.
    /// </summary>
    public void Init(TeamData currentTeam, TeamData newTeam)
    {
        (_currentTeam, _newTeam) = (currentTeam, newTeam);
        _currentTeamNameText.Text = currentTeam.settings.name;
        _newTeamNameText.Text = newTeam.settings.name;
        // A team that asks first takes the player only once it says yes, and the old team is left before it is asked.
        _questionText.Text = Phrase(newTeam.settings.joinType == TeamSettingData.AnyOne ? "team/change_text" : "team/change_text_ask");
        _curremtTeamLogoImage.Sprite = TeamLogos.Of(currentTeam.settings.logo);
        _newTeamLogoImage.Sprite = TeamLogos.Of(newTeam.settings.logo);
        _isInitialized = true;
    }

    public void OnYesClicked()
    {
        // A second press during a running change is dropped, so the player cannot leave and join
        // twice.
        if (_isInitialized && !_changing && !IsClosing)
            ChangeTeam().Forget();
    }

    public void OnNoClicked()
    {
        if (_changing)
            return;
        _result = Declined;
        Dismiss();
    }

    public override void BtnCloseClicked()
    {
        // The close button counts as declining, but not once a change is under way, whose outcome
        // it would overwrite.
        if (_changing)
            return;
        _result = Declined;
        Dismiss();
    }

    /// <summary>
    /// Checks that the player may join the new team, then leaves the current one and joins the new one or asks to. A player
    /// the new team would refuse is told why and stays where they are.
    /// </summary>
    public async Task ChangeTeam()
    {
        // Leaves before the busy flag is set, so the popup stays open and the result unchanged.
        if (TeamComponent.Instance is not { } teams || _newTeam is not { } team || FirebaseSDKHelper.UserProfile is not { } profile)
            return;
        _changing = true;
        _loadingObject.Began();
        try
        {
            // Asked before LeaveTeam, since nothing below puts the player back in the old team.
            int check = await teams.IsAvailableChangeTeam(team, profile, default);
            if (check != TeamComponent.Available)
            {
                Log.Info($"Moving to the team {team.id} was refused ({check}); the player stays in {_currentTeam?.id}.");
                // The availability code is first turned into a join code, which Refusal can
                // explain; when it has no text, no alert opens.
                if (TeamJoin.Refusal(TeamJoin.Refused(check)) is { } why)
                    AlertPopup.Open(why);
                return;
            }
            await teams.LeaveTeam();
            // The old team is already left here, so a refusal from now on shows an alert and
            // leaves the result at NoOutcome.
            int code = await TeamJoin.Join(team);
            // Joined counts as Moved only if WaitForTeam also returns true. If it returns false,
            // the last branch treats the code as Failed and looks up that message.
            if (code == TeamComponent.Joined && await TeamJoin.WaitForTeam())
                _result = Moved;
            else if (code == TeamComponent.Requested)
                _result = Requested;
            else if (TeamJoin.Refusal(code == TeamComponent.Joined ? TeamComponent.Failed : code) is { } refusal)
                AlertPopup.Open(refusal);
        }
        catch (Exception e) when (e is Services.ServiceException or InvalidOperationException)
        {
            FirebaseSDKHelper.LogException(e);
            AlertPopup.Open(Phrases.Get("team/failed"));
        }
        finally
        {
            // Runs after success, a refusal's early return and any exception, so the popup closes
            // in each case.
            _changing = false;
            _loadingObject.End();
            Dismiss();
        }
    }
}
