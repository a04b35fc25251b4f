/*
 * Checks that the key-value store gives back what was set, through restarts, killed processes,
 * damaged files, full media and saves of other versions. The tests talk to the static
 * KeyValueStore while a HeadlessGame is open; a step of the game stores the frame's writes, and
 * Restart or a second game reads them back. Some tests go behind the store's back and open its
 * SQLite file directly, which they do while no game has it open, or read-only on the copy.
 * MemoryMedium takes the place of the disk where a loss or a full medium is to be played out.
 */
using System.Diagnostics;
using Saffron.Engine.Storage;

namespace Saffron.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// Each test case gets a new folder, as xUnit makes a new instance for each, and Dispose
    /// deletes it with all that was set aside in it.
    /// </summary>
    readonly HeadlessOptions onDisk = new() { DataFolder = Directory.CreateTempSubdirectory("saffron-test-").FullName };

    public void Dispose() => Directory.Delete(onDisk.DataFolder!, recursive: true);

    [Fact]
    public void Values_come_back_exactly_and_with_their_types()
    {
        // Texts that are easily bent on the way: "007" and "1e3" would change if taken for
        // numbers, and a lone half of a surrogate pair has no valid form in UTF-8. Each text
        // serves as its own key as well, so keys are put to the same test.
        string[] texts = ["", "007", "1e3", " a\r\nb ", "zero\0inside", "chef 🍅", "half \ud83c", "'); DROP TABLE entries; --"];
        float[] floats = [0.1f, 2, float.MaxValue, float.NegativeInfinity, float.NaN];
        using var game = new HeadlessGame(onDisk);
        Array.ForEach(texts, text => KeyValueStore.SetString(text, text));
        Array.ForEach(floats, number => KeyValueStore.SetFloat($"float {number}", number));
        KeyValueStore.SetInt("int", int.MinValue);
        KeyValueStore.SetInt("deleted", 1);
        // Stores "deleted" first, so that the delete has to remove a stored entry and not just a
        // write still waiting.
        game.Step();
        KeyValueStore.Delete("deleted");

        game.Restart();

        Assert.Equal(texts, texts.Select(text => KeyValueStore.GetString(text, "absent")));
        Assert.Equal(floats, floats.Select(number => KeyValueStore.GetFloat($"float {number}")));
        // Reading the int as a string gives the fallback and not "-2147483648": a value is found
        // only under its own type.
        Assert.Equal((int.MinValue, "absent"), (KeyValueStore.GetInt("int"), KeyValueStore.GetString("int", "absent")));
        Assert.False(KeyValueStore.Has("deleted"));

        KeyValueStore.DeleteAll();
        game.Restart();
        Assert.Empty(KeyValueStore.Keys);
    }

    // The saves' log may also be deleted halfway, as a cleaner or a hand might while the game runs.
    [Theory]
    [InlineData(3, false)]
    [InlineData(20, false)]
    [InlineData(60, false)]
    [InlineData(20, true)]
    [InlineData(60, true)]
    public void A_killed_game_keeps_every_finished_frame_and_no_part_of_another(int frames, bool logDeleted)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // The test assembly itself is run as a program, so EndlessWriter.Main gets the folder as
        // its first argument.
        string[] arguments = [typeof(EndlessWriter).Assembly.Location, onDisk.DataFolder!];
        using (var writer = Process.Start(new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true })!)
        {
            try
            {
                for (var frame = 1; frame <= frames; frame++)
                {
                    // Waits until the writer has printed this frame, which it does only after the
                    // step that stores it. After the loop, at least the asked number of frames is
                    // therefore finished.
                    Assert.Equal($"{frame}", writer.StandardOutput.ReadLine());
                    // For 20 frames the log goes after the tenth, so the other ten are written
                    // without the file they began with.
                    if (logDeleted && frame == frames / 2)
                        File.Delete(Path.Combine(onDisk.DataFolder!, SqliteMedium.FileName + "-wal"));
                }
                Assert.Contains("already running", Assert.Throws<FolderInUseException>(() => new DataFolderLock(onDisk.DataFolder!)).Message);
            }
            finally
            {
                // In a finally block because the writer never ends by itself. Waiting for its exit
                // matters too: the folder can't be opened again while the process holds the lock.
                writer.Kill();
                writer.WaitForExit();
            }
        }

        using var game = new HeadlessGame(onDisk);

        Assert.Equal(EndlessWriter.KeyCount, KeyValueStore.Keys.Count);
        // A single distinct value over all the keys shows that no frame was stored in part. It may
        // be higher than the asked number, since the writer runs on until it is killed.
        Assert.InRange(Assert.Single(KeyValueStore.Keys.Select(key => KeyValueStore.GetInt(key)).Distinct()), frames, int.MaxValue);
    }

    [Fact]
    public void A_file_that_is_no_database_is_set_aside_each_time()
    {
        string[] rubbish = ["not a database at all", "nor is this one"];
        foreach (var text in rubbish)
        {
            // The second round writes over the good database that the first round's game has left
            // and closed, so a second file must be set aside without replacing the first.
            File.WriteAllText(Path.Combine(onDisk.DataFolder!, SqliteMedium.FileName), text);
            using var game = new HeadlessGame(onDisk);
            KeyValueStore.SetInt("coins", 5);
            game.Restart();
            Assert.Equal(5, KeyValueStore.GetInt("coins"));
        }

        Assert.Equal(rubbish, Directory.GetFiles(onDisk.DataFolder!, "*.damaged-*").Order().Select(File.ReadAllText));
    }

    [Theory]
    [InlineData("another program's table")]
    [InlineData("a folder")]
    [InlineData("cut short")]
    public void Saves_that_cannot_be_used_are_kept_as_they_were_and_the_game_begins_afresh(string kind)
    {
        var path = SavesOnDisk();
        if (kind == "cut short")
            CutShort(path);
        else
            File.Delete(path);
        if (kind == "a folder")
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        // Made for each kind but opened only for the foreign table, so nothing is touched in the
        // other cases. Pooling is off so that disposing of it lets go of the file.
        using (var foreign = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            if (kind == "another program's table")
            {
                foreign.Open();
                // The table has the name that the store uses but other columns, so the file is a
                // valid database that still can't be read as saves.
                using var create = new Microsoft.Data.Sqlite.SqliteCommand("CREATE TABLE entries (a, b, c)", foreign);
                create.ExecuteNonQuery();
            }
        }
        // Null stands for the folder, as File.Exists is false for one. The check further down
        // yields null for it in the same way.
        var damaged = File.Exists(path) ? File.ReadAllBytes(path) : null;

        using (var game = new HeadlessGame(onDisk))
        {
            // Nothing is read of them, and with no copy to go on from the player is to be told.
            Assert.Equal([SavedRecord.LostKey], KeyValueStore.Keys);
            Assert.Equal([KeyValueStore.SavesName], SavedRecord.Lost);
            KeyValueStore.SetInt("coins", 5);
            // SQLite's side files may be moved along with the database; they are left out so that
            // just one entry counts.
            var aside = Assert.Single(Directory.GetFileSystemEntries(onDisk.DataFolder!, SqliteMedium.FileName + ".damaged-*"), entry => !entry.EndsWith("-shm") && !entry.EndsWith("-wal"));
            Assert.Equal(damaged, File.Exists(aside) ? File.ReadAllBytes(aside) : null);
            Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(Path.GetFileName(aside)));
        }

        using var next = new HeadlessGame(onDisk);
        Assert.Equal(5, KeyValueStore.GetInt("coins"));
    }

    // Off the loop, as in the window, or on it, as on the headless host's virtual clock.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_asked_for_is_taken_once_the_frames_writes_are_stored_and_at_most_once_in_a_few_seconds(bool offLoop)
    {
        var copyPath = Path.Combine(onDisk.DataFolder!, SqliteMedium.CopyName);
        using var game = new HeadlessGame(onDisk with { CopiesOffLoop = offLoop });
        KeyValueStore.SetInt("coins", 1);
        KeyValueStore.KeepCopySoon();
        game.Step();
        // Has to come before the look at the file, because off the loop the copy may still be
        // under way.
        KeyValueStore.FinishCopy();
        Assert.Equal(1, CopyHolds(copyPath, "coins"));

        // Asked again at once it waits out the pause, and then holds what was stored by then.
        KeyValueStore.SetInt("coins", 2);
        KeyValueStore.KeepCopySoon();
        game.Run(seconds: 1);
        KeyValueStore.SetInt("coins", 3);
        game.Step();
        KeyValueStore.FinishCopy();
        // One second on, the pause isn't over: the copy still holds 1 although 3 is already
        // stored. After three more seconds it holds 3, the value at the time of copying, and not
        // the 2 that was set when the copy was asked for.
        Assert.Equal(1, CopyHolds(copyPath, "coins"));
        game.Run(seconds: 3);
        KeyValueStore.FinishCopy();
        Assert.Equal(3, CopyHolds(copyPath, "coins"));
    }

    static object? CopyHolds(string copyPath, string key)
    {
        // Read-only, so that a missing copy makes the open fail instead of creating an empty
        // database.
        using var file = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={copyPath};Mode=ReadOnly;Pooling=False");
        file.Open();
        using var command = new Microsoft.Data.Sqlite.SqliteCommand("SELECT value FROM entries WHERE key = $key", file);
        command.Parameters.AddWithValue("$key", key);
        // SQLite gives integers as long, and a boxed long doesn't equal a boxed int, so the number
        // is cast for the tests' comparison. A missing key or a value of another type gives null.
        return command.ExecuteScalar() is long number ? (int)number : null;
    }

    [Fact]
    public void Saves_taken_up_from_their_copy_are_kept_as_the_copy_only_as_they_are_written()
    {
        using var game = new HeadlessGame();
        var disk = new MemoryMedium();
        KeyValueStore.Open(disk);
        KeyValueStore.SetInt("coins", 5);
        game.Step();
        KeyValueStore.KeepCopy();
        disk.Lose();

        // Taken up from the copy in memory, and kept again in the same frame, before the frame's end has written them.
        KeyValueStore.Open(disk);
        // No step lies between the open and this call. Were the copy made from what the medium
        // holds at this point, it would lack the coins, and the next loss would take them for
        // good.
        KeyValueStore.KeepCopy();
        disk.Lose();

        KeyValueStore.Open(disk);
        Assert.Equal(5, KeyValueStore.GetInt("coins"));
    }

    [Fact]
    public void Saves_of_no_version_are_taken_up_as_they_are_and_a_newer_games_stop_the_start_untouched()
    {
        var path = Path.Combine(onDisk.DataFolder!, SqliteMedium.FileName);
        using (var game = new HeadlessGame(onDisk))
            KeyValueStore.SetInt("coins", 5);
        // Zero is what SQLite reports for a database on which no version was ever set.
        Stamp(path, "PRAGMA user_version = 0");

        using (var game = new HeadlessGame(onDisk))
            Assert.Equal(5, KeyValueStore.GetInt("coins"));
        // Opening the saves has stamped them with 1, so the 2 set next counts as newer.
        Assert.Equal(1L, Stamp(path, "PRAGMA user_version"));

        Stamp(path, "PRAGMA user_version = 2");
        var newer = File.ReadAllBytes(path);
        Assert.Throws<NewerFileException>(() => new HeadlessGame(onDisk));
        // The refusal must come before anything is written: the bytes are the same and nothing was
        // set aside.
        Assert.Equal(newer, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFileSystemEntries(onDisk.DataFolder!, "*.damaged-*"));
    }

    static object? Stamp(string path, string sql)
    {
        using var file = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        file.Open();
        using var command = new Microsoft.Data.Sqlite.SqliteCommand(sql, file);
        // Gives the version for the query, and null for the statements that set it, as those
        // return no row.
        return command.ExecuteScalar();
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_tried_again()
    {
        using var game = new HeadlessGame();
        var disk = new MemoryMedium { IsFull = true };
        KeyValueStore.Open(disk);
        game.ExpectError("could not be saved");
        KeyValueStore.SetInt("coins", 5);
        // Several seconds on a full medium may log the error only once. The value is not set again
        // afterwards, so it can reach the disk only by a retry of the waiting write.
        game.Run(seconds: 3);

        disk.IsFull = false;
        game.Run(seconds: 2);

        Assert.Equal(5, disk.ReadAll()["coins"]);
    }

    /// <summary>Saves of 500 records written by a game that then closed, after what <paramref name="then"/> did; their path.</summary>
    string SavesOnDisk(Action<HeadlessGame>? then = null)
    {
        using (var game = new HeadlessGame(onDisk))
        {
            // Makes 50,000 characters of values, so that the file spans many pages and half of it
            // is a real loss.
            for (var key = 0; key < 500; key++)
                KeyValueStore.SetString($"key {key}", new string('x', 100));
            then?.Invoke(game);
        }
        return Path.Combine(onDisk.DataFolder!, SqliteMedium.FileName);
    }

    /// <summary>
    /// The length is halved in whole numbers, so an odd one rounds down: 5 bytes leave 2.
    /// </summary>
    static void CutShort(string path) => File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);
}
