using Saffron.Game.Level.Dialogues;
using Saffron.Tools.Levels;

namespace Saffron.Tools.Gallery;

/// <summary>The first step of each basic tutorial, and the campaign's starting boards.</summary>
public sealed class DialogueGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        .. Enumerable.Range(1, Dialogue.LastBasicLevel).Select(number => Board($"dialogue/level-{number}", SketchBook.Level(number), level =>
        {
            Project.onPreviewGoalCanceled.Invoke();
            level.Game.Run(1);
        })),
        .. SketchBook.All.Select(sketch => Board($"boards/{sketch.Key.PadLeft(3, '0')}", sketch, level => level.Game.Run(1))),
    ];

    private static GalleryEntry Board(string name, BookedSketch sketch, Action<TestLevel> then) =>
        new(name, game => then(new(sketch.Parse, game: game))) { Options = BareBoardScene.Options };
}
