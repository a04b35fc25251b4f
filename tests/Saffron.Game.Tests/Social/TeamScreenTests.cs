using Saffron.Game.Social;
using Saffron.Game.Social.Teams;
using Saffron.Game.Social.Teams.Screens;
using Saffron.Services.Backend.Data;
using Saffron.Tools;

namespace Saffron.Game.Tests.Social;

/// <summary>The team tab, the team page and the change of team, played by the pointer over teams written into the back-end.</summary>
public sealed class TeamScreenTests : IDisposable
{
    private readonly DirectoryInfo cloud = Directory.CreateTempSubdirectory("saffron-cloud-");
    private readonly HeadlessGame game;

    public TeamScreenTests()
    {
        game = new ReturningPlayer(cleared: 12).Start(new() { CloudFolder = cloud.FullName }).EnterHome();
        game.SignIn("Maya");
    }

    public void Dispose()
    {
        game.Dispose();
        cloud.Delete(recursive: true);
    }

    private static FirebaseUserProfile Me => FirebaseSDKHelper.UserProfile!;

    private static DataRef Node(string path) => FirebaseSDKHelper.GetDatabaseReferenceWithPath(path);

    private Snapshot Read(string path) => game.Await(Node(path).Get());

    private void Stored(string id, string name, int members = 1, int joinType = 1, int requiredLevel = 1)
    {
        game.Await(Node($"users/o00").Set(new Dictionary<string, object?> { ["name"] = "Olga", ["level"] = 30 }));
        game.Await(Node($"teams/{id}").Set(new Dictionary<string, object?>
        {
            ["id"] = id,
            ["score"] = 0,
            ["settings"] = new TeamSettingData { name = name, joinType = joinType, requiredLevel = requiredLevel, logo = "../../etc/passwd" },
            ["members"] = Enumerable.Range(0, members).ToDictionary(i => $"o{i:00}",
                i => (object)new TeamMemberData { id = $"o{i:00}", role = i == 0 ? 0 : 1 }.ToDictionary()),
        }));
    }

    private void OpenTab()
    {
        PopupManager.Instance!.ShowPopup("Leaderboard");
        game.Until(() => game.CanClick("Search") || game.Find("ChatView") is not null);
    }

    private TeamInfoPopup OpenPage(string teamId)
    {
        var page = (TeamInfoPopup)PopupManager.Instance!.ShowPopup("TeamInfo")!;
        page.InitWithTeamId(teamId).Forget();
        return page;
    }

    [Fact]
    public void Creating_a_team_makes_the_player_its_leader_pays_100_coins_and_opens_its_chat()
    {
        OpenTab();
        game.Click("Create");
        game.Click("NameEntry");
        game.Type("  ab  ");
        var create = game.Find("CreateTeamView")!.FindBelow("Create")!;
        game.Click(create);
        game.Run(1);
        Assert.Null(Me.CurrentTeam);

        long coins = Player.Instance.Coin;
        game.Find("NameEntry")!.Require<TextField>().Text = "";
        game.Click("NameEntry");
        game.Type("  abc  ");
        game.Click(create);
        game.Until(() => game.Find("ChatView") is not null);
        Assert.Equal(("abc", TeamSettingData.DefaultLogo, TeamSettingData.AnyOne), (Me.CurrentTeam!.settings.name, Me.CurrentTeam.settings.logo, Me.CurrentTeam.settings.joinType));
        Assert.Equal([Me.id], Read($"teams/{Me.CurrentTeam.id}/members").Children.Select(member => member.Key));
        Assert.True(Me.IsLeader());
        game.Until(() => Player.Instance.Coin == coins + CreateTeamView.Reward);
    }
}
