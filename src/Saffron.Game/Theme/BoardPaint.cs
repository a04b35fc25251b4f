namespace Saffron.Game.Theme;

/// <summary>The board's chequered cells and golden frame. Lengths are in scene units.</summary>
public static class BoardPaint
{
    private static readonly Color Edge = Color.Hex(0x7a3a08);

    public static ShapeLayer[] Coats =>
    [
        new(Color.Hex(0x140a32, .28f)) { Grow = .13f, Offset = new(0, -.09f) },
        new(Edge) { Grow = .135f },
        new(Color.Hex(0xffd27a)) { Grow = .108f, BottomColor = Color.Hex(0xf9ab45) },
        new(Edge) { Grow = .045f },
        new(Color.Hex(0x262c61)) { Grow = .028f },
        new(Color.White) { Pattern = "board/checker", PatternSize = new(2 * Project.CellSize) },
    ];
}
