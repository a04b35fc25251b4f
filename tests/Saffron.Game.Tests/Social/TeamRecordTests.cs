/*
 * Checks how team and chat records are read from stored JSON, and the small rules those records
 * keep by themselves. The parsing tests store JSON in the back-end, read it back as a snapshot and
 * hand that to `TeamComponent`, so the parsers work on what the back-end returns. The tests of
 * expiry, order and log text build the records directly. Each test gets its own `HeadlessGame`,
 * since xUnit makes a new instance of the class per test and disposes it afterwards.
 */
using System.Text.Json;
using Saffron.Game.Social.Teams;
using Saffron.Game.Social.Teams.Screens;
using Saffron.Services;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.Tests.Social;

public sealed class TeamRecordTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// `Push` makes a fresh child key on each call, so one test can store several records without
    /// overwriting an earlier one.
    /// </summary>
    private Snapshot Stored(string json)
    {
        var node = Outside.Services.Backend.ServerRoot.Child("records").Push();
        game.Await(node.SetJson(json));
        return game.Await(node.Get());
    }

    [Fact]
    public void A_team_reads_its_members_by_key_and_its_chat_list()
    {
        // Member "b" carries the id "other", yet "b" is expected: the key under `members` wins
        // over the id inside. The stored `admins` entry is not taken over.
        var team = TeamComponent.ParseTeamData(Stored("""
            {"id":"t1","score":12,"settings":{"name":"Spice","joinType":2,"requiredLevel":7,"location":"fr"},
             "members":{"b":{"id":"other","role":1},"a":{"id":"a","role":0}},"chats":{"c1":true},"admins":{"a":true}}
            """))!;
        Assert.Equal(("t1", 12, "Spice", 2, 7, "fr"), (team.id, team.score, team.settings.name, team.settings.joinType,
            team.settings.requiredLevel, team.settings.location));
        Assert.Equal([("a", 0), ("b", 1)], team.members.Values.Select(member => (member.id, member.role)).Order());
        Assert.Equal(["c1"], team.chats.Keys);
        Assert.Empty(team.admins);
        Assert.True(team.IsLeader("a") && !team.IsLeader("b"));

        // Absent `members` and `chats` must give empty collections, so callers can loop over them
        // without a null check.
        var bare = TeamComponent.ParseTeamData(Stored("""{"id":"t2","score":0,"settings":{"name":"New"}}"""))!;
        Assert.Empty(bare.members);
        Assert.Empty(bare.chats);
    }

    // The picker, the rankings, the chat and the team page all show a logo through one table.
    [Theory]
    [InlineData("Sprites/01_Logos/logo1", "chips/tomato")]
    [InlineData("Sprites/01_Logos/logo7", "food/pot-1")]
    [InlineData("Sprites/01_Logos/logo12", "common/chef")]
    [InlineData("Sprites/Profile_Photo_Character", "icons/team")]
    [InlineData("Sprites/01_Logos/../../etc/passwd", "icons/team")]
    [InlineData("", "icons/team")]
    public void A_logo_is_a_picture_of_the_game_s_table_or_the_plain_emblem(string address, string shown)
    {
        Assert.Equal(shown, TeamLogos.Of(address).Name);
        Assert.Equal(TeamLogos.All.Count(logo => TeamLogos.Folder + logo.FileName == address), shown == "icons/team" ? 0 : 1);
    }

    /// <summary>
    /// Fractions are cut toward zero, so 39.5 reads as 39, and values beyond the range of an int
    /// stop at its nearest end.
    /// </summary>
    [Theory]
    [InlineData("0.5", 0)]
    [InlineData("39.5", 39)]
    [InlineData("1e300", int.MaxValue)]
    [InlineData("-1e300", int.MinValue)]
    public void A_score_out_of_range_or_with_a_fraction_still_reads(string score, int read) =>
        Assert.Equal(read, TeamComponent.ParseTeamData(Stored($$"""{"id":"t","score":{{score}}}"""))!.score);

    /// <summary>
    /// One bad child fails the whole team: a member that is no object, a member without a role, a
    /// chat value that is no boolean, or a score in words.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"t","members":{"a":"leader"}}""")]
    [InlineData("""{"id":"t","members":{"a":{"id":"a"}}}""")]
    [InlineData("""{"id":"t","chats":{"c":"yes"}}""")]
    [InlineData("""{"id":"t","score":"many"}""")]
    public void A_malformed_team_fails_to_read(string json) =>
        Assert.Throws<JsonException>(() => TeamComponent.ParseTeamData(Stored(json)));

    /// <summary>
    /// `contentType` chooses the class: 1 message, 2 help request, 3 join request, 5 notice. Unlike
    /// a malformed team, a bad item gives null and does not throw, so one bad item need not stop
    /// the rest.
    /// </summary>
    [Fact]
    public void Chat_items_read_as_their_kind_and_bad_ones_are_left_out()
    {
        var message = Assert.IsType<ChatMessageData>(TeamComponent.ParseChatData(Stored(
            """{"id":"m","contentType":1,"author":"a","createdTimestamp":50,"body":"<b>hi</b> ../x"}""")));
        Assert.Equal(("m", "a", 50L, "<b>hi</b> ../x"), (message.id, message.author, message.createdTimestamp, message.body));

        var help = Assert.IsType<ChatRequestHelpData>(TeamComponent.ParseChatData(Stored(
            """{"id":"h","contentType":2,"author":"a","itemId":3,"requiredCount":5}""")));
        Assert.Empty(help.helpers);
        Assert.Equal(0, help.createdTimestamp);

        // A number as `id` and a list as `author` read as empty text, while the absent `replyBy`
        // stays null.
        var join = Assert.IsType<ChatRequestJoinTeamData>(TeamComponent.ParseChatData(Stored(
            """{"id":7,"contentType":3,"author":["x"],"teamId":"t","authorName":"Zoë","statusCode":"Pending"}""")));
        Assert.Equal(("", "", "t", null), (join.id, join.author, join.teamId, join.replyBy));
        Assert.True(join.IsPending());

        Assert.IsType<ChatNotiData>(TeamComponent.ParseChatData(Stored("""{"contentType":5,"body":"x"}""")));
        // In turn: no type, an unknown type, a type in words, an `itemId` too large for an int,
        // and a helper value that is no boolean.
        foreach (var bad in new[] { """{"body":"x"}""", """{"contentType":9}""", """{"contentType":"one"}""",
                     """{"contentType":2,"itemId":99999999999}""", """{"contentType":2,"helpers":{"a":"maybe"}}""" })
            Assert.Null(TeamComponent.ParseChatData(Stored(bad)));
    }

    [Fact]
    public void A_help_request_lasts_four_hours_and_is_complete_with_five_helpers()
    {
        // Four hours are 14400 seconds, so 1000 + 14400 = 15400, and that second already counts as
        // expired. The `requiredCount` of 99 shows that the stored count does not decide when help
        // is complete.
        var help = new ChatRequestHelpData { createdTimestamp = 1000, requiredCount = 99 };
        Assert.Equal((false, true, 15400L), (help.IsExpired(15399), help.IsExpired(15400), help.GetExpireTime()));
        Assert.False(new ChatMessageData().IsExpired(long.MaxValue));
        for (int i = 0; i < 4; i++)
            help.helpers[$"u{i}"] = true;
        Assert.False(help.HaveEnough());
        help.helpers["u4"] = true;
        Assert.True(help.HaveEnough());
    }

    [Fact]
    public void Join_requests_are_pending_only_by_the_exact_word()
    {
        Assert.False(new ChatRequestJoinTeamData { statusCode = "pending" }.IsPending());
        Assert.False(new ChatRequestJoinTeamData { statusCode = "Approval" }.IsPending());
    }

    [Fact]
    public void Chat_items_go_oldest_first_and_teams_by_score_then_short_names()
    {
        ChatData[] items = [new ChatMessageData { createdTimestamp = 9 }, new ChatNotiData { createdTimestamp = 0 }];
        Assert.Equal([0L, 9L], items.Order().Select(item => item.createdTimestamp));
        // An item compares as greater than null, so nulls sort first.
        Assert.True(items[0].CompareTo(null) > 0);

        // The higher score leads whatever its name; at 10 points each, five-letter "Fiver" goes
        // before six-letter "Sixsix".
        TeamData[] teams = [Team(10, "Sixsix"), Team(10, "Fiver"), Team(11, "Longest name")];
        Assert.Equal(["Longest name", "Fiver", "Sixsix"], teams.Order(Comparer<TeamData>.Create(TeamData.CompareScore)).Select(t => t.settings.name));

        static TeamData Team(int score, string name) => new() { score = score, settings = new() { name = name } };
    }

    [Fact]
    public void Log_texts_name_every_setting()
    {
        // Settings left unset still print their label with nothing after it, and the join type
        // prints as a word.
        var settings = new TeamSettingData { name = "Spice", joinType = 1, requiredLevel = 4, createdTimestamp = 77 };
        Assert.Equal("team name Spice\nteam logo \nteam description \nregion \ncreatedTimestamp 77\nrequiredLevel 4\njoinType AnyOne",
            settings.ToString());
        Assert.EndsWith("joinType Requested", new TeamSettingData { joinType = 2 }.ToString());
        Assert.Equal(new Dictionary<string, object?> { ["id"] = "u", ["role"] = 1 }, new TeamMemberData { id = "u", role = 1 }.ToDictionary());
    }
}
