using Saffron.Tools.Levels;

namespace Saffron.Tools.Gallery;

/// <summary>The starting board of every level and mini-game, from their sketches, small on a few pages.</summary>
public sealed class StartingBoardGallery : IGallerySource
{
    private static readonly HeadlessOptions Square = BareBoardScene.Options with { Size = new(480, 480) };

    public IEnumerable<GalleryEntry> Entries =>
        SketchBook.All.OrderBy(sketch => sketch.Number ?? int.MaxValue).Select(sketch => new GalleryEntry($"levels/{sketch.Key}", game =>
        {
            _ = new TestLevel(sketch.Parse, settle: false, game: game);
            game.Run(.5f);
        })
        { Options = Square, Sheet = new(Columns: 8, Rows: 5) });
}
