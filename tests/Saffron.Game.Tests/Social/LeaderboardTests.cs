/*
 * Checks how FirebaseSDKHelper turns the back-end's users records into the friends, world and
 * region lists, and how a new level or trophy count is written back. Records are written before
 * signing in, because signing in starts the reading; the lists are then compared as pairs of id
 * and score, in order. Further tests follow the private fields from the users record to
 * userPrivate, and what signing out and in again does to the lists and the stored level. The
 * player has cleared twelve levels, which is the 12 in the expected rows.
 */
using Saffron.Game.Social;
using Saffron.Game.Social.Leaderboards;
using Saffron.Tools;

namespace Saffron.Game.Tests.Social;

public sealed class LeaderboardTests : OnlinePlayerTests
{
    /// <summary>
    /// Cuts rows down to id and score, so one comparison covers who is listed, with what score and
    /// in which order.
    /// </summary>
    private static IEnumerable<(string, int)> Places(List<LeaderboardScoreData> rows) => rows.Select(row => (row.id, row.score));

    /// <summary>
    /// Returns once every list is read. A test that needs the lists unfinished calls game.SignIn
    /// itself and skips this wait.
    /// </summary>
    private void SignIn(bool social = false)
    {
        game.SignIn("Maya", social);
        game.Until(() => Leaderboard.AllLoaded);
    }

    [Fact]
    public void The_first_player_alone_has_every_list_complete_with_their_own_row()
    {
        SignIn();
        Assert.Equal([(Me.id, 12)], Places(FirebaseSDKHelper.FriendsLeaderboardDatas));
        Assert.Equal([(Me.id, 12)], Places(FirebaseSDKHelper.WorldLeaderboardDatas));
        Assert.Equal([(Me.id, 12)], Places(FirebaseSDKHelper.RegionLeaderboardDatas));
    }

    [Fact]
    public void The_largest_counts_a_record_may_hold_are_shortened_to_fit_their_rows_under_what_they_count_and_never_read_larger()
    {
        (int, string)[] cases =
        [
            (0, "0"), (4200, "4200"), (99_999, "99999"), (100_000, "100K"), (999_999, "999K"), (1_000_000, "1M"),
            (4_567_890, "4.5M"), (9_999_999, "9.9M"), (45_678_901, "45M"), (999_999_999, "999M"), (1_000_000_000, "1B"),
            (int.MaxValue, "2.1B"),
        ];
        // Counts stay whole up to 99,999 and are cut, not rounded, beyond it: 999,999 gives 999K.
        // One decimal is kept only before a single digit, so 4,567,890 gives 4.5M and 45,678,901
        // gives 45M, and a zero decimal is dropped, as in 1M. The largest int, 2,147,483,647,
        // gives 2.1B.
        foreach (var (count, shown) in cases)
            Assert.Equal(shown, RankWidgets.Count(count));

        // The name, the level and the largest trophy count an int can hold stand in one row, to
        // show that they fit together.
        game.AddRecords("users", new Dictionary<string, object?>
        {
            ["top"] = new Dictionary<string, object?> { ["name"] = "PralineBoss", ["level"] = 4200, ["trophy"] = int.MaxValue, ["location"] = CloudPlayers.HomeLocation },
        });
        SignIn();
        game.Click("LeaderboardButton");
        game.Until(() => game.CanClick("Players"));
        game.Click("Players");
        game.Run(1);
        // A row's object is named by its place, so "1" is the row at the top.
        var top = World.FindAll<LeaderboardItemPerson>().Single(row => row.Object.IsActiveInScene && row.Object.Name == "1");
        var labels = top.Object.GetAllInChildren<Label>();
        // The level cleared is named so, and no star stands by it to be taken for the stars in hand.
        Assert.Equal(["1", "PralineBoss", "Level", "4200", "2.1B"], labels.Select(label => label.Text));
        Assert.DoesNotContain(labels, label => label.Overflows);
        Assert.DoesNotContain(top.Object.GetAllInChildren<Image>(), image => image.Sprite == Art.Star);
    }

    /// <summary>
    /// The null case stays on Friends, the view the popup opens with; the other clicks through to
    /// Players.
    /// </summary>
    [Theory]
    [InlineData(null, "Friends who sign in with the social network show up here.")]
    [InlineData("Players", "No one else has a score here yet. Win levels and lead the way!")]
    public void The_player_alone_shows_once_at_the_foot_under_a_friendly_word(string? tab, string note)
    {
        SignIn();
        game.SettleHome();
        PopupManager.Instance!.ShowPopup("Leaderboard");
        game.Run(1.2f);
        if (tab is not null)
        {
            game.Click(tab);
            game.Run(0.6f);
        }

        Assert.Contains(note, game.Texts);
        // With nobody else to rank, her row in the list is left out and only the one at the foot
        // names her.
        Assert.Single(game.Texts, text => text == "Maya");
    }

    [Fact]
    public void World_and_region_rank_by_level_then_trophies_and_keep_the_player_once()
    {
        // Ana and Bo tie on level 30, so Bo's four trophies against one put him first. Cy's nine
        // trophies do not lift level 5 above the player's 12.
        game.AddRecords("users", new Dictionary<string, object?>
        {
            ["a"] = Player("Ana", level: 30, trophy: 1, "US"),
            ["b"] = Player("Bo", level: 30, trophy: 4, "JP"),
            ["c"] = Player("Cy", level: 5, trophy: 9, "US"),
        });
        SignIn();
        Assert.Equal([("b", 30), ("a", 30), (Me.id, 12), ("c", 5)], Places(FirebaseSDKHelper.WorldLeaderboardDatas));
        // Bo is missing because his record says JP; the region list takes the records that share
        // the player's own location.
        Assert.Equal([("a", 30), (Me.id, 12), ("c", 5)], Places(FirebaseSDKHelper.RegionLeaderboardDatas));
        // The world list holds the player's own row object and not a second one, so a change of
        // score made to that object shows in the list as well.
        Assert.Same(FirebaseSDKHelper.MyLeaderboardScoreData, FirebaseSDKHelper.WorldLeaderboardDatas.Single(row => row.id == Me.id));
        // Places count from one, and zero means that the id is not in the list.
        Assert.Equal(3, FirebaseSDKHelper.GetUserRanking(Me.id, FirebaseSDKHelper.WorldLeaderboardDatas));
        Assert.Equal(0, FirebaseSDKHelper.GetUserRanking("nobody", FirebaseSDKHelper.WorldLeaderboardDatas));
    }

    [Fact]
    public void Records_of_the_wrong_shape_are_skipped_and_odd_texts_kept_as_they_are()
    {
        string markup = "<b>Boss</b> ../../x";
        // The first three can be ranked, even with a level written as the text "38". The other
        // three lack a name, have a level that is no number, or have a list for a name.
        game.AddRecords("users", new Dictionary<string, object?>
        {
            ["markup"] = Player(markup, level: 40, trophy: 0, "US"),
            ["long"] = Player(new string('W', 500), level: 39, trophy: 0, "US"),
            ["texty"] = new Dictionary<string, object?> { ["name"] = "T", ["level"] = "38", ["trophy"] = 0 },
            ["no-name"] = new Dictionary<string, object?> { ["level"] = 99, ["trophy"] = 0 },
            ["bad-level"] = new Dictionary<string, object?> { ["name"] = "X", ["level"] = "lots", ["trophy"] = 0 },
            ["list-name"] = new Dictionary<string, object?> { ["name"] = new[] { "a" }, ["level"] = 50, ["trophy"] = 0 },
        });
        SignIn();
        var world = FirebaseSDKHelper.WorldLeaderboardDatas;
        // The skipped records claim levels 99 and 50, which would put them above everyone here if
        // they were let in.
        Assert.Equal(["markup", "long", "texty", Me.id], world.Select(row => row.id));
        Assert.Equal(markup, world[0].name);
        // The 500 letters are cut to the limit and the record itself is kept.
        Assert.Equal(LeaderboardScoreData.MaxNameLength, world[1].name.Length);
    }

    [Fact]
    public void Friends_without_a_record_still_let_the_list_complete()
    {
        game.AddRecords("users", new Dictionary<string, object?> { ["f"] = Player("Fay", level: 20, trophy: 0, "US") });
        // Maps a social network id to the id of a player's record. The second friend added below
        // has no entry here, so nothing can be read for them.
        game.AddRecords("fbUsers", new Dictionary<string, object?> { ["fb-fay"] = "f" });
        SignIn();
        // This sign-in is not a social one, so the friends are put into the profile by hand and
        // the list is asked for again.
        Me.fbFriends.AddRange(["fb-fay", "fb-nobody"]);
        FirebaseSDKHelper.AsyncGetLeaderboardDataWithFriends();
        // Asking again takes back the completed mark at once, before any answer; without that the
        // wait below would end on the old list.
        Assert.False(FirebaseSDKHelper.IsFriendsLeaderboardCompleted);
        game.Until(() => FirebaseSDKHelper.IsFriendsLeaderboardCompleted);
        Assert.Equal([("f", 20), (Me.id, 12)], Places(FirebaseSDKHelper.FriendsLeaderboardDatas));
    }

    [Fact]
    public void A_level_only_raises_what_is_stored_and_copies_it_to_the_rankings()
    {
        SignIn();
        // Stored behind the game's back: the game still believes in 12 while the back-end says 50.
        game.Await(Node($"users/{Me.id}/level").Set(50));
        EventBus.Raise(new LeaderboardScoreUpdateEvent("level", 13));
        game.Run(1);
        // The 13 beats the 12 known here but not the 50 stored, so the stored level stands and
        // both the profile and the row take it over. Numbers read from the back-end are long,
        // hence 50L.
        Assert.Equal((50L, 50, 50), (Read($"users/{Me.id}/level").Value, Me.level, FirebaseSDKHelper.MyLeaderboardScoreData!.score));
        // Nothing was raised, so nothing was copied to the rankings either.
        Assert.False(Read($"leaderboard/0/world/{Me.id}").Exists);

        EventBus.Raise(new LeaderboardScoreUpdateEvent("level", 51));
        EventBus.Raise(new LeaderboardScoreUpdateEvent("trophy", 2));
        game.Run(1);
        Assert.Equal((51L, 2L), (Read($"users/{Me.id}/level").Value, Read($"users/{Me.id}/trophy").Value));
        // The copies lie under the world node and under the region node of the player's location;
        // one field is checked in each.
        Assert.Equal((51L, 2L), (Read($"leaderboard/0/world/{Me.id}/level").Value, Read($"leaderboard/0/region/{Me.location}/{Me.id}/trophy").Value));
        Assert.Equal((51, 2), (FirebaseSDKHelper.MyLeaderboardScoreData!.score, FirebaseSDKHelper.MyLeaderboardScoreData.trophy));
    }

    /// <summary>
    /// False signs out and in again; true restarts the game, which has to find the player still
    /// signed in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_record_of_an_older_game_gives_up_its_private_fields_at_the_next_sign_in(bool restored)
    {
        // Only the social network's own id is a key that its owner may claim.
        SignIn(social: true);
        (string me, string fbId) = (Me.id, Me.fbId);
        // These three steps put the back-end into the older shape: no private node, no claimed
        // network id, and the personal fields inside the users record.
        game.Await(Node($"userPrivate/{me}").Remove());
        game.Await(Node($"fbUsers/{fbId}").Remove());
        game.Await(Node($"users/{me}").Update(new Dictionary<string, object?>
        {
            ["email"] = "maya@old.example",
            ["fbId"] = fbId,
            ["googleId"] = "g-maya",
            ["fbFriends"] = new[] { "fb-fay" },
            ["requests"] = new Dictionary<string, bool> { ["ask"] = true },
        }));
        if (restored)
        {
            game.Restart();
            // No sign-in is made after a restart, so the wait is for the restored session and the
            // database to be ready.
            game.Until(FirebaseSDKHelper.CheckAuthAndDatabaseStatus);
        }
        else
        {
            FirebaseSDKHelper.Logout();
            SignIn(social: true);
        }
        // The e-mail leaving the users record is taken as the sign that the fields have been
        // moved.
        game.Until(() => !Read($"users/{me}/email").Exists);

        var record = Read($"users/{me}");
        Assert.DoesNotContain(record.Children, field => FirebaseUserProfile.PrivateKeys.Contains(field.Key));
        Assert.Equal(("Maya", me), (record.Child("name").Value, record.Child("id").Value));
        var personal = Read($"userPrivate/{me}");
        // Lists are stored under their index, so the only friend is found at fbFriends/0.
        Assert.Equal(("maya@old.example", fbId, "g-maya", "fb-fay", true), (personal.Child("email").Value, personal.Child("fbId").Value,
            personal.Child("googleId").Value, personal.Child("fbFriends/0").Value, personal.Child("requests/ask").Value));
        Assert.Equal(me, Read($"fbUsers/{fbId}").Value);
        if (!restored)
            return;
        // The social network's own e-mail and friends are fresher than the moved ones; the rest the profile reads as moved.
        Assert.Equal("g-maya", Me.googleId);
    }

    [Fact]
    public void A_new_record_keeps_the_e_mail_and_provider_ids_where_only_their_owner_reads()
    {
        SignIn();
        Assert.DoesNotContain(Read($"users/{Me.id}").Children, field => FirebaseUserProfile.PrivateKeys.Contains(field.Key));
        Assert.Equal(Me.email, Read($"userPrivate/{Me.id}/email").Value);
        Assert.Equal(Me.googleId, Read($"userPrivate/{Me.id}/googleId").Value);
        // Shows that the comparison of e-mails above was not one of two empty texts.
        Assert.NotEmpty(Me.email);
    }

    [Fact]
    public void A_member_s_row_is_read_from_their_record_and_none_comes_for_a_member_without_one()
    {
        SignIn();
        // There is no level and no avatar, and the trophies are text. The row has to come out with
        // score 0, trophy 7, an empty avatar and the record's key as its id.
        game.AddRecords("users", new Dictionary<string, object?> { ["m"] = new Dictionary<string, object?> { ["name"] = "Mo", ["trophy"] = "7" } });
        var row = game.Await(FirebaseSDKHelper.GetUserScoreData("m"))!;
        Assert.Equal(("Mo", "m", 0, 7, ""), (row.name, row.id, row.score, row.trophy, row.avatar));
        Assert.Null(game.Await(FirebaseSDKHelper.GetUserScoreData("gone")));
    }

    [Fact]
    public void Signing_in_again_keeps_the_better_level_that_another_device_stored()
    {
        SignIn();
        string me = Me.id;
        // Stands for another device that got further. The game here still has 12 cleared, and
        // signing in must not write that over the 50.
        game.Await(Node($"users/{me}/level").Set(50));
        FirebaseSDKHelper.Logout();
        SignIn();
        Assert.Equal((me, 50, 50L), (Me.id, FirebaseSDKHelper.MyLeaderboardScoreData!.score, Read($"users/{me}/level").Value));
    }

    [Fact]
    public void Signing_out_empties_the_lists_and_a_late_answer_does_not_refill_them()
    {
        game.AddRecords("users", new Dictionary<string, object?> { ["a"] = Player("Ana", level: 30, trophy: 1, "US") });
        // Does not wait for the lists, so the world list is still on its way when the player signs
        // out.
        game.SignIn("Maya");
        FirebaseSDKHelper.Logout();
        // Gives the late answer time to arrive; checking at once would pass even if it refilled
        // the list.
        game.Run(1);
        Assert.Empty(FirebaseSDKHelper.WorldLeaderboardDatas);
        Assert.False(FirebaseSDKHelper.IsWorldLeaderboardCompleted);
    }

    /// <summary>
    /// Has no id field, so the ids in the expected rows are the keys that the records are stored
    /// under.
    /// </summary>
    private static Dictionary<string, object?> Player(string name, int level, int trophy, string location) => new()
    {
        ["name"] = name,
        ["level"] = level,
        ["trophy"] = trophy,
        ["location"] = location,
        ["avatar"] = "",
    };
}
