namespace Saffron.Engine.Graphics.Text;

/// <summary>One shaped glyph or inline picture. Lengths are in the units of the box, y down, before any shrinking.</summary>
/// <param name="Index">Where its character stands in the text, tags left out.</param>
internal readonly record struct Glyph(
    FontFace Face, ushort Id, int Index, char Char, CharFormat Format, float Advance, Vector2 Offset, bool RightToLeft = false)
{
    public bool IsNewline => Char == '\n';

    public bool IsSpace => Char is ' ' or '\t' or '\n' or '\r' or '\u3000';

    public bool IsLetter => !IsSpace && Format.Sprite == null;

    /// <summary>Whether a line may end after this glyph when <paramref name="next"/> follows.</summary>
    public bool BreaksBefore(in Glyph next) =>
        next.Index != Index && !next.IsSpace
        && (IsSpace || (Char == '-' && char.IsLetter(next.Char)) || (IsIdeograph && !char.IsPunctuation(next.Char)));

    private bool IsIdeograph => Char is >= '\u2E80' and <= '\u9FFF';
}

/// <summary>A glyph with its place on its baseline, from the box's top left corner, and its size after shrinking.</summary>
internal readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Position, float Size);
