using Saffron.Engine.UI.Layout;

namespace Saffron.Game.Theme;

public static partial class Widgets
{
    /// <summary>An item with its amount on its foot. Carries a <see cref="RewardView"/>, to show another.</summary>
    /// <param name="format">How the screen writes its amounts; null writes them plainly.</param>
    /// <param name="amountSize">Larger than the picture's size would give, for a long line of small items.</param>
    public static SceneObject Reward(ItemID item = ItemID.coin, long count = 0, float size = 160, AmountFormat? format = null, TextSize? amountSize = null)
    {
        var textSize = amountSize ?? size switch { < 100 => TextSize.Tiny, < 130 => TextSize.Small, < 200 => TextSize.Medium, _ => TextSize.Big };
        var reward = Box(size, size * 1.2f,
            Picture(item.Icon(), size).Dock(Anchor.Top).As(out Image icon),
            Outlined("", textSize).Dock(Anchor.Bottom, 0, -4).As(out Label amount));
        reward.Named("Reward").Add(new RewardView(icon, amount) { Format = format ?? AmountFormat.Plain }).Show(item, count);
        return reward;
    }

    /// <summary>A <see cref="Reward"/> on a slab of its own.</summary>
    public static SceneObject RewardTile(ItemID item = ItemID.coin, long count = 0, float size = 200, Accent? accent = null, AmountFormat? format = null) =>
        Box(size, size * 1.1f, Reward(item, count, size * 0.7f, format).At(0, Slabs.FaceRise))
            .Named("RewardTile").On(Slabs.Matte(accent ?? Accent.Cream));

    /// <summary>An icon with a number beside it.</summary>
    /// <param name="onCard">Card ink without an outline, for a number that stands on a card rather than on a slab or the dim.</param>
    public static SceneObject Amount(Sprite icon, string text = "", TextSize size = TextSize.Big, bool onCard = false) =>
        Row(Picture(icon, (float)size * 1.7f), onCard ? Caption(text, size) : Outlined(text, size)).Named("Amount").Gap(14);

    /// <summary>Carries a <see cref="ProgressBar"/>, and a label over its middle. It stretches.</summary>
    public static SceneObject Bar(Accent? accent = null, float value = 0, string text = "", float height = 64)
    {
        var fill = Box(0, 0).Named("Fill").On(Slabs.Pill(accent ?? Accent.Green)).Dock(Anchor.Left);
        var groove = Overlay("Groove", fill).Fill(4);
        groove.Add(new ProgressBar(groove.Rect, fill.Rect)).SetValue(value);
        return Box(ContentWidth, height, groove, Outlined(text, height < 60 ? TextSize.Tiny : TextSize.Small).Named("BarText").At(0, 2))
            .Named("Bar").On(Slabs.Track).Stretch();
    }

    /// <summary>What a list's well shows while it has nothing to list: a picture in its rays over a line of text.</summary>
    public static SceneObject EmptyList(Sprite picture, string text) =>
        Column(Hero(picture, 280), Body(text)).Gap(8).Width(700).Named("Empty");

    /// <summary>A clock and the time left. Carries a <see cref="BS_LimitedTimerText"/>, or set its label by hand.</summary>
    public static SceneObject Countdown(string text = "", float width = 290) =>
        Tag(Icons.Clock, text, width).Named("Countdown").As(out Label label).With(new BS_LimitedTimerText(label));

    /// <summary>An icon on the left end of a small pill, with a few words: a time left, what an offer adds.</summary>
    /// <param name="accent">Null gives the dark track.</param>
    public static SceneObject Tag(Sprite icon, string text, float width, Accent? accent = null) =>
        Box(width, 68,
            Outlined(text, TextSize.Small, accent).Fill(62, 0, 14, 2),
            Picture(icon, 88).At(Anchor.Left, 18, 4))
        .Named("Tag").On(accent is null ? Slabs.Track : Slabs.Pill(accent));

    /// <summary>A count or a "!" in a red dot, on its parent's upper right corner unless placed elsewhere.</summary>
    /// <param name="size">The words' size; the pill is as tall as their round 16 : 9, 64 units at the usual size.</param>
    public static SceneObject Badge(string text = "!", Accent? accent = null, TextSize size = TextSize.Small)
    {
        var height = MathF.Round((float)size * 16 / 9);
        return Row(Outlined(text, size, accent ?? Accent.Red)).Named("Badge").Pad(16, 0, 16, 3).Height(height)
            .On(Slabs.Pill(accent ?? Accent.Red, whiteRim: true)).At(Anchor.TopRight, -14, -14)
            .Set<LayoutHint>(hint => hint.MinWidth = height);
    }

    /// <summary>The coins that a button pays the first time, on a green badge with a coin named "Coin" over its left end.</summary>
    public static SceneObject CoinBadge(int coins) =>
        Badge($"+{coins}", Accent.Green).Named("CoinBadge").Pad(50, 0, 16, 3).Height(54).At(Anchor.TopRight, -46, 8)
            .With(Picture(Art.Coin, 60).Named("Coin").At(Anchor.Left, 22, 2));

    /// <summary>A green plus in a badge's place, on something that has run out and can be bought.</summary>
    public static SceneObject PlusBadge() =>
        Box(68, 68, Picture(Icons.Plus, 50)).Named("Plus").On(Slabs.Pill(Accent.Green, whiteRim: true)).At(Anchor.TopRight, -14, -14);

    /// <summary>A few words on a small slab: a panel's heading, "Best value".</summary>
    public static SceneObject Ribbon(string text, Accent? accent = null, float width = 260) =>
        Slab(accent ?? Accent.Blue, width, 80, Outlined(text, TextSize.Small, accent ?? Accent.Blue)).Named("Ribbon");

    /// <summary>A ribbon with a chili on its left end, that says how hard a level is.</summary>
    public static SceneObject ChiliRibbon(string text, Sprite chili, Accent accent, float width = 290) =>
        Ribbon(text, accent, width).With(Picture(chili, 104).At(Anchor.Left, -8, 14));

    /// <summary>A hidden bubble whose tail points down at its own position. Carries a <see cref="TooltipView"/>.</summary>
    public static SceneObject Tooltip(float width, params SceneObject[] content) =>
        Box(0, 0, Tile(Accent.Cream, content).Width(width).Dock(Anchor.Bottom, 0, 18), Picture("common/bubble-tail", 64, 48).Dock(Anchor.Bottom))
            .Named("Tooltip").With(new TooltipView()).PoppingIn().At(0, 0).Hidden();
}
