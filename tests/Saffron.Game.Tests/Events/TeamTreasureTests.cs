/*
 * Plays the weekly team treasure against a game whose clock starts at 09:00 UTC on a Wednesday,
 * with a player who is already in a team. Three places hold a session: the activity's memory, a
 * text file under LocalKey, and the cloud, where the team's node names the session and a node
 * under teamTreasures holds it. The tests set these against each other by restarting, changing
 * team, blocking the file or planting cloud values, and then check which one wins. Status is
 * worked out by CheckStatus or Install, so a test calls one of them before reading it.
 */
using Saffron.Game.Events;
using Saffron.Game.Events.TeamTreasures;
using Saffron.Game.Social;
using Saffron.Game.Social.Teams;
using Saffron.Game.Tests.Social;
using Saffron.Tools;

namespace Saffron.Game.Tests.Events;

public sealed class TeamTreasureTests : OnlinePlayerTests
{
    // A Wednesday.
    public TeamTreasureTests()
        : base(signedInAs: "Maya", cleared: 28, new() { Now = new(2026, 5, 13, 9, 0, 0, TimeSpan.Zero) })
    {
        // xUnit builds a new instance for each test, so each one starts as a member of this team.
        JoinTeam("kitchen-crew");
    }

    /// <summary>
    /// Looked up at each use, so that after a restart the tests talk to the activity the container
    /// holds then.
    /// </summary>
    private static GameActivity4TeamTreasure Treasure => GameActivityContainer.GetActivity<GameActivity4TeamTreasure>()!;

    [Fact]
    public void A_team_opens_one_session_for_the_week_that_a_restart_keeps_and_another_team_drops()
    {
        Treasure.CheckStatus();
        Assert.Equal(TeamTeasure.Status.PendingToBegin, Treasure.Status);
        game.Await(Treasure.StartSession());
        var session = Treasure.SavedData!;
        // Friday 11:59 UTC, which is 50 hours and 59 minutes after the start of the clock.
        Assert.Equal(new DateTimeOffset(2026, 5, 15, 11, 59, 0, TimeSpan.Zero).ToUnixTimeSeconds(), session.expireTimestamp);
        game.Run(1);
        var stored = Read("teams/kitchen-crew/teamTreasure");
        Assert.Equal(session.sessionId, stored.Value);

        // Puts a foreign session in memory only. The team's node still names the first one, so the
        // next StartSession must come back to that instead of keeping "other" or opening a third.
        Treasure.OnSessionCreated(new() { sessionId = "other", teamId = "kitchen-crew" });
        game.Await(Treasure.StartSession());
        Assert.Equal(session.sessionId, Treasure.SavedData!.sessionId);
        Assert.Equal(0, Treasure.SavedData.GetUser(FirebaseSDKHelper.GetUserId()));

        game.Restart();
        game.SignIn("Maya");
        JoinTeam("kitchen-crew");
        // No StartSession since the restart: the session id can only come from what was kept.
        Treasure.CheckStatus();
        Assert.Equal((TeamTeasure.Status.Playing, session.sessionId), (Treasure.Status, Treasure.SavedData?.sessionId));

        JoinTeam("night-shift");
        Treasure.Install();
        Assert.Equal(TeamTeasure.Status.Unavailable, Treasure.Status);
        Assert.False(LocalStorageUtility.Exist<string>(GameActivity4TeamTreasure.LocalKey));
    }

    [Fact]
    public void A_session_whose_record_cannot_be_written_plays_on_and_says_so()
    {
        // A folder where the record's draft goes: the system refuses the write, as on a read-only or full disk.
        var file = Path.Combine(LocalStorageUtility.PersistentDataPath, "String", GameActivity4TeamTreasure.LocalKey + ".txt");
        Directory.CreateDirectory(file + ".new");
        Treasure.CheckStatus();

        game.Await(Treasure.StartSession());
        game.Run(1);
        // Works the status out again after the refused write; the session must survive in memory
        // without its file.
        Treasure.CheckStatus();

        Assert.Equal(TeamTeasure.Status.Playing, Treasure.Status);
        Assert.Equal(Read("teams/kitchen-crew/teamTreasure").Value, Treasure.SavedData?.sessionId);
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("team treasure"));
    }

    [Fact]
    public void A_record_whose_file_cannot_be_read_is_never_written_over_and_the_session_plays_on()
    {
        // A file the system will not read: a link to itself, since no mode keeps a root user out.
        var folder = Path.Combine(LocalStorageUtility.PersistentDataPath, "String");
        var file = Path.Combine(folder, GameActivity4TeamTreasure.LocalKey + ".txt");
        Directory.CreateDirectory(folder);
        File.CreateSymbolicLink(file, Path.GetFileName(file));
        Treasure.CheckStatus();

        game.Await(Treasure.StartSession());
        game.Run(1);
        // Asks for a write outright. The link must still point to itself, and no draft may lie
        // beside it in the folder.
        Treasure.Save();

        Assert.Equal(Path.GetFileName(file), new FileInfo(file).LinkTarget);
        Assert.Equal([file], Directory.GetFileSystemEntries(folder));
        Assert.Equal(Read("teams/kitchen-crew/teamTreasure").Value, Treasure.SavedData?.sessionId);
        // Exactly one such warning in the whole run, although Save is called again after the
        // session has started.
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("left as it is"));
    }

    [Fact]
    public void The_back_end_opens_the_session_and_an_end_no_clock_could_give_reads_as_far_off()
    {
        game.Await(Treasure.StartSession());
        game.Run(1);
        var opened = Read($"teamTreasures/{Treasure.SavedData!.sessionId}");
        Assert.Equal((new DateTimeOffset(2026, 5, 15, 11, 59, 0, TimeSpan.Zero).ToUnixTimeSeconds(), "kitchen-crew", 0L),
            (opened.Child("expireTimestamp").Value, opened.Child("teamId").Value, opened.Child($"users/{Me.id}").Value));
        Assert.Equal(GameActivity4TeamTreasure.ExpiryOf(game.Clock.GetUtcNow().UtcDateTime), Treasure.SavedData.expireTimestamp);

        // As an older back-end let a member write it.
        game.Await(Node("teamTreasures/forever").Set(new Dictionary<string, object?>
        {
            ["teamId"] = "kitchen-crew",
            ["expireTimestamp"] = 1e300,
            ["users"] = new Dictionary<string, object?> { [Me.id] = 1e12 },
        }));
        game.Await(Node("teams/kitchen-crew/teamTreasure").Set("forever"));
        // A session is already held, yet the id now in the team's node is taken up. Its numbers
        // are too large for their types and stop at the limits: 1e300 becomes the largest long,
        // 1e12 the largest int.
        game.Await(Treasure.StartSession());
        Assert.Equal((long.MaxValue, int.MaxValue), (Treasure.SavedData!.expireTimestamp, Treasure.SavedData.GetUser(Me.id)));
        Treasure.CheckStatus();
        Assert.Equal(TeamTeasure.Status.Playing, Treasure.Status);
    }

    [Theory]
    [InlineData("../users")]
    [InlineData("a/b")]
    [InlineData("")]
    public void A_session_id_from_the_cloud_that_is_not_a_single_key_is_never_followed(string sessionId)
    {
        // Nodes that a path could reach, as the session of this team.
        var decoy = new Dictionary<string, object?> { ["teamId"] = "kitchen-crew", ["expireTimestamp"] = 1, ["users"] = new Dictionary<string, object?> { ["x"] = 1 } };
        game.Await(Node("teamTreasures/a/b").Update(decoy));
        // The empty case stores the number 7 instead, so a value that is not text is tried too.
        // With "a/b", a careless path would land on the decoy written above.
        game.Await(Node("teams/kitchen-crew/teamTreasure").Set(sessionId == "" ? 7 : sessionId));
        game.Await(Treasure.StartSession());
        Assert.Null(Treasure.SavedData);
    }

    /// <summary>
    /// Writes the membership to the cloud first, then makes the local profile agree. The local list
    /// is replaced, so a second call leaves the earlier team there, while that team's member node
    /// in the cloud stays.
    /// </summary>
    private void JoinTeam(string id)
    {
        game.Await(Node($"teams/{id}/members/{Me.id}").Set(new TeamMemberData { id = Me.id, role = TeamMemberData.Member }.ToDictionary()));
        var profile = Me;
        profile.teams = [id];
        profile.CurrentTeam = new TeamData { id = id };
    }
}
