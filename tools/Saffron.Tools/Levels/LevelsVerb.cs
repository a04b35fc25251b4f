using System.CommandLine;
using System.Text.Json;
using Saffron.Game.Level;

namespace Saffron.Tools.Levels;

/// <summary>Brings content/levels in step with content/sketches.</summary>
public sealed class LevelsVerb : IVerb
{
    public Command Command => new Command("levels", "Makes the level files whose sketches changed.").Running(_ => Run());

    private static int Run()
    {
        using var game = BareBoardScene.Start();
        game.Step();
        var (sketches, made) = (SketchBook.All, 0);
        List<string> faults = [.. SketchBook.FaultsOfOrder(sketches)];
        Directory.CreateDirectory(Repository.PathOf(SketchBook.LevelFolder));
        foreach (var sketch in sketches)
        {
            try
            {
                if (sketch.IsCurrent())
                    continue;
                File.WriteAllText(sketch.LevelFile, sketch.ToXml());
                made++;
            }
            catch (LevelFormatException fault)
            {
                faults.Add(fault.Message);
            }
        }
        List<string> strays = faults.Count == 0 ? [.. SketchBook.Strays(sketches)] : [];
        strays.ForEach(File.Delete);
        WriteList(LevelManager.ListName, sketches.Where(sketch => sketch.Number is not null).OrderBy(sketch => sketch.Number));
        WriteList(MiniGameManager.ListName, sketches.Where(sketch => sketch.Number is null));
        return Verbs.Conclude(faults, $"{sketches.Count} levels: {made} made, {strays.Count} removed");
    }

    private static void WriteList(string name, IEnumerable<BookedSketch> sketches) => File.WriteAllText(
        Repository.PathOf(Path.Combine("content", LevelManager.PathOfList(name))), JsonSerializer.Serialize(sketches.Select(sketch => sketch.Key)) + "\n");
}
