/*
 * Plays the ranking, profile and sign-in screens of a headless game by clicks and simulated time,
 * then checks what is drawn against what the FirebaseSDKHelper lists hold. In the first class a
 * test writes other players and teams into the back-end, signs Maya in and opens a screen; Open
 * and JoinTeam carry the shared steps. The second class starts signed out and goes through the
 * sign-in popups and the account chooser by hand. Two kinds of wait are used: Until for an answer
 * whose moment is not fixed, and Run for a stretch of game time.
 */
using Saffron.Game.Social;
using Saffron.Game.Social.Leaderboards.TeamTab;
using Saffron.Game.Social.Teams;
using Saffron.Services;
using Saffron.Services.SignIn;
using Saffron.Tools;

namespace Saffron.Game.Tests.Social;

/// <summary>
/// The base class is left at its defaults: signed out, with twelve levels cleared. That twelve is
/// the score Maya's own row carries in the rankings below.
/// </summary>
public sealed class LeaderboardScreenTests : OnlinePlayerTests
{
    private bool Spinning => game.Find("Spinner") is not null;

    /// <summary>
    /// Needs a signed-in player, since the same button brings up LoginPopup for anyone else. Tabs
    /// are clicked in the order given, so an inner one follows the tab that holds it, as in
    /// Open("Teams", "MemberTabs/World").
    /// </summary>
    private void Open(params string[] tabs)
    {
        game.Click("LeaderboardButton");
        // The Friends view is the one shown first, so it marks the screen as open whichever tabs
        // are wanted afterwards.
        game.Until(() => game.Find("Leaderboard/Card/Views/Friends") is not null);
        game.Run(1);
        foreach (var tab in tabs)
            Tab(tab);
    }

    /// <summary>
    /// The half second lets the new view come in before the next click or check.
    /// </summary>
    private void Tab(string name)
    {
        game.Click(name);
        game.Run(0.5f);
    }

    /// <summary>
    /// Reads the team straight from the back-end and joins it through TeamComponent, so changes a
    /// test made to the record beforehand are what the player joins. The team must exist, as a null
    /// result is not handled.
    /// </summary>
    private void JoinTeam(string id)
    {
        var team = TeamComponent.ParseTeamData(game.Await(FirebaseSDKHelper.GetDatabaseReferenceWithPath($"teams/{id}").Get()))!;
        int? code = null;
        TeamComponent.Instance!.JoinTeam(team, FirebaseSDKHelper.UserProfile!.id, TeamMemberData.Member, "Maya", answer => code = answer).Forget();
        // Any answer code ends the first half of the wait; only the profile's CurrentTeam shows
        // that the join took effect, and the screens depend on that.
        game.Until(() => code is not null && FirebaseSDKHelper.UserProfile?.CurrentTeam?.id == id);
    }

    [Fact]
    public void The_first_player_signs_in_on_the_way_and_sees_finished_screens_of_an_empty_back_end()
    {
        game.Click("LeaderboardButton");
        game.Until(() => game.Find("LoginPopup") is not null);
        // The popup is closed unanswered, so the profile comes from the helper's sign-in and the
        // leaderboard has to be opened anew.
        game.Click("LoginPopup/Card/Close");
        game.SignIn("Maya");

        Open();
        Assert.False(Spinning);
        Assert.Contains("Maya", game.Texts);
        Tab("Players");
        // Only labels directly under an object named Place are counted, so a single "1" means that
        // one row is visible and that it is ranked first.
        Assert.Equal(["1"], game.VisibleLabels.Where(label => label.Object.Parent?.Name == "Place").Select(label => label.Text));
        Tab("Teams");
        game.Run(1);
        Assert.False(Spinning);
        Assert.NotNull(game.Find("Team/Join"));
    }

    [Fact]
    public void A_member_sees_the_teams_ranked_by_score_and_a_tap_shows_the_way_to_a_team_for_two_seconds()
    {
        game.AddPlayers(20);
        game.AddTeams(4);
        // The score is a word, the name a number and the members are missing. The four expected
        // names below show that such a team is left out without spoiling the list.
        game.AddRecords("teams", new Dictionary<string, object?>
        {
            ["odd"] = new Dictionary<string, object?> { ["id"] = "odd", ["score"] = "many", ["settings"] = new Dictionary<string, object?> { ["name"] = 5 } },
        });
        game.SignIn("Maya");
        // Joined before the screen opens, because a player without a team gets Team/Join under
        // this tab, where a member gets MemberTabs.
        JoinTeam("t02");
        Open("Teams", "MemberTabs/World");
        Assert.False(Spinning);
        Assert.Equal(["Spice Crew", "Pie Pals", "Soup Troop", "Wok Stars"],
            World.FindAll<LeaderboardItemTeam>().Where(row => row.Object.IsActiveInScene).Select(row => row._teamData!.settings.name));
        Assert.Contains("5/50", game.Texts);

        var row = World.FindAll<LeaderboardItemTeam>().First(row => row.Object.IsActiveInScene);
        game.Click(row);
        Assert.True(game.CanClick("TeamInfo"));
        // Slightly more than the two seconds that the info stays, so the check does not fall on
        // the very moment it goes.
        game.Run(2.2f);
        Assert.False(game.CanClick("TeamInfo"));
        // The first of these taps opens the info again and the second, on the same row, closes it
        // at once, with no two seconds to wait.
        game.Click(row);
        game.Click(row);
        Assert.False(game.CanClick("TeamInfo"));
    }

    [Fact]
    public void An_open_team_ranking_follows_its_teams_members_and_a_team_gone_meanwhile_fades_and_leads_nowhere()
    {
        game.AddTeams(3);
        game.SignIn("Maya");
        JoinTeam("t02");
        Open("Teams", "MemberTabs/World");
        // Looked up anew at each call, so the checks do not rely on the list keeping the same row
        // object for a team. Single also fails if a team is listed twice.
        LeaderboardItemTeam RowOf(string name) =>
            World.FindAll<LeaderboardItemTeam>().Single(row => row.Object.IsActiveInScene && row._teamData!.settings.name == name);
        // A row shows either its member count or the word for a team that is gone. Single fails
        // when both appear, or neither.
        static string Count(LeaderboardItemTeam row) => row.Object.GetAllInChildren<Label>().Select(label => label.Text).Single(text => text.EndsWith("/50", StringComparison.Ordinal) || text == Phrases.Get("team/gone_short"));
        // Kept as a number before anything changes, so that the expected count below is this plus
        // one even if the row's own data grows.
        var members = RowOf("Pie Pals")._teamData!.members.Count;
        Assert.Equal($"{members}/50", Count(RowOf("Pie Pals")));

        // Another player joins one team and the last members of another leave it, while this list stays open.
        game.Await(Node("teams/t01/members/newcomer").Set(new Dictionary<string, object?> { ["id"] = "newcomer", ["role"] = TeamMemberData.Member }));
        // Removing the whole node stands for the last members leaving.
        game.Await(Node("teams/t00").Remove());
        game.Until(() => Count(RowOf("Pie Pals")) == $"{members + 1}/50" && Count(RowOf("Spice Crew")) == Phrases.Get("team/gone_short"));

        // The row is still found by name after its team is removed, so it keeps the data it last
        // had and only its look and its tap change.
        var gone = RowOf("Spice Crew");
        Assert.True(gone.Object.GetInChildren<UIGroup>()!.Alpha < 1);
        Assert.Equal(1, RowOf("Pie Pals").Object.GetInChildren<UIGroup>()!.Alpha);
        game.Click(gone);
        Assert.False(game.CanClick("TeamInfo"));
    }

    [Fact]
    public void The_rankings_are_read_again_each_time_they_open_and_the_player_stands_by_their_level()
    {
        // Trophies are zero throughout, so the level alone decides the order in this test.
        static object? Player(string name, int level) => new Dictionary<string, object?>
        {
            ["name"] = name,
            ["id"] = name.ToLowerInvariant(),
            ["avatar"] = "",
            ["level"] = level,
            ["trophy"] = 0,
            ["location"] = CloudPlayers.HomeLocation,
        };
        game.AddRecords("users", new Dictionary<string, object?> { ["bo"] = Player("Bo", 13) });
        game.SignIn("Maya");
        Open("Players");
        // Bo's 13 beats the twelve levels that Maya has cleared.
        Assert.Equal([("Bo", 13), ("Maya", 12)], FirebaseSDKHelper.WorldLeaderboardDatas.Select(row => (row.name, row.score)));
        game.Back();
        game.Run(1);

        // The player wins two levels here while Bo plays on and Cy starts, each in their own game.
        game.Await(FirebaseSDKHelper.UpdateLeaderboardScore("level", 14));
        game.Await(Node("users/bo/level").Set(20));
        game.AddRecords("users", new Dictionary<string, object?> { ["cy"] = Player("Cy", 13) });
        // Her own new level is already in the list held here, 14 against the 13 last read for Bo.
        // His 20 and Cy's record are not known until the screen opens again.
        Assert.Equal("Maya", FirebaseSDKHelper.WorldLeaderboardDatas[0].name);
        Open("Players");
        Assert.Equal([("Bo", 20), ("Maya", 14), ("Cy", 13)], FirebaseSDKHelper.WorldLeaderboardDatas.Select(row => (row.name, row.score)));
        Assert.Contains("20", game.Texts);
        game.Back();
        game.Run(1);

        // Opened again with the back-end out of reach, they keep what was read last.
        Outside.Backend.Fault = ServiceFault.Fail;
        Open("Players");
        Assert.Equal(["Bo", "Maya", "Cy"], FirebaseSDKHelper.WorldLeaderboardDatas.Select(row => row.name));
        Assert.Contains("Cy", game.Texts);
    }

    [Fact]
    public void The_profile_shows_the_world_place_and_the_team_once_signed_in()
    {
        // Opened first while signed out, where the world place is only a dash and no team is
        // named.
        game.Click("ProfileButton");
        game.Until(() => game.Texts.Contains("Not in a team yet."));
        Assert.Contains("-", game.Texts);
        game.Back();
        game.Run(1);

        game.AddPlayers(5, topLevel: 30);
        game.AddTeams(1, membersEach: 3);
        game.SignIn("Maya");
        // Waiting for the world list here means that the place is known before the profile opens;
        // the next test takes the opposite order.
        game.Until(() => FirebaseSDKHelper.IsWorldLeaderboardCompleted);
        JoinTeam("t00");
        game.Click("ProfileButton");
        game.Until(() => game.Texts.Contains("Spice Crew"));
        Assert.Contains("Maya", game.Texts);
        Assert.Contains("5", game.Texts);
    }

    [Fact]
    public void A_profile_opened_as_the_world_list_is_still_coming_takes_the_place_when_it_does()
    {
        game.SignIn("Maya");
        // Guards the test itself: had the list come already, the profile would open with its place
        // and nothing would be shown about a late answer.
        Assert.False(FirebaseSDKHelper.IsWorldLeaderboardCompleted);
        game.Click("ProfileButton");
        game.Until(() => FirebaseSDKHelper.IsWorldLeaderboardCompleted);
        game.Run(0.5f);
        var texts = game.Texts.ToList();
        // The place is taken as the text that follows the rank caption, because a bare "1" could
        // come from another label.
        Assert.Equal("1", texts[texts.IndexOf(Phrases.Get("profile/rank")) + 1]);
    }

    [Fact]
    public void Other_players_odd_records_show_as_plain_text_with_a_drawn_face_of_their_own_for_a_picture()
    {
        const string markup = "<color=#FF0000>Boss</color> <size=200>";
        // Each record has a picture address that must not be loaded: a path that climbs out of its
        // folder, a number and a web address. The fourth has a number for a name and a list for a
        // level.
        game.AddRecords("users", new Dictionary<string, object?>
        {
            ["markup"] = new Dictionary<string, object?> { ["name"] = markup, ["level"] = 40, ["trophy"] = 0, ["avatar"] = "../../../etc/passwd" },
            ["number-avatar"] = new Dictionary<string, object?> { ["name"] = "Num", ["level"] = 39, ["trophy"] = 1, ["avatar"] = 7 },
            ["far-avatar"] = new Dictionary<string, object?> { ["name"] = "Far", ["level"] = 38, ["trophy"] = 1, ["avatar"] = "https://elsewhere.example/a.png" },
            ["broken"] = new Dictionary<string, object?> { ["name"] = 5, ["level"] = new[] { 1 } },
        });
        game.SignIn("Maya");
        Open("Players");
        Assert.False(Spinning);
        var name = Assert.Single(game.VisibleLabels, label => label.Text == markup);
        // Literal is what makes the label draw the tags as characters instead of obeying them.
        Assert.True(name.Literal);
        Assert.Contains("Num", game.Texts);
        Assert.Contains("Far", game.Texts);
        // The pictures looked at are those directly under an object named Window, the same place
        // Photo reads from.
        var pictures = World.FindAll<Image>().Where(image => image.Object.IsActiveInScene && image.Object.Parent?.Name == "Window")
            .Select(image => image.Sprite).ToList();
        Assert.NotEmpty(pictures);
        // Nothing is loaded from the odd addresses: each player wears the face that stays theirs.
        var rows = World.FindAll<Game.Social.Leaderboards.LeaderboardItemPerson>().Where(row => row.Object.IsActiveInScene).ToList();
        Assert.All(pictures, picture => Assert.Contains(picture!.Name, Game.Events.Races.Names.OpponentAvatars.Faces));
        // This record has no id field, so its face is expected to follow from its key in the users
        // node.
        Assert.Equal(Game.Events.Races.Names.OpponentAvatars.For("markup"), Photo(rows.Single(row => Shows(row, markup))).Name);
    }

    [Fact]
    public void A_player_without_a_picture_wears_the_face_the_others_see_on_their_own_rows_button_and_profile_and_a_chosen_picture_is_kept()
    {
        // A picture path from the game's own table counts as a choice, so this row must keep it
        // and not get a drawn face.
        game.AddRecords("users", new Dictionary<string, object?>
        {
            ["chef-fan"] = new Dictionary<string, object?> { ["name"] = "Chef Fan", ["level"] = 40, ["trophy"] = 0, ["avatar"] = "Sprites/Profile_Photo_Character" },
        });
        game.SignIn("Maya");
        // What any other game draws for her record: it depends on her id alone.
        var face = ImageDownloader.StandInFor(Me.id);
        // Were her face the chef's, the checks below could not tell a drawn face from the chosen
        // picture of the other row.
        Assert.NotSame(Art.Chef, face);
        Assert.Same(face, ImageDownloader.StandInFor(Me.id));

        // Compared by reference, so the button has to hold the very sprite that her id leads to.
        Assert.Same(face, game.Find("ProfileButton")!.FindBelow("Window")!.GetInChildren<Image>()!.Sprite);
        Open("Players");
        var mine = World.FindAll<Game.Social.Leaderboards.LeaderboardItemPerson>().Where(row => row.Object.IsActiveInScene && Shows(row, "Maya")).ToList();
        Assert.Equal(2, mine.Count); // her row in the list and the row that keeps her place in view
        Assert.All(mine, row => Assert.Same(face, Photo(row)));
        var fan = World.FindAll<Game.Social.Leaderboards.LeaderboardItemPerson>().Single(row => row.Object.IsActiveInScene && Shows(row, "Chef Fan"));
        Assert.Same(Art.Chef, Photo(fan));

        // The leaderboard is closed first, as the profile is opened from the button at home.
        game.Click("Leaderboard/Card/Close");
        game.Run(0.5f);
        game.Click("ProfileButton");
        game.Until(() => game.Find("ProfilePopup") is not null);
        game.Run(0.5f);
        Assert.Contains(game.Find("ProfilePopup")!.GetAllInChildren<Image>(), image => image.Object.IsActiveInScene && image.Sprite == face);
    }

    /// <summary>
    /// Compares whole texts, so a name inside a longer label does not count.
    /// </summary>
    private static bool Shows(Component row, string text) => row.Object.GetAllInChildren<Label>().Any(label => label.Text == text);

    /// <summary>
    /// Takes the first image found below Window; a row without that object or without a sprite
    /// makes the test fail here.
    /// </summary>
    private static Sprite Photo(Component row) => row.Object.FindBelow("Window")!.GetInChildren<Image>()!.Sprite!;

    [Fact]
    public void The_profile_shows_a_team_s_odd_name_as_written_and_its_own_emblem_for_a_logo_from_elsewhere()
    {
        const string markup = "<b>Crew</b>";
        game.AddTeams(1, membersEach: 2);
        game.SignIn("Maya");
        // The odd name and logo are written before JoinTeam reads the team, so they are part of
        // what the player joins.
        var settings = Outside.Services.Backend.ServerRoot.Child("teams/t00/settings");
        game.Await(settings.Child("name").Set(markup));
        game.Await(settings.Child("logo").Set("../../../etc/passwd"));
        JoinTeam("t00");
        game.Click("ProfileButton");
        game.Until(() => game.Texts.Contains(markup));
        Assert.True(Assert.Single(game.VisibleLabels, label => label.Text == markup).Literal);
        var logo = World.FindAll<Image>().Single(image => image.Object.IsActiveInScene && image.Object.Parent?.Name == "Logo");
        // The logo's address is not one of the game's pictures, so the common team icon is drawn
        // in its place.
        Assert.Same(Icons.Team, logo.Sprite);
    }

    /// <summary>
    /// One address of the six is found, the sprite path in the game's table. A path that climbs
    /// out, one without the Sprites start, two web addresses and an empty text are refused.
    /// </summary>
    [Theory]
    [InlineData("Sprites/01_Logos/logo2", true)]
    [InlineData("Sprites/../../etc/passwd", false)]
    [InlineData("chips/tomato", false)]
    [InlineData("https://elsewhere.example/a.png", false)]
    [InlineData("https://graph.social.example/1/picture", false)]
    [InlineData("", false)]
    public void Pictures_come_from_the_game_s_table_only_here(string address, bool found)
    {
        var heard = new List<string>();
        // Added before Get, so an answer that comes at once is heard too.
        ImageDownloader.OnDownloadSucceed.Add((url, _) => heard.Add(url));
        ImageDownloader.Get(address);
        game.Run(0.5f);
        Assert.Equal(found, ImageDownloader.TryGet(address, out _));
        // A found picture is announced once under the address it was asked by, and a refused one
        // is not announced.
        Assert.Equal(found ? [address] : [], heard);
    }
}

public sealed class SignInPopupTests : IDisposable
{
    /// <summary>
    /// Plays a player with three levels cleared who is at home and signed out, so the popups have
    /// something to do.
    /// </summary>
    private readonly HeadlessGame game = new ReturningPlayer(cleared: 3).Start().EnterHome();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Picks the entry for a new account, types its name and confirms. The chooser must already be
    /// on its way; the wait covers the time until it takes clicks.
    /// </summary>
    private void ChooseNewAccount(string name)
    {
        game.Until(() => game.CanClick("Entry"));
        game.Click("Entry");
        game.Type(name);
        game.Click("Create");
    }

    [Fact]
    public void Signing_in_for_the_rankings_opens_them_once_the_profile_is_there()
    {
        // The button is pressed only once the database is ready, so the popup's sign-in can go
        // through to a profile.
        game.Until(() => FirebaseSDKHelper.IsDatabaseInitialized);
        game.Click("LeaderboardButton");
        game.Click("LoginPopup/Card/Column/Web");
        ChooseNewAccount("Ines");
        // Nothing is clicked after the account is made: the rankings open by themselves, and the
        // popup must be gone by then.
        game.Until(() => game.Find("Leaderboard/Card/Views/Friends") is not null);
        game.Run(0.5f);
        Assert.Null(game.Find("LoginPopup"));
        Assert.Contains("Ines", game.Texts);
    }

    [Fact]
    public void The_settings_sign_in_stops_waiting_after_five_seconds_and_stays_open()
    {
        game.Until(() => FirebaseSDKHelper.IsDatabaseInitialized);
        PopupManager.Instance!.ShowPopup("SignIn");
        game.Run(1);
        game.Click("SignIn/Card/Column/Web");
        game.Until(() => game.CanClick("Entry"));
        // The provider's window stands alone, one title and one close button: the sign-in card steps aside under it, waiting.
        Assert.Null(game.Find("SignIn/Card"));
        // Reached from the popup's root, because the path through the card finds nothing while the
        // chooser is open. The object is kept so that the same spinner can be checked after the
        // wait.
        var spinner = game.Find("SignIn")!.FindBelow("Spinner")!;
        Assert.True(spinner.IsActive);
        // Just past the five seconds, with the chooser still unanswered, so the time limit is what
        // ends the wait.
        game.Run(5.2f);
        Assert.False(spinner.IsActive);
        // The back key closes the chooser alone; the sign-in card then comes back without its
        // spinner.
        game.Back();
        game.Until(() => game.Find("SignIn/Card") is not null);
        Assert.Null(game.Find("SignIn/Card/Hero/Spinner"));
    }

    [Theory]
    [InlineData("Social")]
    [InlineData("Web")]
    public void The_account_chooser_is_titled_with_the_words_of_the_button_that_opened_it(string provider)
    {
        game.Until(() => FirebaseSDKHelper.IsDatabaseInitialized);
        PopupManager.Instance!.ShowPopup("SignIn");
        game.Run(1);
        // Read before the click, as the card that holds the button steps aside once the chooser
        // opens.
        var words = game.Find($"SignIn/Card/Column/{provider}")!.GetInChildren<Label>()!.Text;
        game.Click($"SignIn/Card/Column/{provider}");
        game.Until(() => game.CanClick("Entry"));

        Assert.Equal(words, game.Find("AccountChooser")!.FindBelow("Title")!.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void A_failed_sign_in_stops_waiting_at_once_and_the_back_key_then_closes_the_popup()
    {
        game.Until(() => FirebaseSDKHelper.IsDatabaseInitialized);
        Outside.SignIn(IdentityProvider.Web).Fault = ServiceFault.Fail;
        PopupManager.Instance!.ShowPopup("SignIn");
        game.Run(1);
        game.Click("SignIn/Card/Column/Web");
        // Half a second is far below the five-second limit, so the spinner can only have gone
        // because of the failure.
        game.Run(0.5f);
        Assert.Null(game.Find("SignIn/Card/Hero/Spinner"));
        // With nothing left to wait for, one press of the back key closes the popup itself.
        game.Back();
        game.Run(0.5f);
        Assert.Null(game.Find("SignIn"));
    }
}
