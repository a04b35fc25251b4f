/*
 * Lists a shot for each basic tutorial level, taken half a second after its dialogue goes live in
 * the main scene, and one for each sketch-book board, run for a second as a bare board.
 */
using Saffron.Game;
using Saffron.Game.Level.Dialogues;
using Saffron.Tools.Levels;

namespace Saffron.Tools.Gallery;

/// <summary>The first step of each basic tutorial, and the campaign's starting boards.</summary>
public sealed class DialogueGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries => [.. Enumerable.Range(1, Dialogue.LastBasicLevel).Select(Tutorial), .. SketchBook.All.Select(Board)];

    private static GalleryEntry Tutorial(int number) => new($"dialogue/level-{number}", game =>
    {
        game.OpenLevel(SketchBook.Level(number).Parse).Until(() => DialogueHelper.Live is not null);
        game.Run(0.5f);
    })
    { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(Dialogue.LastBasicLevel).Save } };

    /// <summary>
    /// The key is padded to three characters, "7" to "007", so that short numbers sort in order by
    /// name.
    /// </summary>
    private static GalleryEntry Board(BookedSketch sketch) =>
        new($"boards/{sketch.Key.PadLeft(3, '0')}", game => new TestLevel(sketch.Parse, game: game).Game.Run(1)) { Options = BareBoardScene.Options };
}
