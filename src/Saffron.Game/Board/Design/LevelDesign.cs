namespace Saffron.Game.Board.Design;

/// <summary>One level: its rule, size, moves, colours, star scores, goals, extensions and cells.</summary>
public sealed partial class LevelDesign : ParameterOwner
{
    public const int minSize = 4;
    public const int maxSize = 12;
    public const int maxDeepHeight = 50;

    /// <summary>The design chosen for play.</summary>
    public static LevelDesign? selected;

    /// <summary>Where it was read from, for error messages.</summary>
    public string source = "level";

    public string key = "";
    public string path = "";
    public int number;

    /// <summary>The template of the rule that runs it.</summary>
    public LevelRule? type;

    /// <summary>The template of the bonus played when it is won.</summary>
    public CompleteBonus? bonus;

    public string chipPhysic = "";

    /// <summary>When not blank, the mini-game that this level is.</summary>
    public string miniGame = "";

    public int colorCount = 4;
    public bool randomizeColors = true;
    public List<ItemColor> mask = [];

    /// <summary>The visible board, in cells.</summary>
    public int2 fieldSize = new(5, 5);

    /// <summary>A deep level is <see cref="deepHeight"/> cells tall, and scrolls.</summary>
    public bool deep;
    public int deepHeight = 12;

    public int movesCount = 30;
    public int firstStarScore = 100, secondStarScore = 200, thirdStarScore = 300;

    public List<LevelGoalInfo> goals = [];
    public List<ILevelExtension.LevelExtensionInfo> extensions = [];
    public List<SlotSettings> slots = [];
    public List<BigObjectSettings> bigObjects = [];

    public bool IsMiniGame => !string.IsNullOrWhiteSpace(miniGame) && miniGame != Level.MiniGames.MiniGameNames.None;

    public int width { get => fieldSize.x; set => fieldSize = fieldSize with { x = value }; }

    public int height { get => fieldSize.y; set => fieldSize = fieldSize with { y = value }; }

    public area activeArea => new(int2.zero, fieldSize);

    public area area => new(int2.zero, new(width, deep ? deepHeight : height));

    /// <summary>Every content that it places, big objects last.</summary>
    public IEnumerable<PlacedContent> Placed() => slots
        .SelectMany(cell => cell.content.Select(entry => new PlacedContent(cell.position, entry)))
        .Concat(bigObjects.Select(big => new PlacedContent(big.position, big.content)));

    /// <summary>
    /// The templates that a play of it copies as it starts: its rule and the rule's cells, a cell, the contents that it places,
    /// its goals with their counters and flights, and its extensions with what they bring.
    /// </summary>
    public IEnumerable<Component?> Parts()
    {
        yield return type;
        yield return type?.slotRenderer;
        yield return Content.GetTemplate<Slot>();
        foreach (var template in Placed().Select(placed => placed.Template).Distinct())
            yield return template;
        foreach (var goal in goals.Select(goal => goal.template))
        {
            yield return goal;
            yield return goal?.counter;
            yield return goal?.collectionEffect;
        }
        foreach (var extension in extensions)
        {
            yield return extension.template;
            foreach (var brought in extension.template?.Brings(extension) ?? [])
                yield return brought;
        }
    }

    /// <summary>Those whose template is of a kind.</summary>
    public IEnumerable<PlacedContent> Placed<T>() => Placed().Where(placed => placed.Template is T);

    /// <summary>Whether one of its generators may make contents of a template.</summary>
    public bool Generates(string template) => Placed<ChipSource>().SelectMany(source => source.Entry.parameters).Any(parameter =>
        (parameter.Float > 0 && parameter.name.EndsWith($"_{template}", StringComparison.Ordinal)) || parameter.Text.Contains($"name=\"{template}\""));

    /// <summary>The copy that a session works on. It shares the level's own parameters.</summary>
    public LevelDesign Clone()
    {
        var copy = (LevelDesign)MemberwiseClone();
        copy.mask = [.. mask];
        copy.slots = slots.ConvertAll(slot => slot.Clone());
        copy.bigObjects = bigObjects.ConvertAll(big => big.Clone());
        copy.extensions = extensions.ConvertAll(extension => extension.Clone());
        copy.goals = goals.ConvertAll(goal => goal.Clone());
        return copy;
    }
}
