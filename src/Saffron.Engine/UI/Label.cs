using System.Diagnostics.CodeAnalysis;

namespace Saffron.Engine.UI;

/// <summary>
/// Text in a rectangle, with the tags of <see cref="Markup"/>. <see cref="Renderer.Color"/> tints the letters, and its alpha
/// fades them together with their outline and shadow. Nothing is shaped until the label is measured or drawn.
/// </summary>
public class Label : Graphic
{
    private TextContent content = TextContent.Empty;
    [NotCopied] private TextBlock? block;

    [AllowNull]
    public string Text { get => content.ToString(); set => Change(content with { Text = value ?? "" }); }

    public TextStyle Style { get => content.Style; set => Change(content with { Style = value }); }

    /// <summary>Shows tags as they stand. Set it for anything that a player wrote.</summary>
    public bool Literal { get => content.Literal; set => Change(content with { Literal = value }); }

    /// <summary>Whether the text, wrapped and shrunk as its style allows, reaches out of its rectangle.</summary>
    public bool Overflows => Caret is null && Layout.Overflows;

    /// <summary>The style's size after shrinking to fit.</summary>
    public float FittedSize => Style.Size * Layout.Scale;

    public int LineCount => Layout.LineCount;

    /// <summary>
    /// The box, in the label's own space, that its letters take from the foot of each line to the top of its capitals:
    /// where the eye sees the text, narrower than the rectangle when the text is short. Empty when nothing is drawn.
    /// </summary>
    public Rect Ink
    {
        get
        {
            var area = Object.Rect.Local;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var placed in Layout.Glyphs)
            {
                if (placed.Glyph.IsSpace)
                    continue;
                float scale = placed.Size / placed.Glyph.Format.Size;
                var foot = new Vector2(area.X + placed.Position.X, area.Top - placed.Position.Y);
                var head = foot + new Vector2(placed.Glyph.Advance * scale, TextLayout.CapHeight * placed.Size);
                (min, max) = (Vector2.Min(min, foot), Vector2.Max(max, head));
            }
            return min.X <= max.X ? Rect.Between(min, max) : default;
        }
    }

    public override float PreferredWidth => Block.Measure(content, float.PositiveInfinity).X;

    /// <summary>Set while a text field edits this label.</summary>
    [field: NotCopied]
    internal Caret? Caret { get; set; }

    internal TextLayout Layout => Block.Arrange(content, Object.Rect.Size);

    private TextBlock Block => block ??= new();

    public override float PreferredHeight(float width) => Block.Measure(content, width).Y;

    /// <summary>Shows a number without making a string of it. The format is a numeric one, such as "N0" or "x0".</summary>
    public void SetNumber(long value, string? format = null) => Change(content with { Text = null, Number = value, NumberFormat = format });

    protected override void Draw(DrawContext context, Rect area)
    {
        if (Caret is null)
        {
            Block.Draw(context, content, area, Shading);
            return;
        }
        context.PushClip(Caret.Window);
        Caret.Draw(context);
        Block.Draw(context, content, area with { X = area.X + Caret.Shift }, Shading);
        context.Pop();
    }

    protected override void OnDisable() => block?.ReleaseImage();

    private void Change(in TextContent changed)
    {
        if (changed == content)
            return;
        content = changed;
        NotifyPreferredSize();
    }
}
