namespace Saffron.Game.Theme;

// The roots of popups. Each carries a UIGroup and a PopupMotion.
public static partial class Widgets
{
    // Beside a close button a title slab reaches under the button's rim, and its words stop short of it.
    private const float DialogWidth = 920, PageHeader = 290, TitleBesideClose = 720, TitleHeight = 156;

    /// <summary>
    /// What a title slab keeps clear at each end of its words, as a share of its height: more than a button's, since the slab's
    /// round ends take that much of its face.
    /// </summary>
    private const float TitleMarginShare = 0.32f, TitleMargin = TitleMarginShare * TitleHeight;

    /// <summary>A cream card under a title slab, over a dimmed screen. It is as tall as its content.</summary>
    /// <param name="onClose">Null leaves out the close button.</param>
    public static SceneObject Dialog(string title, Action? onClose, params SceneObject[] content) =>
        Dialog(title, onClose, Accent.Red, content);

    /// <summary>A dialog whose title slab has a feature's own accent.</summary>
    public static SceneObject Dialog(string title, Action? onClose, Accent accent, params SceneObject[] content)
    {
        var card = Card(Accent.Orange, content).Width(DialogWidth).Gap(32).Pad(60, 116, 60, 76).At(0, -20)
            .With(TitleSlab(title, accent, onClose is null ? 860 : TitleBesideClose).At(Anchor.Top, 0, -6));
        if (onClose is not null)
            card.With(CloseButton(onClose).At(Anchor.TopRight, -36, -34));
        return PopupRoot(card, Dim(), card);
    }

    /// <summary>A column straight on the dimmed screen, without a card: a reward, a cheer.</summary>
    public static SceneObject Showcase(params SceneObject[] content)
    {
        var stage = Column(content).Named("Card").Width(960).Gap(48).At(0, 0);
        return PopupRoot(stage, Dim(deep: true), stage);
    }

    /// <summary>A whole screen under an awning. Its content is a column from the top: let one child <c>Grow</c>.</summary>
    /// <param name="backdrop">Null gives a tiled wall in the accent's colour.</param>
    public static SceneObject FullPage(string title, Action? onClose, Accent accent, Sprite? backdrop, params SceneObject[] content)
    {
        var page = PopupRoot(null,
            Backdrop(backdrop ?? Slabs.Wall(accent)),
            Column(content).Named("Content").Align(Anchor.Top).Fill(40, PageHeader, 40, 32),
            Box(0, 164).Named("Awning").With(new Image { Sprite = "common/awning", Mode = ImageMode.Tiled }).Across(Anchor.Top),
            TitleSlab(title, accent, onClose is null ? 900 : 780).At(Anchor.Top, 0, -180));
        return onClose is null ? page : page.With(CloseButton(onClose).At(Anchor.TopRight, -96, -180));
    }

    /// <summary>The root for a popup of any other shape: it fades as a whole, and its card, if any, springs.</summary>
    public static SceneObject PopupRoot(SceneObject? card, params SceneObject[] layers) =>
        Overlay("Popup", layers).With(new UIGroup(), new PopupMotion(card));

    /// <summary>The slab over a card or a page. A long title widens it up to <paramref name="widest"/> before its words shrink.</summary>
    public static SceneObject TitleSlab(string title, Accent accent, float widest = TitleBesideClose)
    {
        // Words that the widest slab would have to squeeze take the next size down instead, and keep the slab's margins.
        var words = Outlined(title, TextSize.Huge, accent);
        if (words.Require<Label>().PreferredWidth > widest - 2 * TitleMargin)
            words = Outlined(title, TextSize.Big, accent);
        return Slab(accent, 620, TitleHeight, widest, TitleMarginShare, words.Named("TitleText")).Named("Title");
    }

    extension(SceneObject popup)
    {
        /// <summary>Stores the label of the title, for a title that changes.</summary>
        public SceneObject TitleAs(out Label title) => popup.As("TitleText", out title);

        /// <summary>A dialog nearly as wide as the screen, for lists.</summary>
        public SceneObject Wide()
        {
            popup.Part("Card").Width(1000).Pad(44, 116, 44, 68);
            return popup;
        }

        /// <summary>Rays behind the card and confetti over it.</summary>
        public SceneObject Celebrating()
        {
            var rays = Rays(1900).At(0, 200).Tinted(Color.White.WithAlpha(0.7f));
            popup.With(rays, Confetti());
            rays.SiblingIndex = 1;
            return popup;
        }

        /// <summary>Adds placed widgets that move with the card: a ribbon, a character looking over its edge.</summary>
        public SceneObject OnCard(params SceneObject[] placed)
        {
            popup.Part("Card").With(placed);
            return popup;
        }
    }
}
