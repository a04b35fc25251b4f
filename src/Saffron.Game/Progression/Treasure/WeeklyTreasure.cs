using Saffron.Engine.Assets;
using Saffron.Engine.Storage;
using Saffron.Game.Home;

namespace Saffron.Game.Progression.Treasure;

/// <summary>
/// A chain of <see cref="WeeklyTreasureUtil.TOTAL_COUNT"/> cards opened one after another; some are free, some are sold. A card
/// pays as it opens. After the season's Sunday the next opening starts the chain again.
/// </summary>
[PopupTemplate(PopupName)]
public sealed partial class WeeklyTreasure : Popup
{
    public const string PopupName = "WeeklyTreasure";
    public const string DataPath = "tables/weekly-treasure.json";

    /// <summary>Raised when an opening finds the season over and stores the next one's end.</summary>
    public static readonly Signal onSeasonStarted = new();

    private Label timerText = null!;
    private WT_RewardView view = null!;
    [NotCopied] private int current;
    [NotCopied] private RewardData? data;
    [NotCopied] private DateTime endDate;

    /// <summary>The card to open next; setting it stores it.</summary>
    public int Current
    {
        get => current;
        set => SavedValue.SetInt(WeeklyTreasureUtil.KEY_WEEKLY_TREASURE, current = value);
    }

    public RewardData Data => data ??= ContentFiles.ReadTable<RewardData>(DataPath);

    public DateTime EndDate => endDate;

    public string ExpiredDateString => WeeklyTreasureUtil.ToExpiredDateString(endDate);

    public WT_RewardView View => view;

    public bool IsExpired() => WeeklyTreasureUtil.HasPassed(endDate);

    public void SaveExpiredDate() => SavedValue.SetString(WeeklyTreasureUtil.KEY_WEEKLY_TREASURE_EXPIRE_DATE, ExpiredDateString);

    public void LoadData()
    {
        _ = Data;
        view.CreateCards();
        view.InitCardsWithData();
    }

    /// <summary>A bought card has been booked and paid by <see cref="WeeklyTreasureUtil.BookPurchase"/> already: it only opens.</summary>
    public void OnRewarded(int id)
    {
        if (id != Current)
            return;
        view.Reward();
        if (!Data.list[id].IsStoreCard)
        {
            SaveReward(id);
            WeeklyTreasureUtil.ReportClaim(id);
        }

        CoinBox.StartSync(withAnimation: true);
    }

    /// <summary>Grants a free card's contents by its place in the chain. A chest pays its own gifts as it opens.</summary>
    public static void SaveReward(int id)
    {
        foreach (var (item, count) in WeeklyTreasureGrants.Of(id))
            Player.Instance.AddAmount(item, count);
    }

    protected override SceneObject Layout() =>
        FullPage(Phrase("treasure/title"), BtnCloseClicked, Accent.Purple, null,
            Row(
                Picture(Art.Chest(ChestColor.Purple, open: true), 220).Swaying(),
                Column(Message(Phrase("treasure/text"), TextSize.Medium).Width(600), Countdown(width: 420).As(out timerText)).Gap(16)).Gap(24),
            WT_RewardView.View().As(out view));

    protected override void OnShow()
    {
        current = WeeklyTreasureUtil.LoadSavedWeeklytreasure();
        Current = current;
        endDate = WeeklyTreasureUtil.LoadSavedExpiredDate();
        if (IsExpired())
        {
            WeeklyTreasureUtil.StopSeason();
            endDate = WeeklyTreasureUtil.RequestNewExpiredDate();
            SaveExpiredDate();
            Current = 0;
            onSeasonStarted.Invoke();
        }

        view.weeklyTreasure = this;
        LoadData();
        WeeklyTreasureUtil.RecordDate();
        view.Show();
        WT_RewardCard.onRewarded.Add(OnRewarded);
        ShowTimer();
    }

    protected override void OnRelease() => WT_RewardCard.onRewarded.Remove(OnRewarded);

    protected override void OnUpdate() => ShowTimer();

    private void ShowTimer() => timerText.Text = TimeLeft(endDate);

    /// <summary>"1D 3H" with a whole day left, "5H 20M" within one, "00:00" once over.</summary>
    public static string TimeLeft(DateTime end)
    {
        if (WeeklyTreasureUtil.HasPassed(end))
            return "00:00";
        var left = WallClock.ToUtc(end) - WallClock.UtcNow;
        return left.TotalDays >= 1 ? $"{left.Days}D {left.Hours}H" : $"{left.Hours}H {left.Minutes}M";
    }
}
