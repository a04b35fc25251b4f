namespace Saffron.Engine.UI;

/// <summary>The caret and selection on a label that is being edited, and the sideways shift that keeps the caret in sight.</summary>
internal sealed class Caret(Label label)
{
    private const float BlinkPeriod = 1;
    private const float WidthInEms = 0.07f, HeightInEms = 1.1f;
    private const float SelectionAlpha = 0.25f;

    private int index, anchor;
    private float movedAt;

    public float Shift { get; private set; }

    /// <summary>The part of the label's space in which the text shows.</summary>
    public Rect Window => Rect.Around(Area.Center, Area.Size + new Vector2(2 * Width, label.Style.Size));

    private Rect Area => label.Object.Rect.Local;

    private float Width => label.Style.Size * WidthInEms;

    /// <summary>Puts it before a character of the label's text, with the selection reaching back to another.</summary>
    public void MoveTo(int character, int selectedFrom)
    {
        (index, anchor, movedAt) = (character, selectedFrom, Time.UnscaledNow);
        var x = PlaceOf(index);
        Shift = Math.Max(-x, Math.Min(Shift, Area.Width - x));
        // No gap opens at an edge while text is hidden beyond the other.
        Shift = Math.Clamp(Shift, Math.Min(0, Area.Width - PlaceOf(int.MaxValue)), Math.Max(0, -PlaceOf(0)));
    }

    /// <summary>The gap between characters that is nearest to an x of the label's space.</summary>
    public int IndexAt(float x)
    {
        foreach (var (glyph, position, _) in label.Layout.Glyphs)
            if (x - Area.X - Shift < position.X + glyph.Advance / 2) return glyph.Index;
        return int.MaxValue;
    }

    public void Draw(DrawContext context)
    {
        var (from, to) = (PlaceOf(Math.Min(index, anchor)), PlaceOf(Math.Max(index, anchor)));
        var height = label.Style.Size * HeightInEms;
        var mark = new Rect(Area.X + Shift + from, Area.Center.Y - height / 2, to - from, height);
        if (index != anchor)
            context.FillRect(mark, label.Style.Color.WithAlpha(SelectionAlpha));
        else if ((Time.UnscaledNow - movedAt) % BlinkPeriod < BlinkPeriod / 2)
            context.FillRect(mark with { X = mark.X - Width / 2, Width = Width }, label.Style.Color);
    }

    /// <summary>From the label's left edge, before the shift.</summary>
    private float PlaceOf(int character)
    {
        var glyphs = label.Layout.Glyphs;
        foreach (var (glyph, position, _) in glyphs)
            if (glyph.Index >= character) return position.X;
        return glyphs is [.., var last]
            ? last.Position.X + last.Glyph.Advance
            : label.Style.Align switch { TextAlign.Left => 0, TextAlign.Right => Area.Width, _ => Area.Width / 2 };
    }
}
