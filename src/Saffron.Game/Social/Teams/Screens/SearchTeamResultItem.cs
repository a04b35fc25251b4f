/*
 * Fills one reusable list row with a team and keeps its button in step with what the player may do
 * about that team. ScrollCellIndex fetches the team through OnRequestData and hands it to Init,
 * which shows what can be known locally, then starts UpdateStatus for the back-end's answer and
 * Watch for member changes. The row may hold another team by the time those answers come, so they
 * are checked against _teamData before they change it.
 */
namespace Saffron.Game.Social.Teams.Screens;

/// <summary>A team in the join and search lists: its logo, name and members, and a button to join or ask to.</summary>
public sealed class SearchTeamResultItem : Component
{
    private Image logoImage = null!;
    private Label nameText = null!, memberCounterText = null!;
    private SceneObject pendingBtn = null!, joinBtn = null!, lockedBtn = null!;
    [NotCopied] private TeamData? _teamData;
    [NotCopied] private CancellationTokenSource _cts = new();
    /// <summary>
    /// The check code ShowJoin last showed. OnLockedClicked explains it, and MembersChanged reads
    /// it to tell a lock caused by the member count from one caused by the level.
    /// </summary>
    [NotCopied] private int refusal = TeamComponent.Available;
    [NotCopied] private IDisposable[]? memberWatch;

    /// <summary>The team at a row's index, answered by the list that is shown.</summary>
    public static Func<int, TeamData?>? OnRequestData { get; set; }

    /// <summary>
    /// Raised before a join attempt starts; OnJoinEnded follows from a finally block, so the two
    /// stay paired even when the attempt throws.
    /// </summary>
    public static Signal OnJoinBegan { get; } = new();

    public static Signal OnJoinEnded { get; } = new();

    public int Index { get; private set; }

    public TeamData? Team => _teamData;

    public static SceneObject Build() => Templates.Build<SearchTeamResultItem>(row => row.Layout());

    private SceneObject Layout() =>
        ListRow(
            TeamLogos.Framed(out logoImage, 120),
            Column(Leaderboards.RankWidgets.Name().As(out nameText), Caption("", TextSize.Small).Left().As(out memberCounterText).Stretch())
                .Gap(0).Grow(),
            Box(250, 120,
                PrimaryButton(Phrase("team/join"), () => OnJoinClicked().Forget()).Small().As(out joinBtn),
                TextButton(Accent.Grey, Phrase("team/pending"), OnPendingClicked).Small().As(out pendingBtn),
                TeamJoin.LockedButton(OnLockedClicked).Small().As(out lockedBtn)));

    protected override void OnEnable()
    {
        // A cancelled source cannot be used again, so each enabling takes a new one.
        _cts = new();
        TeamComponent.OnJoinRequestDenied.Add(HandleRequestDenied);
    }

    protected override void OnDisable()
    {
        _cts.Cancel();
        TeamComponent.OnJoinRequestDenied.Remove(HandleRequestDenied);
        Unwatch();
    }

    // The team said no while the row waited on it: the row offers to join again, and says why it changed.
    private void HandleRequestDenied(string teamId)
    {
        // Denials for other teams reach this handler too, and one for a row that is not pending
        // has nothing to undo.
        if (_teamData?.id != teamId || !pendingBtn.IsActive)
            return;
        pendingBtn.SetActive(false);
        ShowJoin(TeamComponent.Available);
        AlertPopup.Open(Phrases.Format("team/request_denied", ChatBaseObject.Styled(_teamData.settings.name)));
    }

    public void ScrollCellIndex(int index)
    {
        Index = index;
        _teamData = OnRequestData?.Invoke(index);
        if (_teamData is not null)
            Init(_teamData);
    }

    public void Init(TeamData teamData)
    {
        _teamData = teamData;
        ApplyLogoImage(teamData.settings.logo);
        nameText.Text = teamData.settings.name;
        memberCounterText.Text = TeamJoin.RowFacts(teamData);
        joinBtn.GetInChildren<Label>()!.Text = TeamJoin.JoinWords(teamData);
        // A reused row may still show pending from its former team, and ShowJoin does not touch
        // that button.
        pendingBtn.SetActive(false);
        // LocalCheck compares only the level, so the row has an answer at once; full, gone or
        // already requested come later from UpdateStatus.
        ShowJoin(TeamJoin.LocalCheck(teamData));
        UpdateStatus().Forget();
        Watch(teamData);
    }

    // The count follows members who join or leave while the row is shown, and a team that fills up or is gone greys its button.
    private void Watch(TeamData team)
    {
        // Without this, a reused row would keep listening to its former team as well.
        Unwatch();
        // FollowMembers updates team.members before it calls back, so MembersChanged can count
        // them directly.
        memberWatch = TeamJoin.FollowMembers(team, () => MembersChanged(team));
    }

    private void MembersChanged(TeamData team)
    {
        if (_teamData != team)
            return;
        memberCounterText.Text = TeamJoin.RowFacts(team);
        if (pendingBtn.IsActive)
            return;
        // At Capacity the row locks as full; when one member leaves, the stored TeamFull sends it
        // back to LocalCheck, which gives a live join or a level lock. A LevelTooLow lock stays as
        // it is, since the count has no bearing on it.
        if (team.members.Count == 0)
            ShowJoin(TeamComponent.TeamGone);
        else if (team.members.Count >= TeamData.Capacity)
            ShowJoin(TeamComponent.TeamFull);
        else if (refusal is TeamComponent.TeamFull or TeamComponent.TeamGone)
            ShowJoin(TeamJoin.LocalCheck(team));
    }

    private void Unwatch()
    {
        foreach (var watch in memberWatch ?? [])
            watch.Dispose();
        memberWatch = null;
    }

    public void ApplyLogoImage(string path) => logoImage.Sprite = TeamLogos.Of(path);

    /// <summary>Turns the row to pending when the player's request to this team is still open.</summary>
    public async Task UpdateStatus()
    {
        if (_teamData is not { } team || TeamComponent.Instance is not { } teams || FirebaseSDKHelper.UserProfile is not { } profile)
            return;
        try
        {
            int code = await teams.IsAvailableJoinTeam(team, profile, _cts.Token);
            if (_teamData != team)
                return;
            // Codes not named here, such as Available, leave the button as it stands.
            if (code == TeamComponent.AlreadyRequested)
                ShowPending();
            else if (code is TeamComponent.LevelTooLow or TeamComponent.TeamFull or TeamComponent.TeamGone)
                ShowJoin(code);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e) when (e is Services.ServiceException or InvalidOperationException)
        {
            // A failed check is only logged, and the row keeps the button it had.
            FirebaseSDKHelper.LogException(e);
        }
    }

    private void ShowPending()
    {
        pendingBtn.SetActive(true);
        joinBtn.SetActive(false);
        lockedBtn.SetActive(false);
    }

    // A live join, or a grey one that says why the player may not.
    private void ShowJoin(int check)
    {
        refusal = check;
        // LockedText gives null for Available, which shows the live button; LevelTooLow with a
        // required level of 20 gives words, which shows the grey one.
        string? locked = _teamData is { } team ? TeamJoin.LockedText(check, team) : null;
        if (locked is not null)
            lockedBtn.GetInChildren<Label>()!.Text = locked;
        joinBtn.SetActive(locked is null);
        lockedBtn.SetActive(locked is not null);
    }

    public void OnLockedClicked()
    {
        // TeamFull has the same value as Joined, so Refusal knows only Full. Refused makes that
        // change first; without it a press on a full team would say nothing.
        if (TeamJoin.Refusal(TeamJoin.Refused(refusal)) is { } why)
            AlertPopup.Open(why);
    }

    public void OnPendingClicked() => AlertPopup.Open(Phrases.Get("team/request_sent"));

    private static async Task Joined()
    {
        // Waits without the row's token, so scrolling the row away does not end the wait.
        if (await TeamJoin.WaitForTeam())
            TeamJoin.ReloadTeamTab();
        else
            AlertPopup.Open(Phrases.Get("team/failed"));
    }

    public async Task OnJoinClicked()
    {
        if (_teamData is not { } team || TeamComponent.Instance is null || FirebaseSDKHelper.UserProfile is null)
            return;
        OnJoinBegan.Invoke();
        try
        {
            // Attempt repeats the back-end check and tells the player of refusals itself, so the
            // row only has to handle a join or a sent request.
            await TeamJoin.Attempt(team, _cts.Token, Joined, requested: () =>
            {
                if (_teamData == team)
                    ShowPending();
            });
        }
        finally
        {
            OnJoinEnded.Invoke();
        }
    }
}
