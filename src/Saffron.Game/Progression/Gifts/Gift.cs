namespace Saffron.Game.Progression.Gifts;

/// <summary>One thing out of a chest. Screens are asked by its index where it should fly to.</summary>
public readonly record struct Gift(int Index, int Count)
{
    public const int CoinIndex = 6;

    private static readonly ItemID[] Items =
    [
        ItemID.glove, ItemID.crossbomb, ItemID.firework, ItemID.linebomb, ItemID.simplebomb, ItemID.rainbow, ItemID.coin,
        ItemID.unlimited_linebomb, ItemID.unlimited_simplebomb, ItemID.unlimited_rainbow, ItemID.unlimited_coin_x2,
    ];

    public ItemID Item => Items[Index];

    /// <summary>Its count is seconds of use.</summary>
    public bool IsTimed => Index > CoinIndex;

    public bool IsKnown => Index >= 0 && Index < Items.Length;

    public static Gift Of(ItemID item, int count) => new(Array.IndexOf(Items, item), count);
}
