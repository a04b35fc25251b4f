/*
 * Defines the console command "levels", which writes a level file for each sketch whose file is
 * missing or differs, removes level files without a sketch, and rewrites the lists of keys. Faults
 * are gathered along the way, so one bad sketch doesn't stop the others.
 */
using System.CommandLine;

namespace Saffron.Tools.Levels;

/// <summary>Brings content/levels in step with content/sketches.</summary>
public sealed class LevelsVerb : IVerb
{
    public Command Command => new Command("levels", "Makes the level files whose sketches changed.").Running(_ => Run());

    private static int Run()
    {
        // Parsing looks up the game's templates, so a game has to run until the end.
        using var game = BareBoardScene.Start();
        game.Step();
        var (sketches, made) = (SketchBook.All, 0);
        List<string> faults = [.. SketchBook.FaultsOfOrder(sketches)];
        Directory.CreateDirectory(Repository.PathOf(SketchBook.LevelFolder));
        foreach (var sketch in sketches)
        {
            try
            {
                // Inside the try because the comparison parses the sketch, and so can fault as
                // well.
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
        // After any fault nothing is deleted, as the set of sketches may be incomplete.
        List<string> strays = faults.Count == 0 ? [.. SketchBook.Strays(sketches)] : [];
        strays.ForEach(File.Delete);
        foreach (var (file, text) in SketchBook.Lists(sketches))
            File.WriteAllText(file, text);
        return Verbs.Conclude(faults, $"{sketches.Count} levels: {made} made, {strays.Count} removed");
    }
}
