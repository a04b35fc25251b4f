using Saffron.Services;
using Saffron.Engine.Assets;
using Saffron.Game.Social;
using Saffron.Game.Social.Teams;

namespace Saffron.Tools;

/// <summary>Other players and teams put straight into a headless game's own back-end, for pictures and tests.</summary>
public static class CloudPlayers
{
    /// <summary>The location code that this game's players get.</summary>
    public static string HomeLocation => LanguageExtension.ToCountryCode(LaunchOptions.Current.Language);

    /// <summary>Players "p000", "p001"… with names of the opponent list, levels falling from <paramref name="topLevel"/>.</summary>
    public static void AddPlayers(this HeadlessGame game, int count, int topLevel = 80, string? location = null)
    {
        var names = (ContentFiles.ReadText("tables/opponent-names.txt") ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        game.AddRecords("users", Enumerable.Range(0, count).ToDictionary(i => $"p{i:000}", i => (object?)new Dictionary<string, object?>
        {
            ["name"] = names.Length > 0 ? names[i % names.Length] : $"Cook {i}",
            ["id"] = $"p{i:000}",
            ["avatar"] = "",
            ["level"] = Math.Max(1, topLevel - i * topLevel / Math.Max(count, 1)),
            ["trophy"] = (count - i) % 13,
            ["location"] = location ?? HomeLocation,
        }));
        // Each is the social network's "fb000"…, found by their friends through that key alone.
        game.AddRecords("userPrivate", Enumerable.Range(0, count).ToDictionary(i => $"p{i:000}", i => (object?)new Dictionary<string, object?> { ["fbId"] = $"fb{i:000}" }));
        game.AddRecords("fbUsers", Enumerable.Range(0, count).ToDictionary(i => $"fb{i:000}", i => (object?)$"p{i:000}"));
    }

    /// <summary>Teams "t00", "t01"… whose members are the players "p…" from <paramref name="firstMember"/> on.</summary>
    public static void AddTeams(this HeadlessGame game, int count, int membersEach = 6, int firstMember = 0, string? location = null)
    {
        string[] names = ["Spice Crew", "Pie Pals", "Soup Troop", "Wok Stars", "Dough Bros", "Tart Hearts", "Grill Gang", "Tea Time", "Salt & Pepper", "Mint Club"];
        game.AddRecords("teams", Enumerable.Range(0, count).ToDictionary(i => $"t{i:00}", i => (object?)new Dictionary<string, object?>
        {
            ["id"] = $"t{i:00}",
            ["score"] = 900 - i * 70,
            ["settings"] = new TeamSettingData
            {
                name = names[i % names.Length],
                logo = $"{PictureTable.LogoFolder}logo{i % 12 + 1}",
                location = location ?? HomeLocation,
                requiredLevel = 1 + i % 5,
                joinType = TeamSettingData.AnyOne,
            },
            ["members"] = Enumerable.Range(firstMember + i * membersEach, membersEach - i % 3).ToDictionary(member => $"p{member:000}",
                member => (object?)new TeamMemberData { id = $"p{member:000}", role = member == firstMember + i * membersEach ? TeamMemberData.Leader : TeamMemberData.Member }.ToDictionary()),
        }));
    }

    /// <summary>Writes the children under a node of the back-end, once it can be reached.</summary>
    public static void AddRecords(this HeadlessGame game, string node, IReadOnlyDictionary<string, object?> children)
    {
        game.Until(() => FirebaseSDKHelper.IsDatabaseInitialized);
        game.Await(Outside.Services.Backend.ServerRoot.Child(node).Update(children));
    }
}
