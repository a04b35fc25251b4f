using System.Globalization;
using Saffron.Engine.UI.Scrolling;
using Saffron.Game.Social.Leaderboards;
using Saffron.Game.Social.Leaderboards.TeamTab;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.Social.Teams.Screens;

/// <summary>Opens the page of one team.</summary>
public sealed class TeamInfoButton : Component
{
    public string _teamId = "";
    public bool _hideOnClick = true;

    public void SetTeamId(string teamId) => _teamId = teamId;

    public void OnClicked()
    {
        if (PopupManager.Instance?.ShowPopup("TeamInfo") is TeamInfoPopup page)
            page.InitWithTeamId(_teamId).Forget();
        if (_hideOnClick)
            Object.SetActive(false);
    }
}

/// <summary>One team: what it is, its members best first, and the one thing the player may do about it: join, wait, or leave.</summary>
[PopupTemplate("TeamInfo")]
public sealed class TeamInfoPopup : Popup
{
    private const int LongestDescription = 300;
    // Three members show whole, and the top of a fourth, before the list scrolls.
    private const float MemberListHeight = 560;

    private LoadingObject _loadingObject = null!;
    private Image _logoImage = null!;
    private Label _nameText = null!, _descriptionText = null!, _memberCounterText = null!, _teamScoreText = null!,
        _requiredLevelText = null!, _activityText = null!, _joinTypeText = null!;
    private SceneObject _joinBtn = null!, _pendingBtn = null!, _leaveBtn = null!, _lockedBtn = null!;
    private RecyclingList _list = null!;
    [NotCopied] private TeamData? _teamData;
    [NotCopied] private CancellationTokenSource _cts = new();
    [NotCopied] private List<LeaderboardScoreData> _scoreDatas = [];
    [NotCopied] private bool busy, requestOpen;
    // The join check's refusal that stands in for the join button: a level too low or a full team; otherwise available.
    [NotCopied] private int refusal = TeamComponent.Available;

    // Each load of the page counts, so that an answer about an earlier team is dropped.
    [NotCopied] private int loadNumber;

    // The shown team's members and score, followed while the page is open; and the team they belong to.
    [NotCopied] private List<IDisposable>? watches;
    [NotCopied] private string? watched;

    public TeamData? Team => _teamData;

    protected override SceneObject Layout() =>
        Dialog(Phrase("team/title"), BtnCloseClicked, Accent.Teal,
            Row(TeamLogos.Framed(out _logoImage, 200),
                Column(PlayerName("", TextSize.Large).As(out _nameText),
                    Body("", TextSize.Small).Left().Set<Label>(label => label.Literal = true).As(out _descriptionText)).Gap(8).Grow()).Gap(24),
            Grid(3, 280, 124,
                Fact("team/members", out _memberCounterText), Fact("team/score", out _teamScoreText),
                Fact("team/required_level", out _requiredLevelText), Fact("team/activity", out _activityText),
                Fact("team/join_type", out _joinTypeText)),
            LongList().Height(MemberListHeight).As(out _list),
            Box(0, 130,
                PrimaryButton(Phrase("team/join"), OnJoinClicked).As(out _joinBtn),
                TextButton(Accent.Grey, Phrase("team/pending"), OnPendingClicked).As(out _pendingBtn).Hidden(),
                TeamJoin.LockedButton(OnLockedClicked).As(out _lockedBtn).Hidden(),
                TextButton(Accent.Red, Phrase("team/leave"), OnLeaveClicked).As(out _leaveBtn).Hidden()),
            Spinner().As(out _loadingObject).At(0, 0).Hidden()).Wide();

    // Each fact in a small well of its own, its name above its value.
    private static SceneObject Fact(string title, out Label value) =>
        Column(Caption(Phrases.Get(title), TextSize.Small).Inked(Palette.FaintInk), Caption("", TextSize.Medium).As(out value))
            .Gap(0).Pad(12, 10).Size(280, 124).On(Slabs.Inset);

    protected override void OnShow()
    {
        LeaderboardItemTeamMember.OnRequestScoreData = HandleScoreDataRequest;
        _cts = new();
        (_teamData, busy, requestOpen, refusal) = (null, false, false, TeamComponent.Available);
        _scoreDatas = [];
        _pendingBtn.SetActive(false);
        _list.Source = new RowPool(LeaderboardItemTeamMember.Build(), (row, index) => row.Require<LeaderboardItemTeamMember>().ScrollCellIndex(index));
        TeamComponent.OnJoinRequestDenied.Add(HandleRequestDenied);
        UpdateJoinButton().Forget();
    }

    // The team said no while the page showed the player's request as pending: it offers to join again, and says why.
    private void HandleRequestDenied(string teamId)
    {
        if (_teamData is not { } team || team.id != teamId || !requestOpen)
            return;
        requestOpen = false;
        SetButton(team.id);
        AlertPopup.Open(Phrases.Format("team/request_denied", ChatBaseObject.Styled(team.settings.name)));
    }

    protected override void OnRelease()
    {
        TeamComponent.OnJoinRequestDenied.Remove(HandleRequestDenied);
        if (LeaderboardItemTeamMember.OnRequestScoreData == HandleScoreDataRequest)
            LeaderboardItemTeamMember.OnRequestScoreData = null;
        _cts.Cancel();
        loadNumber++;
        Unwatch();
    }

    // A member who joins or leaves while the page is open fills it again; a new score is shown as it comes.
    private void Watch(string teamId)
    {
        if (watched == teamId)
            return;
        Unwatch();
        watched = teamId;
        var team = FirebaseSDKHelper.GetDatabaseReferenceWithPath("teams").Child(teamId);
        watches = [.. TeamJoin.WatchMembers(teamId, (member, joined) => MembersChanged(teamId, member, joined))];
        watches.Add(team.Child("score").Listen(DataEvent.Value, score =>
        {
            if (_teamData?.id == teamId && TeamComponent.TryInt(score.Value) is { } value)
                _teamScoreText.Text = value.ToString(CultureInfo.InvariantCulture);
        }));
    }

    private void MembersChanged(string teamId, string memberId, bool joined)
    {
        if (IsClosing || _teamData is not { } team || team.id != teamId || team.members.ContainsKey(memberId) == joined)
            return;
        InitWithTeamId(teamId).Forget();
    }

    private void Unwatch()
    {
        foreach (var watch in watches ?? [])
            watch.Dispose();
        (watches, watched) = (null, null);
    }

    /// <summary>Loads the team and shows it. A team that is gone is said to be gone, and the page closes.</summary>
    public async Task InitWithTeamId(string teamId)
    {
        int load = ++loadNumber;
        _teamData = null;
        _loadingObject.Began();
        // A page filled before, with this team or another, asks again what the player may do about the team it shows now.
        if (watched is not null)
        {
            (refusal, requestOpen) = (TeamComponent.Available, false);
            UpdateJoinButton().Forget();
        }
        var answer = new TaskCompletionSource<TeamData?>();
        TeamComponent.GetTeamData(teamId, team => answer.TrySetResult(team));
        var team = await answer.Task;
        if (load != loadNumber)
            return;
        if (team is null)
        {
            _loadingObject.End();
            AlertPopup.Open(Phrases.Get("team/missing"));
            Dismiss();
            return;
        }
        await InitWithTeamData(team);
    }

    public async Task InitWithTeamData(TeamData teamData)
    {
        int load = loadNumber;
        _teamData = teamData;
        _loadingObject.Began();
        var settings = teamData.settings;
        _logoImage.Sprite = TeamLogos.Of(settings.logo);
        _nameText.Text = settings.name;
        _descriptionText.Text = settings.description.Length > LongestDescription ? settings.description[..LongestDescription] + "…" : settings.description;
        _memberCounterText.Text = TeamJoin.MemberCount(teamData);
        _teamScoreText.Text = teamData.score.ToString(CultureInfo.InvariantCulture);
        _requiredLevelText.Text = settings.requiredLevel > 0 ? settings.requiredLevel.ToString(CultureInfo.InvariantCulture) : Phrases.Get("team/any_level");
        _activityText.Text = Phrases.Get("team/high");
        _joinTypeText.Text = Phrases.Get(settings.joinType == TeamSettingData.AnyOne ? "team/anyone" : "team/requested");
        _joinBtn.GetInChildren<Label>()!.Text = TeamJoin.JoinWords(teamData);
        if (refusal == TeamComponent.Available)
            refusal = TeamJoin.LocalCheck(teamData);
        var scores = new List<LeaderboardScoreData>();
        foreach (var member in teamData.members.Keys.ToList())
        {
            // A member without a record is left out rather than waited for.
            if (await FirebaseSDKHelper.GetUserScoreData(member) is { } row)
                scores.Add(row);
            if (load != loadNumber)
                return;
        }
        scores.Sort(LeaderboardScoreData.CompareByLevelAndTrophy);
        _scoreDatas = scores;
        SetButton(teamData.id);
        Watch(teamData.id);
        _list.Refill(_scoreDatas.Count);
        _list.FitRows(MemberListHeight);
        _loadingObject.End();
    }

    public MemberRow? HandleScoreDataRequest(int index) =>
        index < 0 || index >= _scoreDatas.Count ? null
        : new(index + 1, _scoreDatas[index], _teamData?.members.GetValueOrDefault(_scoreDatas[index].id)?.role ?? TeamMemberData.Member);

    public bool IsMember(string userId) => _teamData?.members.ContainsKey(userId) == true;

    public void SetButton(string teamId)
    {
        bool member = !string.IsNullOrWhiteSpace(teamId) && FirebaseSDKHelper.UserProfile is { } profile && IsMember(profile.id);
        string? locked = member || requestOpen || _teamData is not { } team ? null : TeamJoin.LockedText(refusal, team);
        if (locked is not null)
            _lockedBtn.GetInChildren<Label>()!.Text = locked;
        _leaveBtn.SetActive(member);
        _joinBtn.SetActive(!member && !requestOpen && locked is null);
        _pendingBtn.SetActive(!member && requestOpen);
        _lockedBtn.SetActive(locked is not null);
    }

    /// <summary>Says why the player may not join.</summary>
    public void OnLockedClicked()
    {
        if (TeamJoin.Refusal(TeamJoin.Refused(refusal)) is { } why)
            AlertPopup.Open(why);
    }

    /// <summary>Turns join into pending while the player's request to this team is open.</summary>
    public async Task UpdateJoinButton()
    {
        var token = _cts.Token;
        try
        {
            await Frame.Until(() => _teamData is not null, token);
            if (TeamComponent.Instance is not { } teams || FirebaseSDKHelper.UserProfile is not { } profile || _teamData is not { } team)
                return;
            // A player in another team is asked about the move, which leaves their own team out of the check.
            int code = profile.CurrentTeam is { } current && current.id != team.id
                ? await teams.IsAvailableChangeTeam(team, profile, token)
                : await teams.IsAvailableJoinTeam(team, profile, token);
            // An answer about a team the page no longer shows changes nothing.
            if (_teamData is not null && _teamData.id != team.id)
                return;
            requestOpen = code == TeamComponent.AlreadyRequested;
            refusal = code is TeamComponent.LevelTooLow or TeamComponent.TeamFull ? code : TeamComponent.Available;
        }
        catch (OperationCanceledException)
        {
            return;
        }
        catch (Exception e) when (e is Services.ServiceException or InvalidOperationException)
        {
            FirebaseSDKHelper.LogException(e);
            requestOpen = true;
        }
        if (_teamData is { } shown && !IsClosing)
            SetButton(shown.id);
    }

    public void OnJoinClicked()
    {
        if (busy || _teamData is not { } team || FirebaseSDKHelper.UserProfile is not { } profile)
            return;
        if (profile.CurrentTeam is { } current)
        {
            if (PopupManager.Instance?.ShowPopup("ChangeTeamPopup") is ChangeTeamPopup change)
            {
                change.Init(current, team);
                change.onClosed = HandleChangeTeamClosed;
            }
            return;
        }
        JoinTeam(team).Forget();
    }

    private async Task JoinTeam(TeamData team)
    {
        busy = true;
        _loadingObject.Began();
        try
        {
            await TeamJoin.Attempt(team, _cts.Token, Joined, Requested, gone: () => IsClosing);
        }
        finally
        {
            busy = false;
            _loadingObject.End();
        }
    }

    private async Task Joined()
    {
        bool arrived = await TeamJoin.WaitForTeam(_cts.Token);
        TeamJoin.ReloadTeamTab();
        if (!arrived)
            AlertPopup.Open(Phrases.Get("team/failed"));
        Dismiss();
    }

    private void Requested()
    {
        TeamJoin.ReloadTeamTab();
        UpdateJoinButton().Forget();
        OnPendingClicked();
    }

    private void HandleChangeTeamClosed()
    {
        if (IsClosing)
            return;
        switch (ChangeTeamPopup.GetResult())
        {
            case ChangeTeamPopup.Requested:
                TeamJoin.ReloadTeamTab();
                UpdateJoinButton().Forget();
                OnPendingClicked();
                break;
            case ChangeTeamPopup.Moved when FirebaseSDKHelper.UserProfile?.CurrentTeam is { } moved:
                InitWithTeamId(moved.id).Forget();
                TeamJoin.ReloadTeamTab();
                break;
        }
    }

    public void OnPendingClicked() => AlertPopup.Open(Phrases.Get("team/already_requested"));

    public void OnLeaveClicked()
    {
        if (!busy)
            LeaveTeam().Forget();
    }

    private async Task LeaveTeam()
    {
        busy = true;
        _loadingObject.Began();
        try
        {
            if (TeamComponent.Instance is { } teams)
                await teams.LeaveTeam();
        }
        catch (Exception e) when (e is Services.ServiceException or InvalidOperationException)
        {
            FirebaseSDKHelper.LogException(e);
        }
        busy = false;
        _loadingObject.End();
        Dismiss();
        TeamJoin.ReloadTeamTab();
    }
}
