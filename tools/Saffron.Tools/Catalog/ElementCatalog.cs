using Saffron.Tools.Playtest;

namespace Saffron.Tools.Catalog;

/// <summary>A family's pages of the element catalogue. Found by <see cref="Discovery"/>.</summary>
public interface IElementFamily
{
    IEnumerable<ElementEntry> Elements { get; }
}

/// <summary>One page of the catalogue, from which level designers copy.</summary>
/// <param name="States">Its looks, for the gallery.</param>
/// <param name="Sample">A small sketch with its keys and its goal, which the bot wins. By default it has 40 moves and four colours.</param>
public sealed record ElementEntry(string Name, ElementState[] States, string Sample)
{
    public PlaytestLevel Level => new($"elements/{Name}", $"moves 40\ncolors R G B Y\n{Sample}");
}

/// <summary>One look of an element.</summary>
/// <param name="Stack">As in a sketch's legend: "StoneChip 3", "ChainBlock 2 + R".</param>
/// <param name="Hits">How many missiles strike its anchor first.</param>
/// <param name="Before">Brings it into a state that no hit does, before the missiles; the game then runs for a second.</param>
public sealed record ElementState(string Stack, int Hits = 0, Action<ISlotContent>? Before = null)
{
    public static implicit operator ElementState(string stack) => new(stack);

    /// <param name="rest">What follows the layer in the stack.</param>
    public static ElementState[] Layers(string name, int count, string rest = "") =>
        [.. Enumerable.Range(1, count).Select(layer => new ElementState($"{name} {layer} {rest}"))];

    public static ElementState[] Colors(string stack) => [.. "RGBYPO".Select(color => new ElementState($"{stack} {color}"))];

    /// <summary>Untouched, and after each hit up to <paramref name="hits"/>.</summary>
    public static ElementState[] Worn(string stack, int hits) => [.. Enumerable.Range(0, hits + 1).Select(hit => new ElementState(stack, hit))];

    /// <summary>The offsets that it covers, from the corner of its bounds, read from the templates without a scene.</summary>
    public List<int2> Shape()
    {
        var templates = ContentCatalog.All.ToDictionary(template => template.Name);
        var big = Stack.Split(' ').Select(word => templates.GetValueOrDefault(word)?.Root.Get<IBigObject>()).OfType<IBigObject>().FirstOrDefault();
        List<int2> cells = [.. big?.Shape() ?? [int2.zero]];
        var corner = new int2(cells.Min(cell => cell.x), cells.Min(cell => cell.y));
        return cells.ConvertAll(cell => cell - corner);
    }
}

/// <summary>Every element that a level can use.</summary>
public static class ElementCatalog
{
    public static IEnumerable<ElementEntry> All
    {
        get
        {
            Discovery.Include(typeof(ElementCatalog).Assembly);
            return Discovery.Create<IElementFamily>().SelectMany(family => family.Elements);
        }
    }

    /// <summary>A sketch of a board where nothing falls, matches or is refilled.</summary>
    public static string StillLife(IEnumerable<string> legend, int2 size, Func<int2, char> symbol)
    {
        var rows = Enumerable.Range(0, size.y).Reverse().Select(y => string.Concat(Enumerable.Range(0, size.x).Select(x => symbol(new(x, y)))));
        return $"rule Still\ngenerators none\nextension AntiGravitation\n{string.Join('\n', legend)}\nmap {string.Join('/', rows)}";
    }
}
