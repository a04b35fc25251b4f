using System.Diagnostics;
using Saffron.Game.Social;
using Saffron.Game.Social.Teams.Screens;
using Saffron.Tools;

namespace Saffron.Game.Tests.Social;

/// <summary>Two games in two processes on one back-end: one creates a team, the other finds and joins it, and they talk.</summary>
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
            game.SignIn("Maya");
            using var mate = Process.Start(new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                [typeof(TeamMate).Assembly.Location, cloud.FullName])
            { RedirectStandardError = true })!;
            var complaints = new System.Text.StringBuilder();
            mate.ErrorDataReceived += (_, line) => complaints.AppendLine(line.Data);
            mate.BeginErrorReadLine();

            TeamMate.OpenTeamTab(game);
            game.Click("Create");
            game.Click("NameEntry");
            game.Type(TeamName);
            game.Click(game.Find("CreateTeamView")!.FindBelow("Create")!);
            TeamMate.InRealTime(game, () => game.Find("ChatView") is not null && FirebaseSDKHelper.UserProfile?.CurrentTeam is not null);

            Assert.True(TeamMate.InRealTime(game, () => game.Texts.Contains(Hello)), complaints.ToString());
            game.Click("ChatEntry");
            game.Type(Welcome);
            game.Press(Key.Enter);

            TeamMate.InRealTime(game, () => mate.HasExited);
            mate.WaitForExit();
            Assert.True(mate.ExitCode == 0, complaints.ToString());
        }
        finally
        {
            cloud.Delete(recursive: true);
        }
    }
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

    static void Main(string[] args)
    {
        using var game = new ReturningPlayer(cleared: 20).Start(new() { CloudFolder = args[0] }).EnterHome();
        game.SignIn("Ana");
        OpenTeamTab(game);
        game.Click("Search");
        game.Click("SearchEntry");
        game.Type("Two");
        SearchTeamResultItem? row = null;
        int tries = 0;
        InRealTime(game, () =>
        {
            row = Saffron.Engine.Scenes.World.FindAll<SearchTeamResultItem>()
                .FirstOrDefault(item => item.Object.IsActiveInScene && item.Team?.settings.name == TwoKitchensTests.TeamName);
            // Until the other game has made the team, ask again every second.
            if (row is null && ++tries % 60 == 0)
                game.Click("SearchButton");
            return row is not null;
        });
        Console.Error.WriteLine("found the team");
        game.Click(row!.Object.FindBelow("Join")!);
        InRealTime(game, () => game.Find("ChatView") is not null && FirebaseSDKHelper.UserProfile?.CurrentTeam is not null);
        Console.Error.WriteLine("joined");
        game.Click("ChatEntry");
        game.Type(TwoKitchensTests.Hello);
        game.Press(Key.Enter);
        InRealTime(game, () => game.Texts.Contains(TwoKitchensTests.Welcome));
    }
}
