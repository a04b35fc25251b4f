using System.Diagnostics;
using Saffron.Engine.Storage;

namespace Saffron.Tools.Bench;

/// <summary>
/// Keeping the saves' copy, as a sound start does once it is up, and reading it, as a damaged record does: on saves as big as
/// a player's who has cleared every level, with a record and its last good copy each of every kind.
/// </summary>
sealed class SavesCopy : IBenchJob
{
    const int Levels = 310, Records = 200, Rounds = 10;
    const double KeepLimit = 100;

    public string Name => "saves-copy";

    public IEnumerable<Timing> Run(HeadlessGame game, bool openGl)
    {
        var folder = Directory.CreateTempSubdirectory("saffron-bench-").FullName;
        try
        {
            using var saves = new SqliteMedium(folder);
            var player = string.Concat(Enumerable.Range(1, Levels).Select(level =>
                $"""  <session level="{level}" score="123456" total="3" successed="1" failed="2" escaped="0" gift="0" miniGameResult="0" />{'\n'}"""));
            saves.Write([.. Enumerable.Range(0, Records).SelectMany(record => new[] { ($"record {record}", (object?)new string('x', 400)), ($"record {record}.last-good", new string('x', 400)) }),
                ("currentUser", player), ("currentUser.last-good", player)]);
            var (keep, read) = (new List<double>(), new List<double>());
            for (var round = 0; round < Rounds; round++)
            {
                var start = Stopwatch.GetTimestamp();
                saves.BeginCopy([])();
                keep.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                start = Stopwatch.GetTimestamp();
                _ = saves.ReadCopy();
                read.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            var size = new FileInfo(Path.Combine(folder, SqliteMedium.CopyName)).Length;
            return [new($"keep the copy of {size / 1024} KiB (median)", Median(keep), KeepLimit), new($"read the copy of {size / 1024} KiB (median)", Median(read))];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);
}
