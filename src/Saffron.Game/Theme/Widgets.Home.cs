namespace Saffron.Game.Theme;

// The looks that the home page's widgets share, whichever feature they belong to.
public static partial class Widgets
{
    public const float RailButtonWidth = 164, RailButtonHeight = 184;

    /// <summary>A currency: its picture "Icon" on the end of a slab with the label "Count".</summary>
    /// <param name="plus">Shows that more can be had.</param>
    public static SceneObject Counter(Sprite icon, float width, bool plus = false)
    {
        var counter = Box(width, 104,
            Box(0, 0).On(Slabs.Matte(Accent.Cream)).Fill(36, 8, 0, -4),
            Caption("0", TextSize.Large).Named("Count").Fill(104, 6, plus ? 80 : 18, 14),
            Picture(icon, 108).Named("Icon").At(Anchor.Left, 48, 2));
        return plus ? counter.With(Slab(Accent.Green, 76, 84, Picture(Icons.Plus, 54)).At(Anchor.Right, -40, -2)) : counter;
    }

    /// <summary>
    /// A button of the side rails: an "Emblem" on a round slab, over a "Plate" whose label is a caption or, through its
    /// <see cref="BS_LimitedTimerText"/>, the time left. Its "Badge" starts hidden.
    /// </summary>
    public static SceneObject RailButton(Sprite emblem, Accent accent, Action? onClick, string caption = "") =>
        Tappable(Box(RailButtonWidth, RailButtonHeight,
            Box(132, 146).On(Slabs.Glossy(accent)).At(0, 14),
            Picture(emblem, 124).Named("Emblem").At(0, 28),
            Plate(caption, accent, RailButtonWidth).At(Anchor.Bottom, 0, 26),
            Badge().At(Anchor.TopRight, -26, -26).Scaled(0.85f).Hidden()), onClick);

    /// <summary>A button of the bottom bar, with the same parts as a <see cref="RailButton"/>.</summary>
    public static SceneObject BarButton(Sprite emblem, Action? onClick, string caption = "") =>
        Tappable(Box(168, 190,
            Box(156, 160).On(Slabs.Matte(Accent.Cream)).At(0, 6),
            Picture(emblem, 128).Named("Emblem").At(0, 30),
            Plate(caption, Accent.Wood, 168).At(Anchor.Bottom, 0, 28),
            Badge().At(Anchor.TopRight, -24, -20).Scaled(0.85f).Hidden()), onClick);

    /// <summary>A short caption or a countdown on a dark capsule. Carries a <see cref="BS_LimitedTimerText"/>.</summary>
    public static SceneObject Plate(string text, Accent accent, float width) =>
        Box(width, 52, Outlined(text, TextSize.Small, accent).Fill(6, 0, 6, 2).As(out Label label)).Named("Plate")
            .On(Slabs.Pill(accent with { Top = accent.Lip, Bottom = accent.Edge }, whiteRim: true)).With(new BS_LimitedTimerText(label));
}
