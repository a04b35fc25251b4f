using Microsoft.Data.Sqlite;
using Saffron.Engine.Storage;

namespace Saffron.Engine.Tests.Storage;

/// <summary>A database's versions, on a small file of two versions: the second adds a column.</summary>
public sealed class SqliteFileTests : IDisposable
{
    const string Recipes = "CREATE TABLE IF NOT EXISTS recipes (name TEXT PRIMARY KEY, stars INTEGER)";
    const string Cooks = "CREATE TABLE IF NOT EXISTS cooks (name TEXT)";
    const string AddCost = "ALTER TABLE recipes ADD COLUMN cost INTEGER NOT NULL DEFAULT 5";

    static readonly string[] Versions = [$"{Recipes}; {Cooks}", AddCost];

    readonly string folder = Directory.CreateTempSubdirectory("saffron-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string File => Path.Combine(folder, "kitchen.db");

    [Theory]
    [InlineData(0, Recipes)] // written before files carried a version, and before one of version 1's tables
    [InlineData(1, $"{Recipes}; {Cooks}")]
    public void An_older_file_is_brought_up_to_date_in_place_with_its_rows(int version, string tables)
    {
        Write(version, $"{tables}; INSERT INTO recipes VALUES ('soup', 3), ('pie', 5)");

        // The second open finds it up to date: a step run twice would fail on the column it adds.
        for (var open = 0; open < 2; open++)
        {
            using var file = SqliteFile.Open(File, Versions);
            Assert.Equal(["pie 5 5", "soup 3 5"], Rows(file, "SELECT name || ' ' || stars || ' ' || cost FROM recipes ORDER BY name"));
            Assert.Equal(["2", "0"], [.. Rows(file, "PRAGMA user_version"), .. Rows(file, "SELECT count(*) FROM cooks")]);
        }
        Assert.Equal(["kitchen.db"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_newer_games_file_is_refused_and_left_exactly_as_it_was()
    {
        Write(3, $"{Recipes}; INSERT INTO recipes VALUES ('soup', 3)");
        var before = System.IO.File.ReadAllBytes(File);

        var refusal = Assert.Throws<NewerFileException>(() => SqliteFile.Open(File, Versions));

        Assert.Equal((File, 3, 2), (refusal.Path, refusal.Version, refusal.NewestKnown));
        Assert.Contains("newer version of the game", refusal.Message);
        Assert.Equal(before, System.IO.File.ReadAllBytes(File));
        Assert.Equal(["kitchen.db"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(0, "CREATE TABLE recipes (a, b)")]
    [InlineData(2, $"{Recipes}; {Cooks}")] // its version would have the column that it lacks
    [InlineData(1, Recipes)] // its version would have a table that it lacks
    [InlineData(7, "CREATE TABLE ledger (a)")] // a version of another program's, with no table of ours
    [InlineData(1, "")] // a version and nothing to go with it
    public void Another_programs_file_is_set_aside_as_it_was_and_a_new_one_begins(int version, string tables)
    {
        Write(version, tables);
        var before = System.IO.File.ReadAllBytes(File);

        using (var file = SqliteFile.Open(File, Versions))
            Assert.Equal(["2"], Rows(file, "PRAGMA user_version"));

        var aside = Assert.Single(Directory.GetFiles(folder, "kitchen.db.damaged-*"));
        Assert.Equal(before, System.IO.File.ReadAllBytes(aside));
    }

    void Write(int version, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={File};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand($"{sql}; PRAGMA user_version = {version}", connection);
        command.ExecuteNonQuery();
    }

    static List<string> Rows(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        using var rows = command.ExecuteReader();
        var found = new List<string>();
        while (rows.Read())
            found.Add(Convert.ToString(rows.GetValue(0), System.Globalization.CultureInfo.InvariantCulture)!);
        return found;
    }
}
