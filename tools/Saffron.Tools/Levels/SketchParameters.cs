/*
 * Reads the words of a sketch line into typed parameters, for a board content through Entry or for
 * another owner, such as a goal, through Fill. Fill settles the form of each word and passes
 * NAME=VALUE pairs to Set, which tells the value's type from its spelling. A bracketed value goes
 * back through Entry, so contents can nest. Colours are turned into places in the palette only for
 * goal counts and for plain chips and blocks.
 */
using System.Globalization;

namespace Saffron.Tools.Levels;

/// <summary>Turns the words after a name in a sketch into level parameters.</summary>
/// <param name="palette">The level's colours; a colour's place in it is its design colour.</param>
internal sealed class SketchParameters(List<ItemColor> palette)
{
    /// <summary>A content's entry, from its template's name and its parameters.</summary>
    public SlotContent Entry(SketchLine line, string[] words, int2 cell)
    {
        var template = line.Template<ISlotContent>(words[0], "element");
        var entry = new SlotContent(template.Name, SlotContent.GetContentType(template));
        // Set before Fill, so that a layer given in the words replaces this 1.
        if (template is ILayered)
            entry["layer"].Int = 1;
        Fill(entry, line, words[1..], "layer", cell);

        // Only single chips and blocks go through the session's colour mask.
        if (template is (IChip or IBlock) and not IBigObject && entry.HasParameter("color") && entry["color"].ItemColor.IsPhysicalColor())
            entry["color"].ItemColor = DesignColor(line, entry["color"].ItemColor);
        return entry;
    }

    /// <param name="numberKey">The parameter that a bare number sets.</param>
    /// <param name="cell">What a relative coordinate starts from.</param>
    public void Fill(ParameterOwner owner, SketchLine line, IEnumerable<string> words, string numberKey, int2 cell = default)
    {
        // The first form that fits wins, and a word that fits none becomes a flag set to true, so
        // a misspelt one raises no fault here.
        foreach (var word in words)
        {
            // Splits at the first '=' only, so a nested value such as [NAME layer=2] keeps its
            // own.
            if (word.Split('=', 2) is [var name, var value])
                Set(owner, name, value, line, cell);
            else if (word.EndsWith(':'))
                owner[word[..^1]].Text = line.BlockText;
            else if (Number(word) is { } number)
                owner[numberKey].Float = number;
            else if (SketchColors.Parse(word) is { } color)
                owner["color"].ItemColor = color;
            else
                owner[word].Bool = true;
        }
    }

    private static float? Number(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static int2 Coordinate(SketchLine line, string text)
    {
        try
        {
            return int2.Parse(text);
        }
        catch (FormatException)
        {
            throw line.Fault($"{text} is no coordinate");
        }
    }

    private void Set(ParameterOwner owner, string name, string value, SketchLine line, int2 cell)
    {
        if (owner is LevelGoalInfo && SketchColors.Parse(name) is { } asked)
        {
            var index = (int)DesignColor(line, asked);
            // The count only grows, so goal colours may come in any order: with R third in the
            // palette, R=20 gives index 2, raises the count to at least 3 and stores 20 under the
            // key of index 2.
            owner[ColorCollectionGoal.CountKey].Int = Math.Max(owner[ColorCollectionGoal.CountKey].Int, index + 1);
            name = ColorCollectionGoal.CountKeyOf(index);
        }
        var parameter = owner[name];
        if (Number(value) is { } number)
            parameter.Float = number;
        else if (SketchColors.Parse(value) is { } color)
            parameter.ItemColor = color;
        else if (value is ['(', ..] or ['+', '(', ..])
            parameter.Coordinate = Coordinate(line, value) + (value[0] == '+' ? cell : int2.zero);
        else if (value is ['"', .. var text, '"'])
            parameter.Text = text;
        else if (value is ['[', .. var content, ']'] && SketchLine.Split(content) is [_, ..] words)
            parameter.Text = Entry(line, words, cell).Serialize().ToString(System.Xml.Linq.SaveOptions.DisableFormatting);
        else
            throw line.Fault($"{name} cannot be {value}; a text needs quotes");
    }

    /// <summary>
    /// With a palette of B, R the colour R becomes the ItemColor of value 1; a colour outside the
    /// palette faults the line.
    /// </summary>
    private ItemColor DesignColor(SketchLine line, ItemColor color) =>
        palette.Contains(color) ? (ItemColor)palette.IndexOf(color) : throw line.Fault($"{color} is not among the level's colours");
}
