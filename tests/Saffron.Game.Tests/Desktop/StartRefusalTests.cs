using Microsoft.Data.Sqlite;
using Saffron.Desktop;
using Saffron.Engine.Storage;

namespace Saffron.Game.Tests.Desktop;

public sealed class StartRefusalTests
{
    // A folder that holds no link, so that only the refusal itself picks the cure.
    static readonly string NoFolder = Path.Combine(Path.GetTempPath(), "saffron-no-such-folder");

    // SQLite's codes: 13 a full disk, 14 a file it cannot open, 8 a read-only one.
    [Theory]
    [InlineData(13, "free some space", "Let this user")]
    [InlineData(14, "Let this user read and write", "free")]
    [InlineData(8, "Let this user read and write", "free")]
    public void A_data_folder_refused_names_the_cure_that_fits_what_SQLite_refused(int code, string cure, string wrongCure)
    {
        var refusal = StartRefusal.OfDataFolder(new IOException("Cannot open saves.sqlite.", new SqliteException("refused", code)), NoFolder);

        Assert.StartsWith("Cannot open saves.sqlite.", refusal);
        Assert.Contains(cure, refusal);
        Assert.DoesNotContain(wrongCure, refusal);
    }

    [Fact]
    public void A_refusal_of_the_games_own_says_what_to_do_in_itself()
    {
        var newer = new NewerFileException("saves.sqlite", 9, 2);

        Assert.Equal(newer.Message, StartRefusal.OfDataFolder(newer, NoFolder));
    }
}
