using Saffron.Game.Home;

namespace Saffron.Game.Progression.Gifts;

/// <summary>Hands out a list of items with a show, over whatever screen is up. Callers wait while it is <see cref="Playing"/>.</summary>
public sealed partial class BoosterGiftBoxInMain : Component
{
    public const string SceneName = "ChestBoxReward";

    public static readonly Signal<string> onStatusChanged = new();
    public static readonly Signal<ItemID, int> onGiftEarned = new();
    public static readonly Signal onHidden = new();

    /// <summary>Set by the screen beneath: the point of the viewport that a gift's index flies to.</summary>
    public static Func<int, Vector2>? onItemEndLocationRequested;

    public static List<(ItemID Item, int Count)> DailyRewardParams { get; set; } = [];

    public static ChestBox.Type BoxType { get; private set; }

    public static bool SkipOpenBox { get; private set; }

    public static bool RewardedAdAvailable { get; private set; } = true;

    /// <summary>What the caller books once the gifts of the showing asked for are granted.</summary>
    private static Action? nextBooking;

    /// <summary>True from a request until the presenter that answers it is destroyed.</summary>
    public static bool Playing { get; private set; }

    /// <summary>Counts the showings asked for, so that a presenter on its way out cannot end the one asked for after it.</summary>
    private static int requests;

    /// <param name="onSaved">
    /// Books the claim that the chest pays. It is called once, in the frame that grants the gifts, however the showing grants them,
    /// so that one save holds both: a game killed before it has neither, and offers the claim again; one killed after it has both.
    /// </param>
    public static void ShowAsChestBox(ChestBox.Type type, bool skipOpening, List<(ItemID, int)> rewardParams, Action? onSaved = null) =>
        ShowAsChestBox(type, skipOpening, rewardedAd: true, rewardParams, onSaved);

    public static void ShowAsChestBox(ChestBox.Type type, bool skipOpening, bool rewardedAd, List<(ItemID, int)> rewardParams, Action? onSaved = null)
    {
        (BoxType, SkipOpenBox, RewardedAdAvailable, DailyRewardParams, nextBooking) = (type, skipOpening, rewardedAd, rewardParams, onSaved);
        Show();
    }

    /// <summary>A small gift that suits the player's level.</summary>
    public static void ShowAsGiftBox()
    {
        (BoxType, RewardedAdAvailable, nextBooking) = (ChestBox.Type.GiftBox, true, null);
        Show();
    }

    public static void Show()
    {
        (Playing, requests) = (true, requests + 1);
        World.Load(SceneName, additive: true);
    }

    public static void Hide() => World.Unload(SceneName);

    /// <summary>What was asked for; with nothing asked for, one booster that the player has met, or coins before that.</summary>
    public static List<Gift> CalculateGifts()
    {
        if (DailyRewardParams.Count > 0)
            return [.. DailyRewardParams.Select(reward => Gift.Of(reward.Item, reward.Count)).Where(gift => gift.IsKnown)];
        int[][] pools = (Player.IsInitialized ? Player.Instance.GetLatestLevelNumber() : 0) switch
        {
            < 8 => [],
            <= 10 => [[3, 4, 5]],
            <= 13 => [[3, 4, 5], [0]],
            <= 16 => [[3, 4, 5], [0, 1]],
            _ => [[3, 4, 5], [0, 1, 2]],
        };
        return [pools is [] ? new(Gift.CoinIndex, 100) : new(Dice.Rules.Pick(Dice.Rules.Pick(pools)), 1)];
    }

    public static void Save(int index, int count)
    {
        if (new Gift(index, count) is not { IsKnown: true } gift)
            return;
        Player.Instance.AddAmount(gift.Item, count);
        if (gift.Item == ItemID.coin)
            CoinBox.StartSync(withAnimation: true);
        if (!gift.IsTimed)
            onGiftEarned.Invoke(gift.Item, count);
    }

    /// <summary>The first two timed gifts answer with the booster that they stand for; the last two have no answer.</summary>
    public static bool TryConvertIndexToItemID(int index, out ItemID itemID)
    {
        var converts = index is >= 0 and <= 8;
        var item = converts ? new Gift(index, 0).Item : ItemID.coin;
        itemID = Player.BoosterBehind(item) ?? item;
        return converts;
    }
}
