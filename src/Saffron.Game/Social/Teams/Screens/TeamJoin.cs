using Saffron.Game.Social.Leaderboards.TeamTab;
using Saffron.Services;
using Saffron.Services.Backend.Data;
namespace Saffron.Game.Social.Teams.Screens;

/// <summary>What the team screens share about joining: the join itself, waiting for the new team, and why a join was refused.</summary>
public static class TeamJoin
{
    /// <summary>How long a screen waits for the player's new team before it gives up and says so.</summary>
    public const float PatienceSeconds = 20;

    /// <summary>A refusal of the join check, told apart from the answers of a join: "team full" and "joined" are both 1.</summary>
    public const int Full = -2;

    /// <summary>
    /// Joins as an ordinary member, or asks to. Answers <see cref="TeamComponent.Joined"/>, <see cref="TeamComponent.Requested"/>,
    /// a refusal as <see cref="Refused"/> gives it, or <see cref="TeamComponent.Failed"/> when it broke.
    /// </summary>
    public static async Task<int> Join(TeamData team)
    {
        if (TeamComponent.Instance is not { } teams || FirebaseSDKHelper.UserProfile is not { } profile)
            return TeamComponent.Failed;
        var answer = new TaskCompletionSource<int>();
        var joining = teams.JoinTeam(team, profile.id, TeamMemberData.Member, profile.name, code => answer.TrySetResult(code));
        await Task.WhenAny(answer.Task, joining);
        if (joining.IsFaulted)
            FirebaseSDKHelper.LogException(joining.Exception.GetBaseException());
        int code = answer.Task.IsCompleted ? await answer.Task : TeamComponent.Failed;
        if (code != TeamComponent.Joined)
            return Refused(code);
        // The join's own check may have found the team full in the meantime, which it also answers with 1.
        var membership = await FirebaseSDKHelper.GetDatabaseReferenceWithPath("users").Child(profile.id).Child("teams").Child(team.id).Get().OrNull();
        return membership?.Exists == true ? TeamComponent.Joined : Full;
    }

    /// <summary>
    /// Checks that the player may join, then joins or asks to, and hands the answer to the screen. A refusal, and a join that a
    /// service broke, are told to the player here; a cancelled one ends quietly. Nothing is handed on once the screen
    /// <paramref name="gone"/>.
    /// </summary>
    public static async Task Attempt(TeamData team, CancellationToken cancel, Func<Task> joined, Action requested, Func<bool>? gone = null)
    {
        try
        {
            int check = TeamComponent.Instance is { } teams && FirebaseSDKHelper.UserProfile is { } profile
                ? await teams.IsAvailableJoinTeam(team, profile, cancel)
                : TeamComponent.Failed;
            int code = check == TeamComponent.Available ? await Join(team) : Refused(check);
            if (gone?.Invoke() == true)
                return;
            if (code == TeamComponent.Joined)
                await joined();
            else if (code == TeamComponent.Requested)
                requested();
            else if (Refusal(code) is { } refusal)
            {
                Log.Info($"Joining the team {team.id} was refused ({code}).");
                AlertPopup.Open(refusal);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e) when (e is ServiceException or InvalidOperationException)
        {
            FirebaseSDKHelper.LogException(e);
            AlertPopup.Open(Phrases.Get("team/failed"));
        }
    }

    /// <summary>A code of the join check as the screens take it.</summary>
    public static int Refused(int check) => check == TeamComponent.TeamFull ? Full : check;

    /// <summary>Waits until the profile holds the team it joined; false when that does not come in time.</summary>
    public static async Task<bool> WaitForTeam(CancellationToken cancel = default)
    {
        float waited = 0;
        while (FirebaseSDKHelper.UserProfile is { } profile && waited < PatienceSeconds)
        {
            if (profile.IsJoinedTeam())
            {
                profile.UpdateTeamData();
                break;
            }
            await Frame.Delay(1, cancel);
            waited += 1;
            await FirebaseSDKHelper.SyncUserData(profile, "teams").Succeeds();
        }
        while (FirebaseSDKHelper.UserProfile is { CurrentTeam: null } && waited < PatienceSeconds)
        {
            await Frame.Delay(0.5f, cancel);
            waited += 0.5f;
        }
        return FirebaseSDKHelper.UserProfile?.CurrentTeam is not null;
    }

    /// <summary>What the player is told when a join did not go ahead; null when there is nothing to say.</summary>
    public static string? Refusal(int code) => code switch
    {
        TeamComponent.LevelTooLow => Phrases.Get("team/level_too_low"),
        Full => Phrases.Get("team/full"),
        TeamComponent.AlreadyRequested => Phrases.Get("team/already_requested"),
        TeamComponent.AlreadyInTeam => Phrases.Get("team/already_in_team"),
        TeamComponent.TeamGone => Phrases.Get("team/missing"),
        TeamComponent.Failed => Phrases.Get("team/failed"),
        _ => null,
    };

    /// <summary>What a join button says in place of joining when the check refuses the player: the level the team asks, or that it is full or gone.</summary>
    public static string? LockedText(int check, TeamData team) => check switch
    {
        TeamComponent.LevelTooLow => Phrases.Format("team/needs_level", team.settings.requiredLevel),
        TeamComponent.TeamFull => Phrases.Get("team/full_short"),
        TeamComponent.TeamGone => Phrases.Get("team/gone_short"),
        _ => null,
    };

    /// <summary>The refusal a player meets at once, before asking the back-end: their level below the team's.</summary>
    public static int LocalCheck(TeamData team) =>
        FirebaseSDKHelper.UserProfile is { } profile && profile.level < team.settings.requiredLevel ? TeamComponent.LevelTooLow : TeamComponent.Available;

    /// <summary>The words of the join button: asks-first teams are asked.</summary>
    public static string JoinWords(TeamData team) => Phrases.Get(team.settings.joinType == TeamSettingData.AnyOne ? "team/join" : "team/ask_to_join");

    /// <summary>A grey join button that cannot join, named "Locked"; its words say why, and a press tells the player.</summary>
    public static SceneObject LockedButton(Action onClick) => TextButton(Accent.Grey, " ", onClick, Icons.Lock).Named("Locked");

    /// <summary>Has the team tab show what fits the player's team now.</summary>
    public static void ReloadTeamTab()
    {
        LeaderboardContentViewTeam.Instance?.Initialize();
    }

    /// <summary>The members of a team's row, and the level it asks when it asks one.</summary>
    public static string RowFacts(TeamData team) => team.settings.requiredLevel > 0
        ? Phrases.Format("team/row_facts", MemberCount(team), Phrases.Format("team/level_format", team.settings.requiredLevel))
        : MemberCount(team);

    /// <summary>Tells of each member who joins (and of each there already) or leaves the team, until the answers are disposed.</summary>
    public static IDisposable[] WatchMembers(string teamId, Action<string, bool> changed)
    {
        var members = FirebaseSDKHelper.GetDatabaseReferenceWithPath("teams").Child(teamId).Child("members");
        return
        [
            members.Listen(DataEvent.ChildAdded, member => changed(member.Key, true)),
            members.Listen(DataEvent.ChildRemoved, member => changed(member.Key, false)),
        ];
    }

    /// <summary>Keeps the team's members as they stand, and tells after each change, until the answers are disposed.</summary>
    public static IDisposable[] FollowMembers(TeamData team, Action changed) => WatchMembers(team.id, (member, joined) =>
    {
        if (team.members.ContainsKey(member) == joined)
            return;
        if (joined)
            team.members[member] = new TeamMemberData { id = member, role = TeamMemberData.Member };
        else
            team.members.Remove(member);
        changed();
    });

    public static string MemberCount(TeamData team) => Phrases.Format("team/members_format", team.members.Count, TeamData.Capacity);

    /// <summary>The tighter count of a ranking row.</summary>
    public static string Capacity(TeamData team) => Phrases.Format("team/capacity_format", team.members.Count, TeamData.Capacity);
}
