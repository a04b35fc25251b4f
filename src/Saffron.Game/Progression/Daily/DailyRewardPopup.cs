using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.App.Analytics;
using Saffron.Game.App.Timing;
using Saffron.Game.Core.UI.Animators;
using Saffron.Game.Home;
using Saffron.Game.Progression.Gifts;

namespace Saffron.Game.Progression.Daily;

/// <summary>
/// A seven-day check-in, once a UTC day for a player past level 10. It counts check-ins, not days: a missed day costs nothing,
/// and after the seventh it begins again. Today's gifts are granted as it opens; the seventh day's come in a chest.
/// </summary>
[PopupTemplate("DailyReward")]
public sealed class DailyRewardPopup : Popup
{
    public const string KEY_LAST_TIME = "lastest_daily_reward", KEY_COUNT = "received_daily_reward_count";
    public const int Days = 7, LastLevelWithout = 10;

    private const string DateForm = "MM/dd/yyyy";
    private const float FlightPause = .7f;

    public static readonly Signal<int> OnDailyRewardReceived = new();

    private List<DailyRewardDailySlot> days = [];
    private UIGroup canvasGroup = null!;
    [NotCopied] private bool isClaimed;

    public static int ReceivedRewardedCount { get; private set; }

    public static bool Playing { get; private set; }

    /// <summary>True once a UTC day, and records that day at once: closing the popup unclaimed still counts.</summary>
    public static bool CanSession()
    {
        if (!Player.IsInitialized || Player.Instance.GetLatestLevelNumber() <= LastLevelWithout)
            return false;
        if (Day(LastCheckIn()) == Day(WallClock.UtcNow))
            return false;
        StoredTime.Set(KEY_LAST_TIME, TimeExtension.UTCNowUnixTimeSecond);
        return true;
    }

    public static void DeleteSaved() => SavedValue.Delete(KEY_LAST_TIME);

    /// <summary>The day that follows the one taken last; a count out of range begins again at day 1.</summary>
    public static int NextDay() => SavedValue.GetInt(KEY_COUNT) + 1 is var day and >= 1 and <= Days ? day : 1;

    public void BtnOkClicked()
    {
        if (isClaimed)
            return;
        isClaimed = true;
        Dismiss();
    }

    protected override SceneObject Layout()
    {
        var table = DailyRewardTable.Load().days;
        var slots = table.Take(Days - 1).Select(day => DailyRewardDailySlot.View(day, 250, 280)).ToArray();
        return Dialog(Phrase("daily/title"), BtnCloseClicked, Accent.Sunrise,
            Hero(Icons.Calendar, 150),
            Body(Phrase("daily/text")),
            Grid(3, 266, 294, slots),
            DailyRewardDay7Solt.View(table[Days - 1]),
            PrimaryButton(Phrase("common/claim"), BtnOkClicked).Pulsing()).Wide().As(out canvasGroup);
    }

    protected override void OnShow()
    {
        Playing = true;
        isClaimed = false;
        canvasGroup.Alpha = 1;
        days = [.. Object.GetAllInChildren<DailyRewardDailySlot>(includeInactive: true).OrderBy(slot => slot.day)];
        var day = ReceivedRewardedCount = NextDay();
        foreach (var slot in days)
            slot.Initialize(slot.day < day ? DailyRewardDailySlot.Status.AlreadyChecked : DailyRewardDailySlot.Status.BeforeCheck);
        // The seventh day is taken when its chest pays, in the same save: a game killed before that offers it at the next check-in.
        if (day < Days)
            Take(day, days[day - 1]);
    }

    protected override IEnumerator Opening()
    {
        yield return Wait.Seconds(ShowSeconds);
        Sounds.Play("DailyReward/Check");
        days[ReceivedRewardedCount - 1].PlayCheckAnimation();
        AnalyticsExtensions.Send("v_live_event_up", ("a_id", "7days-checkin"), ("value", ReceivedRewardedCount.ToString(CultureInfo.InvariantCulture)));
    }

    protected override IEnumerator Closing()
    {
        var slot = days[ReceivedRewardedCount - 1];
        if (ReceivedRewardedCount < Days)
        {
            var ghost = slot.Reward.Copy(PopupManager.Instance!.GetDynamicPopupContainer().Object);
            ghost.Position = slot.Reward.Position;
            ghost.Add(new Canvas { OverridesSorting = true, Layer = ConstVariable.LAYER_ID_VFX, Order = 0 });
            ghost.Add(new UIEffect_Ghost { offset = new(0, 2, 0), killOnComplete = true }).Play();
            yield return Wait.Seconds(FlightPause);
        }
        else
        {
            canvasGroup.Alpha = 0;
            BoosterGiftBoxInMain.ShowAsChestBox(ChestBox.Type.RedChestBox, skipOpening: false, [.. slot.rewards.Select(gift => (gift.Item, gift.count))],
                onSaved: () => SavedValue.SetInt(KEY_COUNT, Days));
            yield return Wait.While(() => BoosterGiftBoxInMain.Playing);
        }

        OnDailyRewardReceived.Invoke(ReceivedRewardedCount);
    }

    protected override void OnRelease() => Playing = false;

    // A number past the calendar's range is as unreadable as a word: it counts as never, so the check-in begins afresh.
    private static DateTime LastCheckIn() =>
        StoredTime.Get(KEY_LAST_TIME) is var seconds && seconds >= 0 && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds()
            ? TimeExtension.GetUTCWithUnixTime(seconds)
            : DateTime.UnixEpoch;

    private static string Day(DateTime utc) => utc.ToString(DateForm, CultureInfo.InvariantCulture);

    // Only coins and the three boosters of the first levels are paid out by the popup itself.
    private static void Take(int day, DailyRewardDailySlot slot)
    {
        SavedValue.SetInt(KEY_COUNT, day);
        foreach (var gift in slot.rewards)
        {
            switch (gift.Item)
            {
                case ItemID.coin:
                    CoinBox.EarnCoin(gift.count);
                    CoinBox.StartSync(true);
                    break;
                case ItemID.glove or ItemID.firework or ItemID.crossbomb:
                    Player.Instance.AddAmount(gift.Item, gift.count);
                    break;
            }
        }
    }
}
