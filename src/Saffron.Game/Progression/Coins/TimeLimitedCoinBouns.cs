/*
 * Keeps two stored end times, for the limited and the unlimited coin bonus, and runs the home
 * button that extends the limited one for an ad. A stored tier sets the length of the next period
 * and each claim raises it; past the third the button hides until it is enabled again after a
 * pause. OnEnable decides whether to offer the button, but SetVisible has the last word on showing
 * it. The offer and the pause's end live only in the component, while tier and end times are
 * saved.
 */
using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;
using Saffron.Game.Events.CoinX2;
using Saffron.Game.Home;
using Saffron.Game.Shopping.Ads;
using Saffron.Game.Shopping.Offers;

namespace Saffron.Game.Progression.Coins;

/// <summary>Periods in which a win pays double, and the button that gives ever longer ones for ads.</summary>
public sealed class TimeLimitedCoinBouns : Component, IHomeWidget
{
    public const string KEY_UNLIMITED_COIN_BOUNS = "unlimited_coin_bouns", KEY_COIN_BOUNS_EXPIRE_TIME = "coinBounsExpireTime";
    public const string KEY_COIN_BOUNS_TYPE = "coinBounsType";

    private const int LastTier = 3, SecondsATier = 300, PauseSeconds = 600, QuietAfterInstall = 300, LastLevelWithout = 10;

    private static readonly Signal<bool> onVisibleChanged = new();

    private Label timerText = null!;
    private long nextAvailableTime;

    /// <summary>Whether this button has been activated, and so may be taken while it shows.</summary>
    private bool offered;

    public HomePlace Place => HomePlace.RightRail;

    public int Order => 500;

    private static long Now => TimeExtension.UTCNowUnixTimeSecond;

    private static bool IsWeekendOfferDue => IAPRecommendationManager.CheckConditionWithWeekendOfferOnMainScene(false);

    public static bool IsBounsTime() => Now < GetLimitedCoinX2ExpiredTime();

    public static int GetBounsValue() => 2;

    public static long GetLimitedCoinX2ExpiredTime() => StoredTime.Get(KEY_COIN_BOUNS_EXPIRE_TIME);

    public static void SetLimitedCoinX2ExpiredTime(long time) => StoredTime.Set(KEY_COIN_BOUNS_EXPIRE_TIME, time);

    /// <summary>A new period goes on from the end of a running one.</summary>
    public static void AddLimitedCoinX2Time(long sec) => SetLimitedCoinX2ExpiredTime(Math.Max(Now, GetLimitedCoinX2ExpiredTime()) + sec);

    public static bool TryGetUnlimitedCoinExpireTime(out long time)
    {
        time = StoredTime.Get(KEY_UNLIMITED_COIN_BOUNS);
        return SavedValue.Has(KEY_UNLIMITED_COIN_BOUNS);
    }

    public static bool IsUnlimitedBounsTime()
    {
        // The check also cleans up: at the end time the key goes, and the local copy still makes
        // the answer false.
        if (TryGetUnlimitedCoinExpireTime(out var end) && Now >= end)
            SavedValue.Delete(KEY_UNLIMITED_COIN_BOUNS);
        return Now < end;
    }

    public static int GetCurrent() => SavedValue.GetInt(KEY_COIN_BOUNS_TYPE, 1);

    public static void VisibleChanged(bool visible)
    {
        // Passing true is only a request, since each listening button applies its own conditions
        // in SetVisible.
        if (!IsWeekendOfferDue)
            onVisibleChanged.Invoke(visible);
    }

    public SceneObject Build(MainScene page) =>
        RailButton(ItemID.unlimited_coin_x2.Icon(), Accent.Gold, page.WhenFree(OnAdClicked), "-").As("Plate", out timerText).Named("CoinBonus").With(this);

    public void OnAdClicked() => Advertisement.OfferRewarded(
        () => LimitedCoinX2CollectEffect.Began((GetExpireTimeSeconds(), "coin_x2"), GetReward, closed: null), "coin_limited_time_x2");

    /// <remarks>
    /// Only a tier-1 button with no period ever stored is offered anew, five minutes after install; otherwise the button stays as
    /// it was, so that a fresh one is not offered while a stored expiry stands, even one long past.
    /// </remarks>
    protected override void OnEnable()
    {
        onVisibleChanged.Add(SetVisible);
        if (IsUnlimitedBounsTime() || IsWeekendOfferDue)
            SetVisible(false);
        else if (GetCurrent() > LastTier)
        {
            // The pause's end is not saved, so in a new component it is zero and tier 1 returns at
            // once.
            if (Now >= nextAvailableTime)
            {
                SetTier(1);
                nextAvailableTime = 0;
                Activate();
            }
            else
                SetVisible(false);
        }
        else if (GetLimitedCoinX2ExpiredTime() == 0 && GetCurrent() == 1 && SessionRecoder.instance.GetInstallTime() is > 0 and var install
            && Now - install > QuietAfterInstall)
            Activate();
        else
            SetVisible(true);
    }

    /// <summary>
    /// The signal is static and outlives the button, so a handler left on it would still be called.
    /// </summary>
    protected override void OnDisable() => onVisibleChanged.Remove(SetVisible);

    /// <summary>
    /// Tiers 1, 2 and 3 give 300, 600 and 900 seconds; any other value gives 300.
    /// </summary>
    private static int GetExpireTimeSeconds() => SecondsATier * (GetCurrent() is 2 or 3 ? GetCurrent() : 1);

    private static void SetTier(int tier) => SavedValue.SetInt(KEY_COIN_BOUNS_TYPE, tier);

    private void Activate()
    {
        offered = true;
        SetVisible(true);
    }

    private void SetVisible(bool visible)
    {
        timerText.Text = Phrase("gifts/for-minutes", GetExpireTimeSeconds() / 60);
        // The level must be above 10, so level 11 is the first to show the button.
        Object.SetPresent(visible && offered && GetCurrent() <= LastTier && !IsUnlimitedBounsTime() && !IsWeekendOfferDue
            && Player.Instance.GetLatestLevelNumber() > LastLevelWithout);
    }

    private void GetReward()
    {
        // The period is added before the tier rises, or a tier-1 claim would pay 600 seconds
        // instead of 300. With 120 seconds still running, that claim leaves 420.
        AddLimitedCoinX2Time(GetExpireTimeSeconds());
        SetTier(GetCurrent() + 1);
        // Set at each claim, but read only once the tier is past the last.
        nextAvailableTime = Now + PauseSeconds;
        PlayButton.ReachLimitedTimeCoinBouns();
        offered = GetCurrent() <= LastTier;
        SetVisible(true);
    }
}
