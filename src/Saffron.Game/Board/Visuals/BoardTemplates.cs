using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Board.Visuals;

/// <summary>What every level is made of: the board, its cells, the plain chip and the generators.</summary>
public sealed class BoardTemplates : IContentSource
{
    /// <summary>The template of the chequered board in its golden frame.</summary>
    public const string Board = "BoardRenderer";

    public const string PlainChip = "SimpleChip";
    public const string Generator = "Generator";

    /// <summary>First, so that a lookup by type finds these and not their variants.</summary>
    public int Order => -1000;

    public IEnumerable<ContentTemplate> Templates() =>
    [
        SlotRenderer.Template(Board, new(ConstVariable.LAYER_ID_SLOTS, 0), cornerRadius: .04f, Theme.BoardPaint.Coats),
        ContentTemplate.Of<Slot>("Slot", Cell),
        ContentTemplate.Of<SimpleChip>(PlainChip, Chip),
        ContentTemplate.Of<SlotGenerator>(Generator, _ => new()),
        ContentTemplate.Of<SlotGeneratorExtended>("GeneratorExtended", _ => new()),
    ];

    private static SceneObject Cell(Slot slot)
    {
        var light = Part("Light", "board/cell-light").Dyed().SetActive(false);
        slot.highlight = light.Get<SetSpriteColor>();
        // A chevron for each way that a cell may have, on its paint and under all that lies on it, water and rivers included.
        var ways = new SceneObject(Slot.FallingMarks).With([.. Utils.straightSides.Select(_ => Part("Way", "board/flow-right"))])
            .Sorted(new(ConstVariable.LAYER_ID_SLOTS, 10)).SetActive(false);
        return new SceneObject().With(light).Sorted(Floor with { order = Floor.order * 2 }).With(ways).Animated(
            new Clip("Highlight").On("Light").Active((0, true)).Scale((0, .6), (.15, 1, Ease.OutBack)).Fade((0, 0), (.1, 1)),
            new Clip("Unlight").On("Light").Active((.15, false)));
    }

    private static SceneObject Chip(SimpleChip chip) => Piece(chip, Icon(null).PerColor(RealColors.Chip))
        .Voiced(("Destroying", "Board/Pop"), ("Landing", "Board/Land"), ("Press", "Board/Press"));
}
