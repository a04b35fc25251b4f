/*
 * Pictures the team tab, the team popups and the chat, over records that the entries write to the
 * back-end themselves. Tab signs in, runs before to store data, opens the team tab, and runs after
 * to act on it; popup entries do the same setup in their own lambdas. Crowd stores players and
 * teams, MyTeam puts the signed-in player in the team crew, and Chatter, Lines and Emoji fill that
 * team's chat. Sign-in must come before whatever uses Me, and MyTeam before the chat helpers,
 * since Store writes a whole team record.
 */
using Saffron.Services;
using Saffron.Game;
using Saffron.Game.Social;
using Saffron.Game.Social.Teams;
using Saffron.Game.Social.Teams.Screens;
using Saffron.Services.Backend.Data;

namespace Saffron.Tools.Gallery;

/// <summary>The team screens, over a back-end that the gallery fills with teams and players of its own.</summary>
public sealed class TeamGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Tab("teams/join-first-player"),
        Tab("teams/join", before: game => Crowd(game, 14)),
        // Before anything is typed the well says what to type.
        Tab("teams/search-prompt", before: game => Crowd(game, 14), after: game => game.Click("Search")),
        Tab("teams/search", before: game => Crowd(game, 14), after: game =>
        {
            game.Click("Search");
            game.Click("SearchEntry");
            // Of the 14 teams stored, three have names that begin with these letters: Spice Crew,
            // Sparkling Soups and Sprinkles.
            game.Type("Sp");
        }),
        // A team above the player's level and a full one offer no join; asks-first teams are asked.
        Tab("teams/join-locked", before: game =>
        {
            // Makes t00 to t03, each with a required level of 5. It has to run before the lines
            // below, because Store writes the settings too and would undo them.
            Crowd(game, 4);
            game.Await(Node("teams/t01/settings/requiredLevel").Set(30));
            game.Await(Node("teams/t02/settings/requiredLevel").Set(0));
            // A fifth team, filled to TeamData.Capacity; Crowd stopped at t03, so the id is free.
            Store(game, Team("t04", TeamData.Capacity, 4));
        }),
        Tab("teams/create", after: game => game.Click("Create")),
        // A name near the longest a team may have: the box counts it.
        Tab("teams/create-long-name", after: game =>
        {
            game.Click("Create");
            game.Click("NameEntry");
            // 24 characters, typed after the click that gives the box the focus.
            game.Type("The Midnight Dumpling So");
        }),
        PopupShots.Of<SelectLogoPopup>("teams/logo", "SelectLogoPopup"),
        PopupShots.Of<AlertPopup>("teams/alert", "AlertPopup", alert => alert.SetMessage(Phrases.Get("team/level_too_low"))),
        PopupShots.Of<AlertPopup>("teams/alert-refused", "AlertPopup",
            alert => alert.SetMessage(Phrases.Format("team/request_denied", ChatBaseObject.Styled("The Midnight Dumpling Society")))),
        PopupShots.Of<TeamInfoPopup>("teams/page", "TeamInfo", page => page.InitWithTeamId("t00").Forget(), game =>
        {
            game.SignIn("Maya");
            Crowd(game, 3);
            // Lowers the 5 that Team sets, so that the level is no bar to joining. With one
            // member, t00 is a team that asks first.
            game.Await(Node("teams/t00/settings/requiredLevel").Set(0));
        }),
        PopupShots.Of<TeamInfoPopup>("teams/page-locked", "TeamInfo", page => page.InitWithTeamId("t00").Forget(), game =>
        {
            game.SignIn("Maya");
            Crowd(game, 3);
            game.Await(Node("teams/t00/settings/requiredLevel").Set(30));
        }),
        // The leader said no while the page showed the player's request as waiting.
        new("teams/page-refused", game =>
        {
            game.EnterHome().SettleHome();
            game.SignIn("Maya");
            Crowd(game, 3);
            // The same request is recorded in three places: the chat item itself, the team's list
            // of chats and the player's private list of requests. All three are written before the
            // page opens, so it starts out in the waiting state.
            game.Await(Node("chats/asked").Set(new Dictionary<string, object?>
            {
                ["id"] = "asked", ["contentType"] = 3, ["author"] = Me.id, ["authorName"] = Me.name, ["teamId"] = "t00",
                ["statusCode"] = "Pending", ["createdTimestamp"] = TimeExtension.UTCNowUnixTimeSecond,
            }));
            game.Await(Node("teams/t00/chats/asked").Set(true));
            game.Await(Node($"userPrivate/{Me.id}/requests/asked").Set(true));
            var page = (TeamInfoPopup)PopupManager.Instance!.ShowPopup("TeamInfo")!;
            page.InitWithTeamId("t00").Forget();
            // The refusal may come only after the page has shown the request as waiting; sent
            // sooner, the picture would miss the change it is about.
            game.Until(() => game.CanClick("Waiting"));
            game.Await(Node("chats/asked/statusCode").Set("Deny"));
            game.Await(Node($"userPrivate/{Me.id}/requests/asked").Remove());
            // Waits for the refusal's own text. The name is the one Crowd gives t00, Names[0], so
            // reordering Names would leave this waiting for words that never come.
            game.Until(() => game.Texts.Contains(Phrases.Format("team/request_denied", ChatBaseObject.Styled("Spice Crew"))));
            game.Run(0.4f);
        })
        { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 12).Save } },
        PopupShots.Of<TeamInfoPopup>("teams/page-largest", "TeamInfo", page => page.InitWithTeamId("t00").Forget(), game =>
        {
            game.SignIn("Maya");
            Crowd(game, 3);
            game.Await(Node("teams/t00/score").Set(int.MaxValue));
            game.Await(Node("teams/t00/settings/requiredLevel").Set(4200));
        }),
        PopupShots.Of<TeamInfoPopup>("teams/page-member", "TeamInfo", page => page.InitWithTeamId("crew").Forget(), game =>
        {
            game.SignIn("Maya");
            MyTeam(game);
        }),
        // To a team that asks first, and to one that takes anyone.
        PopupShots.Of<ChangeTeamPopup>("teams/change", "ChangeTeamPopup", change => change.Init(Me.CurrentTeam!, Team("t01", 1, 1)), game =>
        {
            game.SignIn("Maya");
            // Returns only when the profile has crew as its current team, which the popup's Init
            // reads through Me.CurrentTeam.
            MyTeam(game);
            Crowd(game, 3);
        }),
        PopupShots.Of<ChangeTeamPopup>("teams/change-open", "ChangeTeamPopup", change => change.Init(Me.CurrentTeam!, Team("t02", 2, 2)), game =>
        {
            game.SignIn("Maya");
            MyTeam(game);
        }),
        Tab("teams/chat-empty", before: MyTeam),
        Tab("teams/chat", before: game =>
        {
            MyTeam(game);
            Chatter(game);
        }),
        // A run of short messages, as a chatty evening leaves them.
        Tab("teams/chat-lines", before: game =>
        {
            MyTeam(game);
            Lines(game);
        }),
        // Pictures in names and words that the game's face lacks.
        Tab("teams/chat-emoji", before: game =>
        {
            MyTeam(game);
            Emoji(game, wordy: false);
        }),
        // Messages that wrap over many lines.
        Tab("teams/chat-long", before: game =>
        {
            MyTeam(game);
            Emoji(game, wordy: true);
        }, after: game =>
        {
            game.Run(1);
            game.Click("ChatEntry");
            // Starts with an unbroken run of 65 letters, which offers no space to wrap at, and
            // goes on with ordinary words.
            game.Type("Yesss" + new string('s', 60) + "! One typed just now, long enough to wrap over several lines of the bubble.");
            game.Press(Key.Enter);
            game.Run(1.5f);
        }),
        // A member made leader as the leader left: the request that waited for a leader shows at once.
        Tab("teams/chat-new-leader", before: game =>
        {
            // The player joins as a plain member here, so that the change of role below has
            // something to change.
            MyTeam(game, role: TeamMemberData.Member);
            Chatter(game);
        }, after: game =>
        {
            // Changes the role on the server while the chat is open. The wait for Accept then
            // proves that the open chat has taken it in, with no reopening.
            game.Await(Node($"teams/crew/members/{Me.id}/role").Set(TeamMemberData.Leader));
            game.Until(() => game.CanClick("Accept"));
        }),
        // A team of two: a request that five must help.
        Tab("teams/chat-small-team", before: game =>
        {
            // One cook and the player make two members.
            MyTeam(game, members: 1);
            Chatter(game, helpersOnly: true);
        }),
        // A message near the longest the chat takes, still being written: the box counts it.
        Tab("teams/chat-typing", before: MyTeam, after: game =>
        {
            game.Click("ChatEntry");
            // 11 times 16 characters, 176 in all. Enter isn't pressed, so the text stays in the
            // box.
            game.Type(string.Concat(Enumerable.Repeat("So many onions! ", 11)));
        }),
        Tab("teams/chat-asked", before: MyTeam, after: game =>
        {
            game.Click("AskHelp");
            game.Run(1);
            // Sets the button up again after the request has had a second to go through, so the
            // picture shows its state after asking.
            game.Find("ChatView")!.Require<ChatView>().InitRequestButton();
        }),
    ];

    /// <summary>
    /// Valid only after sign-in, as the profile is null-forgiven here. It is read anew at each use,
    /// so waits on Me.CurrentTeam see updates.
    /// </summary>
    private static FirebaseUserProfile Me => FirebaseSDKHelper.UserProfile!;

    private static DataRef Node(string path) => Outside.Services.Backend.ServerRoot.Child(path);

    /// <summary>
    /// Crowd gives team i the name at index i, and Team wraps round after the sixteenth. The first
    /// three share their opening letters for the search picture.
    /// </summary>
    private static readonly string[] Names =
        ["Spice Crew", "Sparkling Soups", "Sprinkles", "Night Bakers", "Pasta Pals", "Taco Tuesday", "Sugar Rush", "Mochi Club",
         "Grill Masters", "Crêpe Corner", "拉面 Lovers", "Tea Time", "Pie Society", "Curry House", "Salsa Squad", "Dumpling Den"];

    private static GalleryEntry Tab(string shot, Action<HeadlessGame>? before = null, Action<HeadlessGame>? after = null) => new(shot, game =>
    {
        game.EnterHome().SettleHome();
        game.SignIn("Maya");
        // Data goes in after sign-in, so that it can use the player's id, and before the popup
        // opens, so that the tab loads it.
        before?.Invoke(game);
        PopupManager.Instance!.ShowPopup("Leaderboard");
        game.Run(2);
        game.Click("Teams");
        game.Run(1);
        after?.Invoke(game);
        game.Run(1.5f);
    })
    { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 12).Save } };

    /// <summary>
    /// The member count also decides the score and the way in: 8 members score 40 + 8 * 7 = 96 and
    /// an even count takes anyone, while an odd count must be asked. The number picks name and
    /// logo, each wrapping at the end of its list. The members are cook0 upward, and cook0 alone
    /// has role 0.
    /// </summary>
    private static TeamData Team(string id, int members, int number = 0) => new()
    {
        id = id,
        score = 40 + members * 7,
        settings = new()
        {
            name = Names[number % Names.Length],
            logo = TeamLogos.Folder + TeamLogos.All[number % TeamLogos.All.Count].FileName,
            description = "We cook every evening and help each other out.",
            joinType = members % 2 == 0 ? TeamSettingData.AnyOne : TeamSettingData.Requested,
            requiredLevel = 5,
        },
        members = Enumerable.Range(0, members).ToDictionary(i => $"cook{i}", i => new TeamMemberData { id = $"cook{i}", role = i == 0 ? 0 : 1 }),
    };

    /// <summary>
    /// Writes the record under its id in one go, with settings and members together. An empty chat
    /// list is written as null and not as an empty dictionary.
    /// </summary>
    private static void Store(HeadlessGame game, TeamData team) => game.Await(Node($"teams/{team.id}").Set(new Dictionary<string, object?>
    {
        ["id"] = team.id,
        ["score"] = team.score,
        ["settings"] = team.settings,
        ["members"] = team.members.ToDictionary(member => member.Key, member => (object)member.Value.ToDictionary()),
        ["chats"] = team.chats.Count == 0 ? null : team.chats,
    }));

    /// <summary>
    /// Stores eight cooks, then the asked number of teams. With 0 it stores the cooks alone, as
    /// MyTeam needs them for its members.
    /// </summary>
    private static void Crowd(HeadlessGame game, int teams)
    {
        string[] cooks = ["Ana", "Bo", "Chen", "Dede", "Emil", "Farah", "Gus", "Hana"];
        // Levels fall by four from 40 to 12, and trophies rise from 0 to 7.
        for (int i = 0; i < cooks.Length; i++)
            game.Await(Node($"users/cook{i}").Set(new Dictionary<string, object?> { ["name"] = cooks[i], ["level"] = 40 - i * 4, ["trophy"] = i }));
        // The product is taken modulo 50 before 1 is added, so sizes stay between 1 and 50: t00
        // has 1 member, t01 has 8, t07 has 50 and t08 drops to 7.
        for (int i = 0; i < teams; i++)
            Store(game, Team($"t{i:00}", 1 + i * 7 % 50, i));
    }

    /// <summary>
    /// Lets the name be passed as an Action&lt;HeadlessGame&gt;, as in before: MyTeam; a method
    /// with optional parameters doesn't fit that delegate. Plain calls with just the game land here
    /// too, so the 5 is what they get.
    /// </summary>
    private static void MyTeam(HeadlessGame game) => MyTeam(game, 5);

    private static void MyTeam(HeadlessGame game, int members = 5, int role = TeamMemberData.Leader)
    {
        Crowd(game, 0);
        var team = Team("crew", members);
        team.settings.name = "Saffron Friends";
        // The player comes on top of the cooks, so the usual team has six members.
        team.members[Me.id] = new() { id = Me.id, role = role };
        Store(game, team);
        // The team is stored first and then listed under the user, so the profile never points to
        // a team that isn't there. The wait below ends once the profile has followed.
        game.Await(Node($"users/{Me.id}/teams").Set(new Dictionary<string, bool> { ["crew"] = true }));
        game.Until(() => Me.CurrentTeam?.id == "crew");
    }

    private static void Emoji(HeadlessGame game, bool wordy)
    {
        long now = TimeExtension.UTCNowUnixTimeSecond;
        int number = 0;
        void Post(string author, string body, long ago)
        {
            string id = $"chat{number++:00}";
            game.Await(Node($"chats/{id}").Set(new Dictionary<string, object?>
            {
                ["id"] = id,
                ["contentType"] = 1,
                ["author"] = author,
                ["body"] = body,
                ["createdTimestamp"] = now - ago,
            }));
            game.Await(Node($"teams/crew/chats/{id}").Set(true));
        }
        // Renames a cook that MyTeam has already stored; run earlier, Crowd would write the plain
        // name over it.
        game.Await(Node("users/cook0/name").Set("Ana 🍜"));
        if (wordy)
        {
            Post("cook1", string.Concat(Enumerable.Repeat("The ice in the corner goes once the striped chip beside it is set off. ", 7)), 900);
            Post(Me.id, "Thank you! I kept my bomb and it cleared the last three orders in one go. Now on to level 13, which looks " +
                "even harder.", 60);
            // The long messages stand alone, without the short ones below.
            return;
        }
        Post("cook0", "Great job 🎉👍🏽 ❤️ 👩‍🍳", 600);
        Post(Me.id, "Thanks 😀🍰", 60);
    }

    /// <summary>
    /// The form without a flag gives the full conversation.
    /// </summary>
    private static void Chatter(HeadlessGame game) => Chatter(game, helpersOnly: false);

    /// <summary>
    /// Asks for five helpers, and those named count as having helped. The caller's Post adds the
    /// id.
    /// </summary>
    private static Dictionary<string, object?> HelpRequest(string author, long at, params string[] helpers) => new()
    {
        ["contentType"] = 2,
        ["author"] = author,
        ["itemId"] = 101,
        ["requiredCount"] = 5,
        ["createdTimestamp"] = at,
        ["helpers"] = helpers.ToDictionary(helper => helper, _ => true),
    };

    private static void Lines(HeadlessGame game)
    {
        long now = TimeExtension.UTCNowUnixTimeSecond;
        string[] lines = ["Anyone on level 30?", "Yes, stuck on it", "Use the rainbow!", "Got it, thanks", "Nice one!", "Ask for lives", "Sent you one", "Off to bed"];
        for (var index = 0; index < lines.Length; index++)
        {
            // Authors go round in threes: cook0, the player, cook2, then cook0 again, so both
            // sides of the chat appear.
            var author = index % 3 == 1 ? Me.id : $"cook{index % 3}";
            // Two minutes apart and in order: of the eight lines, the first is 960 seconds old and
            // the last 120.
            Post(game, $"line{index:00}", new() { ["contentType"] = 1, ["author"] = author, ["body"] = lines[index], ["createdTimestamp"] = now - (lines.Length - index) * 120 });
        }
    }

    // Writes a chat item as a member's game would, and lists it in the team's chat.
    private static void Post(HeadlessGame game, string id, Dictionary<string, object?> item)
    {
        item["id"] = id;
        // The item is written before its id is listed, so a reader of the team's list finds
        // something behind the id.
        game.Await(Node($"chats/{id}").Set(item));
        game.Await(Node($"teams/crew/chats/{id}").Set(true));
    }

    /// <param name="helpersOnly">Only a help request that one member has helped, as in a team of two.</param>
    private static void Chatter(HeadlessGame game, bool helpersOnly)
    {
        long now = TimeExtension.UTCNowUnixTimeSecond;
        int number = 0;
        // Numbers the items chat00, chat01 and so on. The class name is needed in the call,
        // because this local function hides the method of the same name.
        void Post(Dictionary<string, object?> item) => TeamGallery.Post(game, $"chat{number++:00}", item);
        if (helpersOnly)
        {
            Post(new() { ["contentType"] = 1, ["author"] = "cook0", ["body"] = "Just the two of us for now!", ["createdTimestamp"] = now - 900 });
            Post(HelpRequest("cook0", now - 600, Me.id));
            return;
        }
        // The items run from two hours old to one minute old, in the order they are posted.
        Post(new() { ["contentType"] = 4, ["author"] = "", ["body"] = "Bo&Ana", ["createdTimestamp"] = now - 7200 });
        Post(new() { ["contentType"] = 1, ["author"] = "cook0", ["body"] = "Welcome, Bo! We play every evening.", ["createdTimestamp"] = now - 5000 });
        Post(new() { ["contentType"] = 1, ["author"] = Me.id, ["body"] = "Thanks! Who needs a firework? 你好!", ["createdTimestamp"] = now - 3000 });
        // Three of the five helpers have answered, so the request shows as partly filled.
        Post(HelpRequest("cook2", now - 1200, "cook0", "cook1", "cook3"));
        // Gus is cook6, stored by Crowd but outside crew, whose cooks end at cook4. His pending
        // request is the one that chat-new-leader waits to accept.
        Post(new() { ["contentType"] = 3, ["author"] = "cook6", ["authorName"] = "Gus", ["teamId"] = "crew", ["statusCode"] = "Pending", ["createdTimestamp"] = now - 300 });
        Post(new() { ["contentType"] = 1, ["author"] = "cook1", ["body"] = "Level 12 has a sneaky ice block in the corner.", ["createdTimestamp"] = now - 60 });
    }
}
