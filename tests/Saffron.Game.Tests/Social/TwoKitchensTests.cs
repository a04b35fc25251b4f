using System.Diagnostics;
using Saffron.Engine.Scenes;
using Saffron.Game.Social;
using Saffron.Game.Social.Teams;
using Saffron.Game.Social.Teams.Screens;
using Saffron.Services;
using Saffron.Services.Backend.Data;
using Saffron.Tools;

namespace Saffron.Game.Tests.Social;

/// <summary>
/// Two games in two processes on one back-end, each as its own account under the back-end's rules: one creates a team that asks
/// for approval, the other finds it and asks to join, is let in, talks, asks for help, is helped and leaves. Neither is refused.
/// </summary>
public sealed class TwoKitchensTests
{
    public const string TeamName = "Two Kitchens", Hello = "Hello from Ana 你好", Welcome = "Welcome, Ana!";

    [Fact]
    public void A_team_made_in_one_game_is_found_joined_and_talked_in_from_another()
    {
        var cloud = Directory.CreateTempSubdirectory("saffron-cloud-");
        try
        {
            using var game = new ReturningPlayer(cleared: 12).Start(new() { CloudFolder = cloud.FullName }).EnterHome();
            var refusals = TeamMate.Refusals();
            game.SignIn("Maya");
            using var mate = Process.Start(new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                [typeof(TeamMate).Assembly.Location, cloud.FullName])
            { RedirectStandardError = true })!;
            var complaints = new System.Text.StringBuilder();
            mate.ErrorDataReceived += (_, line) => complaints.AppendLine(line.Data);
            mate.BeginErrorReadLine();
            try
            {
                TeamMate.OpenTeamTab(game);
                game.Click("Create");
                game.Click("NameEntry");
                game.Type(TeamName);
                game.Click(game.Find("CreateTeamView")!.FindBelow("Next")!);
                game.Click(game.Find("CreateTeamView")!.FindBelow("Create")!);
                TeamMate.InRealTime(game, () => game.Find("ChatView") is not null && FirebaseSDKHelper.UserProfile?.CurrentTeam is not null);
                string teamId = FirebaseSDKHelper.UserProfile!.CurrentTeam!.id;
                Assert.Equal(TeamSettingData.Requested, Read(game, $"teams/{teamId}/settings/joinType").Value as long?);

                Assert.True(TeamMate.InRealTime(game, () => game.CanClick("Accept")), complaints.ToString());
                game.Click("Accept");
                Assert.True(TeamMate.InRealTime(game, () => game.Texts.Contains(Hello)), complaints.ToString());
                game.Click("ChatEntry");
                game.Type(Welcome);
                game.Press(Key.Enter);

                Assert.True(TeamMate.InRealTime(game, () => TeamMate.HelpRow(mine: false)?.FindBelow("Help") is { IsActiveInScene: true }),
                    complaints.ToString());
                game.Run(0.5f);
                game.Click(TeamMate.HelpRow(mine: false)!.FindBelow("Help")!);

                Assert.True(TeamMate.InRealTime(game, () => mate.HasExited), $"The second game did not end. {complaints}");
                mate.WaitForExit();
                Assert.True(mate.ExitCode == 0, complaints.ToString());
                Assert.Equal([FirebaseSDKHelper.GetUserId()], Read(game, $"teams/{teamId}/members").Children.Select(member => member.Key));
                Assert.Empty(refusals);
            }
            finally
            {
                // A failed step must not leave the second game running on a folder that is about to be deleted.
                if (!mate.HasExited)
                    mate.Kill(entireProcessTree: true);
            }
        }
        finally
        {
            cloud.Delete(recursive: true);
        }
    }

    static Snapshot Read(HeadlessGame game, string path) => game.Await(Outside.Services.Backend.ServerRoot.Child(path).Get());
}

/// <summary>The second game: Ana, who searches for the team, joins it, says hello and waits for an answer.</summary>
static class TeamMate
{
    public static void OpenTeamTab(HeadlessGame game)
    {
        ShowTeamsTab(game);
        game.Until(() => game.CanClick("Search"));
    }

    /// <summary>Opens the rankings on their team tab; a member then picks the tab of the team's chat.</summary>
    public static void ShowTeamsTab(HeadlessGame game, bool chat = false)
    {
        PopupManager.Instance!.ShowPopup("Leaderboard");
        game.Until(() => game.CanClick("Teams"));
        game.Click("Teams");
        if (!chat)
            return;
        game.Until(() => game.CanClick("MemberTabs/Chat"));
        game.Click("MemberTabs/Chat");
    }

    /// <summary>Steps the game while the other process gets on, for up to a minute of real time.</summary>
    public static bool InRealTime(HeadlessGame game, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromMinutes(1))
                return false;
            game.Step();
            Thread.Sleep(2);
        }
        return true;
    }

    /// <summary>The back-end's refusals logged from now on.</summary>
    public static List<string> Refusals()
    {
        var refusals = new List<string>();
        Log.Written += entry =>
        {
            if (entry.Message.StartsWith("The back-end refused", StringComparison.Ordinal))
                refusals.Add(entry.Message);
        };
        return refusals;
    }

    /// <summary>The row of a help request in the chat: the player's own, or another's.</summary>
    public static SceneObject? HelpRow(bool mine) =>
        World.FindAll<ChatHelpRequestObject>().FirstOrDefault(row => row.Object.IsActiveInScene && row.Object.Name.EndsWith("-Me") == mine)?.Object;

    static void Main(string[] args)
    {
        using var game = new ReturningPlayer(cleared: 20).Start(new() { CloudFolder = args[0] }).EnterHome();
        var refusals = Refusals();
        game.SignIn("Ana");
        OpenTeamTab(game);
        game.Click("Search");
        game.Click("SearchEntry");
        game.Type("Two");
        SearchTeamResultItem? row = null;
        int tries = 0;
        InRealTime(game, () =>
        {
            row = World.FindAll<SearchTeamResultItem>()
                .FirstOrDefault(item => item.Object.IsActiveInScene && item.Team?.settings.name == TwoKitchensTests.TeamName);
            // Until the other game has made the team, ask again every second.
            if (row is null && ++tries % 60 == 0)
                game.Click("SearchButton");
            return row is not null;
        });
        Console.Error.WriteLine("found the team");
        game.Click(row!.Object.FindBelow("Join")!);
        Console.Error.WriteLine("asked to join");
        // The leader's answer is read here, and this game writes its own record.
        Require(InRealTime(game, () => FirebaseSDKHelper.UserProfile?.CurrentTeam is not null), "was never let in");
        Console.Error.WriteLine("let in");
        ShowTeamsTab(game, chat: true);
        Require(InRealTime(game, () => game.Find("ChatView") is not null && game.CanClick("ChatEntry")), "sees no chat");
        game.Click("ChatEntry");
        game.Type(TwoKitchensTests.Hello);
        game.Press(Key.Enter);
        Require(InRealTime(game, () => game.Texts.Contains(TwoKitchensTests.Welcome)), "heard no welcome");

        game.Click("AskHelp");
        Require(InRealTime(game, () => HelpRow(mine: true)?.Get<ChatHelpRequestObject>() is { HelperCount: 1 }), "was never helped");
        Console.Error.WriteLine("helped");

        Require(InRealTime(game, () => game.CanClick("TeamInfo")), "finds no way to the team's page");
        game.Click("TeamInfo");
        Require(InRealTime(game, () => game.CanClick("Leave")), "finds no way to leave");
        game.Click("Leave");
        Require(InRealTime(game, () => FirebaseSDKHelper.UserProfile?.CurrentTeam is null), "never left");
        game.Run(1);
        Require(refusals.Count == 0, string.Join('\n', refusals));
    }

    static void Require(bool condition, string otherwise)
    {
        if (!condition)
            throw new InvalidOperationException("Ana " + otherwise);
    }
}
