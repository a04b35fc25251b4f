using Saffron.Game.Events;
using Saffron.Game.Events.ChefGifts;
using Saffron.Game.Events.Races.Phases;
using Saffron.Game.Home;
using Saffron.Game.Level.Clear.Tokens;
using Saffron.Game.Progression.Coins;
using Saffron.Game.Progression.Pass;

namespace Saffron.Game.Level.Clear;

/// <summary>
/// What the last win paid, booked in the frame in which its order was complete and the level was booked as won: the coins, with
/// a running coin x2 bonus, one star, the season pass's crowns, the chef gift's pizza, the races' points and the features'
/// tokens. The clear popup and the token scene only show them arriving; the counters hold them back until they land.
/// </summary>
public static class ClearReward
{
    /// <summary>The coins of the level before any doubling.</summary>
    public static int BaseCoins { get; private set; }

    /// <summary>A coin x2 bonus was running at the win, and doubled the coins.</summary>
    public static bool IsBonusDoubled { get; private set; }

    /// <summary>All the coins that the win has paid, an ad's share included.</summary>
    public static int Coins { get; private set; }

    /// <summary>Pays the running session's win. Its caller books the level in the same frame.</summary>
    public static void Book()
    {
        var session = SessionInfo.current!;
        BaseCoins = GameController.CalculateClearRewardCoins();
        IsBonusDoubled = TimeLimitedCoinBouns.IsUnlimitedBounsTime() || TimeLimitedCoinBouns.IsBounsTime();
        Coins = 0;
        Pay(IsBonusDoubled ? 2 * BaseCoins : BaseCoins);
        Player.Instance.AddStar(1);
        StarBox.Arriving++;
        if (!session.design.IsMiniGame)
            BookLevel(session.level);
        CollectEventsOnClear.Book(session.level);
    }

    /// <summary>The rewarded ad doubles all that the win has paid, adding its share now.</summary>
    public static void DoubleByAd() => Pay(Coins);

    private static void Pay(int coins)
    {
        Coins += coins;
        CoinBox.EarnCoin(coins);
        CoinBox.Arriving += coins;
    }

    private static void BookLevel(int level)
    {
        GameController.Instance.ProgressSession.winCount++;
        ChefPassUtil.Main?.AddCrowns(level);
        if (ChefGiftEventUtil.instance is { } card && card.CheckSavedDataValidate())
            card.CollectPizza(level);
        EventBus.Raise(new LeaderboardScoreUpdateEvent("level", level));
        var player = Player.Instance.GetUserId();
        GameActivityContainer.GetActivity<LuckyRaceGameActivity>()?.UploadScore(1, false);
        GameActivityContainer.GetActivity<FoodTruckRaceGameActivity>()?.UpdateScore(player, 1, false);
        GameActivityContainer.GetActivity<DeliveryRaceGameActivity>()?.UpdateScore(player, 1, false);
    }
}
