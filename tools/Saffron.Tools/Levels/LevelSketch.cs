/*
 * Turns a sketch's text into a LevelDesign. Parse splits the text into lines and offers each to
 * the map, then to the script, and last to ReadHeader, which faults on a keyword that it doesn't
 * know. Map lines are only collected at first; the cells are drawn when all lines have been read,
 * and the script is added after that. The palette is worked out before everything else, because
 * the parameters are built with it.
 */
namespace Saffron.Tools.Levels;

/// <summary>Reads the compact text in which levels are written; docs/content.md describes it. It needs the game's templates.</summary>
public static class LevelSketch
{
    private const string None = "none";

    /// <summary>A fault names the source and the line.</summary>
    public static LevelDesign Parse(string sketch, string source = "sketch")
    {
        var lines = SketchLine.Read(sketch, source);
        var design = new LevelDesign
        {
            source = source,
            number = 1,
            type = Content.GetTemplate<LevelRule>(),
            bonus = Content.GetTemplate<CompleteBonus>(bonus => bonus is IDefault),
        };
        // ReadPalette searches all the lines itself, so "colors" and the goals may stand anywhere
        // in the sketch.
        var parameters = new SketchParameters(ReadPalette(design, lines));
        var map = new SketchMap(design, parameters);
        var script = new SketchScript(map);
        foreach (var line in lines)
        {
            if (!map.Read(line) && !script.Read(line))
                ReadHeader(design, line, parameters);
        }
        // Waits for the last line, since the legend, "generators" and "deep" may come below the
        // map. The script follows because the map's Cells and CellsOf are empty until it is drawn.
        map.Draw();
        script.AddTo(design);
        return design;
    }

    /// <summary>The text of the level file.</summary>
    public static string ToXml(string sketch, string source = "sketch") => Parse(sketch, source).Serialize().ToString();

    private static void ReadHeader(LevelDesign design, SketchLine line, SketchParameters parameters)
    {
        switch (line.Keyword)
        {
            // Already dealt with by ReadPalette; the case only keeps the line from being a fault.
            case "colors":
                break;
            case "number":
                design.number = line.Int(1);
                break;
            case "moves":
                design.movesCount = line.Int(1);
                break;
            case "stars":
                (design.firstStarScore, design.secondStarScore, design.thirdStarScore) = (line.Int(1), line.Int(2), line.Int(3));
                break;
            case "rule":
                // The short form is tried first: "rule 3" looks for Match3Rule, and only then for
                // a template named "3", which faults if there is none.
                design.type = Content.GetTemplate<LevelRule>($"Match{line.Word(1)}Rule") ?? line.Template<LevelRule>(line.Word(1), "rule");
                break;
            case "bonus":
                design.bonus = line.Word(1) == None ? null : line.Template<CompleteBonus>(line.Word(1), "bonus");
                break;
            case "physics":
                design.chipPhysic = IChipPhysic.physics.ContainsKey(line.Word(1)) ? line.Word(1) : throw line.Fault($"there are no physics \"{line.Word(1)}\"");
                break;
            // The number is how many rows are in view. SketchMap.Draw checks it against the map's
            // rows, which may not be known yet.
            case "deep":
                (design.deep, design.height) = (true, line.Int(1));
                break;
            case "minigame":
                design.miniGame = line.Word(1);
                break;
            case "param":
                parameters.Fill(design, line, line.Words[1..], "value");
                break;
            case "goal":
                // "goal Xyz" looks for XyzGoal first, then for Xyz itself. Each such line adds a
                // goal, even if the same one is there already.
                design.goals.Add(new(Content.GetTemplate<ILevelGoal>($"{line.Word(1)}Goal") ?? line.Template<ILevelGoal>(line.Word(1), "goal")));
                parameters.Fill(design.goals[^1], line, line.Words[2..], design.goals[^1].template is TimerGoal ? TimerGoal.TimerKey : "count");
                break;
            case "extension":
                // Lines that name the same extension share one entry, unlike goals.
                parameters.Fill(SketchMap.ExtensionOf(design, line.Template<ILevelExtension>(line.Word(1), "extension")), line, line.Words[2..], "value");
                break;
            default:
                throw line.Fault($"\"{line.Keyword}\" means nothing here");
        }
    }

    /// <summary>
    /// Sets the design's colours and returns them in the order that the parameters use. Without a
    /// "colors" line all the physical colours take part; with several, the last one holds.
    /// </summary>
    private static List<ItemColor> ReadPalette(LevelDesign design, List<SketchLine> lines)
    {
        IEnumerable<ItemColor> colors = ItemColorUtils.physiscalColors;
        design.randomizeColors = false;
        if (lines.FindLast(line => line.Keyword == "colors") is { } chosen)
        {
            // "colors 4 random" takes R, G, B and Y and sets the random flag; "colors RGG" gives R
            // and G. A number above 6 takes no letters, so it ends in the same fault as 0 or
            // "random" alone.
            design.randomizeColors = chosen.Words[^1] == "random";
            var letters = char.IsDigit(chosen.Word(1)[0])
                ? SketchColors.Letters.Take(chosen.Int(1) <= SketchColors.Letters.Length ? chosen.Int(1) : 0).ToList()
                : [.. chosen.Words[1..].Where(word => word != "random").SelectMany(word => word).Distinct()];
            if (letters.Count == 0 || !letters.TrueForAll(SketchColors.Letters.Contains))
                throw chosen.Fault($"the colours are a number from 1 to 6, or letters of {SketchColors.Letters}");
            colors = letters.Select(letter => (ItemColor)SketchColors.Letters.IndexOf(letter));
        }

        // A colour goal counts the design's first few colours, so those that it asks for come first.
        var asked = lines.Where(line => line.Keyword == "goal").SelectMany(line => line.Words).Where(word => word.Contains('='))
            .Select(word => SketchColors.Parse(word.Split('=')[0])).OfType<ItemColor>();
        // With the colours R, G, B, Y and a goal that has "B=20", the palette is B, R, G, Y. A
        // colour asked for but not among the chosen ones is dropped here without a fault.
        List<ItemColor> palette = [.. asked.Intersect(colors).Union(colors)];
        design.colorCount = palette.Count;
        // Random colours leave the mask empty, while colorCount still tells how many there are.
        design.mask = design.randomizeColors ? [] : palette;
        return palette;
    }
}
