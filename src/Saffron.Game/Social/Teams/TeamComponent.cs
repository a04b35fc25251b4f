using Saffron.Services;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.Social.Teams;

/// <summary>
/// The team service: creates teams, lets players join, answer requests and leave, keeps the team score, reads teams and
/// lists them, and keeps the signed-in player's current team in step with their "teams" node.
/// </summary>
public sealed partial class TeamComponent : FirebaseComponentBase
{
    /// <summary>Answers of <see cref="IsAvailableJoinTeam"/> and of joining.</summary>
    public const int Available = 200, LevelTooLow = 0, TeamFull = 1, AlreadyRequested = 2, AlreadyInTeam = 3, TeamGone = 4, Failed = -1;

    /// <summary>Answers of joining: the player became a member, or asked to.</summary>
    public const int Joined = 1, Requested = 2;

    private const int ListLimit = 1000;

    private DataRef? _teamsDataRef, _usersDataRef, _chatsDataRef, _playerTeamDataRef;
    private readonly List<IDisposable> playerTeamWatch = [];

    public static TeamComponent? Instance { get => field.OrNull(); private set; }

    public static bool IsInitialized { get; private set; }

    public static Signal OnTeamAdded { get; } = new();

    public static Signal OnTeamLeaved { get; } = new();

    /// <summary>Raised with the team's id when a team the player asked to join said no.</summary>
    public static Signal<string> OnJoinRequestDenied { get; } = new();

    private static FirebaseUserProfile? Profile => FirebaseSDKHelper.UserProfile;

    protected override void OnConstruct() => Instance = this;

    protected override void OnDestroy()
    {
        StopWatchingPlayer();
        StopListening();
        if (Instance == this)
            (Instance, IsInitialized) = (null, false);
    }

    public void Initialize(DataRef teams, DataRef users, DataRef chats)
    {
        (_teamsDataRef, _usersDataRef, _chatsDataRef) = (teams, users, chats);
        Initialize().Forget();
    }

    public override Task Initialize()
    {
        IsInitialized = true;
        return Task.CompletedTask;
    }

    private DataRef Teams => _teamsDataRef ?? throw new InvalidOperationException("The team service is not bound yet.");

    private DataRef Users => _usersDataRef ?? throw new InvalidOperationException("The team service is not bound yet.");

    private DataRef Chats => _chatsDataRef ?? throw new InvalidOperationException("The team service is not bound yet.");

    /// <summary>A player's open join and help requests, which only they read.</summary>
    private static DataRef RequestsOf(string userId) => FirebaseSDKHelper.GetDatabaseReferenceWithPath("userPrivate").Child(userId).Child("requests");

    public void OnLoggedIn()
    {
        try
        {
            if (Profile is not { } profile || _usersDataRef is null)
                return;
            profile.UpdateTeamData();
            Screens.CreateTeamView.SettleOwedReward(profile);
            StopWatchingPlayer();
            _playerTeamDataRef = Users.Child(profile.id).Child("teams");
            playerTeamWatch.Add(_playerTeamDataRef.Listen(DataEvent.ChildAdded, HandlePlayerDataTeamAdded));
            playerTeamWatch.Add(_playerTeamDataRef.Listen(DataEvent.ChildChanged, HandlePlayerDataTeamChanged));
            playerTeamWatch.Add(_playerTeamDataRef.Listen(DataEvent.ChildRemoved, HandlePlayerDataTeamRemoved));
            playerTeamWatch.Add(RequestsOf(profile.id)
                .Listen(DataEvent.ChildRemoved, request =>
                {
                    TakeApprovedRequest(profile).IgnoreOutage();
                    TellDenied(profile, request.Key).IgnoreOutage();
                }));
            TakeApprovedRequest(profile).IgnoreOutage();
        }
        catch (Exception e)
        {
            Log.Warning($"The player's team is not watched: {e.Message}");
        }
    }

    private void StopWatchingPlayer()
    {
        foreach (var watch in playerTeamWatch)
            watch.Dispose();
        playerTeamWatch.Clear();
    }

    public void HandlePlayerDataTeamAdded(Snapshot child)
    {
        Log.Info("HandlePlayerDataTeamAdded");
        if (string.IsNullOrWhiteSpace(child.Key) || Profile is not { } profile
            || profile.teams.Contains(child.Key) || profile.CurrentTeam?.id == child.Key)
            return;
        TakeTeam(profile, child.Key);
    }

    public void HandlePlayerDataTeamChanged(Snapshot child)
    {
        Log.Info("HandlePlayerDataTeamChanged");
        if (!string.IsNullOrWhiteSpace(child.Key) && Profile is { } profile)
            TakeTeam(profile, child.Key);
    }

    public void HandlePlayerDataTeamRemoved(Snapshot child)
    {
        Log.Info("HandlePlayerDataTeamRemoved");
        LeaveTeam().IgnoreOutage();
    }

    private static void TakeTeam(FirebaseUserProfile profile, string teamId)
    {
        profile.teams.Clear();
        profile.teams.Add(teamId);
        Log.Info("Team ID: " + teamId);
        profile.UpdateTeamData();
        Screens.CreateTeamView.SettleOwedReward(profile);
        OnTeamAdded.Invoke();
    }

    /// <summary>Calls back with the team, or with null when it is missing, unreadable or the read failed.</summary>
    public static void GetTeamData(string teamId, Action<TeamData?> callback)
    {
        if (Instance?._teamsDataRef is not { } teams || string.IsNullOrWhiteSpace(teamId))
        {
            callback(null);
            return;
        }
        Read().Forget();

        async Task Read()
        {
            var record = await teams.Child(teamId).Get().OrNull();
            callback(record is { HasChildren: true } ? ParseReported(record, teamId) : null);
        }
    }

    private static TeamData? ParseReported(Snapshot record, string teamId)
    {
        try
        {
            return ParseTeamData(record);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or OverflowException)
        {
            Outside.CrashReports.SetCustomKey("teamId", teamId);
            FirebaseSDKHelper.LogException(new InvalidDataException("ParseTeamData has exception.", e));
            return null;
        }
    }

    /// <summary>Stores a new team with the signed-in player as its leader; false before the service is bound.</summary>
    public async Task<bool> CreateTeam(TeamData data)
    {
        if (!IsInitialized || _teamsDataRef is null || Profile is not { } profile)
            return false;
        var node = Teams.Push();
        data.id = node.Key;
        var creator = new TeamMemberData { id = profile.id, role = TeamMemberData.Leader };
        // One write, so that the team never stands without its leader, who is its first admin.
        await node.Set(new Dictionary<string, object?>
        {
            ["id"] = data.id,
            ["score"] = data.score,
            ["settings"] = data.settings,
            ["members"] = new Dictionary<string, object?> { [creator.id] = creator.ToDictionary() },
            ["admins"] = new Dictionary<string, object?> { [creator.id] = true },
        });
        await TakeSeat(data.id, creator.id);
        data.members.TryAdd(creator.id, creator);
        profile.JoinTeam(data.id);
        return true;
    }

    /// <summary>Whether a team already goes by the name, letter for letter, as the search tells names apart.</summary>
    public async Task<bool> IsTeamNameTaken(string name) =>
        (await Teams.OrderByChild("settings/name").EqualTo(name).LimitToFirst(1).Get()).HasChildren;

    /// <summary>Whether the player may join the team or ask to: <see cref="Available"/>, or why not.</summary>
    /// <exception cref="OperationCanceledException">The token was cancelled.</exception>
    public async Task<int> IsAvailableJoinTeam(TeamData teamData, FirebaseUserProfile userProfile, CancellationToken token)
    {
        int code = await JoinCheck(teamData.id, teamData.settings.requiredLevel, userProfile.id, userProfile.level, checkRequests: true);
        token.ThrowIfCancellationRequested();
        return code;
    }

    /// <summary>
    /// Whether the player may move to the team from the one they are in: the join check, asked before they leave, with their
    /// own team left out of it.
    /// </summary>
    /// <exception cref="OperationCanceledException">The token was cancelled.</exception>
    public async Task<int> IsAvailableChangeTeam(TeamData teamData, FirebaseUserProfile userProfile, CancellationToken token)
    {
        int code = await JoinCheck(teamData.id, teamData.settings.requiredLevel, userProfile.id, userProfile.level, checkRequests: true, moving: true);
        token.ThrowIfCancellationRequested();
        return code;
    }

    // The level given is the player's own; a leader approving reads the requester's from the database.
    private async Task<int> JoinCheck(string teamId, int requiredLevel, string userId, int level, bool checkRequests, bool moving = false)
    {
        if (level < requiredLevel)
            return LevelTooLow;
        // A team is removed with its last member, so one read with no members is gone; an unread count lets the join try.
        var members = await Teams.Child(teamId).Child("members").Get().OrNull();
        if (members is { HasChildren: false })
            return TeamGone;
        if ((members?.Children.Count ?? 1) >= TeamData.Capacity)
            return TeamFull;
        var teams = await Users.Child(userId).Child("teams").Get().OrNull();
        if (teams?.Children.Any(team => team.Key != teamId) == true)
        {
            // Another player's team always refuses them. The player's own is checked against the profile: one who is
            // changing teams has already left, so only a team they still hold refuses them.
            bool self = userId == Profile?.id;
            if (!self || !moving && Profile!.IsJoinedTeam() && Profile.CurrentTeam?.id != teamId)
                return AlreadyInTeam;
        }
        if (checkRequests && await RequestsOf(userId).Get().OrNull() is { } requests)
        {
            foreach (var request in requests.Children)
            {
                if ((await Chats.Child(request.Key).Child("teamId").Get().OrNull())?.Value is string asked && asked == teamId)
                    return AlreadyRequested;
            }
        }
        return Available;
    }

    /// <summary>
    /// Joins at once or asks to, after checking the player may, and calls back with <see cref="Joined"/>, <see cref="Requested"/>,
    /// the refusal of the join check, or <see cref="Failed"/> when the back-end could not be reached.
    /// </summary>
    public async Task JoinTeam(TeamData teamData, string userId, int role, string userName, Action<int> callback)
    {
        int code;
        try
        {
            int level = userId == Profile?.id ? Profile.level : 0;
            code = userId == Profile?.id && Profile.CurrentTeam is { } current && current.id != teamData.id
                ? AlreadyInTeam
                : await JoinCheck(teamData.id, teamData.settings.requiredLevel, userId, level, checkRequests: true);
            if (code == Available)
            {
                code = teamData.settings.joinType == TeamSettingData.AnyOne
                    ? await AddMember(teamData.id, userId, role)
                    : await SendJoinTeamRequest(teamData.id, userId, userName);
            }
        }
        catch (ServiceException e)
        {
            Log.Warning($"Joining the team {teamData.id} failed: {e.Message}");
            code = await WhyRefused(teamData.id, userId);
        }
        callback(code);
    }

    // A join the back-end refused is checked again against the team as it stands now, which may have filled up or raised its
    // level since the screen read it, so that the player is told the reason rather than that the team could not be reached.
    private async Task<int> WhyRefused(string teamId, string userId)
    {
        try
        {
            var required = await Teams.Child(teamId).Child("settings").Child("requiredLevel").Get();
            int level = userId == Profile?.id ? Profile.level : 0;
            int code = await JoinCheck(teamId, int.CreateSaturating(required.Value as long? ?? 0), userId, level, checkRequests: true);
            return code == Available ? Failed : code;
        }
        catch (ServiceException)
        {
            return Failed;
        }
    }

    public Task<int> AddMember(string teamId, string userId, int role) => AddMember(teamId, new TeamMemberData { id = userId, role = role });

    /// <summary>
    /// Writes the member into the team, and into their own record when they are the player. A player let in by an admin
    /// writes their own record once they read the answer (<see cref="TakeApprovedRequest"/>). The back-end's servers decide
    /// the join, against the team's room and level and the player's other team, and add the newcomer's level to the score.
    /// </summary>
    public async Task<int> AddMember(string teamId, TeamMemberData memberData)
    {
        await Teams.Child(teamId).Update(new Dictionary<string, object?> { ["members/" + memberData.id] = memberData.ToDictionary() });
        if (memberData.id == Profile?.id)
            await TakeSeat(teamId, memberData.id);
        return Joined;
    }

    // The player's own record names the team.
    private Task TakeSeat(string teamId, string userId) =>
        Users.Child(userId).Child("teams").Set(new Dictionary<string, bool> { [teamId] = true });

    /// <summary>
    /// Takes the player into the team whose admin has let them in. Only the player writes their own record, so the answer
    /// is read here: when the player signs in, and whenever an answer takes a request out of their record.
    /// </summary>
    private async Task TakeApprovedRequest(FirebaseUserProfile profile)
    {
        if (profile.IsJoinedTeam() || await Chats.OrderByChild("author").EqualTo(profile.id).Get().OrNull() is not { } written)
            return;
        foreach (var chat in written.Children)
        {
            if (TryInt(chat.Child("contentType").Value) != (int)ChatContentType.RequestJoinTeam
                || chat.Child("statusCode").Value as string != ChatRequestJoinTeamData.Approval || chat.Child("teamId").Value is not string teamId
                || (await Teams.Child(teamId).Child("members").Child(profile.id).Get().OrNull())?.Exists != true)
                continue;
            if (Profile == profile && !profile.IsJoinedTeam())
                await Users.Child(profile.id).Child("teams").Set(new Dictionary<string, bool> { [teamId] = true });
            return;
        }
    }

    // An answer is written before the request leaves the requester's record, so the request's item already says which it was.
    private async Task TellDenied(FirebaseUserProfile profile, string chatId)
    {
        var chat = await Chats.Child(chatId).Get();
        if (Profile == profile && TryInt(chat.Child("contentType").Value) == (int)ChatContentType.RequestJoinTeam
            && chat.Child("author").Value as string == profile.id
            && chat.Child("statusCode").Value as string == ChatRequestJoinTeamData.Deny && chat.Child("teamId").Value is string teamId)
            OnJoinRequestDenied.Invoke(teamId);
    }

    public async Task<int> SendJoinTeamRequest(string teamId, string userId, string userName)
    {
        var chat = Chats.Push();
        await chat.Update(new Dictionary<string, object?>
        {
            ["id"] = chat.Key,
            ["contentType"] = (int)ChatContentType.RequestJoinTeam,
            ["author"] = userId,
            ["authorName"] = userName,
            ["teamId"] = teamId,
            ["createdTimestamp"] = WallClock.Source.GetUtcNow().ToUnixTimeSeconds(),
            ["statusCode"] = ChatRequestJoinTeamData.Pending,
        });
        await Teams.Child(teamId).Child("chats").Update(new Dictionary<string, object?> { [chat.Key] = true });
        await RequestsOf(userId).Update(new Dictionary<string, object?> { [chat.Key] = true });
        return Requested;
    }

    /// <summary>
    /// Adds the requester unless their level, the team's room or a team they already hold refuses them; answers
    /// <see cref="Joined"/>, the refusal, or <see cref="Failed"/>. A refused request stays open.
    /// </summary>
    public Task<int> ApprovalJoinTeamRequest(string teamId, string chatId, string userId)
    {
        return Approve();

        async Task<int> Approve()
        {
            try
            {
                var team = await Teams.Child(teamId).Child("settings").Child("requiredLevel").Get();
                var level = await Users.Child(userId).Child("level").Get();
                int code = await JoinCheck(teamId, int.CreateSaturating(team.Value as long? ?? 0), userId,
                    int.CreateSaturating(level.Value as long? ?? 0), checkRequests: false);
                if (code != Available)
                    return code;
                // The back-end's server lets the requester in as it takes the answer: no game writes another's membership.
                await Answer(teamId, chatId, userId, ChatRequestJoinTeamData.Approval);
                return Joined;
            }
            catch (ServiceException e)
            {
                Log.Warning($"Approving {chatId} failed: {e.Message}");
                return Failed;
            }
        }
    }

    public void DenyJoinTeamRequest(string teamId, string chatId, string userId) =>
        Answer(teamId, chatId, userId, ChatRequestJoinTeamData.Deny).IgnoreOutage();

    /// <summary>Ends when the answer stands; a refused or failed answer takes nothing out.</summary>
    private async Task Answer(string teamId, string chatId, string userId, string status)
    {
        // The answer stands before the request leaves the requester's record, which is how the requester hears of it.
        await Chats.Child(chatId).Update(new Dictionary<string, object?> { ["statusCode"] = status, ["replyBy"] = Profile?.name ?? "" });
        RequestsOf(userId).Child(chatId).Remove().IgnoreOutage();
        Teams.Child(teamId).Child("chats").Child(chatId).Remove().IgnoreOutage();
    }

    public async Task LeaveTeam()
    {
        if (!FirebaseSDKHelper.CheckAuthAndDatabaseStatus() || Profile is not { CurrentTeam: { } team } profile)
            return;
        string userId = profile.id;
        if (team.TryGetHelpRequest(userId, out var help))
            Screens.ChatRequestButton.KeepWait(userId, help.GetExpireTime());
        profile.LeaveTeam();
        OnTeamLeaved.Invoke();
        await RemoveMember(team.id, userId);
    }

    public async Task RemoveMember(string teamId, string userId)
    {
        var team = Teams.Child(teamId);
        // A leader hands the team to the first member left, in key order, whatever roles the others hold. They do so while
        // still a member, since an admin's right goes with the membership; an ordinary member has no right to name anyone.
        if (await team.Child("members").Get().OrNull() is { } before && ToInt(before.Child(userId).Child("role").Value) == TeamMemberData.Leader
            && before.Children.FirstOrDefault(member => member.Key != userId) is { } next
            && ToInt(next.Child("role").Value) != TeamMemberData.Leader)
            await SetMemberRole(teamId, next.Key, TeamMemberData.Leader).Succeeds();
        // The member goes with any admin entry, in one write.
        await team.Update(new Dictionary<string, object?> { ["members/" + userId] = null, ["admins/" + userId] = null });
        await Users.Child(userId).Child("teams").Child(teamId).Remove();
        await RequestsOf(userId).Remove();
        if (await Chats.OrderByChild("author").EqualTo(userId).Get().OrNull() is { } written)
        {
            foreach (var chat in written.Children)
            {
                team.Child("chats").Child(chat.Key).Remove().IgnoreOutage();
                Chats.Child(chat.Key).Remove().IgnoreOutage();
            }
        }
        if (await team.Child("members").Get().OrNull() is { HasChildren: false })
            team.Remove().IgnoreOutage();
    }

    /// <summary>A leader is an admin of the team too.</summary>
    public void ChangeMemberRole(string teamId, string userId, int role) => SetMemberRole(teamId, userId, role).IgnoreOutage();

    private Task SetMemberRole(string teamId, string userId, int role) =>
        Teams.Child(teamId).Update(new Dictionary<string, object?>
        {
            [$"members/{userId}/role"] = role,
            [$"admins/{userId}"] = role == TeamMemberData.Leader ? true : null,
        });

    /// <summary>Teams whose names begin with the text, in the same case.</summary>
    public void SearchTeamList(string text, int limitCount, Action<List<TeamData>> callback) =>
        List(Teams.OrderByChild("settings/name").StartAt(text).EndAt(text + "\uF8FF").LimitToFirst(limitCount), callback, false);

    /// <summary>The newest teams, oldest first.</summary>
    public void GetTeamListByWorld(Action<List<TeamData>> callback) =>
        List(Teams.OrderByChild("createdTimestamp").LimitToLast(ListLimit), callback, skipBlank: true);

    public void GetTeamListByRegion(string location, Action<List<TeamData>> callback) =>
        List(Teams.OrderByChild("settings/location").EqualTo(location).LimitToLast(ListLimit), callback, false);

    // A team that does not read is left out; the rest are shown.
    private static void List(DataQuery query, Action<List<TeamData>> callback, bool skipBlank)
    {
        Read().Forget();

        async Task Read()
        {
            var found = await query.Get().OrNull();
            var teams = new List<TeamData>();
            foreach (var record in found?.Children ?? [])
            {
                if (ParseReported(record, record.Key) is { } team && !(skipBlank && string.IsNullOrWhiteSpace(team.id)))
                    teams.Add(team);
            }
            callback(teams);
        }
    }
}
