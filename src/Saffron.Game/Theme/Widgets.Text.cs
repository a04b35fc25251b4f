using Saffron.Engine.Graphics.Text;
using Saffron.Engine.UI.Layout;
using Saffron.Game.Core.Localization;

namespace Saffron.Game.Theme;

public static partial class Widgets
{
    /// <summary>The words for a key, with {0}, {1} and so on filled in if values are given.</summary>
    public static string Phrase(string key, params ReadOnlySpan<object?> values) =>
        values.IsEmpty ? Phrases.Get(key) : Phrases.Format(key, values);

    /// <summary>A heading on a card. It stretches and wraps.</summary>
    public static SceneObject Heading(string text = "", TextSize size = TextSize.Big) => Paragraph(text, TextStyles.Ink(size));

    /// <summary>Running text on a card. It stretches and wraps.</summary>
    public static SceneObject Body(string text = "", TextSize size = TextSize.Medium) => Paragraph(text, TextStyles.Prose(size));

    /// <summary>Small print on a card. It stretches and wraps.</summary>
    public static SceneObject Note(string text = "") => Paragraph(text, TextStyles.Prose(TextSize.Small) with { Color = Palette.FaintInk });

    /// <summary>White outlined text over a picture or the dim. It stretches and wraps.</summary>
    public static SceneObject Message(string text = "", TextSize size = TextSize.Large) => Paragraph(text, TextStyles.Outlined(size));

    /// <summary>Big golden words. They stretch and wrap.</summary>
    public static SceneObject Cheer(string text = "", TextSize size = TextSize.Giant) => Paragraph(text, TextStyles.Cheer(size));

    /// <summary>One dark line, as wide as its words. Given a width, it shrinks to fit.</summary>
    public static SceneObject Caption(string text = "", TextSize size = TextSize.Medium) => OneLine(text, TextStyles.Ink(size));

    /// <summary>One white outlined line, as wide as its words: a count, a price, a word over a picture.</summary>
    public static SceneObject Outlined(string text = "", TextSize size = TextSize.Large, Accent? on = null) =>
        OneLine(text, on is null ? TextStyles.Outlined(size) : TextStyles.On(on, size));

    /// <summary>A name that a player chose: never read as markup, and cut short where it cannot fit. It stretches.</summary>
    public static SceneObject PlayerName(string text = "", TextSize size = TextSize.Medium) =>
        OneLine(text, TextStyles.Ink(size) with { Ellipsis = true, Align = TextAlign.Left })
            .Set<Label>(label => label.Literal = true).Stretch();

    public static SceneObject Paragraph(string text, TextStyle style) =>
        Lettering(text, style).With(new ContentFitter { FitsHeight = true }).Stretch();

    public static SceneObject OneLine(string text, TextStyle style) =>
        Lettering(text, style with { Wrap = false }).With(new ContentFitter { FitsWidth = true });

    extension(SceneObject widget)
    {
        public SceneObject Left() => widget.Restyled(style => style with { Align = TextAlign.Left });

        public SceneObject Right() => widget.Restyled(style => style with { Align = TextAlign.Right });

        /// <summary>Gives its letters a colour of the <see cref="Palette"/>.</summary>
        public SceneObject Inked(Color color) => widget.Restyled(style => style with { Color = color });

        public SceneObject Restyled(Func<TextStyle, TextStyle> change) => widget.Set<Label>(label => label.Style = change(label.Style));
    }

    private static SceneObject Lettering(string text, TextStyle style) =>
        Box(ContentWidth, MathF.Ceiling(style.Size * style.LineHeight) + 1).Named("Text").With(new Label { Text = text, Style = style });
}
