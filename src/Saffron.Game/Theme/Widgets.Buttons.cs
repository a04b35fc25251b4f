namespace Saffron.Game.Theme;

// A button is named after its words ("No, thanks" is "NoThanks") or its icon ("Close"), for tests to click.
public static partial class Widgets
{
    public const string CloseButtonName = "Close";

    private const float ButtonWidth = 540, ButtonHeight = 164, ButtonIcon = 92;

    /// <summary>The green button of the main action.</summary>
    public static SceneObject PrimaryButton(string text, Action? onClick) => TextButton(Accent.Green, text, onClick);

    public static SceneObject SecondaryButton(string text, Action? onClick) => TextButton(Accent.Blue, text, onClick);

    /// <summary>For declining: smaller and cream.</summary>
    public static SceneObject QuietButton(string text, Action? onClick) => TextButton(Accent.Cream, text, onClick).Size(420, 120);

    public static SceneObject TextButton(Accent accent, string text, Action? onClick, Sprite? icon = null) =>
        SlabButton(accent, onClick, icon is null ? [Words(accent, text)] : [Picture(icon, ButtonIcon), Words(accent, text)]).Named(NameFrom(text));

    /// <summary>Pays coins; named "Coins". Its first label is the price, which follows the optional words.</summary>
    public static SceneObject CoinButton(int price, Action? onClick, string text = "")
    {
        var cost = Row(Picture(Art.Coin, ButtonIcon), Words(Accent.Green, $"{price}").Named("Price")).Gap(10);
        var button = SlabButton(Accent.Green, onClick, cost).Named("Coins");
        if (text == "")
            return button;

        // The words hang in the row's padding, so that the price stays the first label.
        var words = Words(Accent.Green, text);
        var room = words.Require<Label>().PreferredWidth + UsualGap;
        cost.Pad(room, 0, 0, 0).With(words.Dock(Anchor.Left));
        return button.Width(ButtonWidth + 100);
    }

    /// <summary>Spends stars on the main action: its words, then a star with the count, a label named "Stars".</summary>
    public static SceneObject StarButton(string text, int stars, Action? onClick) =>
        SlabButton(Accent.Green, onClick, Words(Accent.Green, text),
                Row(Picture(Art.Star, ButtonIcon), Words(Accent.Green, $"{stars}").Named("Stars")).Gap(6))
            .Named(NameFrom(text));

    /// <summary>Pays money; named "Buy". Its label is the price.</summary>
    public static SceneObject PriceButton(Action? onClick, string price = "") => PrimaryButton(price, onClick).Named("Buy");

    /// <summary>Plays a rewarded video; named "Ad". With a reward's picture, after its amount, it says what the video pays.</summary>
    public static SceneObject AdButton(string text, Action? onClick, Sprite? reward = null) => reward is null
        ? TextButton(Accent.Purple, text, onClick, Icons.Video).Named("Ad")
        : SlabButton(Accent.Purple, onClick, Picture(Icons.Video, ButtonIcon), Words(Accent.Purple, text), Picture(reward, ButtonIcon)).Named("Ad");

    public static SceneObject IconButton(Sprite icon, Action? onClick, Accent? accent = null, float size = 132) =>
        SlabButton(accent ?? Accent.Blue, onClick, Picture(icon, 96)).Size(size, size * 1.08f).Named(NameFrom(icon));

    /// <summary>The button that the back key clicks.</summary>
    public static SceneObject CloseButton(Action onClick) => IconButton(Icons.Close, onClick, Accent.Red, size: 112).Sounding("UI/PopupClose");

    /// <summary>A glossy button around any row of content, which is scaled to suit whatever size the button is given.</summary>
    public static SceneObject SlabButton(Accent accent, Action? onClick, params SceneObject[] content) =>
        Tappable(Slab(accent, ButtonWidth, ButtonHeight, content), onClick);

    /// <summary>Makes a button, with squash and sound, of any widget that has a size of its own.</summary>
    public static SceneObject Tappable(SceneObject face, Action? onClick)
    {
        var (size, button) = (face.Rect.Size, new ThemedButton { Face = face.Get<SlabFace>() });
        if (onClick is not null)
            button.Clicked.Add(onClick);
        return Box(size.X, size.Y, Overlay("Body", face.Fill())).Named("Button").With(button, new ButtonTransition(face));
    }

    extension(SceneObject button)
    {
        /// <summary>The size for a button in a list row or on a tile.</summary>
        public SceneObject Small(float width = 260) => button.Size(width, 108);

        /// <summary>Another click sound, or none.</summary>
        public SceneObject Sounding(string? sound) => button.Set<ThemedButton>(themed => themed.Sound = sound);
    }

    /// <summary>A glossy slab around a row of content, which is scaled to suit its size.</summary>
    public static SceneObject Slab(Accent accent, float width, float height, params SceneObject[] content) =>
        Slab(accent, width, height, width, content);

    /// <summary>A slab that widens from its width up to <paramref name="widest"/> before its content shrinks.</summary>
    public static SceneObject Slab(Accent accent, float width, float height, float widest, params SceneObject[] content) =>
        Slab(accent, width, height, widest, SlabFace.MarginShare, content);

    /// <param name="margin">What the slab keeps clear at each end of its content, as a share of its height.</param>
    public static SceneObject Slab(Accent accent, float width, float height, float widest, float margin, params SceneObject[] content)
    {
        var row = Row(content).Named("Content").Gap(14);
        return Box(width, height, row).Named("Face").On(Slabs.Glossy(accent))
            .With(new SlabFace(accent, row, height) { WidestWidth = widest > width ? widest : 0, Margin = margin });
    }

    private static SceneObject Words(Accent slab, string text) => Outlined(text, TextSize.Big, slab);

    private static string NameFrom(Sprite icon) => NameFrom(Path.GetFileName(icon.Name));

    private static string NameFrom(string words) =>
        string.Concat(words.Split(' ', '-').SelectMany(word => word.Where(char.IsLetterOrDigit).Select((c, i) => i == 0 ? char.ToUpperInvariant(c) : c)));
}
