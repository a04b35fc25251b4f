namespace Saffron.Engine.Graphics.Text;

public enum FontWeight { ExtraBold, SemiBold }

public enum TextAlign { Center, Left, Right }

public enum VerticalAlign { Middle, Top, Bottom }

/// <summary>How text looks and fits its box. Styles are shared: derive one from another with <c>with</c>.</summary>
[Shared, ProcessWide]
public sealed record TextStyle
{
    public static TextStyle Default { get; } = new();

    public FontWeight Weight { get; init; }

    /// <summary>The height of an em, in the units of the box.</summary>
    public float Size { get; init; } = 48;

    /// <summary>The size down to which text shrinks to fit its box; 0 never shrinks.</summary>
    public float MinSize { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>
    /// The colour of words marked <c>&lt;b&gt;</c>, when set: a style already at the heaviest weight stresses them by colour.
    /// </summary>
    public Color? EmphasisColor { get; init; }

    /// <summary>When set, each line blends from <see cref="Color"/> at its top to this at its foot.</summary>
    public Color? BottomColor { get; init; }

    /// <summary>The width of the stroke round each letter, as a share of the size. Half of it shows.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the shadow lies below the letters, as a share of the size.</summary>
    public float ShadowDrop { get; init; }

    /// <summary>The outline's colour unless set.</summary>
    public Color? ShadowColor { get; init; }

    public TextAlign Align { get; init; }

    public VerticalAlign VerticalAlign { get; init; }

    /// <summary>Whether a line that is too long goes on below.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>Whether text that still does not fit is cut short with "…". That does not count as overflowing.</summary>
    public bool Ellipsis { get; init; }

    /// <summary>From one baseline to the next, as a share of the size.</summary>
    public float LineHeight { get; init; } = 1.2f;

    /// <summary>The pictures that <c>&lt;sprite=0&gt;</c>, <c>&lt;sprite=1&gt;</c> and so on stand for.</summary>
    public IReadOnlyList<string> Sprites { get; init; } = [];
}
