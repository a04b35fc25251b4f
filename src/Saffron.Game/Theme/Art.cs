/*
 * Turns game concepts into sprite paths under "common/" and "items/", so that callers name a
 * picture instead of spelling its path. Plain pictures are fixed paths, while coin piles, gifts,
 * chests and medals build or choose theirs from an argument, and Icon chooses one from an ItemID.
 * The class keeps no state: each member yields a string that converts to a Sprite.
 */
namespace Saffron.Game.Theme;

/// <summary>
/// Chest builds paths from these names, so renaming a value other than Wood changes the picture
/// that is asked for.
/// </summary>
public enum ChestColor { Wood, Red, Blue, Purple, Green }

public enum GiftColor { Red, Blue, Green, Purple, Gold }

/// <summary>The pictures that many features share.</summary>
public static class Art
{
    public static Sprite Coin => "common/coin";
    public static Sprite Star => "common/star";
    public static Sprite EmptyStar => "common/star-empty";
    public static Sprite Crown => "common/crown";
    public static Sprite Chef => "common/chef";
    public static Sprite Jam => "items/jam";

    /// <summary>From 1, a few coins, to 5, a potful.</summary>
    public static Sprite CoinPile(int size) => $"common/coins-{Math.Clamp(size, 1, 5)}";

    /// <summary>
    /// The path follows the enum name in lower case: GiftColor.Gold gives "common/gift-gold".
    /// </summary>
    public static Sprite Gift(GiftColor color = GiftColor.Red) => $"common/gift-{color.ToString().ToLowerInvariant()}";

    public static Sprite Chest(ChestColor color = ChestColor.Wood, bool open = false)
    {
        // Wood is the unmarked colour and adds no suffix: closed Wood gives "common/chest", open
        // Wood "common/chest-open" and open Blue "common/chest-blue-open".
        var variant = (color == ChestColor.Wood ? "" : $"-{color}".ToLowerInvariant()) + (open ? "-open" : "");
        return $"common/chest{variant}";
    }

    /// <summary>For places 1 to 3. Its middle is left free for the number.</summary>
    public static Sprite Medal(int place) => place switch { 1 => "common/medal-gold", 2 => "common/medal-silver", _ => "common/medal-bronze" };

    /// <summary>
    /// Some paths differ from the item's name, such as glove with "items/hammer", so they are
    /// listed and not derived. An item without a case here gets the surprise picture instead of an
    /// exception.
    /// </summary>
    public static Sprite Icon(this ItemID item) => item switch
    {
        ItemID.coin => Coin,
        ItemID.life => "items/life",
        ItemID.lifeslot => "items/life-slot",
        ItemID.noads => "items/no-ads",
        ItemID.extramoves => "items/extra-moves",
        ItemID.paint => "items/paint",
        ItemID.pearl => "items/pearl",
        ItemID.spin => "items/spin",
        ItemID.glove => "items/hammer",
        ItemID.firework => "items/golden-ball",
        ItemID.tornado => "items/tornado",
        ItemID.crossbomb => "items/cross-bomb",
        ItemID.linebomb => "items/line-bomb",
        ItemID.simplebomb => "items/simple-bomb",
        ItemID.rainbow => "items/rainbow",
        ItemID.unlimited_linebomb => "items/unlimited-line-bomb",
        ItemID.unlimited_simplebomb => "items/unlimited-simple-bomb",
        ItemID.unlimited_rainbow => "items/unlimited-rainbow",
        ItemID.unlimited_coin_x2 => "items/double-coins",
        ItemID.treasure_box_green => "items/treasure-box",
        _ => "items/surprise",
    };
}
