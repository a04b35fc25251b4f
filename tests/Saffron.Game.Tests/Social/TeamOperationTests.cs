/*
 * Checks TeamComponent's team operations (create, join, approve, deny, leave, search) by running
 * them for a signed-in player and comparing the records they leave in the back-end. Tests seed
 * nodes with Stored, Lead and Asks, call an operation, then drive the frame loop through game
 * until an answer or a record arrives. Membership is kept in two places, teams/{id}/members and
 * users/{id}/teams, and the player's own game shows it as Me.CurrentTeam. These can change in
 * different frames, so tests wait for CurrentTeam before taking a step that depends on it.
 */
using Saffron.Game.Social;
using Saffron.Game.Social.Teams;

namespace Saffron.Game.Tests.Social;

public sealed class TeamOperationTests : OnlinePlayerTests
{
    public TeamOperationTests()
        : base(signedInAs: "Maya")
    {
    }

    /// <summary>
    /// Looked up on each use, not cached, so a test gets the instance that is current at that
    /// moment.
    /// </summary>
    private static TeamComponent Teams => TeamComponent.Instance!;

    // A team of other players; "o00" leads it.
    private TeamData Stored(string id, int members = 1, int joinType = 1, int requiredLevel = 1, string name = "Spice Crew")
    {
        // Member keys are padded to two digits so that key order equals numeric order: members 3
        // gives o00, o01, o02. The leaving test relies on this to know who is first. With members
        // 0 the dictionary is empty, which Lead uses to build a team without o00.
        var team = new Dictionary<string, object?>
        {
            ["id"] = id,
            ["score"] = 0,
            ["settings"] = new TeamSettingData { name = name, joinType = joinType, requiredLevel = requiredLevel, location = "fr" },
            ["members"] = Enumerable.Range(0, members).ToDictionary(i => $"o{i:00}",
                i => (object)new TeamMemberData { id = $"o{i:00}", role = i == 0 ? 0 : 1 }.ToDictionary()),
        };
        game.Await(Node("teams").Child(id).Set(team));
        // The team is parsed back from the stored node, so operations receive what a client would
        // have read. It is a snapshot: later changes to the node, even its removal, do not show in
        // it.
        return TeamComponent.ParseTeamData(Read($"teams/{id}"))!;
    }

    /// <summary>
    /// JoinTeam reports through a callback, so its task is let go and frames run until the callback
    /// has set a code. The code is nullable to tell "no answer yet" from an answer of any value.
    /// Me.CurrentTeam may still lag behind when this returns, so callers wait for it themselves.
    /// </summary>
    private int Join(TeamData team)
    {
        int? code = null;
        Teams.JoinTeam(team, Me.id, TeamMemberData.Member, Me.name, answer => code = answer).Forget();
        game.Until(() => code is not null);
        return code!.Value;
    }

    [Fact]
    public void A_created_team_has_its_creator_as_leader_and_their_level_as_score()
    {
        // No id is given here; the checks below read team.id from this same object once CreateTeam
        // has finished.
        var team = new TeamData { settings = new() { name = "Saffron", joinType = 2, requiredLevel = 3, logo = TeamSettingData.DefaultLogo, createdTimestamp = TimeExtension.UTCNowUnixTimeSecond } };
        Assert.True(game.Await(Teams.CreateTeam(team)));
        game.Until(() => Me.CurrentTeam?.id == team.id);

        var stored = Read($"teams/{team.id}");
        // Whole numbers are read back as long and compared as boxed objects, so the leader role
        // must be written 0L; a plain 0 would not be equal.
        Assert.Equal((team.id, "Saffron", 0L, true), (stored.Child("id").Value, stored.Child("settings/name").Value,
            stored.Child($"members/{Me.id}/role").Value, stored.Child($"admins/{Me.id}").Value));
        Assert.Equal([team.id], Read($"users/{Me.id}/teams").Children.Select(child => child.Key));
        // Polled, not asserted, because the score may land in a later frame than the team itself.
        // The type pattern also lets the wait go on while there is no score yet.
        game.Until(() => Read($"teams/{team.id}/score").Value is long score && score == Me.level);
        Assert.True(Me.IsLeader());
    }

    [Fact]
    public void The_join_check_refuses_by_level_then_room_then_an_open_request()
    {
        int Check(TeamData team) => game.Await(Teams.IsAvailableJoinTeam(team, Me, CancellationToken.None));

        // The required level is inclusive: a player exactly at it may join.
        Assert.Equal(TeamComponent.Available, Check(Stored("equal", requiredLevel: Me.level)));
        // This team is both above the player's level and full, so the answer shows that level is
        // judged before room.
        Assert.Equal(TeamComponent.LevelTooLow, Check(Stored("high", members: 50, requiredLevel: Me.level + 1)));
        // 49 members leave one seat and 50 leave none, which pins the limit from both sides.
        Assert.Equal(TeamComponent.Available, Check(Stored("roomy", members: 49)));
        Assert.Equal(TeamComponent.TeamFull, Check(Stored("full", members: 50)));

        var asked = Stored("asked", joinType: 2);
        // An open request blocks only its own team: after asking "roomy", the player may still ask
        // "asked".
        game.Await(Teams.SendJoinTeamRequest("roomy", Me.id, Me.name));
        Assert.Equal(TeamComponent.Available, Check(asked));
        game.Await(Teams.SendJoinTeamRequest("asked", Me.id, Me.name));
        Assert.Equal(TeamComponent.AlreadyRequested, Check(asked));

        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();
        // Assert.Throws wants this exact exception type, so a derived one such as
        // TaskCanceledException would fail the test.
        Assert.Throws<OperationCanceledException>(() => game.Await(Teams.IsAvailableJoinTeam(Stored("open"), Me, cancelled.Token)));
    }

    [Fact]
    public void Joining_adds_at_once_asks_for_approval_or_is_refused()
    {
        // The refusals and the mere request come first because they leave the player without a
        // team; once "open" takes them in, further joins answer AlreadyInTeam.
        Assert.Equal(TeamComponent.LevelTooLow, Join(Stored("high", requiredLevel: Me.level + 1)));
        Assert.Equal(TeamComponent.TeamFull, Join(Stored("full", members: 50)));
        Assert.False(Read($"teams/full/members/{Me.id}").Exists);

        // A team its last member left in the meantime is gone, and nothing of it is written again.
        var gone = Stored("gone");
        game.Await(Node("teams/gone").Remove());
        Assert.Equal(TeamComponent.TeamGone, Join(gone));
        Assert.False(Read("teams/gone").Exists);

        Assert.Equal(TeamComponent.Requested, Join(Stored("asked", joinType: 2)));
        // Single also proves that the refused joins above wrote no chat entry.
        var request = Read("chats").Children.Single();
        Assert.Equal(("Pending", "asked", Me.id), (request.Child("statusCode").Value, request.Child("teamId").Value, request.Child("author").Value));
        // The request is listed under both the team and the requester, with the chat's key.
        Assert.True(Read($"teams/asked/chats/{request.Key}").Exists && Read($"userPrivate/{Me.id}/requests/{request.Key}").Exists);

        Assert.Equal(TeamComponent.Joined, Join(Stored("open")));
        game.Until(() => Me.CurrentTeam?.id == "open");
        Assert.Equal(1L, Read($"teams/open/members/{Me.id}/role").Value);
        Assert.Equal(TeamComponent.AlreadyInTeam, Join(Stored("other")));
        Assert.Equal(["open"], Read($"users/{Me.id}/teams").Children.Select(child => child.Key));
    }

    [Fact]
    public void A_won_level_scores_a_point_and_a_member_who_comes_back_counts_their_level_once()
    {
        var crew = Stored("crew", members: 2);
        long Score() => (long)Read("teams/crew/score").Value!;
        // Two other members keep the team alive when the player leaves below; a team whose last
        // member leaves is removed.
        Assert.Equal(TeamComponent.Joined, Join(crew));
        game.Until(() => Me.CurrentTeam?.id == "crew");
        Assert.Equal(Me.level, Score());

        // The event carries the new level, yet the team gains one point for it, not 13. The score
        // goes from the 12 that joining added to 13.
        EventBus.Raise(new LeaderboardScoreUpdateEvent("level", 13));
        game.Until(() => Score() == 12 + 1);
        // No level is won this fast: an update straight after scores nothing.
        EventBus.Raise(new LeaderboardScoreUpdateEvent("level", 14));
        game.Run(2);
        Assert.Equal(12 + 1, Score());
        game.Run(15);
        EventBus.Raise(new LeaderboardScoreUpdateEvent("level", 15));
        // The update to 14 is not made up for later: 15 adds a single point, giving 14 and not 15.
        game.Until(() => Score() == 12 + 2);

        // Had coming back added the player's level again, two rounds would have raised the score
        // by at least 24.
        for (int round = 0; round < 2; round++)
        {
            game.Await(Teams.LeaveTeam());
            Assert.Equal(TeamComponent.Joined, Join(crew));
            game.Until(() => Me.CurrentTeam?.id == "crew");
        }
        // Each level scored as it was won: coming back adds nothing.
        game.Run(2);
        Assert.Equal(12 + 2, Score());
        Assert.DoesNotContain(game.Logged, entry => entry.Message.StartsWith("The back-end refused", StringComparison.Ordinal));
    }

    [Fact]
    public void Approval_checks_the_requester_and_answers_the_request()
    {
        Lead("crew", members: 2);
        game.Await(Node("users/applicant").Set(new Dictionary<string, object?> { ["level"] = 40, ["name"] = "Ana" }));
        string chat = Asks("applicant", "crew");
        Assert.Equal(TeamComponent.Joined, game.Await(Teams.ApprovalJoinTeamRequest("crew", chat, "applicant")));
        game.Run(2);
        Assert.Equal((1L, "Approval", Me.name), (Read("teams/crew/members/applicant/role").Value,
            Read($"chats/{chat}/statusCode").Value, Read($"chats/{chat}/replyBy").Value));
        Assert.False(Read($"teams/crew/chats/{chat}").Exists || Read($"userPrivate/applicant/requests/{chat}").Exists);
        // The requester's own record is theirs to write, once their game reads the answer.
        Assert.False(Read("users/applicant/teams").Exists);
        // The team started at 0 and gained the applicant's level of 40. The leader's level is not
        // in it, because Lead writes the member record directly.
        Assert.Equal(40L, Read("teams/crew/score").Value);
        // Plays the part of the applicant's own game. The AlreadyInTeam check further down depends
        // on this record.
        game.Await(Node("users/applicant/teams/crew").Set(true));

        Lead("full", members: 50);
        game.Await(Node("users/late/level").Set(5));
        // This request to "crew" stays open until the denial at the end; the one to "full" has its
        // own id.
        string late = Asks("late", "crew");
        Assert.Equal(TeamComponent.TeamFull, game.Await(Teams.ApprovalJoinTeamRequest("full", Asks("late", "full"), "late")));
        Assert.False(Read("teams/full/members/late").Exists);

        Lead("picky", requiredLevel: 50);
        // The applicant, at level 40, already holds "crew", so this answer also shows that level
        // is judged before membership.
        Assert.Equal(TeamComponent.LevelTooLow, game.Await(Teams.ApprovalJoinTeamRequest("picky", Asks("applicant", "picky"), "applicant")));
        // Despite its id this team has only two members, so room cannot be the reason for the
        // refusal.
        Lead("full2");
        Assert.Equal(TeamComponent.AlreadyInTeam, game.Await(Teams.ApprovalJoinTeamRequest("full2", Asks("applicant", "full2"), "applicant")));

        Teams.DenyJoinTeamRequest("crew", late, "late");
        game.Run(2);
        Assert.Equal("Deny", Read($"chats/{late}/statusCode").Value);
        Assert.False(Read("teams/crew/members/late").Exists);
    }

    [Fact]
    public void A_requester_takes_the_team_that_let_them_in_and_no_other()
    {
        Stored("crew", joinType: 2);
        Assert.Equal(TeamComponent.Requested, Join(TeamComponent.ParseTeamData(Read("teams/crew"))!));
        string chat = Read("chats").Children.Single().Key;
        // An answer that is not an approval, or an approval without a seat, takes the player nowhere.
        game.Await(Node($"chats/{chat}/statusCode").Set(ChatRequestJoinTeamData.Deny));
        game.Await(Node($"userPrivate/{Me.id}/requests/{chat}").Remove());
        game.Run(2);
        Assert.Null(Me.CurrentTeam);
        // The request is put back so that the same chat can be answered again, this time as
        // approved but with no member record.
        game.Await(Node($"userPrivate/{Me.id}/requests/{chat}").Set(true));
        game.Await(Node($"chats/{chat}/statusCode").Set(ChatRequestJoinTeamData.Approval));
        game.Await(Node($"userPrivate/{Me.id}/requests/{chat}").Remove());
        game.Run(2);
        Assert.Null(Me.CurrentTeam);

        // The back-end seats the player as an admin approves, and the admin takes the request out of their record.
        game.Await(Node($"userPrivate/{Me.id}/requests/{chat}").Set(true));
        // The seat must exist before the request disappears. The status is still Approval from the
        // step above, so the seat is the only thing that differs from the failed attempt.
        game.Await(Node($"teams/crew/members/{Me.id}").Set(new TeamMemberData { id = Me.id, role = TeamMemberData.Member }.ToDictionary()));
        game.Await(Node($"userPrivate/{Me.id}/requests/{chat}").Remove());
        game.Until(() => Me.CurrentTeam?.id == "crew");
        Assert.Equal(["crew"], Read($"users/{Me.id}/teams").Children.Select(child => child.Key));
    }

    [Fact]
    public void A_leader_cannot_let_in_a_player_who_holds_another_team()
    {
        Lead("crew");
        Stored("elsewhere");
        // Only bo's own record names "elsewhere"; that team does not list bo as a member. The
        // refusal therefore rests on users/bo/teams.
        game.Await(Node("users/bo").Set(new Dictionary<string, object?> { ["level"] = 20, ["name"] = "Bo", ["teams"] = new Dictionary<string, bool> { ["elsewhere"] = true } }));
        string chat = Asks("bo", "crew");

        Assert.Equal(TeamComponent.AlreadyInTeam, game.Await(Teams.ApprovalJoinTeamRequest("crew", chat, "bo")));
        Assert.False(Read("teams/crew/members/bo").Exists);
        Assert.True(Read("users/bo/teams/elsewhere").Exists);
    }

    [Fact]
    public void A_leader_leaving_hands_the_team_to_the_first_member_left_and_the_last_one_out_removes_it()
    {
        Stored("crew", members: 3);
        Join(TeamComponent.ParseTeamData(Read("teams/crew"))!);
        game.Until(() => Me.CurrentTeam?.id == "crew");
        game.Await(Teams.LeaveTeam());
        Assert.Null(Me.CurrentTeam);
        // The player left as an ordinary member, so o00 still leads and no role has moved.
        Assert.Equal([0L, 1L, 1L], Read("teams/crew/members").Children.Select(member => member.Child("role").Value));
        Assert.False(Read($"users/{Me.id}/teams").Exists);

        // A leader who leaves hands the team, and being its admin, to the first member left.
        Lead("led", members: 3, leaderless: true);
        game.Await(Teams.LeaveTeam());
        game.Run(2);
        Assert.Equal([0L, 1L], Read("teams/led/members").Children.Select(member => member.Child("role").Value));
        Assert.Equal(["o01"], Read("teams/led/admins").Children.Select(admin => admin.Key));

        // The first member left leads next even when another leader stays.
        Lead("two", members: 3, leaderless: true);
        game.Await(Node("teams/two/members/o02/role").Set(TeamMemberData.Leader));
        game.Await(Teams.LeaveTeam());
        game.Run(2);
        Assert.Equal([0L, 0L], Read("teams/two/members").Children.Select(member => member.Child("role").Value));

        // With a count of 1 the player is the only member, so leaving empties the team and its
        // node goes.
        Lead("alone", members: 1, leaderless: true);
        game.Await(Teams.LeaveTeam());
        game.Run(2);
        Assert.False(Read("teams/alone").Exists);
    }

    // A team that the player leads and is the admin of, beside the members of Stored; leaderless, the player is its only leader.
    private void Lead(string id, int members = 1, int requiredLevel = 1, bool leaderless = false)
    {
        // The count means two things: normally the player comes on top of it, so 50 gives 51
        // members; leaderless, the player is included in it.
        Stored(id, leaderless ? 0 : members, joinType: 2, requiredLevel: requiredLevel);
        // Update adds o01 onwards beside what is stored. For a count of 1 the range is empty and
        // nobody is added.
        if (leaderless)
            game.Await(Node($"teams/{id}/members").Update(Enumerable.Range(1, members - 1).ToDictionary(i => $"o{i:00}", i => (object?)new TeamMemberData { id = $"o{i:00}", role = 1 }.ToDictionary())));
        game.Await(Node($"teams/{id}/members/{Me.id}").Set(new TeamMemberData { id = Me.id, role = TeamMemberData.Leader }.ToDictionary()));
        game.Await(Node($"teams/{id}/admins/{Me.id}").Set(true));
        // LeaveTeam takes no team and works on the player's current one, so that must be in place
        // first. Otherwise the player's own record is left alone, which lets one test lead several
        // teams at once.
        if (leaderless)
        {
            game.Await(Node($"users/{Me.id}/teams").Set(new Dictionary<string, bool> { [id] = true }));
            game.Until(() => Me.CurrentTeam?.id == id);
        }
    }

    // A request to join, as the requester's own game writes it.
    private string Asks(string user, string teamId)
    {
        // The id is built from user and team, so the same player can ask several teams, while
        // asking one team twice overwrites the first request.
        string id = $"ask-{user}-{teamId}";
        game.Await(Node($"chats/{id}").Set(new Dictionary<string, object?>
        {
            ["id"] = id,
            ["contentType"] = (int)ChatContentType.RequestJoinTeam,
            ["author"] = user,
            ["authorName"] = user,
            ["teamId"] = teamId,
            ["statusCode"] = ChatRequestJoinTeamData.Pending,
        }));
        game.Await(Node($"teams/{teamId}/chats/{id}").Set(true));
        game.Await(Node($"userPrivate/{user}/requests/{id}").Set(true));
        return id;
    }

    [Fact]
    public void Lists_find_by_prefix_and_region_and_a_missing_team_reads_as_none()
    {
        Stored("a", name: "Spice Crew");
        Stored("b", name: "Spicy");
        Stored("c", name: "spice");
        game.Await(Node("teams/d").Set(new Dictionary<string, object?> { ["id"] = "d", ["settings"] = new TeamSettingData { name = "Far", location = "jp" } }));

        List<TeamData>? found = null;
        Teams.SearchTeamList("Spice", 50, teams => found = teams);
        game.Until(() => found is not null);
        // "Spicy" parts from the prefix at its fifth letter and "spice" differs in case, so the
        // search is case-sensitive.
        Assert.Equal(["Spice Crew"], found!.Select(team => team.settings.name));

        // Cleared so that the next wait cannot end on the previous answer.
        found = null;
        Teams.GetTeamListByRegion("fr", teams => found = teams);
        game.Until(() => found is not null);
        Assert.Equal(["a", "b", "c"], found!.Select(team => team.id));

        // Starts as a real object, so that null can only come from the callback; starting at null
        // would end the wait at once.
        TeamData? missing = new();
        TeamComponent.GetTeamData("nobody", team => missing = team);
        game.Until(() => missing is null);

        // The test's own awaits go through xunit's context, which hands them to the frame loop: what an answer in the last
        // frame left behind runs only in another frame, and xunit waits for it before it lets the test end.
        game.Step();
    }
}
