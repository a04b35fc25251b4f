using System.Text.RegularExpressions;
using Saffron.Engine.Storage;
using Saffron.Tools;

namespace Saffron.Game.Tests.App;

/// <summary>A game whose saves and their whole-file copy lie in a folder of its own on disk, to be damaged while it is closed.</summary>
public abstract class SavesOnDiskTests : IDisposable
{
    protected readonly HeadlessOptions onDisk = new() { DataFolder = Directory.CreateTempSubdirectory("saffron-test-").FullName };

    public void Dispose()
    {
        Directory.Delete(onDisk.DataFolder!, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected string SavesPath => Path.Combine(onDisk.DataFolder!, SqliteMedium.FileName);

    protected string CopyPath => Path.Combine(onDisk.DataFolder!, SqliteMedium.CopyName);

    /// <summary>A player 21 levels in with 3,000 coins who has just won level 22, its copy taken.</summary>
    protected HeadlessGame AfterASitting()
    {
        var game = new ReturningPlayer(cleared: 21) { Coins = 3000 }.Start(onDisk);
        game.WinLevel(22).Run(seconds: 4);
        KeyValueStore.FinishCopy();
        return game;
    }

    /// <summary>Damages the closed saves with their log folded in first, so that the damage reaches what they hold.</summary>
    protected static void Damage(string path, string damage)
    {
        SavesDamage.Checkpoint(path);
        SavesDamage.Do(path, damage);
    }

    /// <summary>Waits for a text that <paramref name="told"/> matches, and fails with every text shown if none comes.</summary>
    protected static void AssertTold(HeadlessGame game, Regex told) =>
        Assert.True(game.TryUntil(() => game.Texts.Any(told.IsMatch)), string.Join(" | ", game.Texts));

    /// <summary>Writes <paramref name="text"/> over a record and its last good copy in the closed saves, as a hand might.</summary>
    protected static void SpoilOnDisk(string path, string key, string text)
    {
        using var file = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        file.Open();
        using var spoil = new Microsoft.Data.Sqlite.SqliteCommand("UPDATE entries SET value = $text WHERE key IN ($key, $good)", file);
        spoil.Parameters.AddWithValue("$text", text);
        spoil.Parameters.AddWithValue("$key", key);
        spoil.Parameters.AddWithValue("$good", SavedRecord.LastGoodKey(key));
        spoil.ExecuteNonQuery();
    }
}
