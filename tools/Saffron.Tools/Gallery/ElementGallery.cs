using Saffron.Tools.Catalog;
using Saffron.Tools.Levels;

namespace Saffron.Tools.Gallery;

/// <summary>
/// The element catalogue: each element's states side by side, large and at the size of a real cell, and the starting board of its
/// sample. The cells' sheets show every element at that size, in colour and in grey.
/// </summary>
public sealed class ElementGallery : IGallerySource
{
    private const int LeastRowWidth = 4;

    /// <summary>A cell's width on a phone's board, in pixels.</summary>
    public const int CellPixels = 56;

    private static readonly HeadlessOptions Square = BareBoardScene.Options with { Size = new(720, 720) };

    public IEnumerable<GalleryEntry> Entries => ElementCatalog.All.SelectMany(Pages);

    private static IEnumerable<GalleryEntry> Pages(ElementEntry element)
    {
        if (element.States.Length > 0)
        {
            yield return new($"elements/{element.Name}", game => LineUp(element.States, game)) { Options = Square };
            yield return AtCellSize($"cells/{element.Name}", Layout(element.States).Cells, game => LineUp(element.States, game));
        }
        yield return new($"samples/{element.Name}", game => _ = new TestLevel(element.Level.Text, game: game)) { Options = Square };
    }

    /// <summary>A board of <paramref name="cells"/> under a camera that gives each cell <see cref="CellPixels"/>, with the margin it leaves.</summary>
    public static GalleryEntry AtCellSize(string name, int2 cells, Action<HeadlessGame> setUp) => new(name, setUp)
    {
        Options = BareBoardScene.Options with { Size = new((cells.x + 1) * CellPixels, (cells.y + 1) * CellPixels) },
        Sheet = SheetLayout.Actual,
    };

    private static (List<List<int2>> Places, int2 Cells) Layout(ElementState[] states)
    {
        var shapes = Array.ConvertAll(states, state => state.Shape());
        var cells = shapes.SelectMany(shape => shape).ToList();
        var tile = new int2(cells.Max(cell => cell.x) + 1, cells.Max(cell => cell.y) + 1);
        var columns = Math.Max(LeastRowWidth / tile.x, (int)MathF.Ceiling(MathF.Sqrt(states.Length * tile.y / (float)tile.x)));
        var rows = (states.Length + columns - 1) / columns;
        var places = shapes.Select((shape, i) => shape.ConvertAll(cell => cell + new int2(i % columns * tile.x, (rows - 1 - i / columns) * tile.y))).ToList();
        return (places, new(columns * tile.x, rows * tile.y));
    }

    private static void LineUp(ElementState[] states, HeadlessGame game)
    {
        var (places, size) = Layout(states);

        var legend = states.Select((state, i) => $"{Symbol(i)} = {state.Stack}");
        var sketch = ElementCatalog.StillLife(legend, size, cell => Symbol(places.FindIndex(place => place.Contains(cell))));
        var level = new TestLevel(sketch, game: game);
        foreach (var (state, place) in states.Zip(places))
        {
            if (state.Before is { } prepare && level[place[0].x, place[0].y].GetCurrentContent() is { } element)
            {
                prepare(element);
                level.Game.Run(1);
            }
            for (var hit = 0; hit < state.Hits; hit++)
                level.Hit(HitReason.RocketExplosion, place[0]).Settle().Game.Run(1);
        }

        static char Symbol(int index) => index < 0 ? '_' : (char)('a' + index);
    }
}
