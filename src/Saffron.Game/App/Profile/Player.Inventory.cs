/*
 * Lets the game read and change the stock held in the player's record. Counted items go through
 * SetCount, which stores the count, saves the record and, except for coins, redraws the counters;
 * stars and reached gifts save and then raise their own signals. AddAmount sorts an item into
 * counted stock, an unlimited booster or double coins, and reports the change to analytics.
 * UserPropertyOf serves twice: it names the analytics property and marks the items that AddAmount
 * treats as counted.
 */
using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.App.Analytics;
using Saffron.Game.Home;
using Saffron.Game.Progression.Coins;
using Saffron.Game.Shopping;

namespace Saffron.Game.App.Profile;

public sealed partial class Player
{
    public static Signal OnGiftStarChangedEvent { get; } = new();

    public static Signal OnGiftReachedEvent { get; } = new();

    /// <summary>Raised by a booster counter when what it shows changes.</summary>
    public static Signal<ItemID> OnBoosterChangedEvent { get; } = new();

    /// <summary>Raised by purchase and reward screens after they grant.</summary>
    public static Signal onInventoryChanged { get; } = new();

    /// <summary>Setting it redraws no counter, so that coins can fly in first.</summary>
    public int Coin { get => Record[ItemID.coin]; set => SetCount(ItemID.coin, value); }

    public int Hammer { get => Record[ItemID.glove]; set => SetCount(ItemID.glove, value); }

    public int Bomb { get => Record[ItemID.firework]; set => SetCount(ItemID.firework, value); }

    public int Crossbomb { get => Record[ItemID.crossbomb]; set => SetCount(ItemID.crossbomb, value); }

    public int LineBomb { get => Record[ItemID.linebomb]; set => SetCount(ItemID.linebomb, value); }

    public int SimpleBomb { get => Record[ItemID.simplebomb]; set => SetCount(ItemID.simplebomb, value); }

    public int Rainbow { get => Record[ItemID.rainbow]; set => SetCount(ItemID.rainbow, value); }

    public int ExtraMoves { get => Record[ItemID.extramoves]; set => SetCount(ItemID.extramoves, value); }

    public int GiftStar
    {
        get => Record.giftStarCount;
        set
        {
            // Stars cannot go below zero: with 3 in stock, adding -5 leaves 0.
            Record.giftStarCount = Math.Max(value, 0);
            Record.Save();
            // Raised after the save, so a listener reads the new count and the record is already
            // written.
            OnGiftStarChangedEvent.Invoke();
        }
    }

    public int ReachedGiftCount
    {
        get => Record.reachedGiftCount;
        set
        {
            Record.reachedGiftCount = value;
            Record.Save();
            OnGiftReachedEvent.Invoke();
        }
    }

    /// <summary>
    /// The number of purchases is kept in SavedValue under the product's name, apart from the
    /// player's record, so replacing the record does not change it.
    /// </summary>
    public static void AddPurchasedProduct(ProductID productID) =>
        SavedValue.SetInt(productID.ToString(), SavedValue.GetInt(productID.ToString()) + 1);

    public static bool HasPurchasedProduct(ProductID productID) => SavedValue.GetInt(productID.ToString()) != 0;

    /// <summary>Grants, or with a negative count spends; the caller checks the stock. Unlimited items count in seconds.</summary>
    public void AddAmount(ItemID itemID, int count)
    {
        if (UserPropertyOf(itemID) is { } property)
        {
            // With 2 hammers and a count of -1, 1 is stored and saved, "as_hm" is reported as 1,
            // and ReportChange then sends a spend of 1. SetCount does not stop at zero.
            SetCount(itemID, Record[itemID] + count);
            ReportStock(property, Record[itemID]);
        }
        else if (BoosterBehind(itemID) is { } booster)
        {
            // Here the count is a number of seconds, given to the plain booster that stands behind
            // the unlimited item.
            AddUnlimitedBomb(booster, count);
        }
        else if (itemID == ItemID.unlimited_coin_x2)
        {
            TimeLimitedCoinBouns.AddLimitedCoinX2Time(count);
            PlayButton.ReachLimitedTimeCoinBouns();
        }
        ReportChange(itemID.ToString(), count);
    }

    public void AddStar(int count)
    {
        // Goes through the GiftStar setter, so the limit, the save and the signal all come before
        // the reports, and the stock reported is the limited one.
        GiftStar += count;
        ReportStock("as_sr", GiftStar);
        ReportChange("star", count);
    }

    /// <summary>What a booster counter shows: a count, or for an unlimited item its end in Unix seconds. Coins give 0.</summary>
    public long GetItemAmount(ItemID itemID) => itemID switch
    {
        ItemID.coin => 0,
        ItemID.unlimited_coin_x2 => TimeLimitedCoinBouns.GetLimitedCoinX2ExpiredTime(),
        _ when BoosterBehind(itemID) is { } booster => GetUnlimitedBombExpireTime(booster),
        _ => itemID == ItemID.extramoves || UserPropertyOf(itemID) is not null ? Record[itemID] : 0,
    };

    /// <summary>
    /// The stock is read when Summary calls the function it is given. The keys differ from the item
    /// names: "GoldenBall" carries Bomb, which is stored as firework.
    /// </summary>
    public string GetInventoryJson() => Summary(() => new Dictionary<string, long>
    {
        ["Coin"] = Coin,
        ["Hammer"] = Hammer,
        ["CrossBomb"] = Crossbomb,
        ["GoldenBall"] = Bomb,
        ["LineBomb"] = LineBomb,
        ["SimpleBomb"] = SimpleBomb,
        ["RainbowBomb"] = Rainbow,
        ["UnlimitedLineBomb"] = GetUnlimitedBombValidTimeLength(ItemID.linebomb),
        ["UnlimitedSimpleBomb"] = GetUnlimitedBombValidTimeLength(ItemID.simplebomb),
        ["UnlimitedRainbowBomb"] = GetUnlimitedBombValidTimeLength(ItemID.rainbow),
    });

    private static void SetCount(ItemID item, int count)
    {
        Record[item] = count;
        // Saved before the counters are redrawn. Each call writes the record, so a change to
        // several items saves several times.
        Record.Save();
        if (item != ItemID.coin)
            ItemCounter.RefreshAll();
    }

    /// <summary>
    /// Gives null for extramoves, which is why GetItemAmount names that item separately.
    /// </summary>
    private static string? UserPropertyOf(ItemID item) => item switch
    {
        ItemID.coin => "as_co",
        ItemID.glove => "as_hm",
        ItemID.firework => "as_gb",
        ItemID.crossbomb => "as_cb",
        ItemID.linebomb => "as_lb",
        ItemID.simplebomb => "as_sb",
        ItemID.rainbow => "as_rb",
        _ => null,
    };

    private static void ReportStock(string property, int count) =>
        AnalyticsExtensions.SendUserPropertyEvent(property, count.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The sign picks the event and the quantity is sent without it: 50 is an earn of 50, -50 a
    /// spend of 50. Zero goes out as a spend of 0.
    /// </summary>
    private static void ReportChange(string contentType, int count) => AnalyticsExtensions.Send(
        count > 0 ? AnalyticsEventName.inventory_earn : AnalyticsEventName.inventory_spend, ("content_type", contentType), ("quantity", Math.Abs(count)));
}
