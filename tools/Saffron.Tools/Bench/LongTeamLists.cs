/*
 * Two bench scenes fill the back-end with a thousand chat items or a thousand teams, open the team
 * tab of the rankings and leave its list scrolling while frames are timed. Both enter the home
 * screen, sign in, store their data and only then open the popup, waiting for the view to appear.
 * The join-list scene borrows the item count and the tab opening from the chat scene. Both end in
 * Fling, a component added to the list's own object, which keeps the motion going after SetUp
 * returns.
 */
using Saffron.Services;
using Saffron.Engine.UI.Scrolling;
using Saffron.Game;
using Saffron.Game.Social;
using Saffron.Game.Social.Teams;
using Saffron.Services.Backend.Data;

namespace Saffron.Tools.Bench;

/// <summary>A team's chat of a thousand items, flung up and down without rest: it must keep to sixty frames a second.</summary>
sealed class LongTeamChat : IBenchScene
{
    public const int Items = 1000;

    public string Name => "teams/chat-1000";

    /// <summary>
    /// About 16.7 ms; the divisor is a double because whole-number division would cut the limit to
    /// 16.
    /// </summary>
    public double SlowFrameLimit => 1000 / 60.0;

    public HeadlessOptions Options => new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 12).Save };

    public void SetUp(HeadlessGame game)
    {
        game.EnterHome().SettleHome();
        game.SignIn("Maya");
        var me = FirebaseSDKHelper.UserProfile!;
        long now = TimeExtension.UTCNowUnixTimeSecond;
        // Ids are padded to four digits, so their text order is their numeric order, and
        // timestamps run one second apart from now - 1000 to now - 1. Items ending in 3 get
        // content type 4 and no author. The others mix authors and lengths: item 12 is the
        // player's own (12 % 3 = 0) and long (12 % 4 = 0), while item 14 is Ana's and short.
        var chats = Enumerable.Range(0, Items).ToDictionary(i => $"chat{i:0000}", i => (object)(i % 10) switch
        {
            3 => new Dictionary<string, object?> { ["id"] = $"chat{i:0000}", ["contentType"] = 4, ["author"] = "", ["body"] = "Bo&Ana", ["createdTimestamp"] = now - Items + i },
            _ => new Dictionary<string, object?>
            {
                ["id"] = $"chat{i:0000}",
                ["contentType"] = 1,
                ["author"] = i % 3 == 0 ? me.id : "ana",
                ["createdTimestamp"] = now - Items + i,
                ["body"] = i % 4 == 0 ? "A longer message that wraps over two lines or three, about level twelve's corner." : $"Message {i}",
            },
        });
        game.Await(Node("users/ana").Set(new Dictionary<string, object?> { ["name"] = "Ana", ["level"] = 30 }));
        game.Await(Node("chats").Set(chats));
        // The team holds only the chat ids as keys; the messages themselves sit under "chats",
        // stored just before.
        game.Await(Node("teams/crew").Set(new Dictionary<string, object?>
        {
            ["id"] = "crew",
            ["score"] = 10,
            ["settings"] = new TeamSettingData { name = "Saffron Friends", logo = TeamSettingData.DefaultLogo, joinType = 1 },
            ["members"] = new Dictionary<string, object?> { [me.id] = new TeamMemberData { id = me.id, role = 0 }.ToDictionary() },
            ["chats"] = chats.Keys.ToDictionary(id => id, _ => true),
        }));
        // Membership is stored last, so the user's record never names a team that is not there
        // yet.
        game.Await(Node($"users/{me.id}/teams").Set(new Dictionary<string, bool> { ["crew"] = true }));
        // While CurrentTeam is null the comparison with Items is false, so the wait covers both
        // joining the team and receiving the last chat id.
        game.Until(() => me.CurrentTeam?.GetChatIds().Count == Items, seconds: 120);
        ShowTeamsTab(game);
        game.Until(() => game.CanClick("MemberTabs/Chat"));
        game.Click("MemberTabs/Chat");
        game.Until(() => game.Find("ChatView") is not null);
        Fling.Start(game, "ChatView");
    }

    /// <summary>Opens the rankings on their team tab.</summary>
    public static void ShowTeamsTab(HeadlessGame game)
    {
        PopupManager.Instance!.ShowPopup("Leaderboard");
        game.Until(() => game.CanClick("Teams"));
        game.Click("Teams");
    }

    static DataRef Node(string path) => Outside.Services.Backend.ServerRoot.Child(path);
}

/// <summary>The newest thousand teams in the join list, flung up and down without rest.</summary>
sealed class LongTeamList : IBenchScene
{
    public string Name => "teams/join-1000";

    public double SlowFrameLimit => 1000 / 60.0;

    public HeadlessOptions Options => new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 12).Save };

    public void SetUp(HeadlessGame game)
    {
        game.EnterHome().SettleHome();
        game.SignIn("Maya");
        // Team 10 gets score 10, logo 2 (1 + 10 % 9) and join type 1 (1 + 10 % 2), so neighbouring
        // rows differ in picture and type.
        game.Await(Outside.Services.Backend.ServerRoot.Child("teams").Set(Enumerable.Range(0, LongTeamChat.Items).ToDictionary(i => $"team{i:0000}", i => (object)new Dictionary<string, object?>
        {
            ["id"] = $"team{i:0000}",
            ["score"] = i,
            ["settings"] = new TeamSettingData { name = $"Kitchen {i}", logo = $"Sprites/01_Logos/logo{1 + i % 9}", joinType = 1 + i % 2 },
            ["members"] = new Dictionary<string, object?> { [$"cook{i}"] = new TeamMemberData { id = $"cook{i}", role = 0 }.ToDictionary() },
        })));
        LongTeamChat.ShowTeamsTab(game);
        // The view can exist before its rows do, so a team's name must show as well before the
        // scrolling starts.
        game.Until(() => game.Find("JoinTeamView") is not null && game.Texts.Contains("Kitchen 3"), seconds: 60);
        Fling.Start(game, "JoinTeamView");
    }
}

/// <summary>Scrolls a list from end to end and back, a screen and a half a second, for as long as it lives.</summary>
sealed class Fling : Component
{
    const float Speed = 2800;

    RecyclingList list = null!;
    float direction = 1;

    /// <summary>
    /// The view must already be on screen with a list inside it, which is why both callers wait for
    /// it first. The two seconds run here get the list moving before SetUp returns.
    /// </summary>
    public static void Start(HeadlessGame game, string view)
    {
        var list = game.Find(view)!.GetInChildren<RecyclingList>()!;
        list.Object.Add(new Fling { list = list });
        game.Run(2);
    }

    /// <summary>
    /// At 60 frames a second a step is about 46.7 units. With a MaxOffset of 1000 and the list at
    /// 980, next is 1026.7, so the direction flips and the offset is clamped to 1000; the following
    /// frame goes to about 953.3. Unscaled time keeps the speed independent of the game's time
    /// scale.
    /// </summary>
    protected override void OnUpdate()
    {
        float next = list.Offset + direction * Speed * Time.UnscaledDelta;
        if (next <= 0 || next >= list.MaxOffset)
            direction = -direction;
        list.ScrollTo(Math.Clamp(next, 0, list.MaxOffset));
    }
}
