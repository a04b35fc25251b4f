using Microsoft.Data.Sqlite;
using Saffron.Services;

namespace Saffron.Tools.Bench;

/// <summary>
/// A cloud folder of many teams as a build from before the back-end's servers kept their lists left it: the first opening,
/// which builds the lists from the teams, and a later one, which finds them built.
/// </summary>
sealed class OlderCloud : IBenchJob
{
    const int Teams = 10_000, Members = 10;

    public string Name => "back-end of an older build";

    public int Order => 2;

    public IEnumerable<Timing> Run(HeadlessGame game, bool openGl)
    {
        string cloud = Path.Combine(game.DataFolder, "older-cloud");
        using (var older = new StandIns(game.DataFolder, cloud, headless: false))
        {
            CloudGames.Time(game, older.Backend.Connect(), [older]);
            var server = older.Backend.ServerRoot;
            CloudGames.Time(game, server.Child("teams").Set(Enumerable.Range(0, Teams).ToDictionary(team => $"team{team:x20}", team => (object?)new
            {
                settings = new { name = $"Crew {team}" },
                members = Enumerable.Range(0, Members).ToDictionary(member => Uid(team, member), member => new { id = Uid(team, member), role = member == 0 ? 0 : 1 }),
            })), [older]);
            CloudGames.Time(game, server.Child("users").Set(Enumerable.Range(0, Teams * Members).ToDictionary(
                user => Uid(user / Members, user % Members), user => (object?)new { level = user % 300 + 1 })), [older]);
        }
        // The mark a file of that build gets as it is brought up to date.
        using (var file = new SqliteConnection($"Data Source={Path.Combine(cloud, "cloud.db")};Pooling=False"))
        {
            file.Open();
            using var mark = new SqliteCommand("INSERT OR IGNORE INTO unbuilt_lists VALUES ('server')", file);
            mark.ExecuteNonQuery();
        }

        double Opening()
        {
            using var services = new StandIns(game.DataFolder, cloud, headless: false);
            return CloudGames.Time(game, services.Backend.Connect(), [services]);
        }
        yield return new($"the first opening, with {Teams} teams of {Members} to list", Opening());
        yield return new("a later opening", Opening());
    }

    static string Uid(int team, int member) => $"user{team * Members + member:x24}";
}
