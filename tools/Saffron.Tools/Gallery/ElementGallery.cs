using Saffron.Tools.Catalog;
using Saffron.Tools.Levels;

namespace Saffron.Tools.Gallery;

/// <summary>The element catalogue: each element's states side by side, and the starting board of its sample.</summary>
public sealed class ElementGallery : IGallerySource
{
    private const int LeastRowWidth = 4;

    private static readonly HeadlessOptions Square = BareBoardScene.Options with { Size = new(720, 720) };

    public IEnumerable<GalleryEntry> Entries => ElementCatalog.All.SelectMany(Pages);

    private static IEnumerable<GalleryEntry> Pages(ElementEntry element)
    {
        if (element.States.Length > 0)
            yield return new($"elements/{element.Name}", game => LineUp(element.States, game)) { Options = Square };
        yield return new($"samples/{element.Name}", game => _ = new TestLevel(element.Level.Text, game: game)) { Options = Square };
    }

    private static void LineUp(ElementState[] states, HeadlessGame game)
    {
        var shapes = Array.ConvertAll(states, state => state.Shape());
        var cells = shapes.SelectMany(shape => shape).ToList();
        var tile = new int2(cells.Max(cell => cell.x) + 1, cells.Max(cell => cell.y) + 1);
        var columns = Math.Max(LeastRowWidth / tile.x, (int)MathF.Ceiling(MathF.Sqrt(states.Length * tile.y / (float)tile.x)));
        var rows = (states.Length + columns - 1) / columns;
        var places = shapes.Select((shape, i) => shape.ConvertAll(cell => cell + new int2(i % columns * tile.x, (rows - 1 - i / columns) * tile.y))).ToList();

        var legend = states.Select((state, i) => $"{Symbol(i)} = {state.Stack}");
        var sketch = ElementCatalog.StillLife(legend, new(columns * tile.x, rows * tile.y), cell => Symbol(places.FindIndex(place => place.Contains(cell))));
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
