namespace Saffron.Game.App.Profile;

/// <summary>What a player can own. Saves hold the numbers; text keys and reward tables hold the member names.</summary>
public enum ItemID
{
    coin = 0,
    life = 1,
    lifeslot = 2,
    noads = 3,
    extramoves = 10,
    paint = 11,
    surprise = 12,
    pearl = 13,
    spin = 14,

    /// <summary>The hammer booster.</summary>
    glove = 100,

    /// <summary>The bomb booster.</summary>
    firework = 101,
    tornado = 102,
    crossbomb = 103,
    linebomb = 104,
    simplebomb = 105,
    rainbow = 106,
    unlimited_linebomb = 107,
    unlimited_simplebomb = 108,
    unlimited_rainbow = 109,
    unlimited_coin_x2 = 110,
    treasure_box_green = 111,
}
