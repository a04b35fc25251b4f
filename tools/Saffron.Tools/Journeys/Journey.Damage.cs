using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Saffron.Engine.Storage;
using Saffron.Game.App;
using Saffron.Game.App.Profile;
using Saffron.Game.Core.Utilities;
using Saffron.Services;

namespace Saffron.Tools.Journeys;

// Before each restart one file that the game keeps is damaged, as a disk or another program might. The game must set it aside
// as it was, start on time, and lose nothing that another file held. Or the player's record alone is spoilt inside the saves: one
// digit changed under its check value, or a count that no number holds under a check value made to match. Then the game must
// go on from the record's last good copy and lose no level, coin or star.
public sealed partial class Journey
{
    /// <summary>How much longer than an undamaged start a damaged one may take, in game time and in real time.</summary>
    const double MostSlowerSeconds = 5;

    /// <summary>The files that a start reads, by their place in the data folder.</summary>
    static readonly string[] Kept = ["saves.sqlite", "cloud/cloud.db", "store-sales.json", "journal.jsonl"];

    static readonly string[] Kinds = ["random bytes", "cut short", "a folder", "foreign tables"];

    /// <summary>What is done to the player's record alone, inside the saves.</summary>
    static readonly string[] Spoils = ["a digit off", "an unreadable count"];

    /// <summary>What was done to which file, and the bytes it was left with; null bytes for a folder.</summary>
    (string Path, string Kind, byte[]? Bytes)? damage;

    (double Game, double Real)? usualStart;

    public int Damaged { get; private set; }

    /// <summary>How many of the damaged files were the saves with only the player's record spoilt.</summary>
    public int RecordsSpoilt { get; private set; }

    /// <summary>Whether the saves were among the files damaged.</summary>
    public bool SavesDamaged => savesDamaged;

    bool savesDamaged;

    /// <summary>For <see cref="HeadlessGame.Restart"/>: damages one of the kept files that exists, if the journey damages any.</summary>
    Action? Damaging(HeadlessGame game)
    {
        if (!damaging)
            return null;
        var whole = WholeDamageDue;
        wholeDamageAfter = Cleared - startedAfter;
        return () =>
        {
            if (!DamageWhole(game, whole))
                DamageOne(game);
        };
    }

    void DamageOne(HeadlessGame game)
    {
        var present = Kept.Select(name => Path.Combine(game.DataFolder, name)).Where(File.Exists).ToList();
        if (present is [])
            return;
        var path = dice.Pick(present);
        var isSaves = path.EndsWith(Kept[0], StringComparison.Ordinal);
        // The journal is only ever added to, so only a folder in its place is damage to it. The whole saves are damaged where the
        // journey plans it, while their record may be spoilt at any restart.
        var kind = dice.Pick(path.EndsWith(".jsonl", StringComparison.Ordinal) ? Kinds[2..3] : path.EndsWith(".json", StringComparison.Ordinal) ? Kinds[..3]
            : isSaves ? Spoils : Kinds);
        if (!path.EndsWith(".json", StringComparison.Ordinal) && !path.EndsWith(".jsonl", StringComparison.Ordinal))
            SavesDamage.Checkpoint(path);
        if (Spoils.Contains(kind))
        {
            if (Spoil(path, kind == Spoils[0]))
            {
                damage = (path, kind, null);
                Damaged++;
                RecordsSpoilt++;
            }
            return;
        }
        switch (kind)
        {
            case "random bytes":
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 48 << 10).Select(_ => (byte)dice.Range(0, 256))]);
                break;
            case "cut short":
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);
                break;
            case "a folder":
                SavesDamage.Do(path, kind);
                break;
            default:
                SavesDamage.Foreign(path, "CREATE TABLE entries (a, b, c); CREATE TABLE leaves (a, b, c)");
                break;
        }
        damage = (path, kind, kind == "a folder" ? null : File.ReadAllBytes(path));
        Damaged++;
    }

    /// <summary>Spoils the first count or score of the player's record in the saves, as a hand or a disk might.</summary>
    /// <param name="digit">One digit changed, under the check value as it was; else a count that no number holds, under a matching one.</param>
    /// <returns>Whether the record was there to spoil.</returns>
    static bool Spoil(string path, bool digit)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var read = new SqliteCommand("SELECT value FROM entries WHERE key = 'currentUser'", connection);
        if (read.ExecuteScalar() is not string text || Regex.Match(text, """ (count|score)="(\d+)" """.Trim()) is not { Success: true } found)
            return false;
        var number = found.Groups[2];
        var spoilt = digit
            ? string.Concat(text.AsSpan(0, number.Index), $"{(number.Value[0] - '0' + 1) % 10}", text.AsSpan(number.Index + 1))
            : string.Concat(text.AsSpan(0, number.Index), "99999999999999999999", text.AsSpan(number.Index + number.Length));
        using var write = new SqliteCommand("UPDATE entries SET value = $text WHERE key = 'currentUser'", connection);
        write.Parameters.AddWithValue("$text", spoilt);
        write.ExecuteNonQuery();
        if (!digit)
        {
            using var check = new SqliteCommand("UPDATE entries SET value = $check WHERE key = 'currentUser@'", connection);
            check.Parameters.AddWithValue("$check", spoilt.CheckSum().ToString(CultureInfo.InvariantCulture));
            check.ExecuteNonQuery();
        }
        return true;
    }

    /// <summary>Starts again and waits for the game to be up, then checks that the damaged file was set aside as it was, on time.</summary>
    /// <returns>Whether the saves themselves were damaged, so that the game has rightly gone back to their copy.</returns>
    bool Started(HeadlessGame game, Action restart, string where)
    {
        var real = Stopwatch.GetTimestamp();
        restart();
        // A restart may move the clock on by a day; the frames that follow are the start's own.
        var frames = game.Clock.GetTimestamp();
        game.Until(() => AppManager.IsInitialized);
        var took = (Game: TimeSpan.FromTicks(game.Clock.GetTimestamp() - frames).TotalSeconds, Real: Stopwatch.GetElapsedTime(real).TotalSeconds);
        if (damage is not { } done)
        {
            usualStart ??= took;
            return false;
        }
        damage = null;
        if (Spoils.Contains(done.Kind))
        {
            if (SavedRecord.Lost is [_, ..] || !KeyValueStore.Has(UserUtils.userSaveKey))
                throw new HeadlessFailure($"{where}: with the player's record spoilt ({done.Kind}) the record began afresh, though its last good copy was there.");
            return false;
        }
        // The store reads its book when it is first asked about its sales, as the kills' checks ask.
        _ = Outside.Services.Sales.Count;
        if (usualStart is { } usual && (took.Game > usual.Game + MostSlowerSeconds || took.Real > usual.Real + MostSlowerSeconds))
            throw new HeadlessFailure($"{where}: with {done.Path} damaged ({done.Kind}) the game took {took.Game:F1} s of game time and {took.Real:F1} s to start, against {usual.Game:F1} s and {usual.Real:F1} s undamaged.");
        var aside = Directory.GetFileSystemEntries(Path.GetDirectoryName(done.Path)!, Path.GetFileName(done.Path) + ".damaged-*")
            .Where(entry => !entry.EndsWith("-wal", StringComparison.Ordinal) && !entry.EndsWith("-shm", StringComparison.Ordinal));
        // A file deleted leaves nothing to keep.
        var kept = done.Kind == "deleted" || (done.Bytes is { } bytes
            ? aside.Any(entry => File.Exists(entry) && File.ReadAllBytes(entry).AsSpan().SequenceEqual(bytes))
            : aside.Any(Directory.Exists));
        if (!kept)
            throw new HeadlessFailure($"{where}: {done.Path} was damaged ({done.Kind}) and is not kept as it was under a dated name.");
        return done.Path.EndsWith(Kept[0], StringComparison.Ordinal);
    }

    /// <summary>After the saves went back to their copy, no claim is owed or struck off of those made since.</summary>
    void BeginAfresh()
    {
        (ledgers, boardKilledAfter, paidClaim, repeated) = (null, null, null, null);
        struckChests.Clear();
        owedAtCalm.Clear();
    }

    /// <summary>Times the first start, which no damage precedes.</summary>
    void TimeFirstStart(HeadlessGame game, long startedAt)
    {
        game.Until(() => AppManager.IsInitialized);
        usualStart = (TimeSpan.FromTicks(game.Clock.GetTimestamp() - firstFrame).TotalSeconds, Stopwatch.GetElapsedTime(startedAt).TotalSeconds);
    }

    long firstFrame;
}
