using Saffron.Game;
using Saffron.Tools.Levels;

namespace Saffron.Tools.Gallery;

/// <summary>The bare board and the effects that every level uses, with no rule at work.</summary>
public sealed class BoardGallery : IGallerySource
{
    private const float PoolsReadySeconds = 1.2f;

    private static readonly string[] Outline =
        ["  #####  ", " ####### ", "#########", "#### ####", "###   ###", "#### ####", "#########", " ### ### ", "# ##### #"];

    public IEnumerable<GalleryEntry> Entries => [Shot("board/frame", _ => { }), Shot("board/effects", Effects), Praise];

    /// <summary>Lays out cells with plain chips, the first row on top, under a camera that shows nine by nine.</summary>
    public static void Lay(params string[] rows)
    {
        var folder = FieldAssistant.main.sceneFolder;
        List<int2> cells = [.. rows.Reverse().SelectMany((row, y) => row.Index().Where(at => at.Item != ' ').Select(at => new int2(at.Index, y)))];
        Content.Emit<SlotRenderer>(BoardTemplates.Board).Rebuild(cells);
        foreach (var cell in cells)
        {
            var chip = Content.Emit<SimpleChip>(BoardTemplates.PlainChip);
            chip.Setup(FieldBuilder.CreateSlot(cell, folder));
            ISlotContent.Repaint(chip, Dice.Looks.Pick(ItemColorUtils.physiscalColors));
        }
        var camera = Camera.Main!;
        (camera.Size, camera.Background) = (5.9f, Accent.Teal.Top);
        camera.Object.Position = Pieces.Cells(4.5f, 4.5f).WithZ(-10);
    }

    private static GalleryEntry Shot(string name, Action<HeadlessGame> act) => new(name, game =>
    {
        game.Run(PoolsReadySeconds);
        Lay(Outline);
        act(game);
    })
    { Options = BareBoardScene.Options };

    private static void Effects(HeadlessGame game)
    {
        var counter = World.Add(new SceneObject("Counter"));
        counter.Position = Pieces.Cells(3, 11).WithZ();
        var collected = Slot.all[new(7, 6)].chip!;
        CollectionEffect.Fly(collected.Object.Position, counter, flight => flight.SetItem(collected), () => { });
        Slot.all[new(1, 1)].Highlight();
        Slot.all[new(7, 1)].chip!.Flashing();
        game.Run(.1f);
        foreach (var x in Enumerable.Range(1, 7))
        {
            var chip = Slot.all[new(x, 2)].chip!;
            chip.StartRoutine(((IDestroyable)chip).Destroying());
            game.Step(2);
        }
        Slot.all[new(4, 8)].chip!.Play("AwakeFromTop");
        game.Step();
    }

    /// <summary>The banner as a good move raises it over a level's board, once its words have sprung in.</summary>
    private static GalleryEntry Praise => LevelGallery.InLevel("board/praise", 12, moves: 18, asked: "R=24 Y=19",
        _ => EventBus.Raise(new FeedbackEvent(ScoreBonus.Standard().Find(bonus => bonus.name == "Megamatch")!)), wait: .6f);
}
