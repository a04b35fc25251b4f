using System.Globalization;
using System.Text;

namespace Saffron.Engine.UI;

/// <summary>One line of text with a caret and a selection. It steps over whole characters, so an emoji is never cut in two.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    /// <summary>The greatest length in UTF-16 units; 0 for none.</summary>
    public int Limit { get; set; }

    /// <summary>Keeps the text off the clipboard.</summary>
    public bool IsSecret { get; set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public void Replace(string text)
    {
        Apply(new(Key.SelectAll));
        Insert(text);
    }

    public void MoveCaret(int index, bool selecting)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (Caret < Text.Length && char.IsLowSurrogate(Text[Caret]))
            Caret--;
        if (!selecting)
            Anchor = Caret;
    }

    public void Apply(KeyStroke stroke)
    {
        bool collapses = Caret != Anchor && !stroke.Shift;
        switch (stroke.Key)
        {
            case Key.None: Insert(stroke.Text ?? ""); break;
            case Key.Left: MoveCaret(collapses ? SelectionStart : Previous(), stroke.Shift); break;
            case Key.Right: MoveCaret(collapses ? SelectionEnd : Next(), stroke.Shift); break;
            case Key.Home: MoveCaret(0, stroke.Shift); break;
            case Key.End: MoveCaret(Text.Length, stroke.Shift); break;
            case Key.SelectAll: (Anchor, Caret) = (0, Text.Length); break;
            case Key.Backspace: Erase(Previous()); break;
            case Key.Delete: Erase(Next()); break;
            case Key.Paste when Clipboard.Current.Text is { Length: > 0 } pasted: Insert(pasted); break;
            case Key.Copy or Key.Cut when Caret != Anchor && !IsSecret:
                Clipboard.Current.Text = Text[SelectionStart..SelectionEnd];
                if (stroke.Key == Key.Cut)
                    Insert("");
                break;
        }
    }

    private int Next() => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    private int Previous() => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    private void Erase(int upTo)
    {
        if (Caret == Anchor)
            Caret = upTo;
        Insert("");
    }

    private void Insert(string typed)
    {
        string before = Text[..SelectionStart], after = Text[SelectionEnd..], line = OneLine(typed);
        int room = Limit > 0 ? Limit - before.Length - after.Length : int.MaxValue;
        if (line.Length > room)
            line = line[..StringInfo.ParseCombiningCharacters(line).LastOrDefault(start => start <= room)];
        Text = before + line + after;
        MoveCaret(before.Length + line.Length, selecting: false);
    }

    // Going by runes also replaces half a surrogate pair, which no file or message could hold.
    private static string OneLine(string text) =>
        string.Concat(text.ReplaceLineEndings(" ").EnumerateRunes().Where(rune => !Rune.IsControl(rune)));
}
