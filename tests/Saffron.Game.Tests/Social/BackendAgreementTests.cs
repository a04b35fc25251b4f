/*
 * Writes to the simulated back-end at and just past the game's own limits, so that a limit raised
 * in the game but not in the back-end's rules is noticed. The allowed values come from the game's
 * level list, screen constants and team capacity and are not repeated here. Single values are
 * written straight to their nodes, while teams go through TeamComponent as in play.
 */
using Saffron.Engine.Hosting;
using Saffron.Game.Level;
using Saffron.Game.Social.Teams;
using Saffron.Game.Social.Teams.Screens;
using Saffron.Services;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.Tests.Social;

/// <summary>The back-end's rules and servers hold the game's own numbers and words: a change on one side fails here.</summary>
public sealed class BackendAgreementTests : OnlinePlayerTests
{
    public BackendAgreementTests()
        : base(signedInAs: "Maya")
    {
    }

    private static DataRef Mine(string path) => Outside.Backend.Root.Child(path);

    /// <summary>
    /// A refused write comes back as false instead of an exception, so both sides of a limit read
    /// alike.
    /// </summary>
    private bool Writes(Task write) => game.Await(write.Succeeds());

    [Fact]
    public void Levels_stop_at_the_campaigns_last_level_and_trophies_at_one_a_season_beyond_it()
    {
        int last = LevelManager.LoadList(LevelManager.ListName)!.infos.Count;
        // The level is kept in two places, the player's record and the leaderboard, and each must
        // hold the same limit.
        foreach (string path in (string[])[$"users/{Me.id}/level", $"leaderboard/0/world/{Me.id}/level"])
        {
            Assert.True(Writes(Mine(path).Set(last)), path);
            Assert.False(Writes(Mine(path).Set(last + 1)), path);
        }

        // A cook race's season is 48 hours; the count runs from the first day of 2026.
        int seasons = (int)((WallClock.UtcNow - new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalHours / 48);
        // Unfinished seasons are cut off: ten days are 240 hours and five seasons, and eleven days
        // still give five. The trophy limit therefore rises by one every 48 hours.
        foreach (string path in (string[])[$"users/{Me.id}/trophy", $"leaderboard/0/world/{Me.id}/trophy"])
        {
            Assert.True(Writes(Mine(path).Set(last + seasons)), path);
            Assert.False(Writes(Mine(path).Set(last + seasons + 1)), path);
        }
    }

    [Fact]
    public void A_team_made_with_the_largest_choices_of_the_create_screen_is_taken()
    {
        // Name and description are as long as the screen allows and the required level is its
        // highest choice, so a tighter rule on any of them would refuse the team.
        var team = new TeamData
        {
            settings = new()
            {
                name = new string('N', CreateTeamView.LongestName),
                description = new string('d', CreateTeamView.LongestDescription),
                logo = TeamSettingData.DefaultLogo,
                location = Me.location,
                createdTimestamp = TimeExtension.UTCNowUnixTimeSecond,
                requiredLevel = CreateTeamView.RequiredLevels.Max(),
                joinType = TeamSettingData.Requested,
            },
        };
        Assert.True(game.Await(TeamComponent.Instance!.CreateTeam(team)));
    }

    [Fact]
    public void A_team_takes_as_many_members_as_the_game_lets_in()
    {
        // The team starts one short of its capacity, with the first member as leader, so that
        // exactly one place is left for the player.
        game.Await(Node("teams/crew").Set(new Dictionary<string, object?>
        {
            ["id"] = "crew",
            ["score"] = 0,
            ["settings"] = new TeamSettingData { name = "Spice Crew", joinType = TeamSettingData.AnyOne },
            ["members"] = Enumerable.Range(0, TeamData.Capacity - 1).ToDictionary(i => $"o{i:00}",
                i => (object?)new TeamMemberData { id = $"o{i:00}", role = i == 0 ? TeamMemberData.Leader : TeamMemberData.Member }.ToDictionary()),
        }));
        Assert.Equal(TeamComponent.Joined, game.Await(TeamComponent.Instance!.AddMember("crew", Me.id, TeamMemberData.Member)));
        // The player's own record follows the join with a delay, and leaving has to wait until it
        // names the team.
        game.Until(() => Me.CurrentTeam?.id == "crew");
        game.Await(TeamComponent.Instance.LeaveTeam());
        // Another member takes the place the player gave up, so the team is full again and the
        // same call is now refused. The message must match the constant word for word.
        game.Await(Node("teams/crew/members/late").Set(new TeamMemberData { id = "late", role = TeamMemberData.Member }.ToDictionary()));
        var refused = Assert.Throws<ServiceException>(() => game.Await(TeamComponent.Instance.AddMember("crew", Me.id, TeamMemberData.Member)));
        Assert.Equal(Services.Backend.ServerRefusals.TeamFull, refused.Message);
    }
}
