/*
 * Compares the level files with the sketches they are made from, then reads the dialogue scripts
 * in each sketch's design. Run loads the bare board scene before anything else, reports faults of
 * the book as a whole, and then examines the sketches one by one.
 */
using System.Xml.Linq;
using Saffron.Game.Level.Dialogues;
using Saffron.Tools.Levels;

namespace Saffron.Tools.Checks;

/// <summary>The level files are what their sketches make, and their scripts run whole.</summary>
public sealed class SketchCheck : ICheck
{
    public void Run(CheckReport report)
    {
        World.LoadNow(BareBoardScene.Name);
        var sketches = SketchBook.All;
        foreach (var fault in SketchBook.FaultsOfOrder(sketches).Concat(SketchBook.Strays(sketches).Select(file => $"{file} has no sketch."))
                     .Concat(SketchBook.StaleLists(sketches)))
            report.Fault(fault);
        // Faults is lazy; ToList makes its parsing happen inside the examined step.
        foreach (var sketch in sketches)
            report.Examine($"level {sketch.Key}", () => Faults(sketch).ToList().ForEach(fault => report.Fault($"level {sketch.Key}: {fault}")));
    }

    private static IEnumerable<string> Faults(BookedSketch sketch)
    {
        if (!sketch.IsCurrent())
            yield return "its file is out of step with its sketch; run the levels tool";
        var design = sketch.Parse();
        foreach (var script in design.extensions.Where(entry => entry.template is Dialogue))
        {
            if (design.IsMiniGame)
                yield return "a mini-game cannot have a dialogue";
            // An action that cannot be read leaves the list shorter than the script's top-level
            // elements, such as 4 actions from 5 elements.
            if (Dialogue.GetActionList(script).Count < XElement.Parse(script[Dialogue.ScriptKey].Text).Elements().Count())
                yield return "its script has an action that cannot be read";
        }
    }
}
