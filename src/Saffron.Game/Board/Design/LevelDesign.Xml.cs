using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Saffron.Game.Board.Design;

public sealed partial class LevelDesign
{
    /// <summary>The whole text of a design that has only been preloaded.</summary>
    private string? raw;

    /// <summary>
    /// The kinds of rule and goal the file names, each with where. A design read before the game scene has no templates, and
    /// its kinds are looked up by name afterwards.
    /// </summary>
    public IReadOnlyList<NamedKind> namedKinds { get; private set; } = [];

    /// <param name="Name">As the file writes it.</param>
    /// <param name="IsGoal">A goal's kind, or else the rule's.</param>
    public readonly record struct NamedKind(string Name, bool IsGoal, ElementPlace Place)
    {
        /// <summary>What a fault says of it when no template is of that kind, without the file's name.</summary>
        public string Fault => Place.Says($"has {(IsGoal ? "a goal" : "a rule")} of no kind the game knows, \"{Name}\"");
    }

    /// <summary>Reads just the number and star scores from the root tag, and keeps the text for <see cref="Load"/>.</summary>
    public static LevelDesign Preload(string text, string source = "level")
    {
        if (RootTag().Match(text) is not { Success: true, Value: var tag })
        {
            Log.Info("This level can't be preloaded!");
            return Parse(text, source, Deserialize);
        }
        var design = Parse(tag.EndsWith("/>", StringComparison.Ordinal) ? tag : tag.Insert(tag.Length - 1, "/"), source, ReadHeading);
        design.raw = text;
        return design;
    }

    public static LevelDesign Deserialize(XElement xml)
    {
        var design = ReadHeading(xml);
        design.type = Content.GetTemplate<LevelRule>(xml.Text("type"));
        design.namedKinds =
        [
            Named(xml, isGoal: false),
            .. xml.Child("goals").Elements().Select(goal => Named(goal, isGoal: true)),
        ];
        design.bonus = Content.GetTemplate<CompleteBonus>(xml.Text("bonus"));
        design.deep = xml.Text("deep") == "1";
        design.deepHeight = xml.Int("deepHeight");
        design.colorCount = xml.Int("color");
        design.randomizeColors = !xml.Has("r_colors") || xml.Text("r_colors") == "1";
        design.fieldSize = xml.Coordinate("size");
        design.movesCount = xml.Int("moves");
        design.path = xml.Text("path");
        design.chipPhysic = xml.Attribute("physic")?.Value ?? "";
        design.miniGame = xml.Attribute("miniGame")?.Value ?? "";
        design.mask = xml.Has("mask") ? xml.Read("mask", ParseMask) : [];
        design.key = xml.Element("editor")?.Text("key") ?? "";

        design.parameters = ReadParameters(xml.Child("parameters").Elements());
        design.goals = [.. xml.Child("goals").Elements().Select(LevelGoalInfo.Deserialize)];
        design.extensions = [.. xml.Child("extensions").Elements().Select(ILevelExtension.LevelExtensionInfo.CteateAndDeserialize)
            .OfType<ILevelExtension.LevelExtensionInfo>()];
        design.slots = [.. xml.Child("slots").Elements().Select(SlotSettings.Deserialize)];
        design.bigObjects = [.. xml.Element("bigObjects")?.Elements().Select(BigObjectSettings.Deserialize) ?? []];
        design.RejectWhatCannotBeBuilt(xml);
        return design;
    }

    private static NamedKind Named(XElement xml, bool isGoal) => new(xml.Text("type"), isGoal, LevelXml.Place(xml));

    /// <summary>The whole design, read at once.</summary>
    /// <exception cref="LevelFormatException">The text is no level the game can build.</exception>
    public static LevelDesign Read(string text, string source) => Parse(text, source, Deserialize);

    public bool IsLoaded() => raw is null;

    /// <summary>The fully read design: a new object when this one was only preloaded.</summary>
    public LevelDesign Load() => raw is null ? this : Parse(raw, source, Deserialize);

    public XElement Serialize(string name = "level") => new(name,
        new XAttribute("type", type?.Name ?? ""),
        new XAttribute("bonus", bonus?.Name ?? ""),
        new XAttribute("number", number),
        new XAttribute("deep", deep ? 1 : 0),
        new XAttribute("deepHeight", deepHeight),
        new XAttribute("color", colorCount),
        new XAttribute("r_colors", randomizeColors ? 1 : 0),
        new XAttribute("size", fieldSize),
        new XAttribute("star1", firstStarScore),
        new XAttribute("star2", secondStarScore),
        new XAttribute("star3", thirdStarScore),
        new XAttribute("moves", movesCount),
        new XAttribute("path", path),
        new XAttribute("physic", chipPhysic),
        new XAttribute("miniGame", miniGame),
        new XAttribute("mask", string.Join(',', mask.Select(color => (int)color))),
        new XElement("parameters", WriteParameters("param")),
        new XElement("goals", goals.Select(goal => goal.Serialize())),
        new XElement("extensions", extensions.Select(extension => extension.Serialize("exten"))),
        new XElement("slots", slots.Select(slot => slot.Serialize())),
        new XElement("bigObjects", bigObjects.Select(big => big.Serialize())));

    private static LevelDesign Parse(string text, string source, Func<XElement, LevelDesign> read)
    {
        try
        {
            var design = read(XElement.Parse(text, LoadOptions.SetLineInfo));
            design.source = source;
            return design;
        }
        catch (Exception fault) when (fault is XmlException or FormatException)
        {
            throw new LevelFormatException($"{source}: {fault.Message}", fault);
        }
    }

    private static LevelDesign ReadHeading(XElement xml) => new()
    {
        number = xml.Int("number"),
        firstStarScore = xml.Int("star1"),
        secondStarScore = xml.Int("star2"),
        thirdStarScore = xml.Int("star3"),
    };

    private static List<ItemColor> ParseMask(string text) =>
        text == "" ? [] : [.. text.Split(',').Select(piece => (ItemColor)int.Parse(piece, CultureInfo.InvariantCulture))];

    private void RejectWhatCannotBeBuilt(XElement xml)
    {
        if (colorCount < 1 || colorCount > ItemColorUtils.physiscalColors.Length)
            throw xml.Fault($"cannot have {colorCount} colours");
        if (!randomizeColors && mask.Count > 0 && mask.Count < colorCount)
            throw xml.Fault($"has {colorCount} colours but only {mask.Count} in its mask");
        if (!mask.TrueForAll(ItemColorUtils.IsColored) || mask.Exists(color => !Enum.IsDefined(color)))
            throw xml.Fault("has something other than a chip's colour in its mask");
        if (width < 1 || height < 1)
            throw xml.Fault($"cannot have the size {fieldSize}");
        HashSet<int2> seen = [];
        foreach (var (cell, element) in slots.Zip(xml.Child("slots").Elements()))
        {
            if (!seen.Add(cell.position))
                throw element.Fault($"repeats the cell {cell.position}");
        }
        // Either would leave the level's screen waiting for a board that is never built. Before the game scene no template is
        // known, and a level is read there for its text alone.
        if (!Content.main.Exists())
            return;
        foreach (var (kind, built) in namedKinds.Zip(goals.Select(goal => goal.template is not null).Prepend(type is not null)))
        {
            if (!built)
                throw new LevelFormatException(kind.Fault);
        }
    }

    [GeneratedRegex("^<level[^>]+>")]
    private static partial Regex RootTag();
}
