using Saffron.Engine.Graphics.Text;

namespace Saffron.Game.Theme;

/// <summary>The steps of the type scale, in canvas units.</summary>
public enum TextSize { Tiny = 30, Small = 36, Medium = 44, Large = 54, Big = 66, Huge = 78, Giant = 120 }

/// <summary>The ways text looks. Every style shrinks to fit its box, but never below <see cref="TextSize.Tiny"/>.</summary>
public static partial class TextStyles
{
    private const float OutlineWidth = 0.22f, ShadowDrop = 0.07f;

    /// <summary>Dark and heavy, on a card.</summary>
    public static TextStyle Ink(TextSize size) => new() { Size = (float)size, MinSize = (float)TextSize.Tiny, Color = Palette.Ink };

    /// <summary>Running text on a card, its stressed words in the titles' red.</summary>
    public static TextStyle Prose(TextSize size) => Ink(size) with { LineHeight = 1.25f, EmphasisColor = Accent.Red.Bottom };

    /// <summary>White with a dark outline, which reads on anything.</summary>
    public static TextStyle Outlined(TextSize size, Color? edge = null) =>
        Ink(size) with { Color = Color.White, OutlineWidth = OutlineWidth, OutlineColor = edge ?? Palette.Outline, ShadowDrop = ShadowDrop };

    /// <summary>For the face of a slab.</summary>
    public static TextStyle On(Accent slab, TextSize size) => slab.IsLight ? Ink(size) : Outlined(size, slab.Edge);

    /// <summary>Golden letters for a cheer over a dimmed screen or the board.</summary>
    public static TextStyle Cheer(TextSize size) => Outlined(size, Accent.Red.Edge) with { Color = Palette.FaceTop, BottomColor = Accent.Gold.Bottom };
}
