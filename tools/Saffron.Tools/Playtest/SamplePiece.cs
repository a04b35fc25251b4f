using System.Text.RegularExpressions;
using Saffron.Tools.Catalog;
using Saffron.Tools.Levels;

namespace Saffron.Tools.Playtest;

/// <summary>
/// A catalogue page's sample taken apart, so that its element can be laid on a board beside others: its goals, its legend, the
/// cells that its map marks, and what it asks of the level as a whole.
/// </summary>
sealed partial class SamplePiece
{
    const char AnyChip = '.';

    public required string Element { get; init; }

    public List<string> Goals { get; } = [];

    public List<(char Symbol, string[] Meaning)> Legend { get; } = [];

    /// <summary>The marked cells, counted from the corner of their bounds, with the symbols of the sample's own legend.</summary>
    public Dictionary<int2, char> Cells { get; } = [];

    public int2 Size { get; private set; }

    /// <summary>Where the sample's own map has the corner of the marked cells; its absolute cells are counted from there.</summary>
    public int2 Origin { get; private set; }

    /// <summary>The generator's parameters that the sample sets, such as "condition_Ingredient=1".</summary>
    public List<string> GeneratorParameters { get; } = [];

    public string? Rule { get; private set; }

    public string? Physics { get; private set; }

    public int Moves { get; private set; }

    /// <summary>A sketch's cell parameter, such as (2,3): one counted from the cell itself has a "+" before it.</summary>
    public static Regex AbsoluteCell => Absolute();

    public static SamplePiece Of(ElementEntry entry)
    {
        var piece = new SamplePiece { Element = entry.Name };
        foreach (var line in SketchLine.Read(entry.Sample, entry.Name))
        {
            switch (line.Words)
            {
                case [[var symbol], "=", .. var meaning]:
                    piece.Legend.Add((symbol, meaning));
                    break;
                case ["goal", ..]:
                    piece.Goals.Add(line.Text);
                    break;
                case ["map", .. var rows]:
                    piece.Mark([.. string.Concat(rows).Split('/').Reverse()]);
                    break;
                case ["generators", "none"]:
                    break;
                case ["generators", _, .. var parameters]:
                    piece.GeneratorParameters.AddRange(parameters);
                    break;
                case ["rule", var rule]:
                    piece.Rule = rule;
                    break;
                case ["physics", var physics]:
                    piece.Physics = physics;
                    break;
                case ["moves", var moves]:
                    piece.Moves = int.Parse(moves);
                    break;
                default:
                    throw line.Fault("a random board cannot take this line of a sample");
            }
        }
        return piece;
    }

    void Mark(List<string> rows)
    {
        var marked = rows.SelectMany((row, y) => row.Select((symbol, x) => (Cell: new int2(x, y), Symbol: symbol)))
            .Where(mark => mark.Symbol != AnyChip).ToList();
        // Some elements only come from the generators, and the sample marks no cell.
        if (marked is [])
            return;
        Origin = new(marked.Min(mark => mark.Cell.x), marked.Min(mark => mark.Cell.y));
        foreach (var (cell, symbol) in marked)
            Cells[cell - Origin] = symbol;
        Size = new(marked.Max(mark => mark.Cell.x) - Origin.x + 1, marked.Max(mark => mark.Cell.y) - Origin.y + 1);
    }

    [GeneratedRegex(@"(?<![+\d])\((-?\d+),(-?\d+)\)")]
    private static partial Regex Absolute();
}
