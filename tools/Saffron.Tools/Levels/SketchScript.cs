using System.Xml.Linq;
using Saffron.Game.Level.Dialogues;
using Saffron.Game.Level.Dialogues.Actions;
using Saffron.Game.Rules.Match;

namespace Saffron.Tools.Levels;

/// <summary>The lines of a sketch that script its dialogue: "say", "swap", "tap" and "bomb".</summary>
internal sealed class SketchScript(SketchMap map)
{
    private const float GlanceSeconds = 1.2f, LettersASecond = 24;

    private static readonly string[] Keywords = ["say", "swap", "tap", "bomb"];

    private readonly List<SketchLine> lines = [];

    /// <summary>False for a line that is none of its business.</summary>
    public bool Read(SketchLine line)
    {
        if (!Keywords.Contains(line.Keyword))
            return false;
        lines.Add(line);
        return true;
    }

    /// <summary>Call it once the map is drawn.</summary>
    public void AddTo(LevelDesign design)
    {
        if (lines.Count == 0)
            return;
        ActionInfo[] opening = [new ActionSettings { mBooster = false, sBooster = false, hints = false }, new ActionLimitInteraction()];
        var tapsGroups = design.type is MatchClickRule;
        var actions = opening.Concat(lines.SelectMany((line, index) =>
            Actions(line, index > 0 ? lines[index - 1] : null, lines.ElementAtOrDefault(index + 1)?.Keyword, tapsGroups)));
        SketchMap.ExtensionOf(design, Content.GetTemplate<Dialogue>()!)[Dialogue.ScriptKey].Text =
            new XElement("script", actions.Select(ActionInfo.ToXML)).ToString();
    }

    private static ActionInfo[] Move(List<int2> cells, List<int2>? allowed = null) =>
        [new ActionHelper { slots = cells }, new ActionLimitInteraction { slots = allowed ?? cells }, new ActionWaitNextMove()];

    private IEnumerable<ActionInfo> Actions(SketchLine line, SketchLine? previous, string? next, bool tapsGroups) => (line.Keyword, line.Words[1..]) switch
    {
        ("say", [['"', .. var text, '"'], .. var cells]) => Say(text, Cells(line, cells), awaitsMove: next is "swap" or "tap"),
        ("swap", var words) when Cells(line, words) is [var from, var to] && from.FourSideDistanceTo(to) == 1 => Move([from, to]),
        ("tap", var words) when Cells(line, words) is [var cell] => Move([cell], tapsGroups ? TappedGroup(previous, cell) : null),
        ("bomb", [var name, .. var cells]) => [new ActionAddBomb { prefab = line.Template<IChip>(name, "bomb"), slots = Cells(line, cells) }],
        _ => throw line.Fault("a script has say \"TEXT\" CELLS, swap CELL NEIGHBOUR, tap CELL and bomb NAME CELLS"),
    };

    private static IEnumerable<ActionInfo> Say(string text, List<int2> cells, bool awaitsMove)
    {
        var pose = awaitsMove ? DialogueTemplates.Pointing : cells.Count > 0 ? DialogueTemplates.Talking : DialogueTemplates.Cheering;
        yield return new ActionSay { text = text };
        yield return new ActionHighlightSlots { slots = cells };
        yield return new ActionCharacter { prefab = Content.GetTemplate<Character>(DialogueTemplates.Chef), pose = pose };
        if (!awaitsMove)
            yield return new ActionDelay { duration = MathF.Round(GlanceSeconds + text.Length / LettersASecond, 1) };
    }

    /// <summary>
    /// Under the tap rule a tap picks the whole group, so any cell of the group that the line before shows may take it: a player
    /// who taps the group away from the pointing hand is not refused.
    /// </summary>
    private List<int2>? TappedGroup(SketchLine? previous, int2 cell) =>
        previous is { Keyword: "say", Words: [_, _, .. var cells] } && Cells(previous, cells) is var shown && shown.Contains(cell) ? shown : null;

    /// <summary>A word is a cell, two corners such as (1,0)-(3,2), or a character of the map.</summary>
    private List<int2> Cells(SketchLine line, string[] words) => [.. words.SelectMany(word =>
    {
        var corners = word.Length == 1 ? [] : word.Split('-').Select(corner => SketchParameters.Coordinate(line, corner)).ToList();
        var found = corners is [var low, ..]
            ? map.Cells.Where(cell => cell.x >= low.x && cell.y >= low.y && cell.x <= corners[^1].x && cell.y <= corners[^1].y)
            : map.CellsOf(word[0]);
        return found.Any() ? found : throw line.Fault($"the map has no {word}");
    }).Distinct()];
}
