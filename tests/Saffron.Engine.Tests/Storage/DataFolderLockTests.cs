/*
 * Checks how a DataFolderLock takes a folder when something already stands at the lock's path. A
 * folder or a link there must be moved aside under a ".damaged-" name with a warning, while a
 * plain file is simply taken again. Each test works in a temporary folder of its own, and
 * LogRecorder gathers the warnings written while it is alive.
 */
using Saffron.Engine.Storage;

namespace Saffron.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("saffron-lock-").FullName;

    string LockPath => Path.Combine(folder, DataFolderLock.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("a folder", "a folder where a file belongs")]
    [InlineData("a link to itself", "a link where a file belongs")]
    [InlineData("a link to a file of the user's", "a link where a file belongs")]
    [InlineData("a link to nothing", "a link where a file belongs")]
    public void What_stands_in_the_locks_place_and_is_no_plain_file_is_set_aside_and_the_folder_is_taken(string kind, string reason)
    {
        var users = Path.Combine(folder, "notes.txt");
        File.WriteAllText(users, "mine");
        switch (kind)
        {
            case "a folder":
                // With something inside, the folder can't be removed by a delete that isn't
                // recursive.
                Directory.CreateDirectory(Path.Combine(LockPath, "inside"));
                break;
            case "a link to itself":
                // The target is relative, so it is looked up beside the link and leads back to the
                // link itself.
                File.CreateSymbolicLink(LockPath, DataFolderLock.FileName);
                break;
            case "a link to a file of the user's":
                File.CreateSymbolicLink(LockPath, users);
                break;
            default:
                File.CreateSymbolicLink(LockPath, Path.Combine(folder, "gone"));
                break;
        }
        using var log = new LogRecorder();

        using (new DataFolderLock(folder))
        {
            // The lock must really be held after the clearing away: a second one is refused even
            // within the same process.
            Assert.Throws<FolderInUseException>(() => new DataFolderLock(folder));
            var lockEntry = new FileInfo(LockPath);
            Assert.True(lockEntry is { Exists: true, LinkTarget: null }, "the lock is a plain file");
        }

        var aside = Assert.Single(Directory.GetFileSystemEntries(folder, DataFolderLock.FileName + ".damaged-*"));
        // Only the folder case may leave a real folder behind. None of the links leads to a
        // folder, so Directory.Exists is false for them.
        Assert.Equal(kind == "a folder", Directory.Exists(aside) && new DirectoryInfo(aside).LinkTarget is null);
        // Setting a link aside must move the link and leave alone the file it points to.
        Assert.Equal("mine", File.ReadAllText(users));
        Assert.Contains(log.Warnings, warning => warning.Contains(reason) && warning.Contains(Path.GetFileName(aside)));
    }

    [Fact]
    public void A_plain_lock_left_by_a_game_that_ended_is_taken_again_where_it_stands()
    {
        new DataFolderLock(folder).Dispose();
        using var log = new LogRecorder();

        using (new DataFolderLock(folder))
            Assert.True(File.Exists(LockPath));

        Assert.Empty(Directory.GetFileSystemEntries(folder, "*.damaged-*"));
        Assert.Empty(log.Warnings);
    }

    sealed class LogRecorder : IDisposable
    {
        public readonly List<string> Warnings = [];

        /// <summary>
        /// Log.Written is static: the recorder has to be made before the lock whose warnings it
        /// should catch, and disposed of so that it doesn't go on gathering the entries of later
        /// tests.
        /// </summary>
        public LogRecorder() => Log.Written += Note;

        public void Dispose() => Log.Written -= Note;

        void Note(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                Warnings.Add(entry.Message);
        }
    }
}
