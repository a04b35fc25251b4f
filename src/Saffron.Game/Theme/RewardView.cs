namespace Saffron.Game.Theme;

/// <summary>An item's picture with its amount, written in the <see cref="Format"/> of the screen that shows it.</summary>
public sealed class RewardView(Image icon, Label amount) : Component
{
    public Image Icon => icon;

    public Label Amount => amount;

    public AmountFormat Format { get; set; } = AmountFormat.Plain;

    /// <summary>The amount as a screen that asks for no format of its own writes it.</summary>
    public static string AmountText(ItemID item, long count) => AmountFormat.Plain.Text(item, count);

    public void Show(ItemID item, long count) => Show(item == ItemID.coin ? CoinsFor(count) : item.Icon(), Format.Text(item, count));

    public void Show(Sprite picture, string text) => (icon.Sprite, amount.Text) = (picture, text);

    private static Sprite CoinsFor(long count) => count switch
    {
        < 100 => Art.Coin,
        < 500 => Art.CoinPile(2),
        < 5000 => Art.CoinPile(3),
        < 20000 => Art.CoinPile(4),
        _ => Art.CoinPile(5),
    };
}
