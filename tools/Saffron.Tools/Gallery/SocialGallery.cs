/*
 * Pictures the rankings, the team tab, the profile, a team's member rows and friends' avatars.
 * Shot settles the home page, runs a prepare step that fills the back-end or signs the player in,
 * and only then opens the popup and clicks through it. Prepare steps stack: Crowd and InTeam add
 * players and sign in, and WithFriends and Largest build on what those left. WithFriends, Largest
 * and InTeam also wait for their back-end work to finish, so the popup opens on complete data.
 */
using Saffron.Services;
using Saffron.Game;
using Saffron.Game.Social;
using Saffron.Game.Social.Avatars;
using Saffron.Game.Social.Leaderboards.TeamTab;
using Saffron.Game.Social.Teams;

namespace Saffron.Tools.Gallery;

/// <summary>The rankings, the team tab and the profile, each on a back-end of its own with made-up players.</summary>
public sealed class SocialGallery : IGallerySource
{
    /// <summary>
    /// The wait after a popup opens; Shot waits half as long after each click. With two clicks that
    /// makes 1.2 + 0.6 + 0.6 = 2.4 seconds from opening to picture.
    /// </summary>
    private const float SettleSeconds = 1.2f;

    public IEnumerable<GalleryEntry> Entries =>
    [
        Shot("rankings-alone", "Leaderboard", SignIn),
        Shot("rankings-empty", "Leaderboard", SignIn, "Players"),
        Shot("rankings-friends", "Leaderboard", game => { Crowd(game); WithFriends(game); }),
        Shot("rankings-world", "Leaderboard", Crowd, "Players"),
        Shot("rankings-region", "Leaderboard", Crowd, "Players", "MyCountry"),
        Shot("rankings-odd-records", "Leaderboard", OddRecords, "Players"),
        Shot("team-newcomer", "Leaderboard", SignIn, "Teams"),
        Shot("team-world", "Leaderboard", InTeam, "Teams", "MemberTabs/World"),
        // A tap on a team's row brings up the way to its page.
        WorldTeams("team-world-info", game => game.Click(World.FindAll<LeaderboardItemTeam>().First(row => row.Object.IsActiveInScene))),
        // The last members of the second team leave while the list is open.
        WorldTeams("team-world-gone", game => game.Await(Outside.Services.Backend.ServerRoot.Child("teams/t00").Remove())),
        Shot("team-region", "Leaderboard", InTeam, "Teams", "MemberTabs/MyCountry"),
        // The largest values the back-end takes: a team's score, a player's level and trophies.
        Shot("rankings-world-largest", "Leaderboard", game => { Crowd(game); Largest(game); }, "Players"),
        Shot("team-world-largest", "Leaderboard", game => { InTeam(game); Largest(game); }, "Teams", "MemberTabs/World"),
        Shot("team-region-largest", "Leaderboard", game => { InTeam(game); Largest(game); }, "Teams", "MemberTabs/MyCountry"),
        Members(),
        Shot("profile-signed-out", "ProfilePopup", _ => { }),
        Shot("profile-signed-in", "ProfilePopup", game => { InTeam(game); WithTrucks(game); }),
        PopupShots.Of("social/avatars", Avatars),
    ];

    /// <summary>The player, three invented friends and a friend from the network whose picture has not come, by user id.</summary>
    private static SceneObject Avatars()
    {
        // The user ids 0, 1 and 2 below match the order of fakeUsers. The id 10230417 has no entry
        // here, which is why Ada's avatar also gets a defaultPicture.
        var online = new Online { me = new("Basil", Art.Chef), fakeUsers = [new("Enzo68", "characters/sailor"), new("Femi Basil", "characters/grandma"), new("Xia", "characters/painter")] };
        SceneObject Avatar(string name, UserAvatar avatar) =>
            Column(Box(150, 150, Picture("characters/face-worry", 130).With(avatar)).On(Slabs.Matte(Accent.Cream)), Caption(name, TextSize.Small)).Gap(8).Width(170);
        return Dialog("Friends", null, Accent.Blue,
            Row(
                Avatar("Basil", new UserAvatar { currentUser = true }),
                Avatar("Enzo68", new UserAvatar { facebookUserID = "0" }),
                Avatar("Femi Basil", new UserAvatar { facebookUserID = "1" }),
                Avatar("Xia", new UserAvatar { facebookUserID = "2" }),
                Avatar("Ada", new UserAvatar { facebookUserID = "10230417", defaultPicture = Art.Chef })).Gap(0),
            PrimaryButton("OK", null)).With(online);
    }

    private static GalleryEntry Shot(string shot, string popup, Action<HeadlessGame> prepare, params string[] clicks) => new($"social/{shot}", game =>
    {
        game.EnterHome().SettleHome();
        // Must come before ShowPopup, so that the popup finds its players, teams and signed-in
        // user already there.
        prepare(game);
        PopupManager.Instance!.ShowPopup(popup);
        game.Run(SettleSeconds);
        // The order of clicks matters, because a later button can sit on a tab that an earlier one
        // opened: MemberTabs/World comes after Teams.
        foreach (var click in clicks)
        {
            game.Click(click);
            game.Run(SettleSeconds / 2);
        }
    })
    { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 24).Save } };

    // The member's world team ranking, open, and then something the player or another does.
    private static GalleryEntry WorldTeams(string shot, Action<HeadlessGame> then) => new($"social/{shot}", game =>
    {
        game.EnterHome().SettleHome();
        InTeam(game);
        PopupManager.Instance!.ShowPopup("Leaderboard");
        game.Run(SettleSeconds);
        game.Click("Teams");
        game.Run(SettleSeconds / 2);
        game.Click("MemberTabs/World");
        game.Run(SettleSeconds);
        // The list must be on screen by now: one caller clicks its first active row, the other
        // removes t00 while the list is open. The wait that follows gives the outcome time to
        // show.
        then(game);
        game.Run(1.6f);
    })
    { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 24).Save } };

    // The rows of a team's members, as the team page lists them.
    private static GalleryEntry Members() => new("social/team-members", game =>
    {
        game.EnterHome().SettleHome();
        // Closed by its own button, as every popup is.
        var popup = new BasePopup();
        // The rows are built blank and join the scene with the dialog. They are filled afterwards,
        // because World.FindAll is what hands them back.
        PopupManager.Instance!.ShowPopup(Dialog("Spice Crew", popup.BtnCloseClicked, Accent.Teal,
            Column([.. Enumerable.Range(0, 5).Select(_ => LeaderboardItemTeamMember.Build())]).Stretch()).Wide().With(popup));
        // Read as names[place - 1], so there must be at least as many names as rows, now five. One
        // carries markup, to show what a row makes of it.
        string[] names = ["PralineBoss", "<i>Vanilla</i>", "PaprikaKettle", "Fleur", "GnocchiQueen"];
        // Figures fall with the place: the first row gets 83 and 11, the fifth 55 and 7. Only
        // place 1 is given the Leader role.
        foreach (var (row, place) in World.FindAll<LeaderboardItemTeamMember>().Select((row, index) => (row, index + 1)))
            row.Init(place, names[place - 1], 90 - place * 7, 12 - place, "", place == 1 ? TeamMemberData.Leader : TeamMemberData.Member);
        game.Run(SettleSeconds);
    })
    { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 24).Save } };

    private static void SignIn(HeadlessGame game) => game.SignIn("Maya");

    /// <summary>The largest values a record may hold, from an older back-end whose rules let a game write more than now.</summary>
    public const int LargestLevel = 4200, LargestCount = int.MaxValue;

    private static void Largest(HeadlessGame game)
    {
        // Writes straight to the server's root, past the game's own calls, so the values needn't
        // be reachable by play.
        var root = Outside.Services.Backend.ServerRoot;
        game.Await(root.Child("teams/t01/score").Set(LargestCount));
        // One less than t01, so the two teams don't tie.
        game.Await(root.Child("teams/t02/score").Set(LargestCount - 1));
        foreach (var player in (string[])["p000", "p001"])
            game.Await(root.Child($"users/{player}").Update(new Dictionary<string, object?> { ["level"] = LargestLevel, ["trophy"] = LargestCount }));
        // The rankings are asked for after the writes, so that the answers hold the new values.
        // Both requests start before the wait, which ends when both are complete.
        FirebaseSDKHelper.AsyncGetLeaderboardDataWithWorld();
        FirebaseSDKHelper.AsyncGetLeaderboardDataWithRegion();
        game.Until(() => FirebaseSDKHelper.IsWorldLeaderboardCompleted && FirebaseSDKHelper.IsRegionLeaderboardCompleted);
    }

    private static void Crowd(HeadlessGame game)
    {
        game.AddPlayers(40);
        game.AddPlayers(3, topLevel: 200, location: "JP");
        SignIn(game);
    }

    private static void WithFriends(HeadlessGame game)
    {
        // Needs a signed-in player, since UserProfile is read without a null check; its caller
        // runs Crowd first. The ids go in before the friends' ranking is asked for, which is done
        // from this list.
        FirebaseSDKHelper.UserProfile!.fbFriends.AddRange(["fb003", "fb011", "fb027", "fb-nobody"]);
        FirebaseSDKHelper.AsyncGetLeaderboardDataWithFriends();
        game.Until(() => FirebaseSDKHelper.IsFriendsLeaderboardCompleted);
    }

    // What a careless or hostile client might have stored.
    private static void OddRecords(HeadlessGame game)
    {
        game.AddPlayers(6);
        // Between them these records hold markup, a name of 300 letters, no name at all, a level
        // that is a word and one that is digits in text. They stand among six ordinary players, so
        // the picture also shows whether normal rows survive.
        game.AddRecords("users", new Dictionary<string, object?>
        {
            ["markup"] = Record("<b>Boss</b> <color=red>[x]</color>", 90, "../../etc/passwd"),
            ["long"] = Record(new string('W', 300), 85, "http://elsewhere.example/a.png"),
            ["no-name"] = new Dictionary<string, object?> { ["level"] = 999, ["trophy"] = 1 },
            ["text-level"] = Record("Texty", "lots", ""),
            ["path"] = Record("Sprites/01_Logos/logo1", "82", "Sprites/01_Logos/logo3"),
        });
        SignIn(game);
    }

    /// <summary>
    /// The level is an object so that a record can carry a number or text; the other fields keep
    /// their usual types.
    /// </summary>
    private static Dictionary<string, object?> Record(string name, object level, string avatar) =>
        new() { ["name"] = name, ["level"] = level, ["trophy"] = 2, ["avatar"] = avatar, ["location"] = CloudPlayers.HomeLocation };

    /// <summary>Three trucks collected: the first badge.</summary>
    private static void WithTrucks(HeadlessGame game)
    {
        foreach (var city in (string[])["New York", "San Francisco", "Las vegas"])
            Player.Instance.AddCollectedFoodTruck(city);
    }

    private static void InTeam(HeadlessGame game)
    {
        game.AddPlayers(40);
        game.AddTeams(6);
        SignIn(game);
        // Reads the team back from the server, so AddTeams must have stored t01 before this.
        var team = TeamComponent.ParseTeamData(game.Await(Outside.Services.Backend.ServerRoot.Child("teams/t01").Get()))!;
        int? joined = null;
        // The join isn't awaited: its callback puts the result code in joined.
        TeamComponent.Instance!.JoinTeam(team, FirebaseSDKHelper.UserProfile!.id, TeamMemberData.Member, "Maya", code => joined = code).Forget();
        // Any code ends the first half of the wait, even a refusal. The second half holds until
        // the profile names t01 as the current team, which the team pictures rely on.
        game.Until(() => joined is not null && FirebaseSDKHelper.UserProfile?.CurrentTeam?.id == "t01");
    }
}
