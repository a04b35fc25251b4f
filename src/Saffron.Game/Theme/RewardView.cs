namespace Saffron.Game.Theme;

/// <summary>An item's picture with its amount.</summary>
public sealed class RewardView(Image icon, Label amount) : Component
{
    public Image Icon => icon;

    public Label Amount => amount;

    /// <summary>"250" for coins, "x3" for things, "30m" or "2h" for the unlimited items, whose count is in seconds.</summary>
    public static string AmountText(ItemID item, long count) => item switch
    {
        ItemID.coin => $"{count}",
        ItemID.noads => "",
        ItemID.extramoves => $"+{count}",
        >= ItemID.unlimited_linebomb and <= ItemID.unlimited_coin_x2 => count >= TimeSpan.SecondsPerHour && count % TimeSpan.SecondsPerHour == 0
            ? Phrase("common/hours", count / TimeSpan.SecondsPerHour)
            : Phrase("common/minutes", count / TimeSpan.SecondsPerMinute),
        _ => $"x{count}",
    };

    public void Show(ItemID item, long count) => Show(item == ItemID.coin ? CoinsFor(count) : item.Icon(), AmountText(item, count));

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
