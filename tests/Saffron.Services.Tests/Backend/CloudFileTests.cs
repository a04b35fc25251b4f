/*
 * Alters the SQLite file cloud.db directly and checks what the back end makes of it at the next
 * read or start. Tests write a small tree through Kitchen, change rows or the version with Sql,
 * while the game runs or in the whileClosed callback of Game.Restart, and then compare what the
 * back end reads with what the tables hold. The leaves table has a row for each single value,
 * damaged_leaves those set aside, and orderings and places the stored sort orders.
 */
using Microsoft.Data.Sqlite;
using Saffron.Services.Backend;
using Saffron.Services.Backend.Data;
using Saffron.Services.SignIn;

namespace Saffron.Services.Tests.Backend;

/// <summary>The cloud file's values and versions, as the next start meets them.</summary>
public sealed class CloudFileTests : ServiceTest
{
    /// <summary>
    /// Four leaves, such as kitchen/x/dish. Both dish and stars put x before y, so a lost value
    /// shows as a changed order.
    /// </summary>
    const string Dishes = """{"x":{"dish":"pie","stars":3},"y":{"dish":"soup","stars":5}}""";

    /// <summary>
    /// Looked up at each use, so that after a restart it belongs to the reopened back end.
    /// </summary>
    static DataRef Kitchen => Outside.Services.Backend.ServerRoot.Child("kitchen");

    // Kept from the start, for while the game is closed.
    readonly Lazy<string> file = new(() => Path.Combine(LaunchOptions.Current.CloudFolder, "cloud.db"));

    /// <summary>
    /// Among the cases are bytes in place of text, an unclosed string, a bare word, two values in
    /// one, and an object where a single value belongs.
    /// </summary>
    [Theory]
    [InlineData("a blob")]
    [InlineData("\"half a text")]
    [InlineData("tomato")]
    [InlineData("1 2")]
    [InlineData("""{"a":"node"}""")]
    [InlineData("")]
    public void A_value_that_cannot_be_read_is_kept_aside_as_it_was_and_the_rest_reads_on(string damage)
    {
        Game.Await(Kitchen.SetJson(Dishes));
        // The name "a blob" is swapped for real bytes; the other cases are stored as the text they
        // are.
        object stored = damage == "a blob" ? new byte[] { 0x00, 0xff, 0x10 } : damage;
        Sql("UPDATE leaves SET json = $1 WHERE path = $2", stored, Stored("kitchen/y/dish"));
        // Only y's dish is lost. A child without the ordered value sorts first, hence "y x" below,
        // where pie before soup would give "x y".
        const string Rest = """{"x":{"dish":"pie","stars":3},"y":{"stars":5}}""";

        // The first ordering by the value reads it, and so does a read of the node.
        Assert.Equal("y x", string.Join(' ', Game.Await(Kitchen.OrderByChild("dish").Get()).Children.Select(child => child.Key)));
        Assert.Equal(Rest, Game.Await(Kitchen.Get()).Json);

        // The value is kept unchanged, with bytes still bytes, under the path it had.
        Assert.Equal([stored], Sql("SELECT json FROM damaged_leaves WHERE path = $1", Stored("kitchen/y/dish")));
        Game.Restart();
        Assert.Equal(Rest, Game.Await(Kitchen.Get()).Json);
        // Exactly one warning may be in the log, though the node is read both before and after the
        // restart.
        Assert.Single(Game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("cannot be read"));
        Assert.Contains("\"kitchen/y/dish\"", Game.Logged.Single(entry => entry.Level == LogLevel.Warning).Message);
    }

    [Fact]
    public void A_leaf_stored_deeper_than_a_write_may_reach_is_kept_aside_and_the_rest_reads_on()
    {
        Game.Await(Kitchen.SetJson(Dishes));
        // As a build that knew no limit stored it, one key a level.
        string deep = "kitchen/y/" + string.Join('/', Enumerable.Repeat("d", 50_000));
        // One row is enough, as the path alone carries the depth. It goes in by SQL because a
        // write this deep is refused.
        Sql("INSERT INTO leaves VALUES ($1, '1')", Stored(deep));

        Assert.Equal(Dishes, Game.Await(Kitchen.Get()).Json);
        Assert.Equal("x y", string.Join(' ', Game.Await(Kitchen.OrderByChild("dish").Get()).Children.Select(child => child.Key)));
        Assert.Equal(["1"], Sql("SELECT json FROM damaged_leaves WHERE path = $1", Stored(deep)));
        var warning = Assert.Single(Game.Logged, entry => entry.Level == LogLevel.Warning).Message;
        // The warning shows the first eight keys and then the count: kitchen, y and 50,000 times d
        // make 50,002.
        Assert.Contains("\"kitchen/y/d/d/d/d/d/d/… (50002 keys)\"", warning);
    }

    [Fact]
    public void Queries_store_nothing_and_orderings_that_no_rule_indexes_go_at_the_next_start()
    {
        Assert.True(Game.Await(Outside.Backend.Connect()));
        var orderings = Sql("SELECT parent || child FROM orderings ORDER BY 1");
        // The ordering of users by level is there after connecting alone, before any query has
        // asked for it.
        Assert.Contains(Stored("users") + Stored("level"), orderings);
        Game.Await(Kitchen.SetJson(Dishes));
        // Counted after the write and before the queries, as the baseline for both later
        // comparisons.
        int places = Convert.ToInt32(Assert.Single(Sql("SELECT count(*) FROM places")), System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal("y", string.Join(' ', Game.Await(Kitchen.OrderByChild("stars").LimitToLast(1).Get()).Children.Select(child => child.Key)));
        Assert.Equal("x", string.Join(' ', Game.Await(Kitchen.OrderByChild("dish").EqualTo("pie").Get()).Children.Select(child => child.Key)));
        Assert.Equal(orderings, Sql("SELECT parent || child FROM orderings ORDER BY 1"));
        Assert.Equal([(long)places], Sql("SELECT count(*) FROM places"));

        // As an older build's query left it, kept up to date by every write since.
        Game.Restart(whileClosed: () => Sql("""
            INSERT INTO orderings (parent, child) VALUES ($1, $2);
            INSERT INTO places SELECT id, 'x', 3, 'pie' FROM orderings WHERE parent = $1;
            """, Stored("kitchen"), Stored("dish")));
        Assert.True(Game.Await(Outside.Backend.Connect()));
        // The start removes the planted ordering together with its place, so both tables are back
        // at what they held before.
        Assert.Equal(orderings, Sql("SELECT parent || child FROM orderings ORDER BY 1"));
        Assert.Equal([(long)places], Sql("SELECT count(*) FROM places"));
    }

    [Fact]
    public void A_cloud_file_of_no_version_is_brought_up_to_date_and_its_player_stays_signed_in()
    {
        Screens.Name = "Mina";
        var grant = Game.Await(Outside.SignIn(IdentityProvider.Web).SignIn([]));
        var mina = Game.Await(Outside.Backend.Accounts.SignIn(Credential.FromToken(IdentityProvider.Web, grant.Token)));
        Game.Await(Kitchen.SetJson(Dishes));

        // As every cloud file was before files carried a version.
        Game.Restart(whileClosed: () => Sql("DROP TABLE damaged_leaves; DROP TABLE unbuilt_lists; PRAGMA user_version = 0"));
        Assert.True(Game.Await(Outside.Backend.Connect()));
        // Gives the restored sign-in time to arrive before Current is read.
        Game.Run(1);

        Assert.Equal(mina, Outside.Backend.Accounts.Current);
        Assert.Equal(Dishes, Game.Await(Kitchen.Get()).Json);
        // Version 3 is the current one. Both dropped tables must exist again, or the counts would
        // throw.
        Assert.Equal([3L, 0L, 0L], [.. Sql("PRAGMA user_version"), .. Sql("SELECT count(*) FROM damaged_leaves"), .. Sql("SELECT count(*) FROM unbuilt_lists")]);
        // No file was put aside under a damaged name, so the old one was upgraded where it stood.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(file.Value)!, "*.damaged-*"));
    }

    [Fact]
    public void A_new_folder_opens_with_its_lists_built_and_its_tree_empty()
    {
        Assert.True(Game.Await(Outside.Backend.Connect()));
        // An untouched tree has no rows in leaves, and no list is left waiting to be built.
        Assert.Equal([3L, 0L, 0L], [.. Sql("PRAGMA user_version"), .. Sql("SELECT count(*) FROM unbuilt_lists"), .. Sql("SELECT count(*) FROM leaves")]);
        Game.Await(Kitchen.SetJson(Dishes));
        Game.Restart();
        Assert.True(Game.Await(Outside.Backend.Connect()));
        Assert.Equal(Dishes, Game.Await(Outside.Services.Backend.ServerRoot.Get()).Child("kitchen").Json);
        Assert.False(Game.Await(Outside.Services.Backend.ServerRoot.Child("server").Get()).Exists);
    }

    [Fact]
    public void A_newer_games_cloud_file_is_left_as_it_is_and_the_game_plays_on_without_it()
    {
        Game.Await(Kitchen.SetJson(Dishes));
        byte[]? newer = null;
        Game.Restart(whileClosed: () =>
        {
            // One above the current version 3. The bytes are read after this change, so they are
            // what the game must leave alone.
            Sql("PRAGMA user_version = 4");
            newer = File.ReadAllBytes(file.Value);
        });

        // A newer file makes Connect return false rather than throw, and the game keeps running.
        Assert.False(Game.Await(Outside.Backend.Connect()));

        Assert.Contains(Game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("newer version of the game"));
        Assert.Equal(newer, File.ReadAllBytes(file.Value));
        // Nothing may lie beside the file, neither a copy nor a journal of SQLite's.
        Assert.Equal(["cloud.db"], Directory.GetFileSystemEntries(Path.GetDirectoryName(file.Value)!).Select(Path.GetFileName));
    }

    // Each key of a stored path ends in \u0001.
    static string Stored(string path) => string.Concat(path.Split('/').Select(key => key + "\u0001"));

    /// <summary>
    /// Runs any SQL on the file, with the values bound to $1, $2 and so on, and returns the first
    /// column of each row. A statement without rows gives an empty list. Integers come back as
    /// long, which is why expected counts are written as 3L or cast.
    /// </summary>
    List<object> Sql(string sql, params object[] values)
    {
        // Without pooling, disposing the connection closes the file, so no handle of the test's
        // stays open while the game reopens it.
        using var connection = new SqliteConnection($"Data Source={file.Value};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        foreach (var (number, value) in values.Index())
            command.Parameters.AddWithValue($"${number + 1}", value);
        using var rows = command.ExecuteReader();
        var found = new List<object>();
        while (rows.Read())
            found.Add(rows.GetValue(0));
        return found;
    }
}
