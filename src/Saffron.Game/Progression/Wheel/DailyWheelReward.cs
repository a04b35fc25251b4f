using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.App.Analytics;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Progression.Wheel;

/// <summary>
/// The lucky wheel: the day's first spin is a stop-the-wheel game, and up to <see cref="RewardedMaxCount"/> more are paid
/// with an ad each. The sector under the pointer goes to the reward popup.
/// </summary>
[PopupTemplate(PopupName)]
public sealed partial class DailyWheelReward : Popup
{
    public const string PopupName = "DailyWheelReward";
    public const int RewardedMaxCount = 5;

    /// <summary>A small wheel with its pointer: the lucky wheel's own emblem.</summary>
    public static Sprite Emblem => "wheel/emblem";

    private const float BeforeFreeSpin = 0.4f, WheelSize = 800, SlotRadius = 204, PointerRadius = 374;

    // Along a sector from the wheel's middle: the picture out by the rim, clear of it, and the amount in the sector's inner half.
    private const float PictureSize = 116, PictureOut = 54, AmountIn = -58;
    private static readonly Vector2 OffScreen = new(-3000, 0);

    /// <summary>The record the popup works on; the opener sets it.</summary>
    public static DailyWheelSavedData? SavedData { get; set; }

    /// <summary>After each spin.</summary>
    public static readonly Signal<DailyWheelReward> onValueChange = new();

    private SceneObject stopSpin = null!, freeSpin = null!, adSpin = null!;
    private Label rewardedCountText = null!;
    private Roulette roulette = null!;
    [NotCopied] private bool isSpining;

    public bool IsSpinning => isSpining;

    public Roulette Wheel => roulette;

    protected override string? SubView => "LuckySpin";

    /// <summary>True while spins are left today, with the record to work on: today's, or a new one.</summary>
    public static bool IsDailyWheelAvailable(out DailyWheelSavedData? record)
    {
        record = null;
        if (!LuckyWheelUtil.CanSession())
            return false;
        if (SavedRecord.Find<DailyWheelSavedData>(LuckyWheelUtil.KEY_LUCKY_SPIN_SAVE_DATA, saved => saved.IsSound) is { } today
            && WallClock.Now - today.Date!.Value < TimeSpan.FromDays(1))
        {
            record = today;
            return RewardedMaxCount >= today.recordedCount;
        }

        record = DailyWheelSavedData.CreateDefault();
        return true;
    }

    public static void Save()
    {
        if (SavedData is not null)
            SavedRecord.Save(LuckyWheelUtil.KEY_LUCKY_SPIN_SAVE_DATA, SavedData);
    }

    public static void ClearSavedData() => SavedRecord.Delete(LuckyWheelUtil.KEY_LUCKY_SPIN_SAVE_DATA);

    public void StopSpinning() => roulette.StopInfinity();

    public void FreeSpin()
    {
        if (!isSpining)
            roulette.Spin(false);
    }

    public void AdSpin()
    {
        if (!isSpining)
            Advertisement.OfferRewarded(OnRewardedReceived, "ad_lucky_spin");
    }

    public void OnRewardedReceived()
    {
        if (!isSpining && Object.IsActiveInScene)
            roulette.Spin(false);
    }

    public void UpdateButtons()
    {
        var count = SavedData?.recordedCount ?? 0;
        stopSpin.SetActive(count == 0);
        adSpin.SetActive(count is > 0 and <= RewardedMaxCount);
        rewardedCountText.Text = Phrase("luck_spin/button/spin_#_#", RewardedMaxCount - count + 1, RewardedMaxCount);
    }

    // A spin that is under way would be lost with the popup.
    public override void BtnCloseClicked()
    {
        if (!isSpining)
            base.BtnCloseClicked();
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("wheel/title"), BtnCloseClicked, Accent.Teal,
            WheelView().As(out roulette),
            Row(Picture(Emblem, 84), Note(Phrase("wheel/hint")).Width(600)).Gap(16),
            TextButton(Accent.Red, Phrase("wheel/stop"), StopSpinning).Named("Stop").Pulsing().As(out stopSpin),
            PrimaryButton(Phrase("wheel/spin"), FreeSpin).Named("Spin").Hidden().As(out freeSpin),
            AdButton("", AdSpin).As(out rewardedCountText).As(out adSpin));

    protected override void OnShow()
    {
        if (SavedData is null)
        {
            IsDailyWheelAvailable(out var record);
            SavedData = record ?? DailyWheelSavedData.CreateDefault();
        }
        stopSpin.SetActive(true);
        adSpin.SetActive(true);
        freeSpin.SetActive(false);
        LuckyWheelUtil.RecordDate();
        isSpining = false;
        Object.Rect.AnchoredPosition = Vector2.Zero;
    }

    protected override IEnumerator Opening()
    {
        yield return null;
        UpdateButtons();
        roulette.onSpinStart = HandleWheelStarted;
        roulette.onSpinEnd = HandleWheelEnded;
        yield return Wait.Seconds(BeforeFreeSpin);
        if (SavedData?.recordedCount == 0)
            roulette.Spin(true);
    }

    protected override void OnHide() => Save();

    private void HandleWheelStarted()
    {
        isSpining = true;
        Log.Info("wheel started.");
    }

    private void HandleWheelEnded(RouletteSlot? slot)
    {
        isSpining = false;
        if (slot is null || SavedData is null)
        {
            // A wheel that stops off every sector pays nothing; the same spin may be tried again.
            UpdateButtons();
            if (SavedData?.recordedCount == 0)
            {
                stopSpin.SetActive(false);
                freeSpin.SetActive(true);
            }
            return;
        }

        stopSpin.SetActive(false);
        StartRoutine(ShowRewardPanel(slot, SavedData));
    }

    // The spin counts from the frame that pays its prize: a game killed while the prize shows offers the spin again.
    private void Booked(DailyWheelSavedData record)
    {
        record.recordedCount++;
        if (record == SavedData && Object.IsActiveInScene)
        {
            onValueChange.Invoke(this);
            UpdateButtons();
        }
        SavedRecord.Save(LuckyWheelUtil.KEY_LUCKY_SPIN_SAVE_DATA, record);
        AnalyticsExtensions.Send(AnalyticsEventName.live_event_up,
            ("a_id", "lucky-spin"), ("value", record.recordedCount.ToString(CultureInfo.InvariantCulture)));
    }

    private IEnumerator ShowRewardPanel(RouletteSlot slot, DailyWheelSavedData record)
    {
        Object.Rect.AnchoredPosition = OffScreen;
        var reward = PopupManager.Instance?.ShowPopup<LuckySpinRewardReceivePopup>(LuckySpinRewardReceivePopup.PopupName);
        if (reward is null)
        {
            Booked(record);
            yield break;
        }
        reward.Setup(slot, () => Booked(record));
        yield return BasePopup.WaitUntil(reward);
        Object.Rect.AnchoredPosition = Vector2.Zero;
    }

    private static SceneObject WheelView()
    {
        var wheel = new Roulette { handle = new(0, PointerRadius) };
        var panel = Overlay("Panel", Picture("wheel/disc", WheelSize));
        foreach (var (entry, i) in WheelTable.Slots.Select((entry, i) => (entry, i)))
        {
            var rest = Maths.Direction(90 + Roulette.SectorDegrees * i) * SlotRadius;
            var slot = new RouletteSlot { index = i, icon = entry.itemID.Icon(), count = entry.count, itemID = entry.itemID, rest = rest };
            var picture = Picture(entry.itemID.Icon(), PictureSize).At(0, PictureOut);
            var amount = Outlined(AmountFormat.Plain.Text(entry.itemID, entry.count), TextSize.Large).At(0, AmountIn);
            slot.upright.AddRange([picture, amount]);
            panel.With(Box(200, 240, picture, amount)
                .Named($"Slot{i}").At(rest.X, rest.Y).Tilted(Roulette.SectorDegrees * i).With(slot));
            wheel.slots.Add(slot);
        }

        wheel.panel = panel;
        return Box(WheelSize, WheelSize + 40,
            Glow(WheelSize + 120).At(0, 0),
            panel.Named("Panel").At(0, 0).Size(WheelSize, WheelSize),
            Picture("wheel/hub", 170).At(0, 0),
            Picture("wheel/pointer", 130).At(0, PointerRadius + 20))
            .Named("Wheel").With(wheel);
    }
}
