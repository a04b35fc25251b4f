/*
 * Shows the video offer that follows the week's goals. A tap offers a rewarded video, whose reward
 * callback adds one to the saved count, redraws the bar and, once the count is full, books and
 * pays the coin chest. The view model keeps no count itself: it reads the saved record shared with
 * the events list, and the view follows that record's changes through a signal while enabled.
 */
using Saffron.Game.Events.CoinX2;
using Saffron.Game.Home;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Events.Missions;

/// <summary>Once the week's goals are done: five videos a day, counted with the events list's free coins, fill a chest of coins.</summary>
public sealed class DailyMissionAdView : Component
{
    public const int Coins = 300;
    public const string Placement = "daily_mission_ad";

    private ProgressBar progress = null!;
    private Label counterText = null!;
    private BS_LimitedTimerText timerText = null!;
    [NotCopied] private DailyMissionAdViewModel? viewModel;

    public static SceneObject View(MainScene page) => Templates.Build<DailyMissionAdView>(view => Slab(Accent.Cream, 720, 124,
        Row(
            Picture(Art.Chest(ChestColor.Green), 100),
            Column(
                Bar(Accent.Mission, height: 56).As(out view.progress).As("BarText", out view.counterText),
                Countdown(width: 300).As(out view.timerText)).Gap(4).Width(310),
            AdButton($"{Coins}", page.WhenFree(view.OnClicked), Art.Coin).Size(220, 100)).Gap(14)).Named("AdView"));

    public void OnClicked() => Advertisement.OfferRewarded(OnRewardedReceived, Placement);

    public void OnRewardedReceived() => GetReward();

    public void GetReward()
    {
        // Disabling the view drops its model, so a reward that arrives afterwards makes a new one;
        // the count is unaffected, as it lives in the saved record.
        viewModel ??= new();
        viewModel.Add();
        UpdateCounter();
        if (viewModel.IsCompleted)
            StartRoutine(CollectCoins(Coins));
    }

    /// <summary>Owes the chest in the frame of the video that fills the count, so that a game closed before the chest pays still has it.</summary>
    public IEnumerator CollectCoins(int coins)
    {
        // Booking must come before paying: Pay finds the chest by the placement it was booked
        // under.
        OwedChests.Book(Placement, ChestBox.Type.GreenChestBox, skipOpening: false, (ItemID.coin, coins));
        yield return OwedChests.Pay(Placement);
        // The model is null if the view was disabled while the chest paid, and then there is
        // nothing left to hide.
        if (viewModel?.IsCompleted == true)
            Object.SetActive(false);
    }

    public void UpdateCounter()
    {
        var model = viewModel ??= new();
        counterText.Text = $"{model.TotalCount}/{model.MaxCount}";
        // The cast keeps the fraction: 3 of 5 gives 0.6, where integer division would leave the
        // bar at 0 until the count is full.
        SetProgress((float)model.TotalCount / model.MaxCount);
    }

    public void SetProgress(float value) => progress.SetValue(value);

    public void HandleAdCountChanged()
    {
        UpdateCounter();
        if (viewModel?.IsCompleted == true)
            Object.SetActive(false);
    }

    public void OnExpired() => timerText.SetText("END");

    protected override void OnEnable()
    {
        // Added before the early return below, so that it pairs with the removal in OnDisable on
        // either path.
        DailyMissionSaveData.onAdCountChanged.Add(HandleAdCountChanged);
        viewModel = new();
        if (viewModel.IsCompleted)
        {
            // A day's count that is already full hides the view at once, before any countdown is
            // set up.
            Object.SetActive(false);
            return;
        }
        // Set ahead of Setup, so that the callback is in place when the countdown begins.
        timerText.onExpire = OnExpired;
        timerText.Setup(viewModel.ExpiredTimestamp);
        UpdateCounter();
    }

    protected override void OnDisable()
    {
        DailyMissionSaveData.onAdCountChanged.Remove(HandleAdCountChanged);
        viewModel = null;
    }
}

/// <summary>The day's video count, and when the view's countdown ends.</summary>
public sealed class DailyMissionAdViewModel
{
    private static EventDailyFree5SavedData Counter => EventDailyFree5SavedData.Data;

    /// <summary>The week's end; without a week, 23:59:59 local time today.</summary>
    public long ExpiredTimestamp => DailyMissionUtil.SaveData?.expiredTimestamp
        ?? new DateTimeOffset(WallClock.ToUtc(WallClock.Today.AddDays(1).AddSeconds(-1)), TimeSpan.Zero).ToUnixTimeSeconds();

    public bool IsCompleted => Counter.IsCompleted;

    public int MaxCount => EventItem_DailyFree5.MAX_COUNT;

    public int TotalCount => Counter.count;

    /// <summary>
    /// Saves with each video, so a partly filled count outlasts the view and the game's closing.
    /// </summary>
    public void Add()
    {
        Counter.Add();
        Counter.Save();
    }
}
