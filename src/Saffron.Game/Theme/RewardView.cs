namespace Saffron.Game.Theme;

/// <summary>An item's picture with its amount, written in the <see cref="Format"/> of the screen that shows it.</summary>
public sealed class RewardView(Image icon, Label amount) : Component
{
    /// <summary>How much lower than an amount a hung countdown stands, and its size.</summary>
    private const float HungDrop = 80, HungSize = 70;

    /// <summary>Where the amount stands when it is not hung lower; known once it first is.</summary>
    private float? restingY;
    private TextStyle? restingStyle;

    public Image Icon => icon;

    public Label Amount => amount;

    public AmountFormat Format { get; set; } = AmountFormat.Plain;

    /// <summary>The amount as a screen that asks for no format of its own writes it.</summary>
    public static string AmountText(ItemID item, long count) => AmountFormat.Plain.Text(item, count);

    public void Show(ItemID item, long count) => Show(item == ItemID.coin ? CoinsFor(count) : item.Icon(), Format.Text(item, count));

    public void Show(Sprite picture, string text) => (icon.Sprite, amount.Text) = (picture, text);

    /// <summary>
    /// Hangs the amount lower under the picture, by its top and in larger figures, as a chest writes a timed item's countdown so that
    /// the time stands clear of the picture; or puts it back where an amount stands.
    /// </summary>
    public void HangLower(bool hung)
    {
        restingY ??= amount.Object.Rect.AnchoredPosition.Y;
        restingStyle ??= amount.Style;
        amount.Object.Rect.AnchoredPosition = new(0, hung ? restingY.Value - HungDrop : restingY.Value);
        amount.Style = hung ? restingStyle with { Size = HungSize, VerticalAlign = VerticalAlign.Top } : restingStyle;
    }

    private static Sprite CoinsFor(long count) => count switch
    {
        < 100 => Art.Coin,
        < 500 => Art.CoinPile(2),
        < 5000 => Art.CoinPile(3),
        < 20000 => Art.CoinPile(4),
        _ => Art.CoinPile(5),
    };
}
