using System.Globalization;
using System.Runtime.InteropServices;

namespace Saffron.Engine.Graphics.Text;

/// <summary>What a label says, and how. A number is kept as a number, so that setting one makes no string.</summary>
internal readonly record struct TextContent(
    string? Text, TextStyle Style, bool Literal = false, long Number = 0, string? NumberFormat = null)
{
    public static TextContent Empty => new("", TextStyle.Default);

    public override string ToString() => Text ?? Number.ToString(NumberFormat, CultureInfo.InvariantCulture);
}

/// <summary>
/// Everything worked out from one text: its glyphs, their layout and its picture. Each is made when first asked for and kept
/// until the text or its box changes, so a text that is never measured or drawn is never shaped.
/// </summary>
internal sealed class TextBlock
{
    private const int LongestNumber = 64;

    private readonly List<Glyph> glyphs = [];
    private readonly TextLayout layout = new();
    private readonly TextImage image = new();
    private TextContent? shaped;
    private Vector2? arrangedIn;

    public Vector2 Measure(in TextContent content, float width) => TextLayout.Measure(Shape(content), content.Style, width);

    public TextLayout Arrange(in TextContent content, Vector2 box)
    {
        var current = Shape(content);
        if (arrangedIn is not { } last || Vector2.Distance(last, box) > LineBreaker.Tolerance)
        {
            arrangedIn = box;
            layout.Arrange(current, content.Style, box);
            image.Discard();
        }
        return layout;
    }

    public void Draw(DrawContext context, in TextContent content, Rect box, in Shading shading)
    {
        var canvas = context.Canvas;
        var placed = Arrange(content, box.Size).Glyphs;
        canvas.Save();
        canvas.Translate(box.X, -box.Top);
        image.Draw(context, placed, content.Style, shading);
        canvas.Restore();
    }

    /// <summary>Frees the picture, which is native memory; it is painted again if needed.</summary>
    public void ReleaseImage() => image.Discard();

    private ReadOnlySpan<Glyph> Shape(in TextContent content)
    {
        if (shaped != content)
        {
            (shaped, arrangedIn) = (content, null);
            Span<char> digits = stackalloc char[LongestNumber];
            int length = 0;
            if (content.Text == null)
                content.Number.TryFormat(digits, out length, content.NumberFormat, CultureInfo.InvariantCulture);
            TextShaper.Shape(content.Text == null ? digits[..length] : content.Text, content.Style, content.Literal, glyphs);
        }
        return CollectionsMarshal.AsSpan(glyphs);
    }
}
